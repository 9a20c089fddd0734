/*
 * Runs the exercise-bonus popup inside a real harness game standing in the bedroom. Each test
 * first writes its own step and minute limits into the settings table, then feeds yesterday's
 * steps and minutes to the health manager and shows a popup that judges them. The results are read
 * from the popup's view and from the fat stat, which drops when the bonus is applied. The managers
 * are reached through their static Existing properties, so the harness must be started first and
 * stay undisposed until the last assertion.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

public sealed class RealLifeExercisePopupTests
{
    /// <summary>
    /// Limits must be written before a popup is shown, because the popup judges against them. With
    /// dropRow the row leaves the list but is still held here, so the three writes below land on a
    /// detached row and the game finds none.
    /// </summary>
    private static GameHarness InBedroom(int stepLimit, float minuteLimit, bool dropRow = false)
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        game.Step(30);
        var rows = SettingsGlobalsManager.Existing!.itemList;
        var row = rows.First(r => r.Name == PopupRealLifeExerciseViewPresenter.LimitsRow);
        if (dropRow) rows.Remove(row);
        row.ParsedData!["Steps"] = stepLimit;
        row.ParsedData!["WorkoutMinutes"] = minuteLimit;
        row.ParsedData!["WeightLoss"] = 0.5f;
        return game;
    }

    /// <summary>
    /// The health figures go in as invariant text before the popup opens. Each call builds a new
    /// controller, so two calls in one test share nothing but the game's managers.
    /// </summary>
    private static PopupRealLifeExerciseViewPresenter Show(GameHarness game, int steps, int minutes)
    {
        var health = HealthDataManager.Existing!;
        health.StepsForYesterday(steps.ToString(System.Globalization.CultureInfo.InvariantCulture));
        health.MinutesForYesterday(minutes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var popup = new PopupRealLifeExerciseViewController();
        popup.ShowView(null);
        game.Step(30);
        return popup.PopupRealLifeExerciseView!;
    }

    private static float Fat() => StatsManager.Existing!.GetCurrentResource(StatDataModel.EnumStatsType.FAT);

    /// <summary>
    /// Either limit is enough: 12000 steps pass 10000 although 5 minutes miss 30, and 40 minutes
    /// pass although 4000 steps do not. The last case misses both, leaving 10000 - 4000 = 6000
    /// steps and 30 - 20 = 10 minutes, the 600 seconds checked below.
    /// </summary>
    [Theory]
    [InlineData(12000, 5, true, "")]
    [InlineData(4000, 40, true, "")]
    [InlineData(4000, 20, false, "6000")]
    public void A_reached_limit_applies_the_bonus_and_a_missed_one_says_what_is_missing(int steps, int minutes, bool reached, string stepsLeft)
    {
        using var game = InBedroom(10000, 30f);
        var fatBefore = Fat();
        var view = Show(game, steps, minutes);

        Assert.Equal(reached, view.Reached);
        Assert.Equal(reached ? 1f : 0f, view.CongratulationLabel!.Alpha);
        Assert.Equal(steps.ToString(System.Globalization.CultureInfo.InvariantCulture), view.StepsMadeLabel!.Text);
        Assert.Equal(TimeUtils.FormatTime((long)minutes * 60), view.TimeWalkedLabel!.Text);
        if (reached) Assert.True(Fat() < fatBefore - 0.01f);
        else
        {
            // Fat may rise a little while the game runs, so only a fall beyond 0.01 counts as a
            // bonus.
            Assert.InRange(Fat(), fatBefore - 0.01f, fatBefore + 1f);
            Assert.Contains(stepsLeft, view.DescriptionLabel!.Text);
            Assert.Contains(TimeUtils.FormatTime(600L), view.DescriptionLabel.Text);
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_health_data_manager_offers_the_gui_manager_s_popup_and_the_back_key_closes_it()
    {
        using var game = InBedroom(10000, 30f);
        var popup = GUIManager.Existing!.PopupRealLifeExerciseViewController!;
        Assert.True(game.RunUntil(() => !GUIManager.Existing.HUDSplashScreenViewController.IsShown, 400));
        Assert.Same(popup, HealthDataManager.Existing!.BonusPopup);
        popup.Show();
        game.Step(30);
        Assert.True(popup.IsShown);
        Assert.True(GUIManager.Existing.AndroidBackPressed());
        game.Step(30);
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void The_bonus_in_imperial_units_reads_in_pounds()
    {
        using var game = InBedroom(10000, 30f);
        PlayerManager.Existing!.SaveMetricSystem(false);
        var view = Show(game, 12000, 0);
        // The row's WeightLoss of 0.5 kg is about 1.10 lb, shown with one decimal.
        Assert.Contains("1.1 lb", view.DescriptionLabel!.Text);
    }

    [Fact]
    public void A_second_showing_congratulates_again_but_takes_no_more_fat()
    {
        using var game = InBedroom(10000, 30f);
        Show(game, 12000, 0);
        var fatAfterFirst = Fat();
        // This is a fresh controller, so the memory of a bonus already taken cannot live in the
        // popup instance.
        var again = Show(game, 12000, 0);
        Assert.True(again.Reached);
        Assert.InRange(Fat(), fatAfterFirst - 0.01f, fatAfterFirst + 1f);
    }

    /// <summary>
    /// Steps and minutes here would pass the usual limits, so the refusal comes from the limits
    /// alone. One zero limit is enough to refuse, even when the other is valid.
    /// </summary>
    [Theory]
    [InlineData(0, 30f, false)]
    [InlineData(10000, 0f, false)]
    [InlineData(10000, 30f, true)]
    public void Missing_limits_or_limits_of_zero_give_nothing_and_log_an_error(int stepLimit, float minuteLimit, bool dropRow)
    {
        using var game = InBedroom(stepLimit, minuteLimit, dropRow);
        var fatBefore = Fat();
        var view = Show(game, 12000, 50);
        Assert.False(view.Reached);
        Assert.Equal(0f, view.CongratulationLabel!.Alpha);
        Assert.InRange(Fat(), fatBefore - 0.01f, fatBefore + 1f);
        Assert.Contains(game.Errors, e => e.Contains("[PopupRealLifeExerciseViewPresenter]", StringComparison.Ordinal));
    }
}
