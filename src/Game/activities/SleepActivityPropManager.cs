using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>The bedroom's anchors for sleep: the spot beside the bed, the spot to go back to, and the lamp's two looks.</summary>
public sealed class SleepActivityPropManager : Component
{
    /// <summary>The bedroom's anchors, while the bedroom stands.</summary>
    public static SleepActivityPropManager? Instance { get; private set; }

    /// <summary>The spot beside the bed where the jump starts and the landing ends.</summary>
    public Transform? FinalPlayerPosition;

    /// <summary>Where the character stands after waking.</summary>
    public Transform? InitialPlayerPosition;

    /// <summary>Shown while the lights are on.</summary>
    public SceneObject? LightsOn;

    /// <summary>Shown while the lights are off.</summary>
    public SceneObject? LightsOff;

    /// <summary>Becomes the anchors unless a live one exists.</summary>
    protected override void Awake()
    {
        if (Instance.IsAlive()) return;
        Instance = this;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
