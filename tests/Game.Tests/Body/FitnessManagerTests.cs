/*
 * Tests how FitnessManager turns stat points into weight, counts pounds lost and pays a reward for
 * them. A BodyWorld supplies the managers and seed factors; changes to stats raise weight events,
 * which feed CurrentWeightLost. CheckWeightLost then compares that count with the threshold and
 * shows a gift through BodyServices. The last tests cover the random draw, the cost per frame and
 * settings that change later.
 */
using Quorvel.Body;
using Quorvel.Core.GameEvents;
using static Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Body;

public class FitnessManagerTests
{
    [Fact]
    public void WeightFollowsThePointsInKilogramsOrPounds()
    {
        using var body = new BodyWorld();
        Assert.Equal(0.4f, FitnessManager.FatKiloPerPoint);
        // The seed starts at 100 fat points: 70 + 100 × 0.4 is 110 kg.
        Assert.Equal(110, body.Fitness.StartingWeight, 3);
        Assert.Equal(55, body.Fitness.AbsoluteMinWeight, 3);
        body.Stats.SetResource(FAT, 50);
        body.Stats.SetResource(MUSCLE, 30);
        // 70 + 20 + 6 gives 96 kg, 14 less than at the start.
        Assert.Equal(70 + 50 * 0.4f + 30 * 0.2f, body.Fitness.CurrentWeight, 3);
        Assert.Equal(96, body.Fitness.UnitAdaptedWeight, 3);
        Assert.Equal(14, body.Fitness.WeightLost, 3);

        body.Player.SaveMetricSystem(false);
        // The points are untouched; switching units changes just the figures that are shown.
        Assert.Equal(96 * FitnessManager.PoundsPerKilo, body.Fitness.UnitAdaptedWeight, 3);
        Assert.Equal(14 * FitnessManager.PoundsPerKilo, body.Fitness.WeightLost, 3);
        // The fraction is taken in the shown unit: about 211.64 lb leaves a fill near 0.36.
        Assert.Equal(1 - (body.Fitness.UnitAdaptedWeight % 1), body.Fitness.WeightPercent, 4);
    }

    /// <summary>
    /// 25 points make exactly 80 kg, whose zero fraction shows as a full ring and not an empty one.
    /// 25.625 points make 80.25 kg, so 0.75 is left.
    /// </summary>
    [Theory]
    [InlineData(25, 1)]
    [InlineData(25.625f, 0.75f)]
    public void WeightPercentIsTheRingsFill(float fat, float percent)
    {
        using var body = new BodyWorld();
        body.Stats.SetResource(FAT, fat);
        Assert.Equal(80 + (fat - 25) * 0.4f, body.Fitness.CurrentWeight, 4);
        Assert.Equal(percent, body.Fitness.WeightPercent, 3);
    }

    [Fact]
    public void WeightEventsCountThePoundsLostOnceAcrossTheBudget()
    {
        using var body = new BodyWorld();
        // Assigned on the stats themselves to reach a body whose total is 120, where a fat gain
        // has to be paid for.
        body.Stats.GetStat(FAT)!.Value = 40;
        body.Stats.GetStat(MUSCLE)!.Value = 30;
        body.Stats.GetStat(THIN)!.Value = 50;
        // Setup may have moved the count and raised events, so both are cleared before the change
        // under test.
        body.Fitness.CurrentWeightLost = 0;
        body.Events.Clear();
        var before = body.Fitness.CurrentWeight;
        body.Stats.AddResource(FAT, 10, 1);
        // Thin pays for the fat, and both changes add weight, so the expected count is negative.
        var expected = (before - body.Fitness.CurrentWeight) * FitnessManager.PoundsPerKilo;
        Assert.Equal(expected, body.Fitness.CurrentWeightLost, 3);
        // One event comes from thin and one from fat; their losses must add up without overlap.
        Assert.Equal(2, body.Events.OfType<WeightUpdateEvent>().Count());
    }

    [Fact]
    public void GainsLowerTheCountBelowZero()
    {
        using var body = new BodyWorld();
        body.Stats.AddResource(FAT, -10, 1);
        // Ten points at 0.4 kg are 4 kg lost, counted in pounds although the player uses metric
        // units.
        Assert.Equal(10 * 0.4f * FitnessManager.PoundsPerKilo, body.Fitness.CurrentWeightLost, 3);
        // Reset so the next line measures the gain alone.
        body.Fitness.CurrentWeightLost = 0;
        body.Stats.AddResource(FAT, 5, 1);
        Assert.Equal(-5 * 0.4f * FitnessManager.PoundsPerKilo, body.Fitness.CurrentWeightLost, 3);
    }

    /// <summary>
    /// A loss equal to the threshold earns nothing; it has to be exceeded.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(5.3f, true)]
    public void WeightLossRewardNeedsMoreThanTheThreshold(float lost, bool rewarded)
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices();
        // Set after the world is built, since its constructor clears the current services.
        BodyServices.Current = services;
        body.Player.SaveMetricSystem(false);
        body.Fitness.CurrentWeightLost = lost;
        var finished = 0;
        body.Fitness.CheckWeightLost(() => finished++);
        // The callback runs with or without a reward, so a caller waiting on it is not left
        // hanging.
        Assert.Equal(1, finished);
        Assert.Equal(rewarded, services.GiftReward.HasValue);
        // A paid loss is spent back to zero, while an unpaid one is kept and goes on counting.
        Assert.Equal(rewarded ? 0 : lost, body.Fitness.CurrentWeightLost);
        if (!rewarded) return;
        // The expected number is formatted at run time, so the check follows the machine's decimal
        // separator.
        Assert.Contains($"gift $loseweight.congrats.text lost {5.3f.ToString("##.#")} $lbs.text", services.Calls);
        Assert.Contains("confetti", services.Calls);
        Assert.Contains("sound FX/reaching_150_lbs", services.Calls);
        // The fake offers 10 to 30, and the draw is expected to stop at 25: the upper end is not
        // handed out.
        Assert.InRange(services.GiftReward!.Value, 10, 25);
        Assert.Equal(0, services.GiftReward.Value % 5);
    }

    [Fact]
    public void MetricRewardShowsKilograms()
    {
        using var body = new BodyWorld();
        var services = new FakeBodyServices();
        BodyServices.Current = services;
        // 11.0231 lb is 5 kg, and the format drops the empty decimals. The count itself stays in
        // pounds.
        body.Fitness.CurrentWeightLost = 11.0231f;
        // Null is allowed for a caller that does not wait.
        body.Fitness.CheckWeightLost(null);
        Assert.Contains("gift $loseweight.congrats.text lost 5 $kg.text", services.Calls);
    }

    [Fact]
    public void WithoutACoinsIncentiveTheEarnedLossIsKept()
    {
        using var body = new BodyWorld();
        // With no coin range there is nothing to pay, so the loss must not be spent.
        BodyServices.Current = new FakeBodyServices { CoinIncentive = null };
        body.Fitness.CurrentWeightLost = 8;
        var finished = false;
        body.Fitness.CheckWeightLost(() => finished = true);
        Assert.True(finished);
        Assert.Equal(8, body.Fitness.CurrentWeightLost);
    }

    /// <summary>
    /// Covers an ordinary range, a reversed one, equal ends and zeros, where a plain random call
    /// with a lower and upper bound could throw.
    /// </summary>
    [Theory]
    [InlineData(10, 30)]
    [InlineData(30, 10)]
    [InlineData(15, 15)]
    [InlineData(0, 0)]
    public void RewardDrawsNeverCrash(int min, int max)
    {
        // The draw is random, so it is repeated to give the extremes a chance to appear.
        for (var i = 0; i < 50; i++)
        {
            var reward = FitnessManager.DrawReward(min, max);
            // The lower bound is rounded down to a multiple of 5 by integer division, because
            // rewards come in fives.
            Assert.InRange(reward, Math.Min(min, max) / 5 * 5, Math.Max(min, max));
            Assert.Equal(0, reward % 5);
        }
    }

    [Fact]
    public void WeightAndRatesNamingTheUnitFactorsAllocateNothing()
    {
        // The food rate names a unit factor, so evaluating it each frame goes through the same
        // lookup as the weight.
        const string rows = """
            [{"Name":"food","Max":100,"InitialValue":50,"RateFormula":"Timers.DeltaTime*FitnessManager.FatKiloPerPoint*-0.01","StatType":"RuntimeStat"},
             {"Name":"fat","Max":100,"InitialValue":60,"StatType":"FitnessStat"}]
            """;
        // Recording is off because copying events into a list would allocate.
        using var body = new BodyWorld(stats: rows, record: false);
        var fitness = body.Fitness;
        // The delegate is created before the measurement, as creating it allocates.
        var frame = (Action)body.Stats.Step;
        // Lets first-use work happen outside the measured part, as the property reads on the next
        // line do.
        body.Frames(2);
        var sum = fitness.UnitAdaptedWeight + fitness.WeightPercent;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            frame();
            sum += fitness.CurrentWeight + fitness.UnitAdaptedWeight + fitness.WeightPercent + FitnessManager.ThinKiloPerPoint;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the formula really ran; a rate that did nothing would also allocate nothing.
        Assert.True(body.Value(StatDataModel.EnumStatsType.FOOD) < 50);
        // Uses the sum, so the reads in the loop have a visible result.
        Assert.NotEqual(0, sum);
    }

    [Fact]
    public void UnitFactorsFollowSettingsThatArriveLater()
    {
        using var body = new BodyWorld(settings: "[]");
        // Without a settings row the factor is zero and not an error.
        Assert.Equal(0, FitnessManager.FatKiloPerPoint);
        // Replacing the settings must reach factors that were already read, so a stale cached
        // value would fail here.
        body.Settings.SetData("""[{"Name":"UnitConversion","FatKiloPerPoint":0.5,"MuscleKiloPerPoint":0.25,"ThinKiloPerPoint":0.1}]""");
        Assert.Equal(0.5f, FitnessManager.FatKiloPerPoint);
        // Fat is at its initial 100 points, so the weight becomes 120 kg.
        Assert.Equal(70 + 100 * 0.5f, body.Fitness.CurrentWeight, 3);
    }
}
