/*
 * Runs named server scripts through the backend client and applies the JSON they return to the
 * game's state. The public actions build a parameter object and pass it to RunInventoryScript,
 * which calls ExecuteScript and, when the script ends without an error, hands the function result
 * to ApplyScriptResult. That method feeds balances, data records and statistics to their owners,
 * gathers reward texts, and ends the caller's callback either directly or through an inventory
 * fetch. The user data versions held by the class decide whether a returned data block is newer
 * than what is already there. Script output is read defensively: a value of the wrong shape is
 * skipped, logged or read as zero instead of throwing.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

// Server scripts and their results.
public sealed partial class BackendManager
{
    /// <summary>
    /// A script request at this bundle's script revision (the latest when the bundle has no "Versions" row); the
    /// parameters are a JSON object or any object serialised by its public members, null for none.
    /// </summary>
    public ExecuteServerScriptRequest NewScriptRequest(string functionName, object? parameters)
    {
        var request = new ExecuteServerScriptRequest
        {
            FunctionName = functionName,
            FunctionParameter = parameters,
            GeneratePlayStreamEvent = true,
            RevisionSelection = ScriptRevisionOption.Latest,
        };
        if (BundleVersionRow() is { } row)
        {
            // Selection and revision number must be set together: Latest above is only the
            // fallback, and SpecificRevision is filled in only on this branch.
            request.RevisionSelection = ScriptRevisionOption.Specific;
            request.SpecificRevision = row.ServerScript;
        }
        return request;
    }

    /// <summary>
    /// Applies a script's result, in key order: balances, user data, read-only data (newer versions only), statistics
    /// re-read, coins reward, unlocked and granted items; then refreshes the inventory when items were granted.
    /// </summary>
    public void ProcessServerScriptResult(JsonNode? result, InventoryUpdateCallback? callback, bool fetchInventory) =>
        ApplyScriptResult(result, callback, fetchInventory, purchase: false);

    /// <summary>Runs "onUnlockItems"; a failed call or a script error completes with failure.</summary>
    public void UnlockItems(IReadOnlyList<string> itemIds, uint coins, bool purchased, InventoryUpdateCallback? callback)
    {
        // The purchased flag only travels to the script. The purchase argument in the next call is
        // separate and stays true even when purchased is false.
        var parameters = new JsonObject { ["itemIds"] = IdArray(itemIds), ["coins"] = coins, ["purchased"] = purchased };
        RunInventoryScript("onUnlockItems", parameters, "[BackendManager] unlocked {0}",
            "[BackendManager] error unlocking {0} - {1}", callback, purchase: true);
    }

    /// <summary>Runs "onPurchaseDiscountedItems"; a failed call or a script error completes with failure.</summary>
    public void PurchaseDiscountedItems(IReadOnlyList<string> itemIds, string reason, InventoryUpdateCallback? callback)
    {
        var parameters = new JsonObject
        {
            ["itemIds"] = IdArray(itemIds), ["clientVersion"] = CurrentBundleVersion.version, ["reason"] = reason,
        };
        RunInventoryScript("onPurchaseDiscountedItems", parameters, "[BackendManager] discount purchase {0}",
            "[BackendManager] error purchasing discounted item {0} - {1}", callback, purchase: true);
    }

    /// <summary>Runs "onLevelUp" for the given level, granting every level reward not granted yet.</summary>
    public void LevelUp(uint nextPlayerLevel, InventoryUpdateCallback? callback)
    {
        var parameters = new JsonObject { ["clientVersion"] = CurrentBundleVersion.version, ["nextPlayerLevel"] = nextPlayerLevel };
        // With purchase false, a failed inventory fetch after the grant is reported to the
        // callback as a failure, unlike in the two purchase scripts above.
        RunInventoryScript("onLevelUp", parameters, "[BackendManager] Level Up Rewards {0}",
            "[BackendManager] error awarding Level Up Rewards {0} - {1}", callback, purchase: false);
    }

    /// <summary>Runs "onSetLastYogaSessionDate"; failures are only logged.</summary>
    public void FinishYogaSession()
    {
        var parameters = new JsonObject { ["clientVersion"] = CurrentBundleVersion.version };
        // The null callback means nobody waits for the outcome, but a successful result is still
        // applied like that of the other scripts.
        RunInventoryScript("onSetLastYogaSessionDate", parameters, "[BackendManager] Finish Yoga Session {0}",
            "[BackendManager] error setting Finish Yoga Session {0} - {1}", null, purchase: false);
    }

    /// <summary>A script's log as lines: "{level}: {message}" per statement, then "\tData->{data}" when it has data.</summary>
    public static string PrintLog(IEnumerable<ScriptLogStatement>? logs)
    {
        var text = new StringBuilder();
        if (logs is null) return string.Empty;
        foreach (var statement in logs)
        {
            // The line break goes before each statement but the first, so the text has no blank
            // line at either end. Two statements, the second with data, give "Info: a", "Info: b"
            // and a tabbed "Data->{"x":1}" on three lines.
            if (text.Length > 0) text.Append('\n');
            text.Append(statement.Level).Append(": ").Append(statement.Message);
            if (statement.Data is not null) text.Append("\n\tData->").Append(statement.Data.ToJsonString());
        }
        return text.ToString();
    }

    /// <summary>
    /// Runs the level-up script for the level the player already has, or for level 1 when there is
    /// no player manager. It relies on the script granting only rewards still outstanding, so
    /// repeating it is harmless.
    /// </summary>
    private void CheckGrantedLevelUpItems() => LevelUp(PlayerManager.Existing?.Level ?? 1, null);

    private void ExecuteScript(string functionName, object? parameters, Action<ExecuteServerScriptResult> onSuccess,
        Action<BackendError> onError)
    {
        if (connection is null)
        {
            Log.Error("[BackendManager] cannot run {0}: no backend connection", functionName);
            // Posted rather than called directly, so onError does not run before this method has
            // returned, just as with an answer that comes from the client.
            World.MainThread.Post(() => onError(new BackendError(BackendErrorCode.ServiceUnavailable, "No backend connection.")));
            return;
        }
        connection.Client.ExecuteServerScript(NewScriptRequest(functionName, parameters), onSuccess, onError);
    }

    // A script that ends in an inventory completion: a failed call or a script error fails it (with the error line);
    // otherwise the script's log goes into the success line and its result is applied with an inventory refresh.
    private void RunInventoryScript(string functionName, JsonObject parameters, string successLine, string errorLine,
        InventoryUpdateCallback? callback, bool purchase)
    {
        ExecuteScript(functionName, parameters,
            result =>
            {
                // The call itself can succeed while the script inside it failed, so this check
                // comes before the result is used; after a script error nothing from
                // FunctionResult is applied.
                if (result.Error is { } scriptError)
                {
                    Fail(callback, scriptError.Message);
                    Log.Error(errorLine, scriptError.Error, scriptError.Message);
                    return;
                }
                Log.Info(successLine, PrintLog(result.Logs));
                ApplyScriptResult(result.FunctionResult, callback, true, purchase);
            },
            error =>
            {
                Fail(callback, error.Message);
                Log.Error(errorLine, error.CodeName, error.Message);
            });
    }

    private void ApplyScriptResult(JsonNode? result, InventoryUpdateCallback? callback, bool fetchInventory, bool purchase)
    {
        var unlocked = new List<string>();
        var granted = new List<string>();
        // A script that returns nothing, or something other than an object, still counts as a
        // success: the callback gets a reward of 0 and two empty lists.
        if (result is not JsonObject data)
        {
            Complete(callback, true, string.Empty, 0, unlocked, granted);
            return;
        }
        if (data["CurrencyBalance"] is { } balances) ApplyCurrencyBalance(balances);
        // The block is parsed before its version is compared, so a malformed one is logged even
        // when it is old. The comparison is strict: with version 7 held, a block at 7 is skipped
        // and one at 8 is applied.
        if (data["UserData"] is { } user && ReadDataBlock(user, "UserData", out var userVersion, out var userRecords)
            && userVersion > userDataVersion)
            ProcessUserData(userVersion, userRecords);
        if (data["ReadOnlyData"] is { } readOnly && ReadDataBlock(readOnly, "ReadOnlyData", out var readOnlyVersion, out var readOnlyRecords)
            && readOnlyVersion > userReadOnlyDataVersion)
            ProcessReadOnlyUserData(readOnlyVersion, readOnlyRecords);
        // Only the key's presence matters. Its value is ignored, even a JSON null, because the
        // statistics are fetched again from the backend.
        if (data.ContainsKey("UpdatedStats")) FetchStatistics();
        var coinsReward = ReadUnsigned(data["CurrencyReward"]);
        if (data["UnlockedItems"] is JsonArray unlockedIds) ReadUnlockedItems(unlockedIds, unlocked);
        if (data["GrantedItems"] is JsonArray grantedIds) ReadGrantedItems(grantedIds, granted);

        if (granted.Count > 0 && fetchInventory)
        {
            // After a purchase the callback reports success even if the refresh fails, since the
            // order has already gone through; otherwise the fetch's own outcome is passed on. Both
            // complete the callback themselves, hence the return that keeps it from being
            // completed twice.
            if (purchase) RefreshInventoryAfterPurchase(callback, coinsReward, unlocked, granted);
            else FetchUserInventory(callback, coinsReward, unlocked, granted);
            return;
        }
        Complete(callback, true, string.Empty, coinsReward, unlocked, granted);
    }

    /// <summary>
    /// All or nothing: one balance that is not a number, null included, abandons the whole map, so
    /// the inventory manager never receives a partly converted set.
    /// </summary>
    private static void ApplyCurrencyBalance(JsonNode balances)
    {
        if (balances is not JsonObject map)
        {
            Log.Error("[BackendManager] script result CurrencyBalance is not an object: {0}", balances.ToJsonString());
            return;
        }
        var converted = new Dictionary<string, int>();
        foreach (var (code, value) in map)
        {
            if (!TryReadNumber(value, out var number))
            {
                Log.Error("[BackendManager] script result balance {0} is not a number", code);
                return;
            }
            // Clamped while still a double, because casting an out-of-range double to int gives no
            // dependable value: 3000000000 becomes 2147483647.
            converted[code] = (int)Math.Clamp(Math.Round(number), int.MinValue, int.MaxValue);
        }
        InventoryManager.Existing?.SetVirtualCurrencies(converted);
    }

    // A block of another shape, or with a record lacking "Value", is left out as a whole.
    private static bool ReadDataBlock(JsonNode block, string recordsKey, out uint version, out Dictionary<string, UserDataRecord> records)
    {
        // The out values mean something only when the method returns true. A bad record found
        // midway leaves the version and the earlier records filled in, so callers must test the
        // result first.
        version = 0;
        records = [];
        if (block is not JsonObject obj || !TryReadNumber(obj["DataVersion"], out var number) || number < 0
            || obj[recordsKey] is not JsonObject entries)
        {
            Log.Error("[BackendManager] script result {0} is malformed", recordsKey);
            return false;
        }
        // A fraction is cut off, not rounded, so 7.9 reads as version 7; a number above the uint
        // range becomes its maximum.
        version = (uint)Math.Min(number, uint.MaxValue);
        foreach (var (key, entry) in entries)
        {
            if (entry is not JsonObject record || record["Value"] is not JsonValue value || !value.TryGetValue<string>(out var text))
            {
                Log.Error("[BackendManager] script result {0} record {1} has no Value", recordsKey, key);
                return false;
            }
            // A missing or non-text LastUpdated does not reject the record; it keeps the earliest
            // possible date.
            var lastUpdated = DateTime.MinValue;
            if (record["LastUpdated"] is JsonValue stamp && stamp.TryGetValue<string>(out var stampText))
                BackendValueText.TryConvert(stampText, out lastUpdated);
            records[key] = new UserDataRecord { Value = text, LastUpdated = lastUpdated };
        }
        return true;
    }

    private static void ReadUnlockedItems(JsonArray ids, List<string> unlocked)
    {
        foreach (var node in ids)
        {
            if (node is not JsonValue value || !value.TryGetValue<string>(out var id)) continue;
            // The list is meant for display: it takes the food's display name, or the raw id when
            // no food item matches.
            unlocked.Add(FoodDisplayName(id) ?? id);
        }
    }

    private static void ReadGrantedItems(JsonArray items, List<string> granted)
    {
        foreach (var node in items)
        {
            if (node is not JsonObject item || item["ItemId"] is not JsonValue value || !value.TryGetValue<string>(out var id)) continue;
            // Props are searched first, then the wardrobe. Unlike unlocked items, an id without a
            // description adds nothing to the list.
            var description = PropDescription(id) ?? WardrobeDescription(id);
            if (description is not null) granted.Add(description);
        }
    }

    private static string? FoodDisplayName(string itemId) =>
        CatalogModel(FoodItemsManager.Existing?.itemList, itemId)?.ItemData?.DisplayName;

    private static string? PropDescription(string itemId) =>
        ActivityManager.Existing is { } activities && activities.Props.TryGetValue(itemId, out var prop) ? prop.ItemData?.Description : null;

    private static string? WardrobeDescription(string itemId) =>
        CatalogModel(WardrobeItemsManager.Existing?.itemList, itemId)?.ItemData?.Description;

    /// <summary>
    /// Linear search returning the first match; a model without item data is passed over, and a
    /// missing manager's null list gives null.
    /// </summary>
    private static T? CatalogModel<T>(List<T>? models, string itemId) where T : BaseDataModel
    {
        if (models is null) return null;
        foreach (var model in models)
            if (model.ItemData?.ItemId == itemId) return model;
        return null;
    }

    /// <summary>
    /// Anything that is not a number reads as 0 and negatives are raised to 0. Math.Round takes
    /// halves to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static uint ReadUnsigned(JsonNode? node) =>
        TryReadNumber(node, out var number) ? (uint)Math.Clamp(Math.Round(number), 0, uint.MaxValue) : 0;

    /// <summary>
    /// A number inside a JSON string, such as "5", is refused, as is a null node; number is then 0.
    /// </summary>
    private static bool TryReadNumber(JsonNode? node, out double number)
    {
        number = 0;
        // The number's own text, so a value of any CLR number type (or a parsed element) reads alike.
        return node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            && double.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>
    /// Copies the ids into a JSON array, since a JsonObject holds only JSON nodes and cannot take
    /// the list itself.
    /// </summary>
    private static JsonArray IdArray(IReadOnlyList<string> ids)
    {
        var array = new JsonArray();
        foreach (var id in ids) array.Add(id);
        return array;
    }
}
