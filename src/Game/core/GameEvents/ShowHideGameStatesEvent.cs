namespace Quorvel.Core.GameEvents;

/// <summary>The room bar was shown or hidden by its button.</summary>
public sealed class ShowHideGameStatesEvent
{
}
