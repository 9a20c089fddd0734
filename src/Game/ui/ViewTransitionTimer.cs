using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>
/// Waits out a view's show or hide transition in real time, then finishes it. One per view, reused for every
/// transition, so showing and hiding allocate nothing; it never finishes in the frame it began. While the view's
/// object is off (the debug panel hides the whole UI) the wait stands still with its tweens, and goes on from where it
/// was when the object comes back, so the view still reaches the state its transition was heading for.
/// </summary>
public sealed class ViewTransitionTimer : Component
{
    private Action<Action?>? finish;
    private Action? endCallback;
    private double deadline;
    private double remainingWhileOff;
    private bool pausedWhileOff;
    private long startFrame;

    /// <summary>A timer with no wait takes no frame step.</summary>
    public ViewTransitionTimer() => WantsUpdate = false;

    /// <summary>Finishes with <paramref name="onFinished"/>(<paramref name="callback"/>) once <paramref name="seconds"/> of real time have passed, replacing any wait.</summary>
    public void Begin(Action<Action?> onFinished, Action? callback, float seconds)
    {
        finish = onFinished;
        endCallback = callback;
        deadline = Clock.UnscaledTime + seconds;
        startFrame = Clock.FrameCount;
        pausedWhileOff = false;
        WantsUpdate = true;
    }

    /// <summary>Drops the wait; its finish never runs.</summary>
    public void Cancel()
    {
        finish = null;
        endCallback = null;
        WantsUpdate = false;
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
    protected override void OnDisable()
    {
        if (finish is null) return;
        remainingWhileOff = Math.Max(0d, deadline - Clock.UnscaledTime);
        pausedWhileOff = true;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!pausedWhileOff) return;
        pausedWhileOff = false;
        if (finish is null) return;
        deadline = Clock.UnscaledTime + remainingWhileOff;
        startFrame = Clock.FrameCount;
    }
}
