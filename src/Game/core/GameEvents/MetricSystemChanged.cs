namespace Quorvel.Core.GameEvents;

/// <summary>The unit setting changed.</summary>
public sealed class MetricSystemChanged
{
}
