namespace Quorvel.Core.GameEvents;

/// <summary>The yoga game ended.</summary>
public sealed class YogaFinished
{
    /// <summary>Falls during the game.</summary>
    public int TimesFallen;

    /// <summary>The stamina gained.</summary>
    public float StaminaRecovered;
}
