/*
 * Checks the stat classes one at a time against a fake environment: frame steps, consumption,
 * restoring over closed time, modifiers, time estimates and experience levels. A test builds its
 * own `FakeStatEnvironment`, adds stats to it with bounds, an initial value and optional formulas,
 * then calls a stat and reads the outcome from its `Value` and from what the environment recorded.
 * Expected numbers rest on a default frame of 1/60 second, so 60 calls of `Update` make one
 * second.
 */
using Quorvel.Body;

namespace Quorvel.Game.Tests.Body;

public class StatClassTests
{
    private const string Drain = "Timers.DeltaTime*-0.5";

    [Fact]
    public void RunningStatDrainsOverSixHundredFramesAndStopsAtItsMinimum()
    {
        var env = new FakeStatEnvironment();
        var food = env.Add<RuntimeStat>("food", 0, 100, 100, Drain);
        food.Value = 100;
        for (var i = 0; i < 600; i++) food.Update();
        // 600 frames are 10 seconds, so 10 * -0.5 takes 100 to 95, with one event for each frame
        // that changed the value.
        Assert.Equal(95, food.Value, 2);
        Assert.Equal(600, env.Resources.Count);
        Assert.All(env.Resources, r => Assert.Equal("RuntimeStat.Update", r.Source));
        Assert.False(env.Resources[0].Animated);

        // One step of about 0.0083 exceeds the 0.001 left, so the first frame clamps to 0. The
        // other nine change nothing and must stay silent.
        food.Value = 0.001f;
        env.Resources.Clear();
        for (var i = 0; i < 10; i++) food.Update();
        Assert.Equal(0, food.Value);
        Assert.Single(env.Resources);
    }

    [Fact]
    public void RunningStatAtItsMaximumWithAPositiveRateRaisesNothing()
    {
        var env = new FakeStatEnvironment();
        var stamina = env.Add<RuntimeStat>("stamina", 0, 100, 100, "Timers.DeltaTime*2");
        stamina.Value = 100;
        stamina.Update();
        Assert.Empty(env.Resources);
    }

    [Fact]
    public void InvalidOrNonFiniteRateLeavesTheValue()
    {
        var env = new FakeStatEnvironment();
        // One formula does not parse, the other parses but gives infinity; neither may reach the
        // value, however many frames run.
        var broken = env.Add<RuntimeStat>("food", 0, 100, 50, "(1+");
        var infinite = env.Add<RuntimeStat>("stamina", 0, 100, 50, "1/0");
        broken.Value = infinite.Value = 50;
        for (var i = 0; i < 3; i++)
        {
            broken.Update();
            infinite.Update();
        }
        Assert.Equal(50, broken.Value);
        Assert.Equal(50, infinite.Value);
        Assert.Empty(env.Resources);
    }

    [Fact]
    public void FoodConsumedToFullDoesNotDecayForSixtySeconds()
    {
        var env = new FakeStatEnvironment();
        var food = env.Add<RuntimeStat>("food", 0, 100, 50, Drain);
        food.Value = 80;
        food.Consume(20, 1);
        Assert.Equal(("food", 20f, true, "RuntimeStat.Consume", 100f), env.Resources[^1]);
        // Reaching the maximum starts a 60-second pause of decay. 59 seconds lie inside it; 2 more
        // pass its end, so decay must have begun.
        for (var i = 0; i < 59 * 60; i++) food.Update();
        Assert.Equal(100, food.Value);
        for (var i = 0; i < 2 * 60; i++) food.Update();
        Assert.True(food.Value < 100);

        // 80 + 19 stops one short of full, so no pause starts and the very next frame lowers the
        // value.
        food.Value = 80;
        food.Consume(19, 1);
        food.Update();
        Assert.True(food.Value < 99);
    }

    [Fact]
    public void UnchangedConsumptionStillAnnounces()
    {
        var env = new FakeStatEnvironment();
        var stamina = env.Add<RuntimeStat>("stamina", 0, 100, 50);
        stamina.Value = 50;
        // The change is 10 * 0 = 0. Unlike `Update`, `Consume` records an event even when the
        // value stays the same.
        stamina.Consume(10, 0);
        Assert.Equal(50, stamina.Value);
        Assert.Single(env.Resources);
    }

    [Fact]
    public void UnlimitedStaminaIgnoresConsumptionAndRestoresFull()
    {
        // Over 3600 seconds the formula alone would give 50 - 36 = 14. The infinite-stamina flag
        // wins: consumption is dropped, restoring goes to the maximum, and neither records an
        // event.
        var env = new FakeStatEnvironment { HasInfiniteStamina = true, Elapsed = 3600 };
        var stamina = env.Add<RuntimeStat>("stamina", 0, 100, 50, restore: "Timers.ElapsedSuspendTime*-0.01");
        stamina.Value = 50;
        stamina.Consume(-20, 1);
        Assert.Equal(50, stamina.Value);
        Assert.Empty(env.Resources);
        stamina.Restore();
        Assert.Equal(100, stamina.Value);
        Assert.Empty(env.Resources);
    }

    /// <summary>
    /// 8 hours are 28800 seconds: the first row gains 72 and clamps 152 to 100, the second loses
    /// 57.6. The zero-elapsed row would reach 85 if its formula ran, so 80 shows that no closed
    /// time means no change. The last two formulas, infinite and unparsable, keep the saved value,
    /// yet the single event is still expected.
    /// </summary>
    [Theory]
    [InlineData(8 * 3600, 80, "0.0025*Timers.ElapsedSuspendTime", 100)]
    [InlineData(8 * 3600, 80, "-0.002*Timers.ElapsedSuspendTime", 22.4)]
    [InlineData(30 * 86400, 80, "-0.002*Timers.ElapsedSuspendTime", 0)]
    [InlineData(0, 80, "5-0.002*Timers.ElapsedSuspendTime", 80)]
    [InlineData(3600, 80, "Timers.ElapsedSuspendTime/0", 80)]
    [InlineData(3600, 80, "1+", 80)]
    public void RunningStatRestoresOverClosedTime(double elapsed, float saved, string restore, float expected)
    {
        var env = new FakeStatEnvironment { Elapsed = elapsed };
        env.Store["staminaCurrentValue"] = saved;
        var stamina = env.Add<RuntimeStat>("stamina", 0, 100, 50, restore: restore);
        stamina.Restore();
        Assert.Equal(expected, stamina.Value, 3);
        Assert.Equal("RuntimeState.Restore", Assert.Single(env.Resources).Source);
    }

    [Fact]
    public void RestoreWithoutSavedValueStartsFromTheInitialValue()
    {
        var env = new FakeStatEnvironment();
        var food = env.Add<RuntimeStat>("food", 0, 100, 70, restore: "-0.01*Timers.ElapsedSuspendTime");
        food.Restore();
        Assert.Equal(70, food.Value);
    }

    [Fact]
    public void BaseStatKeepsItsSavedValueAcrossARestore()
    {
        var env = new FakeStatEnvironment { Elapsed = 3600 };
        var mood = env.Add<BaseStat>("mood", 0, 100, 40);
        // Without a restore formula, neither the hour closed nor the multiplier of 2 matters: the
        // stat takes its saved value, or the initial 40 while none is stored.
        mood.AddModifier(new BaseStat.Modifier("m", "RestoreFormula", "2"));
        mood.Restore();
        Assert.Equal(40, mood.Value);
        env.Store["moodCurrentValue"] = 65;
        mood.Restore();
        Assert.Equal(65, mood.Value);
    }

    [Fact]
    public void ModifiersOfOnePropertyAddUpAndRemoveCleanly()
    {
        var env = new FakeStatEnvironment();
        var stamina = env.Add<RuntimeStat>("stamina", 0, 100, 50);
        Assert.Equal((1f, 1f, 1f, 1f, 1f), Multipliers(stamina));

        // Modifiers of one property are summed, and the sum stands in for the neutral 1: 0.5 +
        // 0.75 = 1.25, so the maximum becomes 125.
        stamina.AddModifier(new BaseStat.Modifier("a", "Max", "0.5"));
        stamina.AddModifier(new BaseStat.Modifier("b", "Max", "0.75"));
        Assert.Equal(125, stamina.Max);
        // An id already present is ignored even with another amount, so a modifier must be removed
        // before it can change.
        stamina.AddModifier(new BaseStat.Modifier("b", "Max", "3"));
        Assert.Equal(125, stamina.Max);

        // These halves sum to 1, the same number as the neutral multiplier, so the multiplier
        // alone does not tell whether modifiers are present. Removing them below must still end at
        // 1.
        stamina.AddModifier(new BaseStat.Modifier("v1", "Value", "0.5"));
        stamina.AddModifier(new BaseStat.Modifier("v2", "Value", "0.5"));
        Assert.Equal(1, stamina.modifiedValue);
        // A negative sum is not applied; the multiplier stays at 1.
        stamina.AddModifier(new BaseStat.Modifier("neg", "RateFormula", "-0.5"));
        Assert.Equal(1, stamina.modifiedRateFormula);
        // An unknown property or an unparsable amount does not throw. The bad amount counts as 0
        // but stays listed under its id, so it is removed like the others.
        stamina.AddModifier(new BaseStat.Modifier("other", "Colour", "4"));
        stamina.AddModifier(new BaseStat.Modifier("bad", "Min", "2*"));
        Assert.Equal(0, stamina.Modifiers["bad"].realValue);

        foreach (var id in new[] { "a", "b", "v1", "v2", "neg", "other", "bad", "missing" }) stamina.RemoveModifier(id);
        Assert.Equal((1f, 1f, 1f, 1f, 1f), Multipliers(stamina));
        Assert.Empty(stamina.Modifiers);
    }

    [Fact]
    public void ModifiersScaleRatesAndRestores()
    {
        var env = new FakeStatEnvironment { Elapsed = 3600 };
        var food = env.Add<RuntimeStat>("food", 0, 100, 50, Drain, "-0.01*Timers.ElapsedSuspendTime");
        food.AddModifier(new BaseStat.Modifier("sleep", "RestoreFormula", "0.5"));
        food.AddModifier(new BaseStat.Modifier("level", "RateFormula", "2"));
        // 3600 * -0.01 = -36, halved by the restore multiplier to -18, so 50 becomes 32. The frame
        // after it uses the rate multiplier instead, doubling 0.5 / 60.
        food.Restore();
        Assert.Equal(32, food.Value, 3);
        food.Update();
        Assert.Equal(32 - 2 * 0.5f / 60, food.Value, 4);
    }

    [Fact]
    public void EstimatesNeverDivideByZero()
    {
        // With both times at 0 the formulas evaluate to 0, so the estimates cannot divide by their
        // current results and need a rate per second.
        var env = new FakeStatEnvironment { DeltaTimeValue = 0, Elapsed = 0 };
        var stamina = env.Add<RuntimeStat>("stamina", 0, 100, 50, "Timers.DeltaTime*2", "0.01*Timers.ElapsedSuspendTime");
        stamina.Value = 50;
        // 50 units remain: 50 / 2 = 25 seconds in play, 50 / 0.01 = 5000 closed. The percent
        // estimate uses the restore rate and the plain distance, 30 / 0.01 = 3000, though the
        // target lies below the value.
        Assert.Equal(25, stamina.GetTimeToMaxValue(), 3);
        Assert.Equal(5000, stamina.GetTimeToMaxValueRestored(), 1);
        Assert.Equal(3000, stamina.GetTimeToPercentValue(20), 1);
        var still = env.Add<RuntimeStat>("food", 0, 100, 50, "0", "0");
        still.Value = 50;
        Assert.Equal(float.PositiveInfinity, still.GetTimeToMaxValue());
        Assert.Equal(float.PositiveInfinity, still.GetTimeToMaxValueRestored());
        var wearing = env.Add<RuntimeStat>("mood", 0, 100, 50, "Timers.DeltaTime*-1", "Timers.ElapsedSuspendTime*-1");
        wearing.Value = 50;
        Assert.Equal(float.PositiveInfinity, wearing.GetTimeToMaxValue());
        Assert.Equal(float.PositiveInfinity, wearing.GetTimeToMaxValueRestored());
        Assert.Equal(30, wearing.GetTimeToPercentValue(20), 1);
        // Being at the maximum gives 0 even though the rate is 0, so that case has to come before
        // the infinite one.
        still.Value = 100;
        Assert.Equal(0, still.GetTimeToMaxValue());
        Assert.Equal(0, env.Add<DynamicStat>("xp", 0, 0, 0).GetTimeToMaxValue());
        // The estimates must leave the shared frame time as it was, still 0.
        Assert.Equal(0, env.Variables.Parse("Timers.DeltaTime").Evaluate());
    }

    [Fact]
    public void ExperienceLoopRaisesOneLevelPerThresholdAndKeepsTheRemainder()
    {
        var env = new FakeStatEnvironment();
        var xp = env.Add<DynamicStat>("xp", 0, 0, 0);
        // Thresholds are running totals: 100, 250, then 450. A total of 300 passes two, each
        // sending a full bar, and leaves 50 of the next 200, which is 0.25.
        xp.Consume(300, 1);
        Assert.Equal(3u, env.Level);
        Assert.Equal(new uint[] { 2, 3 }, env.LevelUps);
        Assert.Equal(new[] { (1f, 0f), (1f, 0f), (0.25f, 1f) }, env.XpUpdates);
        Assert.Equal(300, xp.Value);
    }

    [Fact]
    public void ExperienceLoopFollowsTheWorkedExample()
    {
        var env = new FakeStatEnvironment();
        var xp = env.Add<DynamicStat>("xp", 0, 0, 0);
        xp.Value = 90;
        xp.Consume(30, 1);
        Assert.Equal(2u, env.Level);
        Assert.Equal(20f / 150, env.XpUpdates[^1].Percent, 4);
        xp.Consume(50, 1);
        Assert.Equal(70f / 150, env.XpUpdates[^1].Percent, 4);
        xp.Consume(5, 0);
        Assert.Equal(4, env.XpUpdates.Count);
    }

    [Fact]
    public void ExperienceStopsRaisingTheLevelAtTheLastRow()
    {
        var env = new FakeStatEnvironment();
        var xp = env.Add<DynamicStat>("xp", 0, 0, 0);
        // The level stops at the last row while experience keeps counting, past the stat's own
        // maximum of 0. An empty level table must not stop the counting either.
        xp.Consume(5000, 1);
        Assert.Equal(3u, env.Level);
        Assert.Equal(5000, xp.Value);
        Assert.Equal((1f, 0f), env.XpUpdates[^1]);
        env.LevelXp = Array.Empty<float>();
        xp.Consume(1, 1);
        Assert.Equal(5001, xp.Value);
    }

    [Fact]
    public void ExperienceLoopEndsWhenTheLevelCannotBeStored()
    {
        var env = new FakeStatEnvironment { LevelStoreFails = true };
        var xp = env.Add<DynamicStat>("xp", 0, 0, 0);
        // A level that cannot rise would meet the same threshold forever, so one failed attempt
        // ends the loop. The experience is kept.
        xp.Consume(300, 1);
        Assert.Equal(1, env.FailedLevelUps);
        Assert.Equal(1u, env.Level);
        Assert.Equal(300, xp.Value);
    }

    /// <summary>
    /// The product needs checking, not just the amount: infinity * 0 is NaN, and 3e38 * 10
    /// overflows a float to infinity.
    /// </summary>
    [Theory]
    [InlineData("RuntimeStat", "food", float.NaN, 1f)]
    [InlineData("RuntimeStat", "stamina", float.PositiveInfinity, 1f)]
    [InlineData("BaseStat", "mood", float.NegativeInfinity, 1f)]
    [InlineData("DynamicStat", "xp", float.PositiveInfinity, 1f)]
    [InlineData("DynamicStat", "xp", float.PositiveInfinity, 0f)]
    [InlineData("FitnessStat", "fat", float.NaN, 1f)]
    [InlineData("FitnessStat", "muscle", 3e38f, 10f)]
    public void NonFiniteConsumptionIsIgnored(string statClass, string name, float amount, float multiplier)
    {
        var env = new FakeStatEnvironment();
        Assert.True(StatClasses.TryCreate(StatDataModel.Create(name, 0, 100, 40, "", "", statClass), env, out var stat));
        stat.Initialize();
        env.Stats.Add(stat);
        stat.Value = 40;
        stat.Consume(amount, multiplier);
        Assert.Equal(40, stat.Value);
        Assert.Equal(1u, env.Level);
        Assert.Empty(env.Weights);
        Assert.Empty(env.Resources);
    }

    [Fact]
    public void StatsAreEqualByNameAndHashAlike()
    {
        var env = new FakeStatEnvironment();
        var a = env.Add<RuntimeStat>("food", 0, 100, 0);
        var b = env.Add<DynamicStat>("food", 0, 10, 0);
        // Equality compares names with case and ignores the class and bounds, so a set keeps one
        // of `a` and `b`.
        var c = env.Add<RuntimeStat>("FOOD", 0, 100, 0);
        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equals(c));
        Assert.Single(new HashSet<BaseStat> { a, b });
        a.Value = 12.345f;
        Assert.Equal("food = 12.35", a.ToString());
    }

    [Fact]
    public void SaveWritesTheValueUnderTheRowName()
    {
        var env = new FakeStatEnvironment();
        // The key is the row name as written plus `CurrentValue`, so renaming a row cuts it off
        // from its saved value.
        var stamina = env.Add<RuntimeStat>("Stamina", 0, 100, 0);
        stamina.Value = 42;
        stamina.Save();
        Assert.Equal(42, env.Store["StaminaCurrentValue"]);
    }

    /// <summary>
    /// Reading all five together shows that a modifier left no trace on another property.
    /// </summary>
    private static (float, float, float, float, float) Multipliers(BaseStat s) =>
        (s.modifiedValue, s.modifiedMin, s.modifiedMax, s.modifiedRateFormula, s.modifiedRestoreFormula);
}
