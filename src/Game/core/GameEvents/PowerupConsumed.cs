using Quorvel.Platform.Engine;

namespace Quorvel.Core.GameEvents;

/// <summary>A powerup was drunk.</summary>
public sealed class PowerupConsumed
{
    /// <summary>The character's mouth bone.</summary>
    public Transform? MouthTransform;

    /// <summary>The powerup objects drunk.</summary>
    public List<SceneObject>? PowerupItems;
}
