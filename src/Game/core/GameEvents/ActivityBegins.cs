namespace Quorvel.Core.GameEvents;

/// <summary>An activity game or sleep begins, with the stats at that moment.</summary>
public sealed class ActivityBegins
{
    /// <summary>The activity's item id.</summary>
    public string ItemId = string.Empty;

    /// <summary>Stamina as the activity begins.</summary>
    public float Stamina;

    /// <summary>Fat as the activity begins.</summary>
    public float Fat;

    /// <summary>Muscle as the activity begins.</summary>
    public float Muscle;

    /// <summary>Thin as the activity begins.</summary>
    public float Thin;

    /// <summary>Experience as the activity begins.</summary>
    public float XP;

    /// <summary>The player's level.</summary>
    public int PlayerLevel;

    /// <summary>The activity's level.</summary>
    public int ActivityLevel;
}
