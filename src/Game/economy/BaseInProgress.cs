using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;

namespace Quorvel.Economy;

/// <summary>
/// The progress of one rule text: blocks joined by "&amp;" that must all hold, each a list of rules joined by "|" of
/// which one must hold, and one counter per attribute the rules name. The game's events move the counters.
/// </summary>
public class BaseInProgress
{
    private const float SecondsPerHour = 3600f;
    private const float SecondsPerDay = 86400f;

    private readonly List<List<Rule>> rulesBlocks = [];
    private readonly Dictionary<Rule.EAttribute, float> values = [];

    /// <summary>Decodes a rule text ("[16:3:500:1000]&amp;[6:3:50|10:3:200]") into blocks, rules and counters.</summary>
    public BaseInProgress(string rules)
    {
        var text = rules.Replace("[", string.Empty).Replace("]", string.Empty);
        foreach (var blockText in text.Split('&'))
        {
            var block = new List<Rule>();
            foreach (var piece in blockText.Split('|'))
            {
                var rule = new Rule(piece);
                block.Add(rule);
                AddAttribute(rule);
            }
            rulesBlocks.Add(block);
        }
    }

    /// <summary>The number of blocks.</summary>
    public int NumRulesBlocks => rulesBlocks.Count;

    /// <summary>The rules of one block (index below <see cref="NumRulesBlocks"/>).</summary>
    public List<Rule> GetRulesByIdx(int index) => rulesBlocks[index];

    /// <summary>The counters by attribute, in the order they were created; callers may write them.</summary>
    public Dictionary<Rule.EAttribute, float> AttributeValues => values;

    /// <summary>The number of rules over all blocks.</summary>
    public int NumRules
    {
        get
        {
            var count = 0;
            for (var i = 0; i < rulesBlocks.Count; i++) count += rulesBlocks[i].Count;
            return count;
        }
    }

    /// <summary>The n-th rule counted across the blocks in order, or null past the last rule.</summary>
    public Rule? GetRuleByIdx(int n)
    {
        if (n < 0) return null;
        for (var i = 0; i < rulesBlocks.Count; i++)
        {
            var block = rulesBlocks[i];
            if (n < block.Count) return block[n];
            n -= block.Count;
        }
        return null;
    }

    /// <summary>Whether every block holds, a block holding when one of its rules holds for its counter.</summary>
    public virtual bool Evaluate()
    {
        for (var i = 0; i < rulesBlocks.Count; i++)
        {
            var block = rulesBlocks[i];
            var holds = false;
            for (var j = 0; j < block.Count && !holds; j++)
            {
                var rule = block[j];
                if (values.TryGetValue(rule.Attribute, out var counter)) holds = rule.Evaluate(counter);
                else Log.Info("[BaseInProgress] Error: rule cant find inprogress attribute");
            }
            if (!holds) return false;
        }
        return true;
    }

    // ---- counter primitives ----

    /// <summary>Creates the rule's counter when missing: the player level for <see cref="Rule.EAttribute.XPLevel"/>, else 0.</summary>
    public void AddAttribute(Rule rule)
    {
        if (values.ContainsKey(rule.Attribute)) return;
        values[rule.Attribute] = rule.Attribute == Rule.EAttribute.XPLevel ? RuleEnvironment.Current.PlayerLevel : 0f;
    }

    /// <summary>Adds to an existing counter; false when there is none.</summary>
    public bool IncValue(Rule.EAttribute attribute, float amount)
    {
        if (!values.TryGetValue(attribute, out var counter)) return false;
        values[attribute] = counter + amount;
        return true;
    }

    /// <summary>Sets an existing counter; false when there is none.</summary>
    public bool SetValue(Rule.EAttribute attribute, float value)
    {
        if (!values.ContainsKey(attribute)) return false;
        values[attribute] = value;
        return true;
    }

    // ---- counter moves: each answers whether it touched a counter of this item ----

    /// <summary>A level sets the level counter; coins earned (not bought, above 0) add to the coins counter.</summary>
    public bool OnResourceEvent(ResourcesEvent e) => e.ResourceType switch
    {
        Resource.ResourceType.LEVEL => SetValue(Rule.EAttribute.XPLevel, e.CurrentValue),
        Resource.ResourceType.COINS when e.Amount > 0 && !e.Bought => IncValue(Rule.EAttribute.coins, e.Amount),
        _ => false,
    };

    /// <summary>An unlock or upgrade sets the level counter of its activity.</summary>
    public bool OnActivityLevelEvent(ActivityLevel e) => SetValue(Rule.GetAttributeByItemId(e.ItemId), e.Level);

    /// <summary>Pounds lost add to the weight counter, which never goes below 0.</summary>
    public bool OnWeightUpdateEvent(WeightUpdateEvent e)
    {
        if (!values.TryGetValue(Rule.EAttribute.weightLost, out var lost)) return false;
        values[Rule.EAttribute.weightLost] = Math.Max(0f, lost + e.LbsLost);
        return true;
    }

    /// <summary>A fast food resets the healthy-eating days; every known food counts as eaten.</summary>
    public bool OnFoodEatenEvent(FoodEaten e)
    {
        var eaten = e.FoodItems;
        var environment = RuleEnvironment.Current;
        if (eaten is not null && values.ContainsKey(Rule.EAttribute.healthyEating))
        {
            for (var i = 0; i < eaten.Count; i++)
            {
                if (eaten[i] is not { } food || !environment.TryFindFood(food.Name, out var isFast) || !isFast) continue;
                values[Rule.EAttribute.healthyEating] = 0f;
                break;
            }
        }
        var count = 0;
        if (eaten is not null)
            for (var i = 0; i < eaten.Count; i++)
                if (eaten[i] is { } food && environment.TryFindFood(food.Name, out _)) count++;
        return IncValue(Rule.EAttribute.foodEaten, count);
    }

    /// <summary>Seconds slept add to the sleep counter in hours.</summary>
    public bool OnSleepTimeUpdateEvent(SleepTimeUpdate e) => IncValue(Rule.EAttribute.sleepTime, e.DeltaTime / SecondsPerHour);

    /// <summary>Rope jumps.</summary>
    public bool OnRopesSkippedUpdateEvent(RopeSkipped e) => IncValue(Rule.EAttribute.ropeSkipped, e.Quantity);

    /// <summary>Dumbbell repetitions.</summary>
    public bool OnDumbbellsRepMadeUpdateEvent(DumbbelsRepMade e) => IncValue(Rule.EAttribute.dumbbellReps, e.Quantity);

    /// <summary>Boxing punches.</summary>
    public bool OnBoxingPunchUpdateEvent(BoxingPunchUpdate e) => IncValue(Rule.EAttribute.boxingPunches, e.Quantity);

    /// <summary>Boxing streaks.</summary>
    public bool OnBoxingStreakUpdateEvent(BoxingStreakUpdate e) => IncValue(Rule.EAttribute.boxingStreaks, e.Quantity);

    /// <summary>Free gifts opened.</summary>
    public bool OnIncentiveGiftUpdateEvent(IncentiveGiftUpdate e) => IncValue(Rule.EAttribute.incentiveGifts, e.Quantity);

    /// <summary>Treadmill distance.</summary>
    public bool OnDistanceWalkedEvent(DistanceWalked e) => IncValue(Rule.EAttribute.runDistance, e.Quantity);

    /// <summary>The starting stamina of a treadmill run that emptied stamina without a fail.</summary>
    public bool OnRunDepleteStaminaWithoutFailingEvent(RunDepleteStaminaWithoutFailing e) =>
        IncValue(Rule.EAttribute.runDepleteStaminaWithouFailing, e.stamina);

    /// <summary>Game seconds add to the healthy-eating counter in days; true whenever that counter exists.</summary>
    public bool OnUpdateEvent(float seconds) => IncValue(Rule.EAttribute.healthyEating, seconds / SecondsPerDay);
}
