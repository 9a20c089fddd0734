namespace Quorvel.Core.GameEvents;

/// <summary>The rate-us popup was answered.</summary>
public sealed class RateUsEvent
{
    /// <summary>True when the user chose to rate.</summary>
    public bool Rated;
}
