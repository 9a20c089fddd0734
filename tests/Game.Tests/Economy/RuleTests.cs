/*
 * Pins down how a rule text becomes goals with counters, and how game events move those counters
 * until the goals hold. A rule reads attribute:operation:target, and a fourth number turns the
 * target into a range to draw from. Brackets hold alternatives split by |, and & joins blocks that
 * must all hold. BaseInProgress parses the text, keeps one counter per attribute in
 * AttributeValues and takes the events; Rule compares a counter with its target. Player level and
 * weight come from the static RuleEnvironment, which is a fake here.
 */
using System.Globalization;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using A = Quorvel.Economy.Rule.EAttribute;

namespace Quorvel.Game.Tests.Economy;

public sealed class RuleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new object for each test case, so each one starts with a newly installed
    /// fake; Dispose takes it out of the static property again.
    /// </summary>
    private readonly FakeRuleEnvironment environment = FakeRuleEnvironment.Install();

    public void Dispose() => RuleEnvironment.Current = null!;

    [Fact]
    public void ARuleTextGivesBlocksOfAlternativesAndOneCounterPerAttribute()
    {
        // Rule indexes run on across the blocks: 0 is the rope rule, 1 the coins rule, 2 the
        // boxing rule with target 200, and 3 is past the end and gives null.
        var progress = new BaseInProgress("[16:3:500:1000]&[6:3:50|10:3:200]");

        Assert.Equal(2, progress.NumRulesBlocks);
        Assert.Single(progress.GetRulesByIdx(0));
        Assert.Equal(2, progress.GetRulesByIdx(1).Count);
        Assert.Equal([A.ropeSkipped, A.coins, A.boxingPunches], progress.AttributeValues.Keys);
        var rope = progress.GetRuleByIdx(0)!;
        Assert.InRange(rope.Value, 500, 1000);
        // The target is drawn at random, so only its range and its being a whole number can be
        // checked.
        Assert.Equal(MathF.Truncate(rope.Value), rope.Value);
        Assert.Equal(200, progress.GetRuleByIdx(2)!.Value);
        Assert.Null(progress.GetRuleByIdx(3));
    }

    [Fact]
    public void EveryBlockMustHoldAndOneRuleOfABlockIsEnough()
    {
        // With rope at 500 the first block holds, but the second still has coins and punches at 0.
        // Punches at 200 are then enough, though coins never reach 50.
        var progress = new BaseInProgress("[16:3:500]&[6:3:50|10:3:200]");
        Assert.False(progress.Evaluate());
        progress.AttributeValues[A.ropeSkipped] = 500;
        Assert.False(progress.Evaluate());
        progress.AttributeValues[A.boxingPunches] = 200;
        Assert.True(progress.Evaluate());
    }

    [Fact]
    public void TwoRulesOnOneAttributeShareItsCounter()
    {
        // Operation 3 asks for at least 10 and operation 1 for at most 20. The shared counter goes
        // to 15, where both hold, then to 21, where the second fails.
        var progress = new BaseInProgress("[16:3:10]&[16:1:20]");
        Assert.Single(progress.AttributeValues);
        progress.OnRopesSkippedUpdateEvent(new RopeSkipped { Quantity = 15 });
        Assert.True(progress.Evaluate());
        progress.OnRopesSkippedUpdateEvent(new RopeSkipped { Quantity = 6 });
        Assert.False(progress.Evaluate());
    }

    [Theory]
    [InlineData("13:3:600:600", 600)]
    [InlineData("9:3:2.5", 2.5)]
    [InlineData("16:3:500", 500)]
    public void FixedTargetsAndOneNumberRangesReadInTheInvariantCulture(string text, float target)
    {
        var culture = CultureInfo.CurrentCulture;
        // Spanish uses a decimal comma, so reading "2.5" in the current culture would not give
        // 2.5. The old culture is put back even when the assertion fails.
        CultureInfo.CurrentCulture = new CultureInfo("es-ES");
        try { Assert.Equal(target, new Rule(text).Value); }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void ARangeDrawsEveryWholeNumberBothEndsIncluded()
    {
        var seen = new HashSet<float>();
        // With three possible values, 200 draws make a missed one practically impossible, so the
        // test does not depend on luck.
        for (var i = 0; i < 200; i++) seen.Add(new Rule("16:3:1:3").Value);
        Assert.Equal([1f, 2f, 3f], seen.Order());
    }

    [Fact]
    public void ALevelTargetNotAboveTheCurrentLevelBecomesIt()
    {
        // The level has to be set before the rules are built, because both target and counter take
        // it up then. The target 3 becomes 7: "at least 7" holds at once, while "more than 7"
        // waits for the event that brings level 8.
        environment.PlayerLevel = 7;
        var reached = new BaseInProgress("[5:3:3]");
        var above = new BaseInProgress("5:4:3");

        Assert.Equal(7, reached.GetRuleByIdx(0)!.Value);
        Assert.Equal(7, reached.AttributeValues[A.XPLevel]);
        Assert.True(reached.Evaluate());
        Assert.False(above.Evaluate());
        above.OnResourceEvent(new ResourcesEvent { ResourceType = Resource.ResourceType.LEVEL, CurrentValue = 8 });
        Assert.True(above.Evaluate());
    }

    [Fact]
    public void AWeightTargetNeverAsksForAWeightBelowTheLowest()
    {
        environment.AbsoluteMinWeight = 55f;
        // Puts the player 10 pounds above the lowest weight, converted to kilograms. A target of
        // 20 pounds is therefore cut to 10, and one of 5 stays. The tolerance absorbs the rounding
        // of the conversion.
        environment.CurrentWeight = 55f + 10f / 2.20462f;
        Assert.Equal(10f, new Rule("7:3:20").Value, 0.01f);
        Assert.Equal(5f, new Rule("7:3:5").Value);
    }

    [Theory]
    [InlineData("1:2")]
    [InlineData("x:3:5")]
    [InlineData("16:3:5:6:7")]
    [InlineData("")]
    public void AMalformedRuleIsLoggedAndNeverHolds(string text)
    {
        // Must be listening before the text is parsed, since the error is logged while the rule is
        // built.
        using var log = new LogCapture();
        var progress = new BaseInProgress(text);
        var rule = progress.GetRuleByIdx(0)!;

        Assert.Contains("[Rule] Error: bad encoding " + text, log.Errors);
        Assert.False(rule.IsValid);
        // The bad rule is not dropped: it stays at index 0 under treadmillLevel and even gets a
        // counter, so code walking the rules must expect it.
        Assert.Equal(A.treadmillLevel, rule.Attribute);
        Assert.True(progress.AttributeValues.ContainsKey(A.treadmillLevel));
        Assert.False(progress.Evaluate());
    }

    [Fact]
    public void AnUnknownOperationNeverHoldsAndSaysSoEachTime()
    {
        using var log = new LogCapture();
        var rule = new Rule("16:9:0");
        // 100 and -100 lie on either side of the target 0, so no ordinary comparison would reject
        // both.
        Assert.False(rule.Evaluate(100));
        Assert.False(rule.Evaluate(-100));
        Assert.Equal(2, log.Count("[Rule] Error: operation 9 not found"));
    }

    /// <summary>
    /// The rows with equal numbers separate the strict operations 0 and 4, which fail at 5 against
    /// 5, from 1, 2 and 3, which hold there.
    /// </summary>
    [Theory]
    [InlineData(0, 4f, 5f, true)]
    [InlineData(0, 5f, 5f, false)]
    [InlineData(1, 5f, 5f, true)]
    [InlineData(2, 5f, 5f, true)]
    [InlineData(2, 5.0001f, 5f, false)]
    [InlineData(3, 5f, 5f, true)]
    [InlineData(4, 5f, 5f, false)]
    [InlineData(4, 6f, 5f, true)]
    public void OperationsCompareTheCounterWithTheTarget(int operation, float counter, float target, bool holds) =>
        Assert.Equal(holds, new Rule(string.Create(CultureInfo.InvariantCulture, $"16:{operation}:{target}")).Evaluate(counter));

    [Fact]
    public void FoodResetsHealthyEatingOnFastFoodAndCountsKnownFoods()
    {
        using var world = new World();
        var progress = new BaseInProgress("[15:3:1]&[8:3:10]");
        progress.AttributeValues[A.healthyEating] = 0.5f;
        var eaten = new List<SceneObject> { world.CreateObject("Apple"), world.CreateObject("Burger"), world.CreateObject("Stone") };

        Assert.True(progress.OnFoodEatenEvent(new FoodEaten { FoodItems = eaten }));
        Assert.Equal(0f, progress.AttributeValues[A.healthyEating]);
        // Three objects give a count of 2: the one that is no known food adds nothing.
        Assert.Equal(2f, progress.AttributeValues[A.foodEaten]);

        var healthyOnly = new BaseInProgress("[15:3:1]");
        healthyOnly.AttributeValues[A.healthyEating] = 0.5f;
        // The counter falls from 0.5 to 0 and the call still returns false, so the result does not
        // report this reset.
        Assert.False(healthyOnly.OnFoodEatenEvent(new FoodEaten { FoodItems = eaten }));
        Assert.Equal(0f, healthyOnly.AttributeValues[A.healthyEating]);
    }

    [Theory]
    [InlineData(Resource.ResourceType.COINS, 30f, false, 30f, true)]
    [InlineData(Resource.ResourceType.COINS, 0f, false, 0f, false)]
    [InlineData(Resource.ResourceType.COINS, 30f, true, 0f, false)]
    [InlineData(Resource.ResourceType.FOOD, 30f, false, 0f, false)]
    public void OnlyCoinsEarnedMoveTheCoinsCounter(Resource.ResourceType type, float amount, bool bought, float counter, bool changed)
    {
        var progress = new BaseInProgress("6:3:100");
        // CurrentValue is 500 in each row and never shows up in the counter: coins add the Amount,
        // whereas a level event takes CurrentValue.
        Assert.Equal(changed, progress.OnResourceEvent(new ResourcesEvent { ResourceType = type, Amount = amount, Bought = bought, CurrentValue = 500 }));
        Assert.Equal(counter, progress.AttributeValues[A.coins]);
    }

    [Fact]
    public void WeightLostNeverGoesBelowZero()
    {
        var progress = new BaseInProgress("7:3:3");
        progress.OnWeightUpdateEvent(new WeightUpdateEvent { LbsLost = 2f });
        // 2 - 5 is held at 0 and the missing 3 are not remembered, so the next loss of 1.5 counts
        // in full.
        progress.OnWeightUpdateEvent(new WeightUpdateEvent { LbsLost = -5f });
        Assert.Equal(0f, progress.AttributeValues[A.weightLost]);
        progress.OnWeightUpdateEvent(new WeightUpdateEvent { LbsLost = 1.5f });
        Assert.Equal(1.5f, progress.AttributeValues[A.weightLost]);
    }

    [Theory]
    [InlineData("com.quorvel2.prop_boxing_2", 2u, A.boxingLevel)]
    [InlineData("com.quorvel2.activity_treadmill", 1u, A.treadmillLevel)]
    [InlineData("com.quorvel2.activity_sleep", 1u, A.bedLevel)]
    [InlineData("Jump Rope", 3u, A.jumpRopeLevel)]
    [InlineData("com.quorvel2.prop_unknown_4", 4u, A.Invalid)]
    public void AnUnlockOrUpgradeSetsTheLevelOfItsActivity(string itemId, uint level, A attribute)
    {
        var progress = new BaseInProgress("[0:3:9]&[1:3:9]&[3:3:9]&[4:3:9]&[18:3:9]");
        Assert.True(progress.OnActivityLevelEvent(new ActivityLevel { ItemId = itemId, Level = level }));
        Assert.Equal(level, progress.AttributeValues[attribute]);
        // The sum over the counters equals the one level set, which proves that no other counter
        // moved. An unknown item also returns true, with its level under Invalid.
        Assert.Equal(level, progress.AttributeValues.Values.Sum());
    }

    [Fact]
    public void TimeFeedsHealthyEatingInDaysAndSleepInHours()
    {
        var progress = new BaseInProgress("[15:3:1]&[9:3:8]");
        Assert.True(progress.OnUpdateEvent(0f));
        // 43200 seconds are half a day and 5400 seconds are one and a half hours.
        progress.OnUpdateEvent(43200f);
        progress.OnSleepTimeUpdateEvent(new SleepTimeUpdate { DeltaTime = 5400f });
        Assert.Equal(0.5f, progress.AttributeValues[A.healthyEating]);
        Assert.Equal(1.5f, progress.AttributeValues[A.sleepTime]);
        Assert.False(new BaseInProgress("9:3:8").OnUpdateEvent(1f));
    }

    [Fact]
    public void EventsForAttributesWithoutACounterChangeNothing()
    {
        var progress = new BaseInProgress("16:3:10");
        Assert.False(progress.OnBoxingPunchUpdateEvent(new BoxingPunchUpdate { Quantity = 5 }));
        Assert.False(progress.OnDistanceWalkedEvent(new DistanceWalked { Quantity = 5 }));
        // An event without a matching counter must not create one either.
        Assert.Single(progress.AttributeValues);
    }

    [Fact]
    public void TheNameTableMapsActivityNamesBothWays()
    {
        Assert.Equal(A.jumpRopeLevel, Rule.GetAttributeByName("Jump Rope"));
        // The lookup is case-sensitive, and a name that is not in the table gives Invalid instead
        // of throwing.
        Assert.Equal(A.Invalid, Rule.GetAttributeByName("jump rope"));
        Assert.Equal("Sleep", Rule.GetNameByAttribute(A.bedLevel));
        Assert.Null(Rule.GetNameByAttribute(A.XPLevel));
        Assert.Equal("com.quorvel2.activity_jump_rope", Rule.GetActivityIdByAttribute(A.jumpRopeLevel));
    }
}
