namespace Quorvel.Core.GameEvents;

/// <summary>The jump-rope button of the gym menu was pressed.</summary>
public sealed class JumpRopeButtonEvent
{
}
