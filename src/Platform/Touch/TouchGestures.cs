using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Touch;

/// <summary>
/// The touch package: a finger-down event for every finger that touches the screen, a tap event for a short touch
/// that hardly moved, and a test whether a screen point is over the UI. Runs before the components' steps and
/// before the UI takes the frame's touches.
/// </summary>
public sealed class TouchGestures : IWorldSystem
{
    private const int MaxFingers = 10;
    private readonly (Vector2 Start, double Time, bool Down)[] fingers = new (Vector2, double, bool)[MaxFingers];
    private long dispatchedFrame = -1;

    /// <summary>The gestures of a world, added on first use.</summary>
    public static TouchGestures Of(World world) => world.GetOrAddSystem<TouchGestures>();

    /// <summary>The gestures of the current world.</summary>
    public static TouchGestures Instance => Of(World.Current);

    /// <summary>Longest touch that still counts as a tap, in real seconds.</summary>
    public float TapMaxSeconds { get; set; } = 0.4f;

    /// <summary>Farthest a tap may move, in pixels.</summary>
    public float TapMaxDistance { get; set; } = 25f;

    /// <summary>A finger touched down.</summary>
    public event Action<Finger>? FingerDown;

    /// <summary>A finger was lifted after a short touch that hardly moved.</summary>
    public event Action<Finger>? Tap;

    /// <summary>True when the screen point lies over a UI hit area (any UI layer).</summary>
    public bool IsFingerOverUI(Vector2 screenPosition) => World.CurrentOrNull is { } w && UIEventSystem.Of(w).IsOverUI(screenPosition);

    /// <summary>True when the screen point lies over a UI hit area of the world.</summary>
    public static bool IsOverUI(World world, Vector2 screenPosition) => UIEventSystem.Of(world).IsOverUI(screenPosition);

    /// <inheritdoc />
    public void EarlyStep(World world) => Dispatch(world);

    // The UI's event system calls this before it routes touches, so finger handlers testing for the UI see the
    // screen as it was when the finger went down or up, not after a click has closed a view. Once per frame.
    internal void Dispatch(World world)
    {
        if (dispatchedFrame == world.Clock.FrameCount) return;
        dispatchedFrame = world.Clock.FrameCount;
        var input = world.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId is < 0 or >= MaxFingers) continue;
            ref var f = ref fingers[t.FingerId];
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    f = (t.Position, world.Clock.UnscaledTime, true);
                    Raise(FingerDown, new Finger(t.FingerId, t.Position));
                    break;
                case TouchPhase.Ended:
                    var tap = f.Down && world.Clock.UnscaledTime - f.Time <= TapMaxSeconds && Vector2.Distance(f.Start, t.Position) <= TapMaxDistance;
                    f.Down = false;
                    if (tap) Raise(Tap, new Finger(t.FingerId, t.Position));
                    break;
                case TouchPhase.Canceled:
                    f.Down = false;
                    break;
            }
        }
    }

    private static void Raise(Action<Finger>? handlers, Finger finger)
    {
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<Finger>)d)(finger); }
            catch (Exception e) { Log.Exception(e, "[TouchGestures] A finger handler failed"); }
        }
    }
}
