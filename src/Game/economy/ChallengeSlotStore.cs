using System.Globalization;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Storage;

namespace Quorvel.Economy;

/// <summary>
/// The challenge slots in the preference store: slot i under the base key "challenge.{i}" (its id, whose presence
/// marks the slot as saved) and the base key followed by "Id", "Reward", "Completed", the rule targets and the counters.
/// </summary>
public static class ChallengeSlotStore
{
    /// <summary>The base key of a slot.</summary>
    public static string BaseKey(int slot) => string.Format(CultureInfo.InvariantCulture, "challenge.{0}", slot);

    /// <summary>The most rule targets a saved challenge may list; challenges have a handful of rules.</summary>
    public const int MaxRules = 32;

    /// <summary>
    /// The saved form of a slot, or null when the slot was never saved or its counts cannot be right (another
    /// program's numbers would otherwise drive the reading loops): that slot is logged once and drawn anew.
    /// </summary>
    public static Challenge.SavedInfo? Read(PreferenceStore store, int slot)
    {
        var b = BaseKey(slot);
        if (!store.HasKey(b)) return null;
        var saved = new Challenge.SavedInfo
        {
            Id = store.GetString(b + "Id"),
            Reward = store.GetInt(b + "Reward"),
            Completed = store.GetInt(b + "Completed") == 1,
        };
        var rules = store.GetInt(b + "NumRulesValues");
        if (rules is < 0 or > MaxRules) return Dropped(b + "NumRulesValues", rules, MaxRules);
        for (var k = 0; k < rules; k++) saved.RulesValues.Add(store.GetFloat(b + "Rule:Value:" + Index(k)));
        var counters = store.GetInt(b + "NumAttributesValues");
        if (counters < 0 || counters > AttributeCount) return Dropped(b + "NumAttributesValues", counters, AttributeCount);
        for (var j = 0; j < counters; j++)
        {
            var key = b + "Attribute:Idx:" + Index(j);
            var attribute = store.GetInt(key);
            if (attribute < 0 || attribute >= AttributeCount) return Dropped(key, attribute, AttributeCount - 1);
            saved.AttributesValues[(Rule.EAttribute)attribute] = store.GetFloat(b + "Attribute:Value:" + Index(j));
        }
        return saved;
    }

    /// <summary>Writes a slot's challenge (id, reward, completion, targets, counters, in that order) and flushes.</summary>
    public static void Write(PreferenceStore store, int slot, Challenge.InProgress challenge)
    {
        var b = BaseKey(slot);
        store.SetString(b, challenge.Id);
        store.SetString(b + "Id", challenge.Id);
        store.SetInt(b + "Reward", challenge.Reward);
        store.SetInt(b + "Completed", challenge.Completed ? 1 : 0);
        var rules = challenge.NumRules;
        for (var k = 0; k < rules; k++) store.SetFloat(b + "Rule:Value:" + Index(k), challenge.GetRuleByIdx(k)!.Value);
        store.SetInt(b + "NumRulesValues", rules);
        var j = 0;
        foreach (var (attribute, value) in challenge.AttributeValues)
        {
            store.SetInt(b + "Attribute:Idx:" + Index(j), (int)attribute);
            store.SetFloat(b + "Attribute:Value:" + Index(j), value);
            j++;
        }
        store.SetInt(b + "NumAttributesValues", j);
        store.Save();
    }

    // One counter per attribute at most.
    private static readonly int AttributeCount = Enum.GetValues<Rule.EAttribute>().Length;

    private static Challenge.SavedInfo? Dropped(string key, int value, int largest)
    {
        Log.Error("[ChallengeSlotStore] saved challenge dropped: {0} is {1}, outside 0 to {2}; the slot gets a new challenge", key, value, largest);
        return null;
    }

    private static string Index(int n) => n.ToString(CultureInfo.InvariantCulture);
}
