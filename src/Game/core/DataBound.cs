namespace Quorvel.Core;

/// <summary>Marks a tuning field that data binding may fill from a prop's tuning text.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DataBound : Attribute
{
}
