using System.Text.Json.Nodes;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// One level of an activity's equipment: the template it shows, the tuning text that fills the game's tuning
/// fields, the tagged stat effects the game applies and the stat modifiers (a bed's apply while the player sleeps).
/// </summary>
public sealed class PropDataModel : DurableShopItemDataModel
{
    private List<PropEffectsDataModel>? effects;
    private Dictionary<string, List<BaseStat.Modifier>>? modifiers;
    private Dictionary<string, string>? mDataDictionary;

    /// <summary>A prop without data.</summary>
    public PropDataModel() { }

    /// <summary>A prop of a catalogue item.</summary>
    public PropDataModel(CatalogItem item) : base(item) { }

    /// <summary>Item id of the activity the prop belongs to.</summary>
    public string ActivityId => GetProperty(string.Empty, "ActivityId") ?? string.Empty;

    /// <summary>What the upgrade popup says the prop improves.</summary>
    public string DescriptionStats => GetProperty(string.Empty, "DescriptionStats") ?? string.Empty;

    /// <summary>The tuning text of key = value pairs.</summary>
    public string Data => GetProperty(string.Empty, "Data") ?? string.Empty;

    /// <summary>The tuning text's pairs, parsed once.</summary>
    public IReadOnlyDictionary<string, string> DataDictionary => mDataDictionary ??= PropTuningText.Parse(Data, ItemId);

    /// <summary>The prop's effects, read once; empty without "Effects".</summary>
    public IReadOnlyList<PropEffectsDataModel> EffectList => effects ??= ReadEffects();

    /// <summary>The prop's stat modifiers by stat name, read once.</summary>
    public Dictionary<string, List<BaseStat.Modifier>> Modifiers => modifiers ??= ProcessModifiers(GetProperty<JsonArray?>("Modifiers"));

    /// <summary>True when the inventory holds the prop.</summary>
    public override bool Purchased() => InventoryManager.Existing?.PropItemsDictionary.ContainsKey(ItemId) ?? false;

    /// <summary>The first effect whose tag equals the given one, letter case aside; null when none does.</summary>
    public PropEffectsDataModel? GetEffect(string tag)
    {
        foreach (var effect in EffectList)
            if (effect.Tag is { } own && string.Equals(own, tag, StringComparison.OrdinalIgnoreCase)) return effect;
        return null;
    }

    private List<PropEffectsDataModel> ReadEffects()
    {
        var list = new List<PropEffectsDataModel>();
        if (ParsedData is null || !ParsedData.TryGetPropertyValue("Effects", out var node) || node is null) return list;
        if (node is not JsonArray array)
        {
            Log.Error("[{0}] error decoding data", GetType().Name);
            return list;
        }
        foreach (var element in array)
        {
            if (element is JsonObject effect) list.Add(new PropEffectsDataModel(effect));
            else Log.Error("[{0}] error decoding data", GetType().Name);
        }
        return list;
    }
}
