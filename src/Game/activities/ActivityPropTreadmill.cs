using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>The treadmill: its belt runs while the game drives it. The belt's scrolling comes with the treadmill game.</summary>
public sealed class ActivityPropTreadmill : ActivityProp
{
    /// <summary>The belt.</summary>
    public SceneObject? BandObject;

    /// <summary>The belt is driven.</summary>
    public bool running;

    /// <summary>The belt speed it accelerates to, in belt lengths per second.</summary>
    public float bandSpeed = 1f;

    /// <inheritdoc />
    public override void Run() => running = true;

    /// <inheritdoc />
    public override void Stop() => running = false;
}
