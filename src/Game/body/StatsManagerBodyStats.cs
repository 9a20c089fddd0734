/*
 * Answers each body-stat query by looking up the live stat of one kind in the stats manager,
 * keeping no copy, so an absent manager or stat reads as 0 or false.
 */
namespace Quorvel.Body;

/// <summary>The character's body stats read from the stats manager of the current world.</summary>
public sealed class StatsManagerBodyStats : IPlayerBodyStats
{
    /// <summary>
    /// Ready() turns true in SetData, before InitializeStats makes stats live, so a non-null
    /// manager can still yield 0; IsReady therefore also looks for the FAT stat.
    /// </summary>
    private static StatsManager? Stats => StatsManager.Existing is { } m && m.Ready() ? m : null;

    /// <inheritdoc />
    public bool IsReady => Stats is { } m && m.GetStat(StatDataModel.EnumStatsType.FAT) is not null;

    /// <inheritdoc />
    public float Fat => Stats?.GetCurrentResource(StatDataModel.EnumStatsType.FAT) ?? 0f;

    /// <inheritdoc />
    public float Muscle => Stats?.GetCurrentResource(StatDataModel.EnumStatsType.MUSCLE) ?? 0f;

    /// <inheritdoc />
    public float Thin => Stats?.GetCurrentResource(StatDataModel.EnumStatsType.THIN) ?? 0f;

    /// <inheritdoc />
    public bool HasStamina => Stats?.GetStat(StatDataModel.EnumStatsType.STAMINA) is not null;

    /// <inheritdoc />
    public float Stamina => Stats?.GetCurrentResource(StatDataModel.EnumStatsType.STAMINA) ?? 0f;

    /// <inheritdoc />
    public float StaminaMax => Stats?.GetMaxResourceStorage(StatDataModel.EnumStatsType.STAMINA) ?? 0f;
}
