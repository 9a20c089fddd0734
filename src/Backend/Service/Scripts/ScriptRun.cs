/*
 * Carries one script call from its arguments to its answer. ServerScriptOperations builds it,
 * hands it to the script and afterwards takes its log. Scripts read their input through the typed
 * readers, which refuse the whole call on a value of the wrong kind, and put their answers
 * together from the result helpers. The balance and data helpers read the stores when called, so a
 * script must call them after its own changes.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service.Scripts;

/// <summary>One script call: its arguments, its account, its log, and the pieces of the result format scripts answer with.</summary>
internal sealed class ScriptRun
{
    public ScriptRun(RequestContext context, JsonObject arguments)
    {
        Context = context;
        Arguments = arguments;
    }

    public RequestContext Context { get; }

    public string Account => Context.Account;

    public JsonObject Arguments { get; }

    /// <summary>
    /// Execute copies this list into the result after a refusal too, so lines logged before the
    /// refusal still reach the caller.
    /// </summary>
    public List<ScriptLogStatement> Logs { get; } = new();

    public void Info(string message, JsonNode? data = null) => Logs.Add(new ScriptLogStatement { Level = "Info", Message = message, Data = data });

    /// <summary>
    /// Returns the exception instead of throwing it, so that call sites can write throw themselves,
    /// also on the right of a ?? operator.
    /// </summary>
    public static ScriptFailure Refuse(string message) => new("InvalidArguments", message);

    // Arguments ------------------------------------------------------------------------------------------------

    public string Text(string name, bool required = true)
    {
        var node = Arguments[name];
        if (node is JsonValue v && v.TryGetValue<string>(out var text)) return text;
        // The indexer gives null both for a missing key and for a JSON null, so an optional text
        // treats them alike. A value of another kind is refused even when the text is optional.
        if (node is null && !required) return "";
        throw Refuse($"\"{name}\" must be a text.");
    }

    public long Whole(string name)
    {
        var node = Arguments[name];
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number)
        {
            if (v.TryGetValue<long>(out var n)) return n;
            // Accepts whole numbers written as fractions or with an exponent: 5.0 gives 5, 5.5 is
            // refused. Below 9e15 a double still holds every whole number exactly, so the cast
            // loses nothing. Negative numbers pass; callers check the sign.
            if (v.TryGetValue<double>(out var d) && Math.Abs(d) < 9e15 && d == Math.Floor(d)) return (long)d;
        }
        throw Refuse($"\"{name}\" must be a whole number.");
    }

    public bool Flag(string name)
    {
        var node = Arguments[name];
        if (node is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False) return v.GetValue<bool>();
        throw Refuse($"\"{name}\" must be true or false.");
    }

    /// <summary>
    /// One empty or non-text element refuses the whole list. An empty list is valid, and order and
    /// duplicates are kept, so callers remove repeats themselves.
    /// </summary>
    public List<string> TextList(string name)
    {
        if (Arguments[name] is not JsonArray list) throw Refuse($"\"{name}\" must be a list of texts.");
        var texts = new List<string>();
        foreach (var element in list)
        {
            if (element is JsonValue v && v.TryGetValue<string>(out var text) && text.Length > 0) texts.Add(text);
            else throw Refuse($"\"{name}\" must be a list of texts.");
        }
        return texts;
    }

    // Result pieces --------------------------------------------------------------------------------------------

    public JsonObject CurrencyBalance()
    {
        var balances = new JsonObject();
        foreach (var (code, balance) in Wallet.Balances(Context, Account)) balances[code] = balance;
        return balances;
    }

    /// <summary>{"DataVersion", "&lt;name&gt;": the whole map of {Value, LastUpdated}}.</summary>
    public JsonObject DataBlock(bool readOnly)
    {
        // The flag picks the store that is read, the version that is reported and the property
        // name, so the three always belong together.
        var records = new JsonObject();
        foreach (var (key, record) in UserDataStore.Read(Context, Account, readOnly))
            records[key] = new JsonObject { ["Value"] = record.Value, ["LastUpdated"] = RequestContext.FormatTime(record.LastUpdated) };
        return new JsonObject
        {
            ["DataVersion"] = AccountStore.DataVersion(Context, Account, readOnly),
            [readOnly ? "ReadOnlyData" : "UserData"] = records,
        };
    }

    public static JsonArray GrantedItems(IEnumerable<string> itemIds) => new(itemIds.Select(id => (JsonNode)new JsonObject { ["ItemId"] = id }).ToArray());

    public static JsonArray Ids(IEnumerable<string> ids) => new(ids.Select(id => (JsonNode)JsonValue.Create(id)).ToArray());

    // Seed lookups ---------------------------------------------------------------------------------------------

    /// <summary>An unsigned whole number of a "SettingsGlobal" row's key, 0 when absent.</summary>
    public uint SettingNumber(string row, string key) => JsonNumbers.Unsigned(Context.Seed.Setting(row)?[key]);
}
