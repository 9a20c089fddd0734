using Quorvel.Body;

namespace Quorvel.Core.GameEvents;

/// <summary>Part of the vocabulary; never raised.</summary>
public sealed class LevelUpEvent
{
    /// <summary>The level reached.</summary>
    public uint Level;

    /// <summary>The level's row.</summary>
    public PlayerLevelDataModel? LevelInfo;
}
