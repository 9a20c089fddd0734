/*
 * Tests the budget that fat, muscle and thin share: a gain in one can be paid for by the other
 * two. Body builds the three stats in one FakeStatEnvironment, a test calls Consume on one of
 * them, and the values and recorded weight events show who paid. The last two tests cover Restore,
 * where fat grows with the time the game was closed.
 */
using Quorvel.Body;

namespace Quorvel.Game.Tests.Body;

public class FitnessBudgetTests
{
    private static (FakeStatEnvironment Env, FitnessStat Fat, FitnessStat Muscle, FitnessStat Thin) Body(float fat, float muscle, float thin)
    {
        // The environment is shared by the three stats, because a stat finds the others to charge
        // through it.
        var env = new FakeStatEnvironment();
        // Created at 0 and then assigned directly, which sets up the body without leaving weight
        // events behind.
        var f = env.Add<FitnessStat>("fat", 0, 100, 0);
        var m = env.Add<FitnessStat>("muscle", 0, 100, 0);
        var t = env.Add<FitnessStat>("thin", 0, 100, 0);
        (f.Value, m.Value, t.Value) = (fat, muscle, thin);
        return (env, f, m, t);
    }

    /// <summary>
    /// Where others pay, the total comes back to 120: 40+30+50 with fat +10 takes 10 from thin. A
    /// muscle gain splits the bill, 5 and 5, unless one side is empty. From 10+20+30 the total
    /// reaches 75 and nobody pays. The 90/25/5 row ends at 125, because thin has just 5 to give and
    /// muscle is not charged. Thin does not grow at all in the row with 1 fat and 60 muscle.
    /// </summary>
    [Theory]
    [InlineData(40, 30, 50, "fat", 10, 50, 30, 40)]
    [InlineData(40, 80, 0, "fat", 10, 50, 70, 0)]
    [InlineData(40, 30, 50, "muscle", 10, 35, 40, 45)]
    [InlineData(0, 60, 60, "thin", 5, 0, 55, 65)]
    [InlineData(1, 60, 50, "thin", 5, 1, 60, 50)]
    [InlineData(10, 20, 30, "fat", 15, 25, 20, 30)]
    [InlineData(40, 30, 50, "fat", -10, 30, 30, 50)]
    [InlineData(90, 25, 5, "fat", 10, 100, 25, 0)]
    [InlineData(100, 30, 20, "muscle", 5, 82.5, 35, 2.5)]
    [InlineData(40, 30, 0, "muscle", 60, 30, 90, 0)]
    [InlineData(0, 30, 50, "muscle", 60, 0, 90, 30)]
    [InlineData(100, 0, 0, "fat", 10, 100, 0, 0)]
    public void GainsArePaidByTheOthers(float fat, float muscle, float thin, string stat, float change,
        float fatAfter, float muscleAfter, float thinAfter)
    {
        var (env, f, m, t) = Body(fat, muscle, thin);
        env.Stats.Find(s => s.Name == stat)!.Consume(change, 1);
        // Compared without tolerance; the inputs, including the halves, are exact in binary.
        Assert.Equal((fatAfter, muscleAfter, thinAfter), (f.Value, m.Value, t.Value));
    }

    [Fact]
    public void EveryChangeAnnouncesTheWeightAndLossIsCountedOnce()
    {
        var (env, f, _, t) = Body(40, 30, 50);
        // 20 + 9 - 10 + 70 makes 89 kg; after the change it is 25 + 9 - 8 + 70, or 96 kg.
        var before = env.CurrentWeight;
        f.Consume(10, 1);
        // Thin pays first and announces its own change; fat's event counts only fat's change.
        Assert.Equal(2, env.Weights.Count);
        Assert.Equal(40, t.Value);
        // The last event must carry the final weight, with both changes in it.
        Assert.Equal(env.CurrentWeight, env.Weights[1].Weight, 4);
        var totalLost = env.Weights[0].LbsLost + env.Weights[1].LbsLost;
        // The two losses add up to -7 kg in pounds. If fat's event also counted thin's change, the
        // total would be too large.
        Assert.Equal((before - env.CurrentWeight) * FitnessManager.PoundsPerKilo, totalLost, 3);
        // Negative because losing thin points adds weight: 10 points at 0.2 kg make 2 kg gained.
        Assert.Equal(-10 * 0.2f * FitnessManager.PoundsPerKilo, env.Weights[0].LbsLost, 3);
        Assert.Equal(-10 * 0.5f * FitnessManager.PoundsPerKilo, env.Weights[1].LbsLost, 3);
    }

    [Fact]
    public void UnchangedValueRaisesNoWeightEvent()
    {
        var (env, f, _, t) = Body(100, 0, 0);
        // Fat is already at its maximum of 100, so the gain is clamped away and nothing changed
        // that could be announced.
        f.Consume(5, 1);
        Body(1, 60, 50).Thin.Consume(5, 1);
        Assert.Empty(env.Weights);
        _ = t;
    }

    [Fact]
    public void ALossIsPositiveLbsLost()
    {
        var (env, f, _, _) = Body(40, 30, 50);
        f.Consume(-10, 1);
        // Ten fat points at 0.5 kg are 5 kg, reported as a positive number of pounds.
        Assert.Equal(10 * 0.5f * FitnessManager.PoundsPerKilo, Assert.Single(env.Weights).LbsLost, 3);
    }

    [Fact]
    public void FatGrowsOverClosedTimeAndOthersReload()
    {
        var env = new FakeStatEnvironment { Elapsed = 8 * 3600 };
        // The formula gives 0.5 × 28,800 / 3600 = 4 points for the eight hours.
        var fat = env.Add<FitnessStat>("fat", 0, 100, 10, restore: "0.5*Timers.ElapsedSuspendTime/3600");
        var muscle = env.Add<FitnessStat>("muscle", 0, 100, 20, restore: "0.5*Timers.ElapsedSuspendTime/3600");
        // The saved 30 replaces the initial 10, so fat ends at 34. Muscle has no saved value and
        // keeps its 20, although its row has the same formula.
        env.Store["fatCurrentValue"] = 30;
        fat.Restore();
        muscle.Restore();
        Assert.Equal(34, fat.Value, 3);
        Assert.Equal(20, muscle.Value);
        // The restore is reported with amount 0 and no animation, so it does not look like a gain
        // made in play.
        Assert.Equal(("fat", 0f, false, "FitnessStat.Restore", 34f), Assert.Single(env.Resources));
        Assert.Empty(env.Weights);
    }

    /// <summary>
    /// The formula's constant 5 shows whether growth was applied: at zero elapsed time fat must
    /// stay at 30, not 35. A hundred hours give 105 points, and 135 is clamped to 100.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 30)]
    [InlineData(false, 0, 30)]
    [InlineData(false, 100, 100)]
    public void FatRestoreStaysWithNoWeightGainOrNoElapsedTimeAndClamps(bool noWeightGain, double hours, float expected)
    {
        var env = new FakeStatEnvironment { HasNoWeightGain = noWeightGain, Elapsed = hours * 3600 };
        var fat = env.Add<FitnessStat>("fat", 0, 100, 10, restore: "5+Timers.ElapsedSuspendTime/3600*1");
        env.Store["fatCurrentValue"] = 30;
        fat.Restore();
        Assert.Equal(expected, fat.Value);
    }
}
