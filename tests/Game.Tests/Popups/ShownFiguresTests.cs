using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;
using static Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// The weight, the weight lost and the days played as the status bars, the stats popup, the selfie and the
/// leaderboard window show them at one moment of a real game: one figure each, in the player's units.
/// </summary>
public sealed class ShownFiguresTests
{
    private static string Text(UILabel? label) => label?.Text ?? "<no label>";

    [Theory]
    [InlineData(true, "kg")]
    [InlineData(false, "lb")]
    public void On_a_second_day_every_screen_shows_the_same_weight_weight_lost_and_days(bool metric, string unit)
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        game.Step(30);
        PlayerManager.Existing!.SaveMetricSystem(metric);
        var fitness = FitnessManager.Existing!;
        // A loss of about 1.6 of the player's units: a half or more over a whole one, where rounding and cutting differ.
        var perPoint = FitnessManager.FatKiloPerPoint * (metric ? 1f : FitnessManager.PoundsPerKilo);
        var points = (1.6f - fitness.WeightLost) / perPoint;
        StatsManager.Existing!.AddResource(FAT, -points, 1);
        var lost = fitness.WeightLost;
        Assert.InRange(lost - MathF.Truncate(lost), 0.5f, 0.95f);
        var wantLost = ((long)MathF.Truncate(lost)).ToString();
        var wantWeight = ((long)MathF.Truncate(fitness.UnitAdaptedWeight)).ToString();

        // The next morning: a day after the first session's date, whatever its hour.
        game.Advance(TimeSpan.FromHours(20));
        game.Step(30);
        var gui = GUIManager.Existing!;
        var hud = gui.HUDStatsBarsViewController!.HUDBarsPresenter!;
        hud.SetWeight(fitness.UnitAdaptedWeight, fitness.WeightPercent);
        Assert.Equal(wantWeight, Text(hud.WeightLabel));
        Assert.Equal(unit, Text(hud.WeightLocalizationLabel));

        var stats = gui.HUDStatsBarsViewController.PopupStatsViewController;
        stats.ShowView(null);
        game.Step(30);
        Assert.Equal(wantLost + " " + unit, Text(stats.PopupStatsView!.LostLbsLabel));
        stats.HideView(null);
        game.Step(30);

        gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);
        game.Step(30);
        foreach (var labels in new[] { gui.PopupSelfieViewController!.PopupSelfieView!.Labels, gui.PopupSelfieShareViewController!.PopupSelfieView!.Labels })
        {
            Assert.Equal(wantWeight, Text(labels.WeightLabel));
            Assert.Equal(wantLost, Text(labels.PoundsLostLabel));
            Assert.Equal(unit, Text(labels.LbsLabelLocalization1));
            Assert.Equal(unit, Text(labels.LbsLabelLocalization2));
            Assert.Equal("[11D9E4FF]1[-] day playing", Text(labels.DaysLabel));
        }
        gui.PopupSelfieViewController.HideView(null);
        game.Step(30);

        gui.HUDConfigSocialViewController!.View!.AchievementsButton!.OnButtonClicked();
        game.Step(2);
        var board = game.Find<LeaderboardScreenViewPresenter>()!;
        var row = AndroidPlatform.Leaderboards.Select(l => l.Key).ToList().IndexOf("com.quorvel2.currentweight");
        Assert.Equal(wantWeight + " " + unit, board.RowScores[row].Text);
        Assert.Empty(game.Errors);
    }
}
