namespace Quorvel.Core.GameEvents;

/// <summary>An activity button or a room change restarts the room bar's hide timer.</summary>
public sealed class ResetGameStateHUDTimes
{
}
