namespace Quorvel.Body;

/// <summary>What a tappable room object is.</summary>
public enum InteractiveType
{
    /// <summary>The bedroom's light switch.</summary>
    LIGHTS = 0,
    /// <summary>A mirror (a tap does nothing).</summary>
    MIRROR = 1,
    /// <summary>The gift box.</summary>
    GIFT = 2,
    /// <summary>The bed.</summary>
    BED = 3,
    /// <summary>The alarm clock.</summary>
    CLOCK = 4,
}
