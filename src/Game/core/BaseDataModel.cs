using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>
/// A read-only view of one JSON object from title data or a catalogue item's custom data, read key by key with a
/// default. Setters of data models store nothing: state that changes lives in user data.
/// </summary>
public class BaseDataModel
{
    private CatalogItem? itemData;
    private string? rawData;
    private JsonObject? parsedData;

    /// <summary>A model without data; data managers attach a row afterwards.</summary>
    public BaseDataModel() { }

    /// <summary>A model of a JSON object text; an absent, null or malformed text leaves it without data (logged).</summary>
    public BaseDataModel(string? json)
    {
        rawData = json;
        parsedData = Decode(json);
    }

    /// <summary>A model of a catalogue item: its custom data, when not empty, is the model's object.</summary>
    public BaseDataModel(CatalogItem item) => AttachItem(item);

    /// <summary>A model over a JSON object (the same object, not a copy).</summary>
    public BaseDataModel(JsonObject? data) => parsedData = data;

    /// <summary>The catalogue item the model was built from, or null.</summary>
    public virtual CatalogItem? ItemData
    {
        get => itemData;
        set { }
    }

    /// <summary>The JSON text the model was built from, or null.</summary>
    public virtual string? RawData
    {
        get => rawData;
        set { }
    }

    /// <summary>The object read by key, or null when the model has no data.</summary>
    public JsonObject? ParsedData => parsedData;

    /// <summary>True when the model has data.</summary>
    public bool HasData => parsedData is not null;

    /// <summary>The key's value converted to T, or T's zero value.</summary>
    public T GetProperty<T>(string key) => GetProperty(default(T)!, key);

    /// <summary>
    /// The key's value converted to T (numbers in the invariant culture; fractions to whole numbers half to even),
    /// or the default when the model has no data, the key is missing, or the value does not convert (logged).
    /// A JSON null read as a text, list or object gives null.
    /// </summary>
    public T GetProperty<T>(T defaultValue, string key)
    {
        if (parsedData is null || !parsedData.TryGetPropertyValue(key, out var node)) return defaultValue;
        if (JsonConvert.TryConvert(node, typeof(T), out var value)) return value is null ? default! : (T)value;
        Log.Error("[{0}] error converting object {1} to type {2}", GetType().Name, node?.ToJsonString() ?? "null", typeof(T).Name);
        return defaultValue;
    }

    /// <summary>The key's JSON list with every element converted to T; a new empty list when the key holds no list.</summary>
    public List<T> GetList<T>(string key)
    {
        var list = new List<T>();
        var array = GetProperty<JsonArray?>(key);
        if (array is null) return list;
        foreach (var element in array)
        {
            if (JsonConvert.TryConvert(element, typeof(T), out var value)) list.Add(value is null ? default! : (T)value);
            else Log.Error("[{0}] error converting object {1} to type {2}", GetType().Name, element?.ToJsonString() ?? "null", typeof(T).Name);
        }
        return list;
    }

    /// <summary>Stores nothing: data models are read-only.</summary>
    public void SetProperty<T>(T value, string key) { }

    /// <summary>
    /// Reads a modifier set (a list of objects with "stat", "id", "property" and "value") into the modifiers of each
    /// stat, in list order. Elements that are not objects or name no stat are logged and skipped.
    /// </summary>
    public Dictionary<string, List<BaseStat.Modifier>> ProcessModifiers(JsonArray? modifierData)
    {
        var map = new Dictionary<string, List<BaseStat.Modifier>>(StringComparer.Ordinal);
        if (modifierData is null) return map;
        foreach (var element in modifierData)
        {
            if (element is not JsonObject modifier || TextOf(modifier, "stat") is not { } stat)
            {
                Log.Error("[{0}] invalid modifier {1}", GetType().Name, element?.ToJsonString() ?? "null");
                continue;
            }
            if (!map.TryGetValue(stat, out var list)) map[stat] = list = [];
            list.Add(new BaseStat.Modifier(TextOf(modifier, "id"), TextOf(modifier, "property"), TextOf(modifier, "value")));
        }
        return map;
    }

    /// <summary>Attaches a row object to a model made without data.</summary>
    protected internal void AttachData(JsonObject? data) => parsedData = data;

    /// <summary>Gives a model made without data its catalogue item and reads the item's custom data.</summary>
    protected internal void AttachItem(CatalogItem item)
    {
        itemData = item;
        if (!string.IsNullOrEmpty(item.CustomData)) parsedData = Decode(item.CustomData);
    }

    /// <summary>Reads a JSON text as the model's object; logs and gives null when it is not one.</summary>
    protected JsonObject? Decode(string? json)
    {
        var parsed = JsonData.ParseObject(json);
        if (parsed is null) Log.Error("[{0}] error decoding data {1}", GetType().Name, json ?? "null");
        return parsed;
    }

    /// <summary>Stores the text the model was built from.</summary>
    protected void SetRawData(string? json) => rawData = json;

    private static string? TextOf(JsonObject obj, string key) =>
        obj.TryGetPropertyValue(key, out var v) && v is JsonValue value && value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>() : null;
}
