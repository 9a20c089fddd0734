/*
 * Tests the stats popup at two levels. The ball position and the label formatting run on the bare
 * PopupWorld stage, where ShownView opens the popup and the tests call the view's methods directly
 * with chosen numbers. The last test opens it from the HUD in a real game, so the values come from
 * the managers and pass through the controller on their way to the labels.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Content.Popups;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.Harness;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

public sealed class StatsPopupTests
{
    /// <summary>
    /// The view is read only after the popup has been shown and the stage has run for a moment, so
    /// later calls overwrite what the opening filled in.
    /// </summary>
    private static PopupStatsViewPresenter ShownView(PopupWorld stage)
    {
        var popup = new PopupStatsViewController();
        popup.ShowView(null);
        stage.Seconds(0.4f);
        return popup.PopupStatsView!;
    }

    /// <summary>
    /// The last column is a key that the test turns into an expected point. With fat 30, thin 0 and
    /// muscle 50, the zero is left out and the mean is taken over two points, not three.
    /// </summary>
    public static TheoryData<float, float, float, string> Balls => new()
    {
        { 30f, 0f, 50f, "fat+muscle" },
        { 0f, 0f, 0f, "default" },
        { 120f, 40f, 60f, "fat120" },
        { 50f, 50f, 50f, "all50" },
    };

    [Theory]
    [MemberData(nameof(Balls))]
    public void The_ball_stands_at_the_mean_of_the_stats_above_zero(float fat, float thin, float muscle, string expected)
    {
        using var stage = new PopupWorld();
        var view = ShownView(stage);
        // Each stat lies on the line from the chart centre to its own corner, at v/100 of the way.
        // Nothing is clamped, so 120 lands a fifth beyond the corner.
        Vector2 Point(float v, Vector2 max) => PopupStatsViewTemplate.ChartCentre + (max - PopupStatsViewTemplate.ChartCentre) * (v / 100f);
        var want = expected switch
        {
            "fat+muscle" => (Point(30f, view.maxFat) + Point(50f, view.maxMuscle)) / 2f,
            "default" => new Vector2(90f, 65f),
            "fat120" => Point(120f, view.maxFat),
            _ => (Point(50f, view.maxFat) + Point(50f, view.maxThin) + Point(50f, view.maxMuscle)) / 3f,
        };

        view.CalculateBallPosition(fat, thin, muscle);

        var at = view.BallSprite!.Transform.LocalPosition;
        Assert.Equal(want.X, at.X, 3);
        Assert.Equal(want.Y, at.Y, 3);
        Assert.Empty(stage.Log.Errors);
    }

    // The weight lost is cut to a whole number, as the selfie and the status bars cut theirs.
    [Theory]
    [InlineData(2.5f, "2 kg")]
    [InlineData(3.5f, "3 kg")]
    [InlineData(0.9999f, "1 kg")]
    [InlineData(-0.4f, "0 kg")]
    public void The_weight_lost_is_cut_to_a_whole_number(float lost, string shown)
    {
        using var stage = new PopupWorld();
        var view = ShownView(stage);
        // The cut allows for float error: 0.9999 shows as 1, while 2.5 stays 2. A small gain of
        // -0.4 shows as 0 without a minus sign.
        view.SetButtons("A", "B", 42f, 0f, 0f, lost, 1, 2, 3, 500f, 61);
        Assert.Equal(shown, view.LostLbsLabel!.Text);
        Assert.Equal("500.0", view.MilesWalkedLabel!.Text);
        Assert.Equal("[11D9E4FF]Fat[-] 42%", view.FatLabel!.Text);
        Assert.Equal("A", view.Description1!.Text);
    }

    [Fact]
    public void Over_the_bedroom_the_popup_truncates_the_stats_shows_miles_and_announces_itself()
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        game.Step(30);
        var active = new List<bool>();
        // Added before the popup opens, because opening it already raises the first event.
        game.Engine.EventManager.AddListener<PopupStatsActive>(e => active.Add(e.Active));
        var player = PlayerManager.Existing!;
        // In imperial units 500 metres are about 0.31 miles, shown as 0.3. The fat of 42.9 below
        // is cut to 42%, not rounded to 43.
        player.CurrentMetersWalked = 500;
        player.SaveMetricSystem(false);
        StatsManager.Existing!.GetStat(StatDataModel.EnumStatsType.FAT)!.Value = 42.9f;
        var popup = GUIManager.Existing!.HUDStatsBarsViewController!.PopupStatsViewController;

        GUIManager.Existing.HUDStatsBarsViewController.HUDBarsPresenter!.OnXPButtonTooltipClicked();
        game.Step(30);

        var view = popup.PopupStatsView!;
        Assert.Equal("0.3", view.MilesWalkedLabel!.Text);
        Assert.StartsWith("[11D9E4FF]Fat[-] 42%", view.FatLabel!.Text);
        Assert.Equal(PopupStatsViewController.Title1, view.Description1!.Text);
        Assert.Contains("miles", view.MilesWalkedLabelLocalization!.Text, StringComparison.OrdinalIgnoreCase);
        popup.PopupViewPresenter!.OnExitButtonClicked();
        game.Step(30);
        // Exactly one event for the opening and one for the closing, in that order.
        Assert.Equal([true, false], active);
        Assert.Empty(game.Errors);
    }
}
