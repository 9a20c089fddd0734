using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// Fat, muscle or thin: a dynamic stat bounded above whose gains share a budget of 120 points with the other two,
/// paid for by fixed rules. Fat alone also grows over closed time. Every change announces the new weight.
/// </summary>
public class FitnessStat : DynamicStat
{
    /// <summary>The points fat, muscle and thin share.</summary>
    public const float BodyPointBudget = 120f;

    /// <summary>A restored fat gain above this is reported as suspicious (and kept).</summary>
    public const float SuspiciousFatRestore = 15f;

    /// <summary>Builds the stat from its row.</summary>
    public FitnessStat(StatDataModel row, IStatEnvironment environment) : base(row, environment) { }

    /// <summary>
    /// A change within the bounds; a gain first makes the others pay for any excess over the budget. The weight event
    /// counts only this stat's own change, since a paying stat announces its loss itself.
    /// </summary>
    public override void Consume(float amount, float multiplier)
    {
        if (!TryChange(amount, multiplier, out var change)) return;
        var previous = Value;
        float weightBefore;
        if (change > 0)
        {
            var fat = Environment.GetCurrentResource(StatDataModel.EnumStatsType.FAT);
            var muscle = Environment.GetCurrentResource(StatDataModel.EnumStatsType.MUSCLE);
            var thin = Environment.GetCurrentResource(StatDataModel.EnumStatsType.THIN);
            var next = Clamp(Value + change, Min, Max);
            var cap = StatType switch
            {
                StatDataModel.EnumStatsType.FAT => ApplyFatLimits(muscle, thin, next),
                StatDataModel.EnumStatsType.MUSCLE => ApplyMuscleLimits(fat, thin, next),
                StatDataModel.EnumStatsType.THIN => ApplyThinLimits(fat, muscle, next),
                _ => 0f,
            };
            weightBefore = Environment.CurrentWeight;
            Value = Clamp(next, Min, Math.Min(Max, cap));
        }
        else
        {
            weightBefore = Environment.CurrentWeight;
            Value = Clamp(previous + change, Min, Max);
        }
        if (Value == previous) return;
        var weight = Environment.CurrentWeight;
        Environment.WeightChanged(weight, (weightBefore - weight) * FitnessManager.PoundsPerKilo);
    }

    /// <summary>Fat's catch-up over closed time (none while a no-weight-gain powerup is in effect); the others reload.</summary>
    public override void Restore()
    {
        if (StatType != StatDataModel.EnumStatsType.FAT || Environment.HasNoWeightGain)
        {
            base.Restore();
            return;
        }
        var saved = SavedValue();
        var elapsed = Environment.ElapsedSuspendTime;
        var change = RestoreChange(elapsed);
        Value = Clamp(saved + change, Min, Max);
        if (Value - saved > SuspiciousFatRestore)
            Log.Error("[FitnessStat] Fat restore really high! Check user settings! {0} - {1} - {2} Restore Formula: {3}", saved, Value, elapsed, RestoreFormula);
        Environment.ResourceChanged(this, 0, false, "FitnessStat.Restore");
        Log.Info("[FitnessStat {0}] Previous Value {1} - Restore Amount {2} - Final Value {3} - Time {4}", Name, saved, change, Value, elapsed);
    }

    /// <summary>Fat's rule: an excess is taken from thin while thin is left, otherwise from muscle. Returns fat's cap.</summary>
    public float ApplyFatLimits(float muscle, float thin, float newValue)
    {
        var room = BodyPointBudget - muscle - thin;
        var excess = newValue - room;
        if (excess <= 0) return room;
        Lose(thin > 0 ? StatDataModel.EnumStatsType.THIN : StatDataModel.EnumStatsType.MUSCLE, excess);
        return newValue;
    }

    /// <summary>Muscle's rule: an excess is taken from fat, or from thin when fat is gone, or half from each. Returns muscle's cap.</summary>
    public float ApplyMuscleLimits(float fat, float thin, float newValue)
    {
        var room = BodyPointBudget - fat - thin;
        var excess = newValue - room;
        if (excess <= 0) return room;
        if (thin <= 0)
        {
            Lose(StatDataModel.EnumStatsType.FAT, excess);
        }
        else if (fat <= 0)
        {
            Lose(StatDataModel.EnumStatsType.THIN, excess);
        }
        else
        {
            Lose(StatDataModel.EnumStatsType.FAT, excess / 2);
            Lose(StatDataModel.EnumStatsType.THIN, excess / 2);
        }
        return newValue;
    }

    /// <summary>Thin's rule: no gain while any fat is left; otherwise an excess is taken from muscle. Returns thin's cap.</summary>
    public float ApplyThinLimits(float fat, float muscle, float newValue)
    {
        if (fat > 0) return Value;
        var room = BodyPointBudget - fat - muscle;
        var excess = newValue - room;
        if (excess <= 0) return room;
        Lose(StatDataModel.EnumStatsType.MUSCLE, excess);
        return newValue;
    }

    private void Lose(StatDataModel.EnumStatsType kind, float points) => Environment.AddResource(kind, -points, 1);
}
