namespace Quorvel.Core.GameEvents;

/// <summary>The challenges popup was hidden.</summary>
public sealed class PopupChallengesClosed
{
}
