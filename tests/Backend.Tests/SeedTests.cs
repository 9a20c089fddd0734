/*
 * Checks that the service refuses to start on a broken seed and that the shipped seed is
 * consistent in itself. The first half copies the test seed, breaks or deletes one file, and opens
 * the service on it, expecting a SeedDataException that says where the trouble is. The second half
 * loads the shipped seed directly through SeedLoader, without a service or database, and follows
 * its references between versions, catalogues, prices and rewards. TempData supplies a throwaway
 * data folder for the tests that open the service.
 */
using System.Text.Json.Nodes;
using Quorvel.Backend.Data;
using Quorvel.Backend.Service;

namespace Quorvel.Backend.Tests;

public class SeedTests
{
    public static TheoryData<string, string, string, string> MalformedFiles => new()
    {
        // file, its text, the place the message must name, a word of the problem
        { "TitleData/Tips.json", "[\n  { \"Id\": 1 },\n  { \"Id\": 2 \n]", "line 4", "not valid JSON" },
        { "TitleData/Ads.json", "{ \"Name\": \"x\" }", "at the top", "list of rows" },
        { "TitleData/Stats.json", "[ {}, 3 ]", "row 2", "JSON object" },
        { "TitleData/DefaultCameraSettings.json", "[]", "at the top", "one JSON object" },
        { "TitleData/Versions.json", "[ { \"Version\": \"1.4.5\", \"ServerScript\": 1, \"Catalog\": \"2.0\" } ]", "row 1", "Catalog/2.0.json" },
        { "TitleData/Versions.json", "[ { \"Version\": 1.4, \"ServerScript\": 1, \"Catalog\": \"1.4.5\" } ]", "row 1", "\"Version\" must be a non-empty text" },
        { "TitleData/SettingsGlobal.json", "[ { \"Name\": \"GameSettings\" }, { \"FAST\": 20 } ]", "row 2", "\"Name\" is missing" },
        { "TitleData/Stats.json", "[ { \"Name\": \"food\", \"Max\": 100 }, { \"Name\": \"mood\", \"Max\": \"abc\" } ]", "row 2, key \"Max\"", "a whole number, not \"abc\"" },
        { "TitleData/Stats.json", "[ { \"Name\": \"food\", \"RateFormula\": 3 } ]", "row 1, key \"RateFormula\"", "a text" },
        { "TitleData/PlayerLevels.json", "[ { \"Level\": 1.5 } ]", "row 1, key \"Level\"", "a whole number" },
        { "TitleData/PlayerLevels.json", "[ { \"Level\": 1, \"Modifiers\": {} } ]", "row 1, key \"Modifiers\"", "a list" },
        { "TitleData/DefaultCameraSettings.json", "{ \"Distance\": null }", "at the top, key \"Distance\"", "a number, not null" },
        { "Catalog/1.4.5.json", "[ { \"ItemClass\": \"FoodItemDataModel\" } ]", "item 1", "\"ItemId\" is missing" },
        { "Catalog/1.4.5.json", "[ { \"ItemId\": \"a\", \"ItemClass\": \"X\" }, { \"ItemId\": \"a\", \"ItemClass\": \"X\" } ]", "item 2 (\"a\")", "twice" },
        { "Catalog/1.4.5.json", "[ { \"ItemId\": \"a\", \"ItemClass\": \"X\", \"VirtualCurrencyPrices\": { \"CO\": -1 } } ]", "item 1 (\"a\")", "VirtualCurrencyPrices.CO" },
        { "Catalog/1.4.5.json", "[ { \"ItemId\": \"a\", \"ItemClass\": \"X\", \"CustomData\": \"{ nope\" } ]", "item 1 (\"a\")", "CustomData" },
        { "ServerSettings.json", "{ \"DefaultCatalogVersion\": \"7\", \"PaymentProvider\": \"P\" }", "DefaultCatalogVersion", "Catalog/7.json" },
        { "ServerSettings.json", "{ \"DefaultCatalogVersion\": \"1.4.5\", \"PaymentProvider\": \"P\", \"StartingItems\": [ \"ghost\" ] }", "StartingItems", "ghost" },
        { "TitleNews.json", "[ { \"NewsId\": \"n\", \"Timestamp\": \"yesterday\" } ]", "item 1", "ISO 8601" },
    };

    [Theory]
    [MemberData(nameof(MalformedFiles))]
    public void AMalformedSeedFileRefusesTheStartNamingTheFileAndThePlace(string file, string text, string where, string problem)
    {
        using var seed = new SeedFolder();
        seed.Write(file, text);
        using var data = new TempData();
        // Open must throw, so there is no service to dispose. The File property holds the path
        // relative to the seed folder, written with a forward slash as in the test data.
        var error = Assert.Throws<SeedDataException>(() => BackendService.Open(data.Path, seed.Path));
        Assert.Equal(file, error.File);
        Assert.Contains(file, error.Message);
        Assert.Contains(where, error.Message);
        Assert.Contains(problem, error.Message);
        // The seed is checked before the database file is created, so a refused start leaves none
        // behind.
        Assert.False(File.Exists(System.IO.Path.Combine(data.Path, BackendService.DatabaseFileName)));
    }

    [Theory]
    [InlineData("TitleData/Tutorials.json")]
    [InlineData("ServerSettings.json")]
    public void AMissingSeedFileRefusesTheStart(string file)
    {
        // One case removes a title data table and the other the settings file, as both kinds are
        // required.
        using var seed = new SeedFolder();
        seed.Delete(file);
        using var data = new TempData();
        var error = Assert.Throws<SeedDataException>(() => BackendService.Open(data.Path, seed.Path));
        Assert.Contains(file, error.Message);
        Assert.Contains("missing", error.Message);
    }

    [Fact]
    public void TheShippedSeedLoadsAndHoldsWhatTheGameNeedsToStart()
    {
        var seed = SeedLoader.Load(BackendService.DefaultSeedFolder);
        // Both sides are sorted, so this compares them as sets: a missing table fails, and so does
        // an extra one.
        Assert.Equal(SeedData.TitleDataKeys.Order(), seed.TitleData.Keys.Order());
        Assert.Equal("1.4.5", (string?)seed.Setting("GameSettings")?["RequiredVersion"]);
        // The version the game settings require must have exactly one row, since that row picks
        // the script revision and the catalogue.
        var version = Assert.Single(seed.Rows("Versions"), r => (string?)r["Version"] == "1.4.5");
        Assert.Equal(1, (int)version["ServerScript"]!);
        var catalog = seed.Catalogs[(string)version["Catalog"]!];
        foreach (var itemClass in new[] { "FoodItemDataModel", "PowerupDataModel", "CoinsDataModel", "WardrobeDataModel", "ActivityDataModel", "PropDataModel" })
            Assert.Contains(catalog, i => i.ItemClass == itemClass);
        // Coin packs are left out of the rule; any other item without a CO price fails, and the
        // message is its ItemId.
        Assert.All(catalog.Where(i => i.ItemClass != "CoinsDataModel"), i => Assert.True(i.VirtualCurrencyPrices.ContainsKey("CO"), i.ItemId));
        Assert.IsType<JsonObject>(seed.ParsedTitleData["DefaultCameraSettings"]);
        Assert.NotEmpty(seed.Settings.StartingItems);
    }

    [Fact]
    public void TheShippedSeedPricesAndGrantsOnlyWhatItHolds()
    {
        var seed = SeedLoader.Load(BackendService.DefaultSeedFolder);
        var costs = seed.Setting("CostPerLevel");
        Assert.NotNull(costs);
        foreach (var row in seed.Rows("Versions"))
        {
            // A row may only name a script revision the server has, from 1 up to the latest.
            Assert.InRange(JsonNumbers.Whole(row["ServerScript"]), 1, Quorvel.Backend.Service.Scripts.ServerScripts.LatestRevision);
            var catalog = seed.Catalogs[(string)row["Catalog"]!];
            foreach (var item in catalog)
            {
                // Consumables stack by uses; durable items are owned once.
                var consumable = item.ItemClass is Catalogs.FoodClass or "PowerupDataModel";
                // The comparison works both ways: a consumable without a usage count fails, and so
                // does a durable item with one.
                Assert.True(consumable == (item.UsageCount != null), item.ItemId);
                // An unlock or upgrade the server prices at 0 per level would be free.
                if (item.ItemClass == Catalogs.FoodClass) Assert.True(JsonNumbers.Unsigned(costs![Catalogs.CustomText(item, "FoodType").ToUpperInvariant()]) > 0, item.ItemId);
                if (item.ItemClass == Catalogs.PropClass)
                {
                    // A prop is priced through its activity, so the activity must be an item of
                    // the same catalogue and have a price above 0 in CostPerLevel. Food is looked
                    // up there by its FoodType in upper case instead.
                    var activity = Catalogs.CustomText(item, "ActivityId");
                    Assert.Contains(catalog, i => i.ItemId == activity && i.ItemClass == "ActivityDataModel");
                    Assert.True(JsonNumbers.Unsigned(costs![activity]) > 0, item.ItemId);
                }
            }
            // Levels without an ItemsReward list are skipped. The check runs per catalogue, so a
            // reward must exist in the catalogue of each version listed.
            foreach (var level in seed.Rows("PlayerLevels"))
                if (level["ItemsReward"] is JsonArray rewards)
                    Assert.All(rewards, id => Assert.Contains(catalog, i => i.ItemId == (string?)id));
        }
        // RewardMax caps what a challenge pays, so a maximum of 0 would make it worthless.
        Assert.All(seed.Rows("Challenges"), c => Assert.True(JsonNumbers.Whole(c["RewardMax"]) > 0 && !string.IsNullOrEmpty((string?)c["Id"])));
        // The limits must name exactly these two reasons; adding a reason to the shipped seed
        // means extending this list.
        Assert.Equal(new[] { "Activity Reward", "Add Reward" }, seed.Settings.IncentiveCoinLimits.Keys.Order());
        Assert.Contains("CPL Discount Purchase", seed.Settings.DiscountReasons);
    }

    private sealed class TempData : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("quorvel-data-").FullName;

        public void Dispose()
        {
            // A file still in use must not fail a test that has otherwise passed, so the folder is
            // then left behind.
            try { Directory.Delete(Path, true); } catch (IOException) { }
        }
    }
}
