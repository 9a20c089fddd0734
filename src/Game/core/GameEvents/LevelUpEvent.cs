namespace Quorvel.Core.GameEvents;

/// <summary>Part of the vocabulary; never raised. The level's data model is added with the player levels.</summary>
public sealed class LevelUpEvent
{
    /// <summary>The level reached.</summary>
    public uint Level;
}
