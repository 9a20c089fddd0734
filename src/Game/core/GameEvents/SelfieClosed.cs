namespace Quorvel.Core.GameEvents;

/// <summary>The selfie popup was hidden.</summary>
public sealed class SelfieClosed
{
}
