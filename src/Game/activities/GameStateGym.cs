using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>The gym: loads its scene, where the gym games are picked. The room's own play comes with the rooms.</summary>
public sealed class GameStateGym : GameStateManager.GameState
{
    /// <summary>The gym's scene.</summary>
    public const string SceneName = "Gym";

    /// <summary>Loads the gym scene and runs the begin callback.</summary>
    public override void Begin()
    {
        GameStateManager.Instance?.LoadLevel(SceneName);
        BeginCallback?.Invoke();
    }

    /// <inheritdoc />
    public override void Update() { }

    /// <inheritdoc />
    public override void End() { }
}
