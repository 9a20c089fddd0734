/*
 * Drives HealthDataManager through its daily bonus cycle on a fake clock: a test feeds it an
 * authorisation answer and yesterday's figures as strings, or a local health file, then moves time
 * on and counts the popups. The bonus shows up in two places, the popup and the
 * HasHealthDataReward preference. HealthWorld wires the manager into a DeviceServiceWorld, with a
 * settings row that sets the limits to 8000 steps, 30 minutes and 0.5 weight loss. The refusal
 * test boots the whole game instead, because it needs the real error window.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvel.Body;
using Quorvel.Platform.Services;
using Quorvel.Platform.Storage;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

public sealed class HealthDataTests
{
    /// <summary>
    /// One short of both limits gives nothing, while 8000 steps with no workout, or 30 minutes with
    /// no steps, is enough: the limits are inclusive and either one will do.
    /// </summary>
    [Theory]
    [InlineData(7999, 29, false)]
    [InlineData(8000, 0, true)]
    [InlineData(0, 30, true)]
    public void EitherDailyLimitReachedOffersTheBonus(int steps, int minutes, bool offered)
    {
        using var game = new HealthWorld();
        game.Health.DidAuthenticate("authorized");
        game.Health.StepsForYesterday(steps.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Health.MinutesForYesterday(minutes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Runs one poll and the wait after it, plus a spare second, so a count of zero means that
        // no bonus was offered and not that it is still to come.
        game.Seconds(HealthDataManager.PollSeconds + HealthDataManager.BonusWaitSeconds + 1);
        Assert.Equal(offered ? 1 : 0, game.Popup.Shows);
        Assert.Equal(offered, game.Preferences.HasKey("HasHealthDataReward"));
    }

    [Fact]
    public void AnUnclaimedBonusNeverStacksPopupsAndASecondAuthorisationKeepsOneCycle()
    {
        using var game = new HealthWorld();
        game.Health.DidAuthenticate("authorized");
        game.Health.DidAuthenticate("authorized");
        game.Health.StepsForYesterday("9000");
        // 190 s leaves ten seconds after the third 60 s poll; a second cycle started by the
        // repeated authorisation would push the log count above 3.
        game.Seconds(3 * 60 + 10);
        Assert.Equal(1, game.Popup.Shows);
        // Passes at 0 s (a new bonus day: the store had no query date), 60, 120 and 180 s: one cycle, not two.
        Assert.Equal(3, game.Log.Count("elapsed since last bonus claim"));
    }

    [Fact]
    public void TheBonusRemovesItsWeightAsFatOnceADay()
    {
        using var game = new HealthWorld();
        var before = game.Stats.GetCurrentResource(StatDataModel.EnumStatsType.FAT);
        game.Health.ApplyHealthBonuses(0.5f);
        game.Health.ApplyHealthBonuses(0.5f);
        var perPoint = FitnessManager.FatKiloPerPoint;
        // One helping is 0.5 divided by the kilos per fat point. Had the second call counted too,
        // the drop would be twice that.
        Assert.Equal(before - 0.5f / perPoint, game.Stats.GetCurrentResource(StatDataModel.EnumStatsType.FAT), 3);
        Assert.False(game.Preferences.HasKey("HasHealthDataReward"));
    }

    /// <summary>
    /// What is left of 24 hours is rounded up in its largest unit: 3 h 20 min gone leaves 20 h 40
    /// min, shown as 21; 23 h 20 min gone leaves 40 minutes, shown as 40.
    /// </summary>
    [Theory]
    [InlineData(3, 20, "21 ")]
    [InlineData(23, 20, "40 ")]
    [InlineData(0, 5, "24 ")]
    public void TheTimeStringSaysWhatIsLeftOfTheBonusDay(int hours, int minutes, string starts)
    {
        using var game = new HealthWorld();
        game.Health.LastQueryDate = game.Time.GetUtcNow().UtcDateTime - new TimeSpan(hours, minutes, 0);
        Assert.StartsWith(starts, game.Health.TimeStringForBonus(), StringComparison.Ordinal);
    }

    /// <summary>
    /// 8200 steps pass the limit of 8000 although 5 minutes miss theirs. Text or a negative number
    /// for the steps makes the file count as absent.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("""{"Authorization":"authorized","Steps":8200,"WorkoutMinutes":5}""", true)]
    [InlineData("""{"Steps": "lots"}""", false)]
    [InlineData("""{"Steps": -3}""", false)]
    public void TheLocalHealthFileStandsInForTheServiceAndABadOneIsIgnored(string? file, bool bonus)
    {
        using var game = new HealthWorld(file);
        Assert.Equal(file is not null && bonus, game.Health.IsHealthDataAvailable);
        var answered = (bool?)null;
        game.Health.Authenticate(ok => answered = ok);
        game.Seconds(HealthDataManager.PollSeconds + HealthDataManager.BonusWaitSeconds + 2);
        // Without a usable file the callback is not called in this time, so the answer stays null
        // and does not become false.
        Assert.Equal(bonus ? true : null, answered);
        Assert.Equal(bonus ? 8200 : 0, game.Health.NumberOfSteps);
        Assert.Equal(bonus ? 1 : 0, game.Popup.Shows);
    }

    [Fact]
    public void ARefusalShowsTheErrorWindowAndAnswersFalse()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-health-").FullName;
        // Written before the game starts on this folder, so the refusal is already there when the
        // manager asks.
        File.WriteAllText(Path.Combine(folder, HealthDataService.FileName), """{"Authorization":"unauthorized"}""");
        try
        {
            using var game = Harness.GameHarness.Start(folder);
            Assert.True(game.RunUntil(() => game.States.IsInState<Activities.GameStateBedroom>(), 900));
            var answered = (bool?)null;
            game.Find<HealthDataManager>()!.Authenticate(ok => answered = ok);
            game.Step(3);
            Assert.False(answered);
            var gui = game.Find<Quorvel.UI.GUIManager>()!;
            Assert.True(gui.PopupErrorViewController!.IsShown);
            Assert.Equal(Quorvel.UI.LocalizationManager.Instance!.GetLocalizedEntry("$health.error.unauthorized"), gui.LastError?.Description);
            Assert.Empty(game.Errors);
        }
        finally
        {
            // The game is disposed at the end of the try block, so it has let go of the folder
            // before this deletes it.
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class CountingPopup : IHealthBonusPopup
    {
        public int Shows;

        /// <summary>
        /// Nothing sets the count back, so once shown the popup stays open for the manager, like a
        /// bonus the player leaves unclaimed.
        /// </summary>
        public bool IsShown => Shows > 0;

        public void Show() => Shows++;
    }

    /// <summary>The device-services world with the health-data manager, with an optional health file.</summary>
    private sealed class HealthWorld : IDisposable
    {
        private readonly DeviceServiceWorld world;

        public HealthWorld(string? healthFile = null)
        {
            world = new DeviceServiceWorld("quorvel-health-", folder =>
            {
                if (healthFile is not null) File.WriteAllText(Path.Combine(folder, HealthDataService.FileName), healthFile);
            });
            Health = world.Add<HealthDataManager>();
            // The counting popup goes in before the world starts, and the log capture opens after
            // it, so lines written during the start are not counted.
            Health.BonusPopup = Popup;
            world.Start(WithHealthLimits(DeviceServiceWorld.Seed("SettingsGlobal")), DeviceServiceWorld.Seed("Stats"));
            Log = new Harness.LogCapture();
        }

        public FakeTimeProvider Time => world.Time;

        public PreferenceStore Preferences => world.Preferences;

        public StatsManager Stats => world.Stats;

        public HealthDataManager Health { get; }

        public CountingPopup Popup { get; } = new();

        public Harness.LogCapture Log { get; }

        public void Seconds(float seconds) => world.Seconds(seconds);

        public void Dispose()
        {
            Log.Dispose();
            world.Dispose();
        }

        // The shipped settings with the daily limits of these tests in place of any shipped row.
        private static string WithHealthLimits(string settings)
        {
            var rows = System.Text.Json.Nodes.JsonNode.Parse(settings)!.AsArray();
            // ToList finishes the search before the first removal; removing from the array while
            // it is being enumerated would throw.
            foreach (var row in rows.Where(r => r?["Name"]?.GetValue<string>() == "HealthDataDailyLimits").ToList()) rows.Remove(row);
            rows.Add(System.Text.Json.Nodes.JsonNode.Parse("""{"Name":"HealthDataDailyLimits","Steps":8000,"WorkoutMinutes":30,"WeightLoss":0.5}"""));
            return rows.ToJsonString();
        }
    }
}
