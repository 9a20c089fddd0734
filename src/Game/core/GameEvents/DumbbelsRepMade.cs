namespace Quorvel.Core.GameEvents;

/// <summary>The dumbbell game ended.</summary>
public sealed class DumbbelsRepMade
{
    /// <summary>Repetitions made.</summary>
    public int Quantity;
}
