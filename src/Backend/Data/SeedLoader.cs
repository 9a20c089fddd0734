/*
 * Turns the seed folder into one SeedData object, refusing bad input before any of it is used.
 * Load drives everything in a fixed order: title tables, catalogues, settings, the check of
 * "Versions" against the catalogues, then news, because the later steps look things up in the
 * earlier results. Every file passes through Read, which yields both raw text and a parsed tree;
 * small field readers then turn tree values into typed ones. These readers carry the file name and
 * a "where" text down with them, so a fault deep in a value can still name its place. No state is
 * kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Data;

/// <summary>
/// Reads the seed folder: "TitleData/&lt;key&gt;.json" (one table each), "Catalog/&lt;version&gt;.json" (a list of items),
/// "ServerSettings.json" and "TitleNews.json" (optional). Any fault stops the load with a <see cref="SeedDataException"/>.
/// </summary>
internal static class SeedLoader
{
    /// <summary>
    /// Also applied to the JSON text inside "CustomData", so embedded JSON obeys the same rules as
    /// the files.
    /// </summary>
    private static readonly JsonDocumentOptions Strict = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>
    /// Builds the result only after the tables, catalogues and settings have passed, so a caller
    /// gets a complete seed or an exception, never a partly filled one.
    /// </summary>
    public static SeedData Load(string folder)
    {
        if (!Directory.Exists(folder)) throw new SeedDataException(folder, "(folder)", "the seed folder does not exist");
        var titleData = new Dictionary<string, string>(StringComparer.Ordinal);
        var parsed = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
        // The key list decides which files are read: each key needs its file, and any other file
        // in "TitleData" is ignored.
        foreach (var key in SeedData.TitleDataKeys)
        {
            var file = $"TitleData/{key}.json";
            var (text, node) = Read(folder, file);
            // The camera table is a single object, the others are lists of rows. This shape check
            // must come first, since CheckRowNames and TitleDataFields.Check cast the rows to
            // objects without testing them.
            if (key == "DefaultCameraSettings") { if (node is not JsonObject) throw new SeedDataException(file, "at the top", "the table must be one JSON object"); }
            else CheckRows(file, node);
            // Rows are looked up by these names; a row without one as text would fail every lookup of its table.
            if (key == "Versions") CheckRowNames(file, node, "Version");
            if (key == "SettingsGlobal") CheckRowNames(file, node, "Name");
            TitleDataFields.Check(file, key, node);
            // The text is kept exactly as it stands in the file; the parsed tree beside it serves
            // lookups such as SeedData.Rows.
            titleData[key] = text;
            parsed[key] = node;
        }

        var catalogs = new Dictionary<string, IReadOnlyList<CatalogItem>>(StringComparer.Ordinal);
        var index = new Dictionary<string, IReadOnlyDictionary<string, CatalogItem>>(StringComparer.Ordinal);
        var catalogFolder = Path.Combine(folder, "Catalog");
        // A missing folder is not reported here: it leaves the catalogue count at 0 and gets the
        // same error as an empty folder. The ordinal sort makes the load order, and so which of
        // several broken files is reported first, independent of the file system.
        if (Directory.Exists(catalogFolder))
            foreach (var path in Directory.GetFiles(catalogFolder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
            {
                // The file name is the version: "Catalog/1.2.json" becomes version "1.2".
                var version = Path.GetFileNameWithoutExtension(path);
                var items = ReadCatalog($"Catalog/{Path.GetFileName(path)}", version, folder);
                catalogs[version] = items;
                // ToDictionary would throw on a repeated id, but ReadCatalog has already refused
                // those. List and index hold the same item objects.
                index[version] = items.ToDictionary(i => i.ItemId, StringComparer.Ordinal);
            }
        if (catalogs.Count == 0) throw new SeedDataException("Catalog/", "(folder)", "no catalogue file (Catalog/<version>.json) was found");

        var settings = ReadSettings(folder, index);
        CheckVersions(parsed["Versions"], catalogs);
        return new SeedData
        {
            TitleData = titleData,
            ParsedTitleData = parsed,
            Catalogs = catalogs,
            CatalogIndex = index,
            Settings = settings,
            News = ReadNews(folder),
        };
    }

    /// <summary>
    /// Returns the file's whole text with its parsed tree, which is never null: a file holding only
    /// JSON null is refused. That exception is not a JsonException, so it passes the catch below
    /// unchanged.
    /// </summary>
    private static (string Text, JsonNode Node) Read(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path)) throw new SeedDataException(file, "(file)", "the file is missing");
        var text = File.ReadAllText(path);
        try
        {
            return (text, JsonNode.Parse(text, documentOptions: Strict) ?? throw new SeedDataException(file, "at the top", "the file holds JSON null"));
        }
        catch (JsonException e)
        {
            throw new SeedDataException(file, $"at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}", "not valid JSON: " + FirstSentence(e.Message), e);
        }
    }

    /// <summary>
    /// An empty list passes; a null row does not, as it is no JsonObject.
    /// </summary>
    private static void CheckRows(string file, JsonNode node)
    {
        if (node is not JsonArray rows) throw new SeedDataException(file, "at the top", "the table must be a JSON list of rows");
        for (var i = 0; i < rows.Count; i++)
            if (rows[i] is not JsonObject) throw new SeedDataException(file, $"row {i + 1}", "every row must be a JSON object");
    }

    /// <summary>
    /// Calls Text only for the exception it throws on a missing, empty or non-text name. Needs rows
    /// that CheckRows has accepted.
    /// </summary>
    private static void CheckRowNames(string file, JsonNode node, string key)
    {
        var rows = node.AsArray();
        for (var i = 0; i < rows.Count; i++) Text(rows[i]!.AsObject(), key, file, $"row {i + 1}", required: true);
    }

    /// <summary>
    /// Keeps the items in file order. Ids are compared ordinally, so "hat" and "Hat" are two items.
    /// </summary>
    private static List<CatalogItem> ReadCatalog(string file, string version, string folder)
    {
        var (_, node) = Read(folder, file);
        if (node is not JsonArray list) throw new SeedDataException(file, "at the top", "the catalogue must be a JSON list of items");
        var items = new List<CatalogItem>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < list.Count; i++)
        {
            var where = $"item {i + 1}";
            if (list[i] is not JsonObject o) throw new SeedDataException(file, where, "every item must be a JSON object");
            // Until the id is known a fault can name only the position ("item 3"); afterwards the
            // id is added to it.
            var id = Text(o, "ItemId", file, where, required: true);
            where = $"item {i + 1} (\"{id}\")";
            if (!seen.Add(id)) throw new SeedDataException(file, where, "the item id appears twice");
            // A missing "UsageCount" stays null, whereas 0 is refused by the minimum of 1, so null
            // is the only way to give no count.
            items.Add(new CatalogItem
            {
                ItemId = id,
                ItemClass = Text(o, "ItemClass", file, where, required: true),
                CatalogVersion = version,
                DisplayName = Text(o, "DisplayName", file, where),
                Description = Text(o, "Description", file, where),
                CustomData = CustomData(o, file, where),
                VirtualCurrencyPrices = Amounts(o, "VirtualCurrencyPrices", file, where),
                UsageCount = o["UsageCount"] is null ? null : Whole(o["UsageCount"], "UsageCount", file, where, minimum: 1),
                BundledItems = TextList(o, "BundledItems", file, where),
                BundledVirtualCurrencies = Amounts(o, "BundledVirtualCurrencies", file, where),
            });
        }
        return items;
    }

    private static ServerSettings ReadSettings(string folder, Dictionary<string, IReadOnlyDictionary<string, CatalogItem>> catalogs)
    {
        const string file = "ServerSettings.json";
        var (_, node) = Read(folder, file);
        if (node is not JsonObject o) throw new SeedDataException(file, "at the top", "the settings must be one JSON object");
        // Only the two required texts must be present. Missing amounts become 0 and missing lists
        // or maps become empty.
        var settings = new ServerSettings
        {
            DefaultCatalogVersion = Text(o, "DefaultCatalogVersion", file, "key \"DefaultCatalogVersion\"", required: true),
            PaymentProvider = Text(o, "PaymentProvider", file, "key \"PaymentProvider\"", required: true),
            StartingCoins = o["StartingCoins"] is null ? 0 : Whole(o["StartingCoins"], "StartingCoins", file, "key \"StartingCoins\""),
            StartingItems = TextList(o, "StartingItems", file, "key \"StartingItems\""),
            IncentiveCoinLimits = Amounts(o, "IncentiveCoinLimits", file, "key \"IncentiveCoinLimits\""),
            ChallengeCoinLimit = o["ChallengeCoinLimit"] is null ? 0 : Whole(o["ChallengeCoinLimit"], "ChallengeCoinLimit", file, "key \"ChallengeCoinLimit\""),
            DiscountReasons = TextList(o, "DiscountReasons", file, "key \"DiscountReasons\""),
        };
        // SeedData.CatalogVersionForClient falls back to this version without testing it, so it
        // must exist.
        if (!catalogs.TryGetValue(settings.DefaultCatalogVersion, out var items))
            throw new SeedDataException(file, "key \"DefaultCatalogVersion\"", $"no catalogue file Catalog/{settings.DefaultCatalogVersion}.json");
        // Starting items are looked up in the default catalogue only; an id found just in another
        // version stops the load.
        foreach (var id in settings.StartingItems)
            if (!items.ContainsKey(id)) throw new SeedDataException(file, "key \"StartingItems\"", $"item \"{id}\" is not in catalogue {settings.DefaultCatalogVersion}");
        return settings;
    }

    /// <summary>
    /// A row without "Catalog" passes, and clients of that version get the default catalogue. A
    /// "Catalog" that is not text was already refused by TitleDataFields.Check.
    /// </summary>
    private static void CheckVersions(JsonNode versions, Dictionary<string, IReadOnlyList<CatalogItem>> catalogs)
    {
        var rows = versions.AsArray();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i]!.AsObject();
            if (row["Catalog"] is JsonValue v && v.TryGetValue<string>(out var catalog) && !catalogs.ContainsKey(catalog))
                throw new SeedDataException("TitleData/Versions.json", $"row {i + 1}", $"catalogue \"{catalog}\" has no file Catalog/{catalog}.json");
        }
    }

    private static List<TitleNewsItem> ReadNews(string folder)
    {
        const string file = "TitleNews.json";
        // Only a missing file means no news; one that exists but is malformed stops the load.
        if (!File.Exists(Path.Combine(folder, file))) return new List<TitleNewsItem>();
        var (_, node) = Read(folder, file);
        if (node is not JsonArray list) throw new SeedDataException(file, "at the top", "the news must be a JSON list");
        var news = new List<TitleNewsItem>();
        for (var i = 0; i < list.Count; i++)
        {
            var where = $"item {i + 1}";
            if (list[i] is not JsonObject o) throw new SeedDataException(file, where, "every news item must be a JSON object");
            var stamp = Text(o, "Timestamp", file, where, required: true);
            // Times end up in UTC: 02:00+02:00 becomes 00:00, and 02:00 with no offset is taken as
            // 02:00 UTC.
            if (!DateTime.TryParse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when))
                throw new SeedDataException(file, where, $"\"Timestamp\" is not an ISO 8601 date: \"{stamp}\"");
            news.Add(new TitleNewsItem { NewsId = Text(o, "NewsId", file, where, required: true), Timestamp = when, Title = Text(o, "Title", file, where), Body = Text(o, "Body", file, where) });
        }
        // Newest first; the sort is stable, so items with equal times keep their file order.
        return news.OrderByDescending(n => n.Timestamp).ToList();
    }

    /// <summary>
    /// A missing key and a JSON null look the same here: both give "" unless the text is required.
    /// A value of another kind is refused even when the key is optional.
    /// </summary>
    private static string Text(JsonObject o, string key, string file, string where, bool required = false)
    {
        var node = o[key];
        if (node is null)
        {
            if (required) throw new SeedDataException(file, where, $"\"{key}\" is missing");
            return "";
        }
        if (node is JsonValue v && v.TryGetValue<string>(out var text) && (!required || text.Length > 0)) return text;
        throw new SeedDataException(file, where, $"\"{key}\" must be a non-empty text");
    }

    /// <summary>
    /// Order and repeats are kept; one element that is not text, null included, refuses the whole
    /// list.
    /// </summary>
    private static List<string> TextList(JsonObject o, string key, string file, string where)
    {
        var node = o[key];
        if (node is null) return new List<string>();
        if (node is not JsonArray list) throw new SeedDataException(file, where, $"\"{key}\" must be a list of texts");
        var texts = new List<string>();
        foreach (var element in list)
        {
            if (element is JsonValue v && v.TryGetValue<string>(out var text)) texts.Add(text);
            else throw new SeedDataException(file, where, $"\"{key}\" must be a list of texts");
        }
        return texts;
    }

    /// <summary>
    /// Reads into a long so that out-of-range values are seen rather than wrapped: -1 and
    /// 4294967296 both fail the range test, and 1.5 fails to read as a long. Null is refused too,
    /// so callers with an optional value test for it first.
    /// </summary>
    private static uint Whole(JsonNode? node, string key, string file, string where, uint minimum = 0)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<long>(out var n) && n >= minimum && n <= uint.MaxValue)
            return (uint)n;
        throw new SeedDataException(file, where, $"\"{key}\" must be a whole number of at least {minimum}");
    }

    private static Dictionary<string, uint> Amounts(JsonObject o, string key, string file, string where)
    {
        var node = o[key];
        if (node is null) return new Dictionary<string, uint>(StringComparer.Ordinal);
        if (node is not JsonObject map) throw new SeedDataException(file, where, $"\"{key}\" must be an object of code -> amount");
        var amounts = new Dictionary<string, uint>(StringComparer.Ordinal);
        // The code joins the key in the message, as in "VirtualCurrencyPrices.CO". An amount of 0
        // is accepted, a null one is not.
        foreach (var (code, amount) in map) amounts[code] = Whole(amount, $"{key}.{code}", file, where);
        return amounts;
    }

    /// <summary>
    /// Accepts two forms and returns text for both: an object is written out as JSON, a text
    /// holding an object is returned unchanged.
    /// </summary>
    private static string? CustomData(JsonObject o, string file, string where)
    {
        var node = o["CustomData"];
        switch (node)
        {
            case null: return null;
            case JsonObject obj: return obj.ToJsonString();
            case JsonValue v when v.TryGetValue<string>(out var text):
                try
                {
                    // Text that parses to something else, such as "[1]", leaves the switch and
                    // reaches the final throw.
                    if (JsonNode.Parse(text, documentOptions: Strict) is JsonObject) return text;
                }
                catch (JsonException e) { throw new SeedDataException(file, where, "\"CustomData\" is not valid JSON: " + FirstSentence(e.Message), e); }
                break;
        }
        throw new SeedDataException(file, where, "\"CustomData\" must be a JSON object (or a text holding one)");
    }

    /// <summary>
    /// Cuts the message at each marker found: "Bad value. LineNumber: 0" becomes "Bad value." A
    /// marker at the very start is left, so the message can't be cut to nothing.
    /// </summary>
    private static string FirstSentence(string message)
    {
        // The reader's own position suffix repeats (zero-based) what the message already says.
        foreach (var marker in new[] { " LineNumber:", " Path:" })
        {
            var cut = message.IndexOf(marker, StringComparison.Ordinal);
            if (cut > 0) message = message[..cut];
        }
        return message.TrimEnd();
    }
}
