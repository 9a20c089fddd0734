/*
 * Pins down how data models read loosely typed JSON: single values, lists, modifiers and whole
 * tables. Row is a minimal model whose logged errors carry its own type name, and Model wraps one
 * value under the key "k" so that a test can ask for it back as a chosen type. Reading does not
 * throw on bad input but falls back to a default or an empty list, and several tests capture the
 * log to see which failures are reported. The table tests use a real manager in a bare world.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.Core;

public sealed class BaseDataModelTests
{
    private sealed class Row(string json) : BaseDataModel(json);

    private static Row Model(string valueJson) => new("{\"k\": " + valueJson + "}");

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. A value out of range,
    /// such as -1 for an unsigned type, gives the default, as do text that is no number and an
    /// object or list where a single value is wanted. A JSON null gives the default for value types
    /// but stays null for a string, even when the default is "d". Enum names match regardless of
    /// case.
    /// </summary>
    public static TheoryData<string, Type, object?, object?> Conversions => new()
    {
        // value, wanted type, default, expected
        { "2.5", typeof(int), 0, 2 },
        { "3.5", typeof(int), 0, 4 },
        { "7", typeof(int), 0, 7 },
        { "7", typeof(float), 0f, 7f },
        { "0.5", typeof(float), 0f, 0.5f },
        { "\"0.5\"", typeof(float), 0f, 0.5f },
        { "\"12\"", typeof(long), 0L, 12L },
        { "4294967295", typeof(uint), 0u, 4294967295u },
        { "-1", typeof(uint), 9u, 9u },
        { "true", typeof(bool), false, true },
        { "\"True\"", typeof(bool), false, true },
        { "\"false\"", typeof(bool), true, false },
        { "1", typeof(bool), false, true },
        { "0", typeof(bool), true, false },
        { "1", typeof(string), "", "1" },
        { "1.25", typeof(string), "", "1.25" },
        { "true", typeof(string), "", "True" },
        { "true", typeof(int), 0, 1 },
        { "null", typeof(int), 7, 7 },
        { "null", typeof(bool), true, true },
        { "null", typeof(string), "d", null },
        { "{\"a\":1}", typeof(int), 5, 5 },
        { "{\"a\":1}", typeof(string), "d", "d" },
        { "[1,2]", typeof(float), 3f, 3f },
        { "\"abc\"", typeof(int), 6, 6 },
        { "\"coins\"", typeof(Resource.ResourceType), Resource.ResourceType.NONE, Resource.ResourceType.COINS },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void GetPropertyConvertsOrGivesTheDefault(string valueJson, Type type, object? defaultValue, object? expected)
    {
        var model = Model(valueJson);
        // The wanted type is known only at run time, so the generic method is closed by
        // reflection. The parameter count picks the overload that takes a default and a key.
        var method = typeof(BaseDataModel).GetMethods()
            .Single(m => m.Name == nameof(BaseDataModel.GetProperty) && m.GetParameters().Length == 2)
            .MakeGenericMethod(type);
        Assert.Equal(expected, method.Invoke(model, [defaultValue, "k"]));
    }

    [Fact]
    public void AnInvalidCastIsLoggedWithTheModelValueAndType()
    {
        using var log = new LogCapture();
        Assert.Equal(7, Model("null").GetProperty(7, "k"));
        Assert.Contains("[Row] error converting object null to type Int32", log.Errors);
    }

    [Fact]
    public void NumbersReadAsHalvesOnACommaDecimalSystem()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German format uses the comma for decimals and the dot for grouping, so a
            // culture-bound read of "0.5" would give 5 and a culture-bound write "0,5".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(0.5f, Model("\"0.5\"").GetProperty(0f, "k"));
            Assert.Equal("0.5", Model("0.5").GetProperty("", "k"));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void AMissingKeyOrNoDataGivesTheDefaultSilently()
    {
        using var log = new LogCapture();
        Assert.Equal(3, Model("1").GetProperty(3, "other"));
        // The text null is logged as undecodable, yet the model can still be read and gives the
        // default.
        Assert.Equal(3, new Row("null").GetProperty(3, "k"));
        Assert.Contains(log.Errors, l => l.Contains("[Row] error decoding data null"));
        // Without a default argument the result is the type's own default, 0 here.
        Assert.Equal(0, Model("1").GetProperty<int>("other"));
    }

    [Fact]
    public void GetListConvertsEveryElementAndGivesAnEmptyListForANonList()
    {
        // The number becomes text and the null keeps its place, so positions match the source
        // list.
        Assert.Equal(["a", "1", null], Model("[\"a\", 1, null]").GetList<string?>("k"));
        using var log = new LogCapture();
        Assert.Empty(Model("5").GetList<string>("k"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void SettersStoreNothing()
    {
        // Data is attached after construction here; neither the property setter nor SetProperty
        // may change what is read back.
        var row = new SettingsGlobalsDataModel();
        row.AttachData(JsonNode.Parse("{\"Name\":\"GameSettings\"}")!.AsObject());
        row.Name = "Other";
        row.SetProperty("Other", "Name");
        Assert.Equal("GameSettings", row.Name);
    }

    [Fact]
    public void ModifiersAreGroupedByStatInListOrder()
    {
        var model = new Row("{}");
        var set = model.ProcessModifiers(JsonNode.Parse("""
            [{"stat":"FOOD","id":"a","property":"Max","value":"2"},
             {"stat":"FOOD","id":"b","property":"Min","value":"3"},
             {"stat":"STAMINA","id":"c","property":"Max","value":"4"}]
            """)!.AsArray());
        // Compares the keys in sequence: groups stand in the order in which their stat first
        // appears.
        Assert.Equal(["FOOD", "STAMINA"], set.Keys);
        Assert.Equal(["a", "b"], set["FOOD"].Select(m => m.id));
        Assert.Equal(2f, set["FOOD"][0].realValue);
    }

    [Fact]
    public void SetDataAppendsAndNeverClears()
    {
        using var core = new CoreWorld();
        var settings = core.World.CreateObject("s").AddComponent<SettingsGlobalsManager>();
        const string table = """[{"Name":"A"},{"Name":"B"}]""";
        settings.SetData(table);
        settings.SetData(table);
        // Two rows loaded twice give four, so a caller that loads a table again gets duplicates.
        Assert.Equal(4, settings.itemList.Count);
        Assert.True(settings.Ready());
    }

    [Fact]
    public void ATableThatIsNotAListIsLoggedAndAddsNothing()
    {
        using var log = new LogCapture();
        using var core = new CoreWorld();
        var settings = core.World.CreateObject("s").AddComponent<SettingsGlobalsManager>();
        // Broken text must neither throw nor add a row, and the same holds for a JSON null.
        settings.SetData("{not json");
        settings.SetData("null");
        Assert.Empty(settings.itemList);
        Assert.Contains(log.Errors, l => l.Contains("[SettingsGlobalsManager] error decoding data null"));
    }
}
