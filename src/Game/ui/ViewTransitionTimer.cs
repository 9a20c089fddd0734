using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>
/// Waits out a view's show or hide transition in real time, then finishes it. One per view, reused for every
/// transition, so showing and hiding allocate nothing; like a routine of the view's object it never finishes in the
/// frame it began and is dropped when the object goes off.
/// </summary>
public sealed class ViewTransitionTimer : Component
{
    private Action<Action?>? finish;
    private Action? endCallback;
    private double deadline;
    private long startFrame;

    /// <summary>Finishes with <paramref name="onFinished"/>(<paramref name="callback"/>) once <paramref name="seconds"/> of real time have passed, replacing any wait.</summary>
    public void Begin(Action<Action?> onFinished, Action? callback, float seconds)
    {
        finish = onFinished;
        endCallback = callback;
        deadline = Clock.UnscaledTime + seconds;
        startFrame = Clock.FrameCount;
    }

    /// <summary>Drops the wait; its finish never runs.</summary>
    public void Cancel()
    {
        finish = null;
        endCallback = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (finish is not { } onFinished || startFrame >= Clock.FrameCount || Clock.UnscaledTime < deadline) return;
        var callback = endCallback;
        Cancel();
        onFinished(callback);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Cancel();
}
