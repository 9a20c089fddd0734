/*
 * Checks how IncentivesManager chooses gift templates, reward amounts, box positions and popup
 * offers. The template draws run over the table that the booted game loaded, while amounts and
 * positions are tried on small templates parsed from JSON. Tests fix the outcome by replacing the
 * manager's Random: ScriptedRandom holds each value inside the requested range, so a huge value
 * selects the last candidate and a small one acts as an index. Settings and player data are
 * changed in the live managers just before a draw, so the set-up must come first. Unusable data is
 * expected to give a logged warning and a fallback.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Popups;
using Kind = Quorvel.Economy.IncentivesDataModel.EnumIncentiveType;
using Offer = Quorvel.Popups.PopupFreeGiftViewController.ActionType;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Economy;

/// <summary>The incentive draws over the shipped "Incentives" table: templates by need, place and kind, amounts and offers.</summary>
public sealed class IncentiveDrawTests : IDisposable
{
    /// <summary>
    /// A fresh game for each test, so edits to the settings and to the incentive table do not carry
    /// over.
    /// </summary>
    private readonly GiftGame g = GiftGame.Boot();

    public void Dispose() => g.Dispose();

    /// <summary>
    /// The template is parsed by the model's own AttachData but not added to the manager's table,
    /// so it can hold ranges and positions that the shipped rows lack.
    /// </summary>
    private static IncentivesDataModel Template(string json)
    {
        var model = new IncentivesDataModel();
        model.AttachData(JsonNode.Parse(json)!.AsObject());
        return model;
    }

    /// <summary>
    /// Edits the loaded row in place. The draws tested here see the change without a further
    /// ReadSettings; a missing row or unparsed data would throw.
    /// </summary>
    private static void Setting(string row, string key, JsonNode value) =>
        SettingsGlobalsManager.Existing!.GetSettings(row)!.ParsedData![key] = value;

    // Every draw answers its last candidate, so the template tells which list it came from: the bedroom's ends with
    // no weight gain, the kitchen's with double weight loss, the gym's with yoga, the whole table's with a coins row.
    [Theory]
    [InlineData("hungry and tired, tired more", 0.30f, 0.20f, 40f, false, false, "noweightgain", "bedroom")]
    [InlineData("hungry and tired, hungry more", 0.15f, 0.20f, 40f, false, false, "doubleweightloss", "kitchen")]
    [InlineData("only hungry", 0.10f, 0.50f, 20f, false, false, "doubleweightloss", "kitchen")]
    [InlineData("only tired", 0.50f, 0.10f, 20f, false, false, "noweightgain", "bedroom")]
    [InlineData("tired with no weight gain running", 0.50f, 0.10f, 20f, false, true, "coins", "bedroom")]
    [InlineData("tired but asleep", 0.50f, 0.10f, 20f, true, false, "coins", "none")]
    [InlineData("neither, stamina 99 %", 0.50f, 0.99f, 20f, false, false, "coins", "none")]
    [InlineData("neither, stamina full", 0.50f, 1.00f, 20f, false, false, "yoga", "gym")]
    public void ANewGiftComesFromTheRoomOfTheGreaterNeed(string when, float food, float stamina, float thresholds, bool asleep, bool noWeightGain,
        string category, string place)
    {
        // Thresholds are percentages while the stats are set as fractions. In the first case 30 %
        // food and 20 % stamina both lie below 40 %, and stamina is lower, so the bedroom wins; at
        // 15 % food the kitchen does.
        Setting("ThinkingBubbleInfo", "HungerPercent", thresholds);
        Setting("ThinkingBubbleInfo", "StaminaPercent", thresholds);
        g.SetFraction(StatKind.FOOD, food);
        g.SetFraction(StatKind.STAMINA, stamina);
        // With the effect running, its template drops out of the bedroom's candidates, and coins
        // become the last one.
        if (noWeightGain) PowerupItemsManager.Existing!.AppyEffect(PowerupDataModel.EnumPowerupType.NoWeightGain, 600);
        // Being asleep cancels the need for the bedroom, so a tired player gets a draw from the
        // whole table.
        GameStateManager.GameState state = asleep
            ? new GameStateSleep(ActivityManager.Existing!.GetActivity(PlayerManager.SleepActivityId)!)
            : new GameStateBedroom();
        // Clamped to the highest index of whatever list is drawn from, which is how the expected
        // category reveals the list.
        g.Incentives.Random = new ScriptedRandom(int.MaxValue);

        var drawn = g.Incentives.GetRandomByUserState(state)!;

        Assert.True((category, place) == (drawn.Category, drawn.PlaceType), $"{when}: {drawn.Category} at {drawn.PlaceType}");
    }

    [Fact]
    public void EachCandidateIsDrawnWithEqualChanceAndLevelUpRowsNeverBecomeGifts()
    {
        var counts = new Dictionary<string, int>();
        // The fixed seed makes the counts repeatable. With three kitchen kinds, 3000 draws give
        // about 1000 each, and the bounds allow 100 either way.
        g.Incentives.Random = new Random(7);
        for (var i = 0; i < 3000; i++)
        {
            var kitchen = g.Incentives.GetRandomIncentiveByPlace(IncentivesDataModel.EnumPlaceType.KITCHEN)!;
            counts[kitchen.Category] = counts.GetValueOrDefault(kitchen.Category) + 1;
            Assert.NotEqual(IncentivesDataModel.EnumPlaceType.LEVELUP, g.Incentives.GetRandomIncentive()!.EPlaceType);
        }
        Assert.Equal(["coins", "doubleweightloss", "food"], counts.Keys.Order().ToArray());
        Assert.All(counts.Values, n => Assert.InRange(n, 900, 1100));
        // Level-up rows are kept out of the general draw but can still be had by asking for their
        // kind.
        Assert.Equal(Kind.LEVELUP, g.Incentives.GetRandomIncentiveByCategory(Kind.LEVELUP)!.EIncentiveType);
    }

    [Fact]
    public void AKindOrPlaceWithoutTemplatesFallsBackToAnyGiftTemplateWithAWarning()
    {
        // Takes out the food rows and all gym rows, so the two draws below find no candidate of
        // their own and must widen to the other gift rows.
        g.Incentives.itemList.RemoveAll(i => i.EIncentiveType == Kind.FOOD || i.EPlaceType == IncentivesDataModel.EnumPlaceType.GYM);

        var food = g.Incentives.GetRandomIncentiveByCategory(Kind.FOOD);
        var gym = g.Incentives.GetRandomIncentiveByPlace(IncentivesDataModel.EnumPlaceType.GYM);

        Assert.NotNull(food);
        Assert.NotNull(gym);
        Assert.NotEqual(IncentivesDataModel.EnumPlaceType.LEVELUP, food.EPlaceType);
        Assert.True(g.Game.HasLogged("[IncentivesManager] no incentive for FOOD; any gift template is drawn"));
        Assert.True(g.Game.HasLogged("[IncentivesManager] no incentive for GYM; any gift template is drawn"));
        // With the table empty there is nothing to fall back to: the draw gives null and the coin
        // query returns false, still without an error.
        g.Incentives.itemList.Clear();
        Assert.Null(g.Incentives.GetRandomIncentiveByCategory(Kind.COINS));
        Assert.False(BodyServices.Current.TryGetRandomCoinIncentive(out _, out _, out _, out _));
        Assert.Empty(g.Game.Errors);
    }

    [Theory]
    [InlineData("coins", 20, 51, 47, 45)]
    [InlineData("food", 20, 41, 44, 40)]
    [InlineData("noweightgain", 0, 100, 47, 47)]
    [InlineData("noweightgain", 1800, 3601, 1847, 1847)]
    [InlineData("doubleweightloss", 1800, 3601, 1847, 1847)]
    [InlineData("coins", 51, 20, 47, 45)]
    [InlineData("stamina", 30, 30, 0, 30)]
    public void AnAmountIsCutToAMultipleOfFiveExceptTheWeightEffectsSeconds(string category, int min, int max, int drawn, int amount)
    {
        var template = Template($$"""{"Category": "{{category}}", "PlaceType": "bedroom", "MinAmount": {{min}}, "MaxAmount": {{max}}}""");
        // The upper bound is exclusive and the cut comes after the draw: 47 from 20 to 51 becomes
        // 45, and 44 from 20 to 41 is held at 40. Weight effects keep 1847 as drawn. Bounds of 51
        // and 20 are swapped first, and equal bounds of 30 give 30.
        g.Incentives.Random = new ScriptedRandom(drawn);

        Assert.Equal(amount, g.Incentives.DrawRewardAmount(template));
        Assert.Equal(min > max, g.Game.HasLogged($"MinAmount {min} is above MaxAmount {max}; swapped"));
    }

    [Fact]
    public void TheWeightLossRewardDrawsACoinsTemplate()
    {
        // Selects the last coins template, whose raw bounds of 50 and 101 are handed back; no
        // amount is drawn here.
        g.Incentives.Random = new ScriptedRandom(int.MaxValue);

        Assert.True(BodyServices.Current.TryGetRandomCoinIncentive(out var min, out var max, out var kind, out var description));

        Assert.Equal((50, 101, Kind.COINS, "incentives.coins.text"), (min, max, kind, description));
        Assert.DoesNotContain(g.Game.LogLines, l => l.Contains("TryGetRandomCoinIncentive not built yet", StringComparison.Ordinal));
    }

    public static TheoryData<string, string?, Vector3?> Spots => new()
    {
        { "six labelled numbers", """["x", "5.45", "y", "0", "z", "-2.25"]""", new Vector3(5.45f, 0, -2.25f) },
        { "five entries", """["x", "5.45", "y", "0", "z"]""", null },
        { "a label for a number", """["x", "five", "y", "0", "z", "-2.25"]""", null },
        { "none", null, null },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void AShortOrUnreadableSpotIsTheRoomsOwnWithAWarning(string what, string? list, Vector3? spot)
    {
        // A null list leaves both keys out of the JSON, which tests a missing position; otherwise
        // the main and secondary positions get the same list, so both readers meet the same input.
        var positions = list is null ? string.Empty : $", \"ScreenPosition\": {list}, \"SecondaryScreenPosition\": {list}";
        var template = Template($$"""{"Category": "food", "PlaceType": "kitchen"{{positions}}}""");

        // One bad entry discards the whole list: with "five" for x, the readable z of -2.25 is not
        // used either.
        Assert.Equal(spot ?? template.DefaultSpot, template.GiftRegularPosition());
        Assert.Equal(spot ?? template.DefaultSpot, template.GifSecondaryPosition());
        Assert.True(spot is null == g.Game.HasLogged("is not six labelled numbers; the room's default spot is used"), what);
    }

    // The social page is open while it has not been offered and the setting enables it; selfies while fewer than two
    // were offered. Each pick is the index among the offers open then, in the order selfie, video, page.
    [Theory]
    [InlineData(false, true, 0, 0, Offer.SELFIE, 1)]
    [InlineData(false, true, 0, 1, Offer.WATCH_GIFT_VIDEO, 0)]
    [InlineData(false, true, 0, 2, Offer.SOCIAL_PAGE_LINK, 0)]
    [InlineData(false, true, 2, 0, Offer.SOCIAL_PAGE_LINK, 2)]
    [InlineData(false, true, 2, 1, Offer.WATCH_GIFT_VIDEO, 2)]
    [InlineData(true, true, 1, 0, Offer.SELFIE, 2)]
    [InlineData(true, true, 0, 1, Offer.WATCH_GIFT_VIDEO, 0)]
    [InlineData(false, false, 2, 0, Offer.WATCH_GIFT_VIDEO, 2)]
    public void TheOfferDependsOnTheSocialPageAndTheSelfiesAlreadyOffered(bool pageOffered, bool pageEnabled, int selfies, int pick, Offer offer, int selfiesAfter)
    {
        UserDataManager.Existing!.SetUserData(PopupFreeGiftViewController.SocialPageShownKey, pageOffered);
        Setting(PopupFreeGiftViewController.SocialPageSettings, "Enabled", pageEnabled);
        g.Incentives.ShareSelfieCounter = selfies;
        // The meaning of an index depends on what is open. With all three offers open, 1 is the
        // video and 2 the page; once two selfies are used up, 0 is the page and 1 the video. With
        // the page disabled too, the video is all that remains.
        g.Incentives.Random = new ScriptedRandom(pick);

        Assert.Equal(offer, g.Incentives.DrawActionType());
        Assert.Equal(selfiesAfter, g.Incentives.ShareSelfieCounter);
    }

    [Fact]
    public void TheSelfieCountStartsItsTimeAtTheFirstOfferAndFallsBackToZeroWhenItIsUp()
    {
        // Marking the page as shown leaves selfies and the video, so index 0 means a selfie until
        // two were offered and the video after that.
        UserDataManager.Existing!.SetUserData(PopupFreeGiftViewController.SocialPageShownKey, true);
        g.Incentives.Random = new ScriptedRandom(0);
        g.Incentives.DrawActionType();
        var first = g.Incentives.ElapsedShareSelfieTime;
        g.Game.Advance(TimeSpan.FromSeconds(100));
        g.Incentives.DrawActionType();
        // The second offer, 100 s later, raises the count but keeps the first start time, so the
        // period runs from the first selfie.
        Assert.Equal((2, first), (g.Incentives.ShareSelfieCounter, g.Incentives.ElapsedShareSelfieTime));
        Assert.Equal(Offer.WATCH_GIFT_VIDEO, g.Incentives.DrawActionType());

        // Together with the earlier 100 s this makes 21599 s, just short of the 21600 s limit, so
        // the count stays at 2. Two more seconds pass the limit, and the next frame clears it.
        g.Game.Advance(TimeSpan.FromSeconds(21600 - 101));
        g.Game.Step();
        Assert.Equal(2, g.Incentives.ShareSelfieCounter);
        g.Game.Advance(TimeSpan.FromSeconds(2));
        g.Game.Step();
        Assert.Equal(0, g.Incentives.ShareSelfieCounter);
    }

    [Fact]
    public void TheSocialPageCoinsAreDrawnFromTheSettingsRangeUncut()
    {
        // The bounds are reversed on purpose. After the swap 47 lies inside the range and comes
        // back unchanged, where a coins template would cut it to 45.
        Setting(PopupFreeGiftViewController.SocialPageSettings, "MinCoins", 51);
        Setting(PopupFreeGiftViewController.SocialPageSettings, "MaxCoins", 20);
        g.Incentives.Random = new ScriptedRandom(47);

        Assert.Equal(47, g.Incentives.DrawSocialPageCoins());
        Assert.True(g.Game.HasLogged("SocialPageIncentive MinCoins 51 is above MaxCoins 20; swapped"));
    }
}
