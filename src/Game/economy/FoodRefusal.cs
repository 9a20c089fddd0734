namespace Quorvel.Economy;

/// <summary>Why the character does not take a food.</summary>
public enum FoodRefusal
{
    /// <summary>It eats.</summary>
    None,
    /// <summary>Full, or on an endless-food powerup: it shakes its head.</summary>
    Full,
    /// <summary>Out of stamina: it sits down tired and the stamina bar shakes.</summary>
    Tired,
}
