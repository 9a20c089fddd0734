namespace Quorvel.HUD;

/// <summary>What the thought bubble asks for.</summary>
public enum EBubbleType
{
    /// <summary>Nothing.</summary>
    NONE = 0,
    /// <summary>Food.</summary>
    FOOD = 1,
    /// <summary>The gym.</summary>
    GYM = 2,
    /// <summary>The bedroom (sleep).</summary>
    BEDROOM = 3,
    /// <summary>A gift.</summary>
    GIFT = 4,
}
