namespace Quorvel.Core.GameEvents;

/// <summary>An activity game or sleep ends, with the stats at that moment.</summary>
public sealed class ActivityEnds
{
    /// <summary>The activity's item id.</summary>
    public string ItemId = string.Empty;

    /// <summary>Stamina as the activity ends.</summary>
    public float Stamina;

    /// <summary>Fat as the activity ends.</summary>
    public float Fat;

    /// <summary>Muscle as the activity ends.</summary>
    public float Muscle;

    /// <summary>Thin as the activity ends.</summary>
    public float Thin;

    /// <summary>Experience as the activity ends.</summary>
    public float XP;

    /// <summary>The player's level.</summary>
    public int PlayerLevel;

    /// <summary>Never set.</summary>
    public double? Score;

    /// <summary>Whether the efficiency reached the game's perfect threshold; absent for sleep.</summary>
    public bool? Perfect;
}
