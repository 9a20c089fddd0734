/*
 * Checks how props, effects and activities decode their catalog data, and how ActivityManager and
 * the body's stats use the result. Prop and Activity put a JsonObject into the CustomData text of
 * a CatalogItem, so what a test writes goes through the real decoding. Bad data is expected to be
 * logged rather than thrown, so those tests open a LogCapture before the step that should
 * complain. Tests that need stats or a player build a BodyWorld of their own. The current culture
 * and ActivityServices.Current are shared by the whole run, so the tests that set them put them
 * back or clear them in a finally block.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Game.Tests.Body;
using Quorvel.Game.Tests.Harness;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.ActivityFramework;

public sealed class ActivityDataTests
{
    private static PropDataModel Prop(string id, JsonObject data) =>
        new(new CatalogItem { ItemId = id, ItemClass = "PropDataModel", CustomData = data.ToJsonString() });

    /// <summary>
    /// The names go under "Props" as plain strings; they stay unresolved until
    /// ActivityManager.AddPropItems matches them with loaded props.
    /// </summary>
    private static ActivityDataModel Activity(string id, params string[] props)
    {
        var activity = new ActivityDataModel();
        var data = new JsonObject { ["Props"] = new JsonArray([.. props.Select(p => JsonValue.Create(p))]) };
        activity.AttachItem(new CatalogItem { ItemId = id, ItemClass = "ActivityDataModel", CustomData = data.ToJsonString() });
        return activity;
    }

    /// <summary>
    /// Both bounds belong to the range, so -60 and 60 are inside it and 60.01 is out. With inside
    /// false the answer is reversed: for the range 0 to 0, the value 0.1 applies and 0 does not.
    /// </summary>
    public static TheoryData<float, float, bool, float, bool> Ranges => new()
    {
        // low, high, inside, value, applies
        { 0, 0, true, 0, true },
        { 0, 0, true, 0.1f, false },
        { 0, 0, false, 0.1f, true },
        { 0, 0, false, 0, false },
        { -60, 60, true, -60, true },
        { -60, 60, true, 60, true },
        { -60, 60, true, 60.01f, false },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void TheRangeTestIncludesBothBoundsAndCanBeTurnedInsideOut(float low, float high, bool inside, float value, bool applies)
    {
        var effect = new PropEffectsDataModel(new JsonObject { ["LowRange"] = low, ["HighRange"] = high, ["InsideRange"] = inside });
        Assert.Equal(applies, effect.CheckEffectsApply(value));
    }

    /// <summary>
    /// A pair is cut at its first equals sign and trimmed, so "c = x = y" gives key "c" and value
    /// "x = y". A piece without an equals sign is not dropped: "junk; d = 3" comes out as one pair
    /// with key "junk; d" and value "3". The last row shows the one case that logs: a=1;a=2 keeps 2
    /// and reports the repeat.
    /// </summary>
    public static TheoryData<string, string[], bool> TuningTexts => new()
    {
        // text, expected "key=value" pairs in order, whether an error is logged
        { " a = 1 ;b=2", ["a=1", "b=2"], false },
        { "c = x = y", ["c=x = y"], false },
        { "junk; d = 3", ["junk; d=3"], false },
        { "", [], false },
        { "a=1;a=2", ["a=2"], true },
    };

    [Theory]
    [MemberData(nameof(TuningTexts))]
    public void TuningTextsSplitIntoPairsAndARepeatedKeyKeepsItsLastValue(string text, string[] pairs, bool error)
    {
        using var log = new LogCapture();
        var prop = Prop("com.quorvel2.prop_test_1", new JsonObject { ["Data"] = text });
        Assert.Equal(pairs, prop.DataDictionary.Select(p => p.Key + "=" + p.Value));
        Assert.Equal(error, log.Errors.Any(e => e.Contains("repeats the tuning key")));
    }

    /// <summary>
    /// A binding target whose fields are private, so Values is the way for the test to read them.
    /// The text bound below gives speed and punch values other than their defaults, which shows
    /// that the binding wrote them, while count has to stay at 7.
    /// </summary>
    private sealed class Tuned
    {
        public enum Punch { Jab, Hook, Uppercut }
#pragma warning disable CS0649, CS0169, CS0414 // filled by data binding
        [DataBound] private float speed = 1f;
        [DataBound] private Punch punch = Punch.Jab;
        [DataBound] private int count = 7;
#pragma warning restore CS0649, CS0169, CS0414
        public (float, Punch, int) Values => (speed, punch, count);
    }

    [Fact]
    public void BindingReadsNumbersInTheInvariantCultureEnumsByMemberAndKeepsTheDefaultOfABadValue()
    {
        using var log = new LogCapture();
        var culture = CultureInfo.CurrentCulture;
        // Spanish writes decimals with a comma, so a parse in the current culture would not read
        // "0.5" as one half.
        CultureInfo.CurrentCulture = new CultureInfo("es-ES");
        try
        {
            var target = new Tuned();
            // The enum value is written with its type names in front, and the member Hook must
            // still be found. "abc" is no int, so count keeps 7 and the error names both the field
            // and the text.
            var prop = Prop("com.quorvel2.prop_test_1", new JsonObject { ["Data"] = "speed = 0.5; punch = Tuned.Punch.Hook; count = abc" });
            Utils.Data.LoadPropertyData(target, prop.DataDictionary);
            Assert.Equal((0.5f, Tuned.Punch.Hook, 7), target.Values);
            Assert.Contains(log.Errors, e => e.Contains("count") && e.Contains("abc"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void EffectsAreFoundByTagInAnyLetterCaseAndAPropWithoutThemHasNone()
    {
        var prop = Prop("com.quorvel2.prop_test_1", new JsonObject
        {
            ["Effects"] = new JsonArray(new JsonObject { ["Stats"] = new JsonArray("xp", "1") }, new JsonObject { ["Tag"] = "Perfect" }),
        });
        // The first effect has no Tag, so the lookup must get past an untagged entry before it
        // finds "Perfect".
        Assert.Equal("Perfect", prop.GetEffect("perfect")?.Tag);
        Assert.Null(prop.GetEffect("Fail"));
        Assert.Empty(Prop("com.quorvel2.prop_test_2", new JsonObject()).EffectList);
        // Capturing starts after the well-formed props, so the error checked below comes from the
        // last one, whose Effects is a string where an array belongs. That prop still ends up with
        // an empty list, not a null one.
        using var log = new LogCapture();
        Assert.Empty(Prop("com.quorvel2.prop_test_3", new JsonObject { ["Effects"] = "Perfect" }).EffectList);
        Assert.Contains("[PropDataModel] error decoding data", log.Errors);
    }

    /// <summary>
    /// With double weight loss on, a change of -1 to "fat" becomes -2, while a gain of 1 stays 1.
    /// "Fat" still reaches the same stat, but the doubling compares the exact lower-case name, so
    /// its change stays -1.
    /// </summary>
    public static TheoryData<string, float, bool, float> FatLosses => new()
    {
        // stat name, amount, double weight loss, expected change
        { "fat", -1, true, -2 },
        { "fat", -1, false, -1 },
        { "fat", 1, true, 1 },
        { "Fat", -1, true, -1 },
    };

    [Theory]
    [MemberData(nameof(FatLosses))]
    public void OnlyALossOfLowerCaseFatDoublesWhileDoubleWeightLossActs(string stat, float amount, bool doubled, float change)
    {
        using var body = new BodyWorld();
        var services = new FakeActivityServices { DoubleWeightLoss = doubled };
        ActivityServices.Current = services;
        try
        {
            var kind = StatKind.FAT;
            // The rows with a gain start from 50 and the losses from the value BodyWorld gives;
            // the assertion compares the difference, not the final value.
            if (amount > 0) body.Stats.GetStat(kind)!.Value = 50;
            var before = body.Value(kind);
            // Stats is a flat list of name and amount in turn, with amounts as text. The unknown
            // "nostat" and the final "xp", which has no amount, must neither throw nor disturb the
            // fat change.
            var effect = new PropEffectsDataModel(new JsonObject { ["Stats"] = new JsonArray(stat, amount.ToString(CultureInfo.InvariantCulture), "nostat", "5", "xp") });
            effect.ApplyEffects(1f);
            Assert.Equal(change, body.Value(kind) - before, 3);
        }
        finally
        {
            ActivityServices.Current = null!;
        }
    }

    /// <summary>
    /// The price is 100 for each missing level and at least one level is charged: level 3 against 6
    /// gives 3 x 100 = 300, and level 6 gives 100. At level 9 the unsigned difference 6 - 9 would
    /// wrap to a huge number, so that row guards the lower limit. Without a price the answer is 0
    /// and an error.
    /// </summary>
    public static TheoryData<uint, uint, bool, uint, bool> Prices => new()
    {
        // player level, prop's player level, activity priced, price, error
        { 3, 6, true, 300, false },
        { 6, 6, true, 100, false },
        { 9, 6, true, 100, false },
        { 3, 6, false, 0, true },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void APropCostsItsPricePerLevelTimesTheLevelsStillMissing(uint level, uint propLevel, bool priced, uint price, bool error)
    {
        // The row is found by its Name and holds one column per activity id; "[]" leaves the
        // settings without that row.
        var row = new JsonArray(new JsonObject { ["Name"] = ActivityManager.CostPerLevelRow, ["com.quorvel2.activity_test"] = 100 });
        using var body = new BodyWorld(settings: priced ? row.ToJsonString() : "[]");
        var activities = body.World.CreateObject("Activities").AddComponent<ActivityManager>();
        body.Player.Level = level;
        using var log = new LogCapture();
        var prop = Prop("com.quorvel2.prop_test_6", new JsonObject { ["PlayerLevel"] = propLevel });
        Assert.Equal(price, activities.GetCoinsActivityCPL("com.quorvel2.activity_test", prop));
        Assert.Equal(error, log.Errors.Any(e => e.Contains("[ActivityManager] no price per level")));
    }

    [Fact]
    public void ActivitiesTakeTheirNamedPropsInOrderAndTheirLevelIsTheHighestOwned()
    {
        using var body = new BodyWorld();
        var activities = body.World.CreateObject("Activities").AddComponent<ActivityManager>();
        var activity = Activity("com.quorvel2.activity_test", "p2", "missing", "p1");
        // The activity has to be in itemList before AddPropItems runs, since that call fills its
        // PropList.
        activities.itemList.Add(activity);
        var p1 = Prop("p1", new JsonObject { ["Level"] = 1, ["ResourceName"] = "Test_1" });
        var p2 = Prop("p2", new JsonObject { ["Level"] = 2, ["ResourceName"] = "Test_2" });
        var twin = Prop("p2b", new JsonObject { ["Level"] = 2 });
        activities.AddPropItems(new Dictionary<string, PropDataModel> { ["p1"] = p1, ["p2"] = p2, ["p2b"] = twin });

        // The order is that of the activity's own names, p2 before p1, not that of the dictionary.
        // The unknown "missing" is skipped, and p2b stays out because the activity does not name
        // it.
        Assert.Equal([p2, p1], activity.PropList);
        Assert.Equal(0, activities.GetActivityLevel(activity.ItemId));
        // An unknown id gives 0, the same answer as an activity that owns no prop yet.
        Assert.Equal(0, activities.GetActivityLevel("com.quorvel2.activity_unknown"));
        // Once p2 of level 2 is current, neither p1 of level 1 nor the twin, which is also level
        // 2, takes its place.
        activity.SetCurrentProp(p2);
        activity.SetCurrentProp(p1);
        activity.SetCurrentProp(twin);
        Assert.Same(p2, activity.CurrentProp);
        Assert.Equal(2, activities.GetActivityLevel(activity.ItemId));
        Assert.Equal("Test_1", activity.GetPropName(1));
        // A level without a prop gives an empty name, not null.
        Assert.Equal(string.Empty, activity.GetPropName(3));
        Assert.Same(p1, activities.GetProp("p1"));
        using var log = new LogCapture();
        Assert.Null(activities.GetProp("nope"));
        Assert.Contains("[ActivityManager] Prop nope not found!", log.All.Last());
    }
}
