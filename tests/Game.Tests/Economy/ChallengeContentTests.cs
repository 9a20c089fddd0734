/*
 * Checks the shipped seed tables against the code and texts that use them. Seed parses a table,
 * ReadStrings loads the localization file once for the class, and the tests compare rows with the
 * rule decoder, the platform's achievement list and the two languages. The last test draws real
 * challenges in a ChallengeWorld and writes what a player would read to the test output.
 */
using System.Text.Json.Nodes;
using Quorvel.Economy;
using Quorvel.Game.Tests.Body;
using Quorvel.Game.Tests.Harness;
using Quorvel.UI;
using Xunit.Abstractions;

namespace Quorvel.Game.Tests.Economy;

/// <summary>
/// The shipped challenges, achievements and tips: well-formed rules, texts in English and Spanish, and what a player
/// would read (written to the test output until the challenges popup and the splash screen show it).
/// </summary>
public sealed class ChallengeContentTests(ITestOutputHelper output) : IDisposable
{
    private static readonly Dictionary<string, string[]> Strings = ReadStrings();

    private readonly FakeRuleEnvironment environment = FakeRuleEnvironment.Install();

    public void Dispose() => RuleEnvironment.Current = null!;

    /// <summary>
    /// Keeps each row whole under its first column, so index 1 is the English text and index 2 the
    /// Spanish one. The header line is skipped, keys ignore case, and a repeated key keeps its last
    /// row.
    /// </summary>
    private static Dictionary<string, string[]> ReadStrings()
    {
        var table = new Dictionary<string, string[]>(StringComparer.OrdinalIgnoreCase);
        var path = Path.Combine(AppContext.BaseDirectory, "content", "Quorvel_Localization.tsv");
        foreach (var line in File.ReadLines(path).Skip(1))
        {
            var fields = line.Split('\t');
            table[fields[0]] = fields;
        }
        return table;
    }

    private static JsonArray Seed(string table) => JsonNode.Parse(BodyWorld.Seed(table))!.AsArray();

    [Fact]
    public void EveryRuleOfTheSeedDecodesAndChallengesOfferEnoughKinds()
    {
        // Capture starts before the rules are decoded, so that errors logged by the decoder are
        // seen by the assertion below.
        using var log = new LogCapture();
        var challenges = Seed("Challenges");
        foreach (var row in challenges) _ = new BaseInProgress((string)row!["Rules"]!);
        foreach (var row in Seed("Achievements")) _ = new BaseInProgress((string)row!["Rules"]!);

        Assert.Empty(log.Errors);
        Assert.True(challenges.Count >= 24);
        // A replacement avoids the kinds held by the three slots, so the seed needs clearly more
        // than three kinds to leave a choice.
        Assert.True(challenges.Select(r => (string)r!["Type"]!).Distinct().Count() >= 8);
        // Demands a minimum reward of at least 1 that does not exceed the maximum; a row with 20
        // and 10 would fail.
        Assert.All(challenges, r => Assert.InRange((int)r!["RewardMin"]!, 1, (int)r["RewardMax"]!));
        Assert.Equal(challenges.Count, challenges.Select(r => (string)r!["Id"]!).Distinct().Count());
    }

    [Fact]
    public void EveryAchievementHasAPlatformIdentifier() =>
        Assert.All(Seed("Achievements"), row => Assert.Contains(AndroidPlatform().Select(a => a.Key), id => id == (string)row!["Id"]!));

    [Theory]
    [InlineData("Challenges", "Description")]
    [InlineData("Tips", "DisplayDescription")]
    public void EveryTextKeyOfTheSeedIsInEnglishAndSpanish(string table, string key) =>
        Assert.All(Seed(table), row =>
        {
            // The key is looked up as the seed spells it, without the dollar sign that the
            // localizer is given in the test below.
            var text = (string)row![key]!;
            Assert.True(Strings.TryGetValue(text, out var fields), text + " is missing");
            Assert.False(string.IsNullOrWhiteSpace(fields![1]), text + " has no English");
            Assert.False(string.IsNullOrWhiteSpace(fields[2]), text + " has no Spanish");
        });

    [Theory]
    [InlineData("enGB")]
    [InlineData("esES")]
    public void ThreeDrawnChallengesAndATipReadWell(string language)
    {
        using var game = new ChallengeWorld(BodyWorld.Seed("Challenges"));
        var localization = game.Manager.SceneObject.AddComponent<LocalizationManager>();
        localization.LanguageChanged(language);
        // The localizer is set before the game starts, so descriptions are read through the real
        // localization table in the chosen language.
        environment.Localizer = localization.GetLocalizedEntry;
        game.Start();
        output.WriteLine(localization.CurrentLanguage);
        foreach (var challenge in game.Slots)
        {
            var description = challenge.Description;
            output.WriteLine($"  {description}  ({challenge.CurrentValue:0}/{challenge.TargetValue:0}, {challenge.Reward} coins)");
            // A brace left in the text means a target was not filled in, and a leftover key prefix
            // means the localizer found no text.
            Assert.DoesNotContain("{", description, StringComparison.Ordinal);
            Assert.DoesNotContain("challenge.", description, StringComparison.Ordinal);
        }
        var tip = Seed("Tips")[environment.Random.Next(Seed("Tips").Count)]!;
        var tipText = localization.GetLocalizedEntry("$" + (string)tip["DisplayDescription"]!);
        output.WriteLine("  Tip: " + tipText);
        Assert.DoesNotContain("tip.", tipText, StringComparison.Ordinal);
    }

    /// <summary>
    /// This method hides the class of the same name inside the test class, hence the full name on
    /// the right.
    /// </summary>
    private static IEnumerable<(string Key, string Id)> AndroidPlatform() => Quorvel.Core.AndroidPlatform.Achievements;
}
