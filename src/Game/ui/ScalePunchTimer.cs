using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// The scale punch of a badge that punches again and again (a game's counter): bounce to a scale, hold a moment,
/// bounce back, in game time, like <see cref="ScalePunch"/>, but one component per badge reused for every punch,
/// so a punch allocates nothing. A new punch restarts the hold; the punch is dropped while the badge is off.
/// </summary>
public sealed class ScalePunchTimer : Component
{
    private const float HoldSeconds = 0.05f;
    private float fromScale;
    private float toScale;
    private float duration;
    private double deadline;
    private long startFrame;
    private bool holding;

    /// <summary>Punches <paramref name="target"/> from <paramref name="from"/> to <paramref name="to"/> and back over <paramref name="seconds"/> each way.</summary>
    public static void Punch(SceneObject target, float from, float to, float seconds)
    {
        var timer = target.GetComponent<ScalePunchTimer>() ?? target.AddComponent<ScalePunchTimer>();
        timer.Begin(from, to, seconds);
    }

    private void Begin(float from, float to, float seconds)
    {
        fromScale = from;
        duration = seconds;
        TweenScale.BounceIn(SceneObject, seconds, new Vector3(to));
        // Its own game-time wait, ready in a later frame at the earliest, as a routine's wait would be.
        deadline = Clock.Time + seconds + HoldSeconds;
        startFrame = Clock.FrameCount;
        toScale = to;
        holding = true;
    }

    /// <summary>Bounces back once the hold is over.</summary>
    protected override void Update()
    {
        if (!holding || startFrame >= Clock.FrameCount || Clock.Time < deadline) return;
        holding = false;
        Transform.LocalScale = new Vector3(toScale);
        TweenScale.BounceIn(SceneObject, duration, new Vector3(fromScale));
    }

    /// <summary>A badge switched off drops its punch, as a routine of its view would stop.</summary>
    protected override void OnDisable() => holding = false;
}
