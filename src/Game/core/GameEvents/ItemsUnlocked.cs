namespace Quorvel.Core.GameEvents;

/// <summary>A level-up reward was claimed.</summary>
public sealed class ItemsUnlocked
{
    /// <summary>Item ids unlocked by the level reached.</summary>
    public List<string>? ItemIds;
}
