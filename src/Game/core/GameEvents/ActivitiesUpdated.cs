namespace Quorvel.Core.GameEvents;

/// <summary>The inventory has been set from the backend; activity buttons refresh.</summary>
public sealed class ActivitiesUpdated
{
}
