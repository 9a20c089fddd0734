namespace Quorvel.Core.GameEvents;

/// <summary>Part of the vocabulary; never raised.</summary>
public sealed class BedBought
{
}
