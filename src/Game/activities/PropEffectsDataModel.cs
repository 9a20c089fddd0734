using System.Text.Json.Nodes;
using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>
/// One tagged effect of a prop: pairs of stat name and formula, applied when the game event of its tag happens,
/// optionally only for values inside (or outside) a range.
/// </summary>
public sealed class PropEffectsDataModel : BaseDataModel
{
    /// <summary>The stat whose losses double while double weight loss is in effect; spelt exactly so.</summary>
    public const string FatStatName = "fat";

    private List<string>? stats;

    /// <summary>An effect without data.</summary>
    public PropEffectsDataModel() { }

    /// <summary>An effect over one object of a prop's "Effects".</summary>
    public PropEffectsDataModel(JsonObject data) : base(data) { }

    /// <summary>The game event that applies it ("Perfect", "Mistake", "Fail", "Jump", "Idle"), or null.</summary>
    public string? Tag => GetProperty<string?>(null, "Tag");

    /// <summary>Alternating stat names and formula texts, read once.</summary>
    public List<string> Stats => stats ??= GetList<string>("Stats");

    // Read once and kept, like the stats: a game tests the range on every tap or frame.
    private float? lowRange, highRange;
    private bool? insideRange;

    /// <summary>Lower bound of the range test.</summary>
    public float LowRange => lowRange ??= GetProperty(0f, "LowRange");

    /// <summary>Upper bound of the range test.</summary>
    public float HighRange => highRange ??= GetProperty(0f, "HighRange");

    /// <summary>True: applies inside the range; false: outside it.</summary>
    public bool InsideRange => insideRange ??= GetProperty(true, "InsideRange");

    /// <summary>True when the value's place in the range (both bounds included) is the one the effect wants.</summary>
    public bool CheckEffectsApply(float value) => (LowRange <= value && value <= HighRange) == InsideRange;

    /// <summary>Applies the effect when the value passes the range test; true when it did.</summary>
    public bool CheckAndApplyEffects(float value, float multiplier)
    {
        if (!CheckEffectsApply(value)) return false;
        ApplyEffects(multiplier);
        return true;
    }

    /// <summary>
    /// Consumes each named stat by its formula's value, in order; names of no stat are skipped, and a "fat" loss
    /// counts twice while double weight loss is in effect.
    /// </summary>
    public void ApplyEffects(float multiplier)
    {
        var pairs = Stats;
        if (StatsManager.Existing is not { } statsManager) return;
        for (var i = 0; i + 1 < pairs.Count; i += 2)
        {
            var name = pairs[i];
            if (statsManager.GetStat(name) is not { } stat) continue;
            var amount = (float)StringToFormula.Eval(pairs[i + 1]);
            var m = multiplier;
            if (name == FatStatName && amount < 0 && ActivityServices.Current.DoubleWeightLossActive) m = 2 * multiplier;
            stat.Consume(amount, m);
        }
    }
}
