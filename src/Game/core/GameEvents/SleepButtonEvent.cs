namespace Quorvel.Core.GameEvents;

/// <summary>Sleep was started from the bed.</summary>
public sealed class SleepButtonEvent
{
}
