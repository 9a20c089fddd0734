using System.Text.Json.Nodes;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Data;

/// <summary>The loaded seed: title data, catalogues by version, server settings and news. Read-only once loaded.</summary>
internal sealed class SeedData
{
    /// <summary>The twelve title-data tables the game reads.</summary>
    public static readonly string[] TitleDataKeys =
    {
        "Achievements", "Ads", "Challenges", "DefaultCameraSettings", "Incentives", "PlayerLevels",
        "SettingsGlobal", "SpecialAnimations", "Stats", "Tips", "Tutorials", "Versions",
    };

    public required IReadOnlyDictionary<string, string> TitleData { get; init; }

    /// <summary>Parsed copies of the title-data tables the scripts read.</summary>
    public required IReadOnlyDictionary<string, JsonNode> ParsedTitleData { get; init; }

    /// <summary>Catalogue items by version, in file order.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyList<CatalogItem>> Catalogs { get; init; }

    /// <summary>The same items by version and item id.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyDictionary<string, CatalogItem>> CatalogIndex { get; init; }

    public required ServerSettings Settings { get; init; }

    public required IReadOnlyList<TitleNewsItem> News { get; init; }

    public string DefaultCatalogVersion => Settings.DefaultCatalogVersion;

    /// <summary>The rows of a list table (empty when it is not a list).</summary>
    public IEnumerable<JsonObject> Rows(string table)
    {
        if (ParsedTitleData.TryGetValue(table, out var node) && node is JsonArray rows)
            foreach (var row in rows)
                if (row is JsonObject o) yield return o;
    }

    /// <summary>The "SettingsGlobal" row of that name, or null.</summary>
    public JsonObject? Setting(string name) => Rows("SettingsGlobal").FirstOrDefault(r => (string?)r["Name"] == name);

    /// <summary>The catalogue of a client version's "Versions" row, else the default catalogue.</summary>
    public string CatalogVersionForClient(string? clientVersion)
    {
        var row = Rows("Versions").FirstOrDefault(r => clientVersion != null && (string?)r["Version"] == clientVersion);
        var version = row?["Catalog"]?.GetValueKind() == System.Text.Json.JsonValueKind.String ? (string?)row["Catalog"] : null;
        return version != null && Catalogs.ContainsKey(version) ? version : DefaultCatalogVersion;
    }

    /// <summary>An item of a catalogue, or null.</summary>
    public CatalogItem? FindItem(string catalogVersion, string itemId) =>
        CatalogIndex.TryGetValue(catalogVersion, out var items) && items.TryGetValue(itemId, out var item) ? item : null;
}
