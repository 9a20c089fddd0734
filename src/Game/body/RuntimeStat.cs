using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>A stat that moves every frame by its rate formula and catches up over closed time (food, stamina, mood).</summary>
public class RuntimeStat : BaseStat
{
    /// <summary>Seconds a full stomach does not decay after a meal.</summary>
    public const float FullFoodGracePeriod = 60f;

    // Probe times that turn the formulas into rates per second without dividing by a frame or absence of 0.
    private const double RateProbeSeconds = 1.0;
    private const double RestoreProbeSeconds = 3600.0;

    private float _gracePeriodTime;

    /// <summary>Builds the stat from its row.</summary>
    public RuntimeStat(StatDataModel row, IStatEnvironment environment) : base(row, environment) { }

    /// <summary>Seconds left without decay.</summary>
    public float GracePeriodTime => _gracePeriodTime;

    /// <summary>Advances the value by the rate formula (which carries the frame time) unless in the grace period.</summary>
    public override void Update()
    {
        if (_gracePeriodTime > 0)
        {
            _gracePeriodTime -= Environment.DeltaTime;
            return;
        }
        _lastValue = Value;
        if (!TryEvaluate(RateFormula, out var rate)) return;
        var r = modifiedRateFormula * (float)rate;
        Value = Clamp(Value + r, Min, Max);
        if (Value != _lastValue) Environment.ResourceChanged(this, r, false, "RuntimeStat.Update");
    }

    /// <summary>Reloads the saved value and adds the restore formula's change for the time the game was closed.</summary>
    public override void Restore()
    {
        var saved = SavedValue();
        var elapsed = Environment.ElapsedSuspendTime;
        var change = RestoreChange(elapsed);
        if (IsUnlimited())
        {
            Value = Max;
        }
        else
        {
            Value = Clamp(saved + change, Min, Max);
            Environment.ResourceChanged(this, 0, false, "RuntimeState.Restore");
        }
        Log.Info("[RuntimeState {0}] Previous Value {1} - Restore Amount {2} - Final Value {3} - Time {4}", Name, saved, change, Value, elapsed);
    }

    /// <summary>Adds amount × multiplier × the value modifier within the bounds; always announced, even unchanged.</summary>
    public override void Consume(float amount, float multiplier)
    {
        if (IsUnlimited() || !TryChange(amount, multiplier, out var change)) return;
        Value = Clamp(Value + change, Min, Max);
        Environment.ResourceChanged(this, amount, true, "RuntimeStat.Consume");
        if (StatType == StatDataModel.EnumStatsType.FOOD && Approximately(Value, Max)) _gracePeriodTime = FullFoodGracePeriod;
    }

    /// <summary>Seconds until the value reaches a share of its maximum at the closed-time rate; infinite when it never does.</summary>
    public override float GetTimeToPercentValue(float percent) =>
        TimeToReach(Max * percent / 100f, RestoreRatePerSecond());

    /// <summary>Seconds until the value reaches its maximum at the playing rate; infinite when it never does.</summary>
    public override float GetTimeToMaxValue() => TimeToMax(RateRatePerSecond());

    /// <summary>Seconds until the value reaches its maximum at the closed-time rate; infinite when it never does.</summary>
    public override float GetTimeToMaxValueRestored() => TimeToMax(RestoreRatePerSecond());

    // A value that wears off never fills up (stamina while awake): no "full in" time for it.
    private float TimeToMax(double ratePerSecond) =>
        ratePerSecond < 0 && Value < Max ? float.PositiveInfinity : TimeToReach(Max, ratePerSecond);

    private bool IsUnlimited() =>
        (StatType == StatDataModel.EnumStatsType.FOOD && Environment.HasInfiniteFood) ||
        (StatType == StatDataModel.EnumStatsType.STAMINA && Environment.HasInfiniteStamina);

    private float TimeToReach(float target, double ratePerSecond)
    {
        var distance = target - Value;
        if (distance == 0) return 0;
        if (ratePerSecond == 0 || !double.IsFinite(ratePerSecond)) return float.PositiveInfinity;
        return (float)Math.Abs(distance / ratePerSecond);
    }

    private double RateRatePerSecond() =>
        ProbeRate(RateFormula, "Timers.DeltaTime", RateProbeSeconds) * modifiedRateFormula;

    private double RestoreRatePerSecond() =>
        ProbeRate(RestoreFormula, "Timers.ElapsedSuspendTime", RestoreProbeSeconds) * modifiedRestoreFormula;

    private double ProbeRate(string formula, string timeVariable, double seconds)
    {
        var variables = Environment.Variables;
        variables.Override(timeVariable, seconds);
        try
        {
            return TryEvaluate(formula, out var value) ? value / seconds : 0;
        }
        finally
        {
            variables.ClearOverride(timeVariable);
        }
    }

    private static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1E-06f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);
}
