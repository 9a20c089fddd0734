/*
 * Checks the seed catalog against the game's own content, so that an entry can't name a state,
 * prop, template or text that doesn't exist. Items picks the catalog entries of one class; the
 * first test follows each activity to its props and builds their templates in a World, and the
 * second looks up the display texts in the string table.
 */
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Service;
using Quorvel.Content;
using Quorvel.Content.Props;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.ActivityFramework;

public sealed class ActivityContentTests
{
    /// <summary>
    /// Reads and parses the file on each call, so callers get separate node trees.
    /// </summary>
    private static JsonArray Catalog() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(BackendService.DefaultSeedFolder, "Catalog", "1.4.5.json")))!.AsArray();

    private static IEnumerable<JsonObject> Items(string itemClass) =>
        Catalog().Select(i => i!.AsObject()).Where(i => (string?)i["ItemClass"] == itemClass);

    [Fact]
    public void EveryActivityNamesAKnownGameStateAndPropsOfLevelsOneUpThatItsTemplatesBuild()
    {
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        // Indexed by id, so a repeated prop id throws here and an activity naming an unknown prop
        // throws at the lookup below.
        var props = Items("PropDataModel").ToDictionary(p => (string)p["ItemId"]!);
        foreach (var activity in Items("ActivityDataModel"))
        {
            var id = (string)activity["ItemId"]!;
            var data = activity["CustomData"]!.AsObject();
            Assert.NotNull(ActivityGameStates.ClassOf((string?)data["GameStateName"]));
            Assert.False(string.IsNullOrEmpty((string?)data["RelevantGameState"]), id);
            var levels = new List<int>();
            foreach (var propId in data["Props"]!.AsArray().Select(p => (string)p!))
            {
                var prop = props[propId]["CustomData"]!.AsObject();
                // The link must hold both ways: the activity lists the prop, and the prop names
                // that activity.
                Assert.Equal(id, (string?)prop["ActivityId"]);
                levels.Add((int)prop["Level"]!);
                var resource = (string)prop["ResourceName"]!;
                var room = world.Resources.Instantiate(resource);
                Assert.True(room?.GetComponent<ActivityProp>() is not null, resource);
                // The shop's copy is a model only: the same meshes, and no prop component to play the game with.
                var showcase = world.Resources.Instantiate(PropContent.ShopFolder + resource);
                Assert.Equal(room!.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true).Count,
                    showcase?.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(true).Count);
                Assert.Empty(showcase!.GetComponentsInChildren<ActivityProp>(includeInactive: true));
            }
            // Levels must start at 1 and rise by one in the order listed: 1, 2, 3 passes, while 1,
            // 3 fails against 1, 2.
            Assert.Equal(Enumerable.Range(1, levels.Count), levels);
        }
    }

    [Fact]
    public void EveryActivityAndPropTextIsInTheStringTableInEnglishAndSpanish()
    {
        // Skips the header row and indexes the rest by the first column; a key that occurs twice
        // throws.
        var table = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "content", "Quorvel_Localization.tsv")).Skip(1)
            .Select(l => l.Split('\t')).ToDictionary(f => f[0]);
        // Entries may lack any of these three texts, and the missing ones are dropped before the
        // check.
        var keys = Items("ActivityDataModel").Concat(Items("PropDataModel"))
            .SelectMany(i => new[] { (string?)i["DisplayName"], (string?)i["Description"], (string?)i["CustomData"]!["DescriptionStats"] })
            .Where(k => k is not null);
        foreach (var key in keys)
        {
            Assert.True(table.TryGetValue(key!, out var row), key);
            // The two columns after the key hold the texts, and neither may be blank. The key is
            // the failure message, so a failing run names the entry.
            Assert.False(string.IsNullOrWhiteSpace(row[1]) || string.IsNullOrWhiteSpace(row[2]), key);
        }
    }
}
