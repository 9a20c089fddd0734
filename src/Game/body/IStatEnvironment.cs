namespace Quorvel.Body;

/// <summary>
/// What a stat reads of the game and tells it: the frame time, saved values, powerups, the other stats and the
/// weight, the levels, and its changes as events. `StatsManager` provides it; tests give their own.
/// </summary>
public interface IStatEnvironment
{
    /// <summary>The variables the stat formulas read.</summary>
    FormulaVariables Variables { get; }

    /// <summary>The current frame's time in scaled game seconds.</summary>
    float DeltaTime { get; }

    /// <summary>Seconds since the saved suspend moment; 0 when none is saved.</summary>
    double ElapsedSuspendTime { get; }

    /// <summary>A saved float, or false when the key holds none.</summary>
    bool TryLoad(string key, out float value);

    /// <summary>Saves a float under the key.</summary>
    void Save(string key, float value);

    /// <summary>An unlimited hunger refill has been drunk.</summary>
    bool HasInfiniteFood { get; }

    /// <summary>An unlimited stamina refill has been drunk.</summary>
    bool HasInfiniteStamina { get; }

    /// <summary>A no-weight-gain powerup is in effect.</summary>
    bool HasNoWeightGain { get; }

    /// <summary>The body weight in kilograms now.</summary>
    float CurrentWeight { get; }

    /// <summary>The value of the live stat of that kind; 0 when none lives.</summary>
    float GetCurrentResource(StatDataModel.EnumStatsType kind);

    /// <summary>Consumes the live stat of that kind; nothing when none lives.</summary>
    void AddResource(StatDataModel.EnumStatsType kind, float amount, float multiplier);

    /// <summary>A stat's value changed (or was refreshed): the resource event.</summary>
    void ResourceChanged(BaseStat stat, float amount, bool hasAnimation, string source);

    /// <summary>The weight changed: the weight event, with the pounds lost by this change.</summary>
    void WeightChanged(float weight, float lbsLost);

    /// <summary>The player level (1 when none is saved).</summary>
    uint Level { get; }

    /// <summary>The number of level rows.</summary>
    int LevelCount { get; }

    /// <summary>The total experience that completes a level, or false when the level has no row.</summary>
    bool TryGetLevelXp(uint level, out float xp);

    /// <summary>Raises the level by one.</summary>
    void IncrementLevel();

    /// <summary>Stores the progress within the level and raises the experience event with its delay.</summary>
    void SetXpPercent(float percent, float delay);
}
