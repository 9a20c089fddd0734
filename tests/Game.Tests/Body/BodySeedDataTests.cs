/*
 * Checks the shipped seed tables by parsing them and by playing them. The table tests read the
 * JSON through BodyWorld.Seed and test structure: unique stat kinds, formulas that evaluate,
 * consecutive levels, rising thresholds and positive unit factors. The play test loads the same
 * tables into a BodyWorld and measures how fast stats drain and how far they move while the game
 * is closed. A change to the seed numbers can therefore fail here even when the JSON is well
 * formed.
 */
using System.Text.Json.Nodes;
using Quorvel.Body;
using static Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Body;

public class BodySeedDataTests
{
    [Fact]
    public void EveryStatRowNamesAKindAClassAndFormulasThatEvaluate()
    {
        var rows = JsonNode.Parse(BodyWorld.Seed("Stats"))!.AsArray();
        // Add returns false for a kind already present, which is how a duplicate row is caught;
        // the final count then catches a missing row.
        var kinds = new HashSet<StatDataModel.EnumStatsType>();
        foreach (var node in rows)
        {
            var row = new StatDataModel(node!.AsObject());
            Assert.NotEqual(StatDataModel.EnumStatsType.NONE, row.EStatsType);
            Assert.True(kinds.Add(row.EStatsType), $"{row.Name} appears twice");
            // Creating the stat proves that the row's class name resolves; the instance itself is
            // discarded.
            Assert.True(StatClasses.TryCreate(row, new FakeStatEnvironment(), out _), $"{row.Name} names no stat class");
            Assert.InRange(row.InitialValue, row.Min, row.Max);
            // An empty formula is legal and skipped. Others must evaluate against the game's
            // variable set, so a misspelt variable fails with the formula in the message.
            foreach (var formula in new[] { row.RateFormula, row.RestoreFormula })
                if (formula.Length > 0)
                    Assert.True(StringToFormula.TryEval(formula, FormulaVariables.Game, out _, out var error), $"{row.Name}: {formula}: {error}");
        }
        Assert.Equal(7, kinds.Count);
    }

    [Fact]
    public void LevelsRunFromOneWithGrowingThresholdsAndModifiersOfLiveStats()
    {
        // The set ignores case, so a modifier may spell a stat name with other capitals than the
        // Stats row does.
        var stats = JsonNode.Parse(BodyWorld.Seed("Stats"))!.AsArray().Select(n => (string)n!["Name"]!).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var rows = JsonNode.Parse(BodyWorld.Seed("PlayerLevels"))!.AsArray().Select(n => new PlayerLevelDataModel(n!.AsObject())).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            // Row order matters: index 0 must hold level 1, index 1 level 2, with no gaps.
            Assert.Equal((uint)(i + 1), rows[i].Level);
            if (i > 0) Assert.True(rows[i].XP > rows[i - 1].XP);
            // A level without modifiers yields null, which is treated as an empty list.
            foreach (var (stat, modifiers) in rows[i].Modifiers ?? [])
            {
                Assert.Contains(stat, stats);
                Assert.All(modifiers, m => Assert.True(m.realValue > 0, $"{m.id} = {m.value}"));
            }
        }
    }

    [Fact]
    public void SettingsHoldTheUnitConversionAndTheWeightLossThreshold()
    {
        var rows = JsonNode.Parse(BodyWorld.Seed("SettingsGlobal"))!.AsArray();
        // Single throws when the row is missing or appears twice, so both cases fail the test.
        var units = rows.Single(r => (string?)r!["Name"] == "UnitConversion")!;
        foreach (var key in new[] { "FatKiloPerPoint", "MuscleKiloPerPoint", "ThinKiloPerPoint" })
            Assert.True((double)units[key]! > 0, key);
        Assert.True((double)rows.Single(r => (string?)r!["Name"] == "FitnessManager")!["WeightLossAmount"]! > 0);
    }

    // Hours of play (frames of 0.25 s) until a stat, starting full, runs empty.
    private static double HoursToEmpty(BodyWorld body, StatDataModel.EnumStatsType kind)
    {
        // Filling to the current maximum makes the result independent of what was measured before.
        body.Stats.SetResource(kind, body.Stats.GetMaxResourceStorage(kind));
        var frames = 0;
        // The cap of 200,000 frames is 50,000 s, about 13.9 hours. A stat that does not drain
        // therefore ends the loop and falls outside the ranges its callers accept.
        while (body.Value(kind) > 0 && frames < 200_000)
        {
            body.World.Step(0.25f);
            frames++;
        }
        // For example, 43,200 frames of 0.25 s are 10,800 s, or 3 hours.
        return frames * 0.25 / 3600;
    }

    [Fact]
    public void SeedValuesPlayWell()
    {
        using var body = new BodyWorld(record: false);
        // Food and stamina last a few hours of play.
        Assert.InRange(HoursToEmpty(body, FOOD), 2, 5);
        Assert.InRange(HoursToEmpty(body, STAMINA), 2, 6);

        // A night away leaves the pet hungry and tired but not empty, and fat creeps back slowly.
        body.Stats.SetResource(FOOD, 100);
        body.Stats.SetResource(STAMINA, 100);
        // Taking fat down first leaves room below its maximum, since a full stat would clamp and
        // hide the regrowth.
        body.Stats.AddResource(FAT, -40, 1);
        var fat = body.Value(FAT);
        // Stores the values just set, so the restore after the closed period has them to start
        // from.
        body.Stats.SaveStats();
        body.CloseFor(TimeSpan.FromHours(8));
        Assert.InRange(body.Value(FOOD), 25, 75);
        Assert.InRange(body.Value(STAMINA), 25, 85);
        Assert.InRange(body.Value(FAT) - fat, 1, 8);
        // A whole day away stays below the restore the game reports as suspicious.
        body.Stats.SaveStats();
        // The baseline is read again because the eight hours away have already raised fat.
        fat = body.Value(FAT);
        body.CloseFor(TimeSpan.FromHours(24));
        Assert.InRange(body.Value(FAT) - fat, 1, FitnessStat.SuspiciousFatRestore);
    }

    [Fact]
    public void EachLevelTakesAtLeastAsMuchExperienceAsTheOneBefore()
    {
        // The cast to int also requires whole-number thresholds.
        var xp = JsonNode.Parse(BodyWorld.Seed("PlayerLevels"))!.AsArray().Select(n => (int)n!["XP"]!).ToList();
        // Compares the gap between neighbouring thresholds with the gap before it; the first gap
        // counts from zero. With 100, 250, 450 the gaps are 100, 150 and 200, which passes.
        for (var i = 1; i < xp.Count; i++)
            Assert.True(xp[i] - xp[i - 1] >= (i > 1 ? xp[i - 1] - xp[i - 2] : xp[0]), $"level {i + 1} needs less than level {i}");
    }
}
