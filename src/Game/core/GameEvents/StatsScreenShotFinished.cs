namespace Quorvel.Core.GameEvents;

/// <summary>The stats screenshot was written.</summary>
public sealed class StatsScreenShotFinished
{
}
