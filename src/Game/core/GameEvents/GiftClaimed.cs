namespace Quorvel.Core.GameEvents;

/// <summary>The gift's reward was claimed.</summary>
public sealed class GiftClaimed
{
}
