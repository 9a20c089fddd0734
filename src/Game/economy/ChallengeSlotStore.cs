using System.Globalization;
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

    /// <summary>The saved form of a slot, or null when the slot was never saved.</summary>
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
        for (var k = 0; k < rules; k++) saved.RulesValues.Add(store.GetFloat(b + "Rule:Value:" + Index(k)));
        var counters = store.GetInt(b + "NumAttributesValues");
        for (var j = 0; j < counters; j++)
        {
            var attribute = (Rule.EAttribute)store.GetInt(b + "Attribute:Idx:" + Index(j));
            saved.AttributesValues[attribute] = store.GetFloat(b + "Attribute:Value:" + Index(j));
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

    private static string Index(int n) => n.ToString(CultureInfo.InvariantCulture);
}
