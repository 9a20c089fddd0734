using System.Text.Json.Nodes;
using Quorvel.Body;

namespace Quorvel.Game.Tests.Body;

public class BodySeedDataTests
{
    [Fact]
    public void EveryStatRowNamesAKindAClassAndFormulasThatEvaluate()
    {
        var rows = JsonNode.Parse(BodyWorld.Seed("Stats"))!.AsArray();
        var kinds = new HashSet<StatDataModel.EnumStatsType>();
        foreach (var node in rows)
        {
            var row = new StatDataModel(node!.AsObject());
            Assert.NotEqual(StatDataModel.EnumStatsType.NONE, row.EStatsType);
            Assert.True(kinds.Add(row.EStatsType), $"{row.Name} appears twice");
            Assert.True(StatClasses.TryCreate(row, new FakeStatEnvironment(), out _), $"{row.Name} names no stat class");
            Assert.InRange(row.InitialValue, row.Min, row.Max);
            foreach (var formula in new[] { row.RateFormula, row.RestoreFormula })
                if (formula.Length > 0)
                    Assert.True(StringToFormula.TryEval(formula, FormulaVariables.Game, out _, out var error), $"{row.Name}: {formula}: {error}");
        }
        Assert.Equal(7, kinds.Count);
    }

    [Fact]
    public void LevelsRunFromOneWithGrowingThresholdsAndModifiersOfLiveStats()
    {
        var stats = JsonNode.Parse(BodyWorld.Seed("Stats"))!.AsArray().Select(n => (string)n!["Name"]!).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var rows = JsonNode.Parse(BodyWorld.Seed("PlayerLevels"))!.AsArray().Select(n => new PlayerLevelDataModel(n!.AsObject())).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            Assert.Equal((uint)(i + 1), rows[i].Level);
            if (i > 0) Assert.True(rows[i].XP > rows[i - 1].XP);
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
        var units = rows.Single(r => (string?)r!["Name"] == "UnitConversion")!;
        foreach (var key in new[] { "FatKiloPerPoint", "MuscleKiloPerPoint", "ThinKiloPerPoint" })
            Assert.True((double)units[key]! > 0, key);
        Assert.True((double)rows.Single(r => (string?)r!["Name"] == "FitnessManager")!["WeightLossAmount"]! > 0);
    }
}
