using Quorvel.Body;

namespace Quorvel.Core.GameEvents;

/// <summary>Part of the vocabulary; never raised.</summary>
public sealed class FitnessStatChanged
{
    /// <summary>The stat's name.</summary>
    public string Name = string.Empty;

    /// <summary>The stat's kind.</summary>
    public StatDataModel.EnumStatsType Type;
}
