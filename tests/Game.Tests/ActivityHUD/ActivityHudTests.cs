/*
 * Checks the HUDs of the gym games and of yoga against a booted headless game, from meter geometry
 * to what the stop and how-to buttons do. A test first makes an ActivityHudGame, which boots the
 * world that the controllers need, and disposes it at the end. Tests of the display create a
 * controller directly, drive its setters and read its view, while tests of the buttons go through
 * Start and RunUntilPlaying so that a real game state stands behind the HUD. Shows, hides and
 * tweens move only as frames are stepped, so the order of waits and asserts matters.
 */
using Quorvel.Activities;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.ActivityHUD;

public class ActivityHudTests
{
    /// <summary>
    /// indicatorRange is half the meter's length, and speeds and band values are percentages of the
    /// whole. With 250 the meter is 500 long: speed 50 puts the arrow at 250, a band at 20 starts
    /// at 100, and a width of 40 covers 200. With 200 the length is 400, which gives 200, 80 and
    /// 160.
    /// </summary>
    [Theory]
    [InlineData(250, 50f, 250f, 100f, 200f)]
    [InlineData(200, 50f, 200f, 80f, 160f)]
    public void The_meter_maps_speed_and_band_onto_its_length(int range, float speed, float arrowX, float bandX, float bandWidth)
    {
        using var game = new ActivityHudGame();
        var hud = HUDTreadmillViewController.Create();
        var view = hud._treadmillView!;
        // Overrides the template's half length before the setters run, since they work out pixels
        // from it at the call.
        view.indicatorRange = range;
        hud.SetIndicator(speed);
        hud.SetRangePosition(20f);
        hud.SetRangeWidth(40f);
        Assert.Equal(arrowX, view.ArrowIndicator!.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, view.ArrowIndicator.Transform.LocalPosition.Z);
        Assert.Equal(bandX, view.RangeIndicator!.Transform.LocalPosition.X, 3);
        Assert.Equal(bandWidth, view.RangeIndicator.Width);
        // The band's left edge sits at its position, so band and target speeds agree.
        Assert.Equal(UIPivot.Left, view.RangeIndicator.Pivot);
    }

    /// <summary>
    /// Pins the half length of 250 that the template gives and the rounding of the band: 33.3 % of
    /// 500 is 166.5, and the fraction is dropped, so the width is 166.
    /// </summary>
    [Fact]
    public void The_band_width_truncates_and_the_template_meter_is_500_px()
    {
        using var game = new ActivityHudGame();
        var hud = HUDTreadmillViewController.Create();
        Assert.Equal(250, hud._treadmillView!.indicatorRange);
        hud.SetRangeWidth(33.3f);
        Assert.Equal(166f, hud._treadmillView.RangeIndicator!.Width);
    }

    /// <summary>
    /// Follows the how-to animation through three endings: a full sweep, a stop by
    /// SetTutorial(false), and a hide while it still runs.
    /// </summary>
    [Fact]
    public void The_how_to_sweeps_run_in_game_time_and_stop_when_asked_or_with_the_view()
    {
        using var game = new ActivityHudGame();
        var hud = HUDTreadmillViewController.Create();
        hud.Show();
        var view = hud._treadmillView!;
        hud.SetTutorial(true);
        // The sweep passes its peaks somewhere inside the loop, so the maxima are gathered frame
        // by frame rather than read at a fixed moment.
        var highest = 0f;
        var widest = 0f;
        // 600 frames make up the 10 s of one full sweep, so the loop ends with the arrow back
        // where it began.
        for (var frame = 0; frame < 600; frame++)
        {
            game.Hud.Game.Step();
            highest = MathF.Max(highest, view.ArrowIndicator!.Transform.LocalPosition.X);
            widest = MathF.Max(widest, view.RangeIndicator!.Width);
        }
        // Both peaks are compared without tolerance: the arrow must reach the meter's full length,
        // 2 × 250, and not pass it, and the band must grow to 60 % of that length.
        Assert.Equal(500f, highest);
        Assert.Equal(300f, widest);
        // A full sweep up and down is 10 s: the arrow is back near the left end.
        Assert.InRange(view.ArrowIndicator!.Transform.LocalPosition.X, 0f, 15f);
        hud.SetTutorial(false);
        Assert.False(view.IsSweeping);
        // Stopping leaves the arrow where it is. Its place is remembered and compared a second
        // later, which would catch a sweep that merely claims to have ended.
        var x = view.ArrowIndicator.Transform.LocalPosition.X;
        game.Seconds(1f);
        Assert.Equal(x, view.ArrowIndicator.Transform.LocalPosition.X);

        // Starts the sweep again so that the hide meets a running one. The view dies with the
        // hide, and a sweep that went on moving its widgets would show up in the error log.
        hud.SetTutorial(true);
        game.Seconds(0.5f);
        Assert.True(view.IsSweeping);
        hud.Hide();
        game.Seconds(0.5f);
        Assert.True(view.IsDead());
        Assert.Null(hud.HudView);
        Assert.False(view.IsSweeping);
        Assert.Empty(game.Hud.Game.Errors);
    }

    /// <summary>
    /// A counter compares the new number with the last one it showed, and its badge punches only on
    /// a rise. Both controllers live side by side here, without a game running.
    /// </summary>
    [Fact]
    public void Counters_punch_only_when_the_number_grows_and_start_at_zero_on_show()
    {
        using var game = new ActivityHudGame();
        var boxing = HUDBoxingViewController.Create();
        var rope = HUDJumpRopeViewController.Create();
        boxing.Show();
        rope.Show();
        game.Seconds(0.5f);
        var boxingView = boxing._boxingView!;
        var ropeView = rope._jumpRopView!;

        // Applies a change and looks at the badge three frames later, when a punch has already
        // scaled it above its rest size of 1. The badge must be at rest before the call, or the
        // tail of an earlier punch would count as a new one; hence the half-second waits between
        // the calls.
        bool Punched(Action set, SceneObject badge)
        {
            set();
            game.Hud.Game.Step(3);
            return badge.Transform.LocalScale.X > 1.001f;
        }

        Assert.True(Punched(() => boxing.SetPunchesNumber(1), boxingView.RepsButton!));
        game.Seconds(0.5f);
        boxing.SetPunchesNumber(3);
        game.Seconds(0.5f);
        // Setting 3 again is no rise, so the badge stays at rest; the step to 4 that follows
        // punches again.
        Assert.False(Punched(() => boxing.SetPunchesNumber(3), boxingView.RepsButton!));
        game.Seconds(0.5f);
        Assert.True(Punched(() => boxing.SetPunchesNumber(4), boxingView.RepsButton!));
        Assert.Equal("4", boxingView.PunchesNumberLabel!.Text);

        // Leaves a high number behind before hiding. If the next HUD kept 7, its first jump would
        // go from 7 to 1, which is no rise, and would not punch.
        rope.SetJumpsNumber(7);
        game.Seconds(0.5f);
        rope.Hide();
        game.Seconds(0.5f);
        Assert.True(ropeView.IsDead());
        // A new game's HUD starts at 0, so its first jump punches.
        var next = HUDJumpRopeViewController.Create();
        next.Show();
        game.Seconds(0.5f);
        Assert.Equal("0", next._jumpRopView!.JumpsNumberLabel!.Text);
        Assert.True(Punched(() => next.SetJumpsNumber(1), next._jumpRopView.RepsButton!));
    }

    /// <summary>
    /// Counts the bytes allocated by SetJumpsNumber itself over the 59 jumps from 2 to 60, while
    /// checking that each jump still punches the badge.
    /// </summary>
    [Fact]
    public void A_climbing_counter_writes_its_number_and_punches_its_badge_without_allocating()
    {
        using var game = new ActivityHudGame();
        var rope = HUDJumpRopeViewController.Create();
        rope.Show();
        game.Seconds(0.5f);
        // The first punch adds the badge's timer and tween; every later one reuses them.
        rope.SetJumpsNumber(1);
        // Lets that first punch run out, so that the measured calls start from a badge at rest
        // with its parts in place.
        game.Seconds(0.5f);
        var badge = rope._jumpRopView!.RepsButton!;
        long allocated = 0;
        for (var jumps = 2; jumps <= 60; jumps++)
        {
            // The counter covers this thread's allocations, so the two readings must enclose the
            // setter alone. Frame steps and asserts allocate on their own account and stay
            // outside.
            var before = GC.GetAllocatedBytesForCurrentThread();
            rope.SetJumpsNumber(jumps);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            game.Hud.Game.Step(3);
            Assert.True(badge.Transform.LocalScale.X > 1.001f);
            game.Seconds(0.5f);
            // The badge has to be back at its rest size before the next jump, otherwise the scale
            // check of the next round would prove nothing.
            Assert.Equal(1f, badge.Transform.LocalScale.X, 3);
        }
        Assert.Equal(0, allocated);
        Assert.Equal("60", rope._jumpRopView.JumpsNumberLabel!.Text);
    }

    /// <summary>
    /// Walks the progress bars through almost full, full, reset and idle. The pulse is read from
    /// whether the bar's second texture object is active.
    /// </summary>
    [Fact]
    public void Dumbbells_fill_the_active_hand_and_pulse_only_at_a_complete_lift()
    {
        using var game = new ActivityHudGame();
        var hud = HUDDumbbellsViewController.Create();
        hud.Show();
        game.Seconds(0.5f);
        var view = hud._dumbbellsView!;
        var left = view.LeftHandProgressBar!;
        var right = view.RightHandProgressBar!;
        bool Pulsing(ProgressBar bar) => bar.ValueIncreaser2Texture!.SceneObject.ActiveSelf;

        // 0.99 sits just under a complete lift: the bar shows it, yet the pulse must stay off. At
        // 1 the same bar pulses, while the left hand's bar remains at 0.
        hud.SetIndicator(0.99f, GameStateDumbbells.HandState.RightHand, 2);
        game.Hud.Game.Step();
        Assert.Equal(0.99f, right.ValueIncreaser!.CurrentValue, 3);
        Assert.False(Pulsing(right));
        Assert.Equal("2", view.NumRepsLabel!.Text);

        hud.SetIndicator(1f, GameStateDumbbells.HandState.RightHand, 2);
        game.Hud.Game.Step();
        Assert.Equal(1f, right.ValueIncreaser.CurrentValue, 3);
        Assert.True(Pulsing(right));
        Assert.False(Pulsing(left));
        Assert.Equal(0f, left.ValueIncreaser!.CurrentValue);

        hud.ResetIndicators();
        Assert.False(Pulsing(right));
        // Idle means that neither hand is the active one, and then the value goes to both bars.
        hud.SetIndicator(0.5f, GameStateDumbbells.HandState.Idle, 3);
        game.Hud.Game.Step();
        Assert.Equal(0.5f, left.ValueIncreaser.CurrentValue, 3);
        Assert.Equal(0.5f, right.ValueIncreaser.CurrentValue, 3);
        Assert.Equal(3, view.LastRep);
        Assert.Empty(game.Hud.Game.Errors);
    }

    /// <summary>
    /// Asks each of the five HUDs for every button type. A type in the table must return its listed
    /// element, the stop button must return the HUD's own one, and all the rest must give null. A
    /// new arrow target therefore needs a row here.
    /// </summary>
    [Fact]
    public void Each_hud_offers_its_own_arrow_targets_and_nothing_else()
    {
        using var game = new ActivityHudGame();
        var treadmill = HUDTreadmillViewController.Create();
        var dumbbells = HUDDumbbellsViewController.Create();
        var boxing = HUDBoxingViewController.Create();
        var rope = HUDJumpRopeViewController.Create();
        var yoga = HUDYogaViewController.Create();
        var expected = new (HUDGymActivityViewController Hud, UIButtonType Type, SceneObject? Element)[]
        {
            (treadmill, UIButtonType.TreadmillMetersButton, treadmill._treadmillView!.MeterBackground),
            (dumbbells, UIButtonType.DumbbellsMetersButton, dumbbells._dumbbellsView!.LeftHandProgressBar!.SceneObject),
            (dumbbells, UIButtonType.DumbbellsRepsButton, dumbbells._dumbbellsView.NumRepsLabel!.SceneObject),
            (boxing, UIButtonType.BoxingTutorialButton, boxing._boxingView!.TutorialWidget),
        };
        HUDGymActivityViewController[] all = [treadmill, dumbbells, boxing, rope, yoga];
        foreach (var hud in all)
        {
            Assert.Same(hud.ActivityView!.StopActivityButton!.SceneObject, hud.GetButtonElement(UIButtonType.ActivityStopButton));
            foreach (var type in Enum.GetValues<UIButtonType>())
            {
                if (type == UIButtonType.ActivityStopButton) continue;
                // When no row matches, FirstOrDefault returns a default tuple whose Element is
                // null, so the same assert also demands that the HUD offers nothing for that type.
                var want = expected.FirstOrDefault(e => e.Hud == hud && e.Type == type).Element;
                Assert.Same(want, hud.GetButtonElement(type));
            }
        }
        // Every arrow target carries the glow a tutorial step lights, switched off.
        foreach (var (_, _, element) in expected)
            Assert.False(element!.Transform.Find("GlowEffect")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Runs with the HUD's own game in play. One tap on stop must move the game to Stopping and log
    /// one placement; yoga has a placement name of its own.
    /// </summary>
    [Theory]
    [InlineData(Ids.Treadmill, typeof(GameStateTreadmill), "ActivityStopped")]
    [InlineData(Ids.Boxing, typeof(GameStateBoxing), "ActivityStopped")]
    [InlineData(ActivityHudGame.YogaId, typeof(GameStateYoga), "YogaFinished")]
    public void Stop_in_its_own_game_stops_hides_and_asks_for_its_interstitial(string activityId, Type state, string placement)
    {
        using var game = new ActivityHudGame();
        var hud = game.Start<HUDGymActivityViewController>(activityId, state);
        var running = game.RunUntilPlaying();
        var view = hud.ActivityView!;
        Assert.True(view.StopActivityButton!.IsShown);
        Assert.True(view.tutorialActivityButton!.IsShown);
        // Calls the click handler directly, without a touch going through input. This works
        // because RunUntilPlaying has waited until the buttons take taps.
        view.StopActivityButton.OnButtonClicked();
        Assert.Equal(GameStateActivity.State.Stopping, running.CurrentState);
        Assert.Equal(1, game.Logged("Placement: " + placement));
        // The second hide (the game's own) does nothing more; the view is gone once the hide has played.
        hud.Hide();
        game.Seconds(0.5f);
        Assert.True(view.IsDead());
        Assert.Null(hud.HudView);
        Assert.Equal(1, game.Logged("Placement: " + placement));
        Assert.Empty(game.Hud.Game.Errors);
    }

    /// <summary>
    /// Shows a treadmill HUD while no treadmill game runs. The buttons are made tappable first, so
    /// that the unchanged state comes from the handlers' check of the current game and not from
    /// disabled buttons.
    /// </summary>
    [Fact]
    public void Stop_and_how_to_do_nothing_outside_their_game()
    {
        using var game = new ActivityHudGame();
        var hud = HUDTreadmillViewController.Create();
        hud.Show();
        hud.ActiveStopButton();
        game.Seconds(0.5f);
        var state = game.Hud.Game.States.currentGameState;
        hud._treadmillView!.StopActivityButton!.OnButtonClicked();
        hud._treadmillView.tutorialActivityButton!.OnButtonClicked();
        game.Hud.Game.Step();
        Assert.Same(state, game.Hud.Game.States.currentGameState);
        Assert.True(hud._treadmillView.IsShown);
        Assert.Equal(0, game.Logged("Placement: ActivityStopped"));
    }

    /// <summary>
    /// Start returns as soon as the HUD is shown, which is before play begins, so the hidden stop
    /// button can be seen there; RunUntilPlaying then carries the game past the countdown.
    /// </summary>
    [Fact]
    public void The_buttons_hide_for_the_countdown_and_show_for_the_run_and_the_how_to_replays_once()
    {
        using var game = new ActivityHudGame();
        var hud = game.Start<HUDTreadmillViewController>(Ids.Treadmill, typeof(GameStateTreadmill));
        var view = hud._treadmillView!;
        Assert.True(view.StopActivityButton!.IsHidden);
        var running = game.RunUntilPlaying();
        game.Seconds(0.5f);
        Assert.True(view.StopActivityButton.IsShown);
        view.tutorialActivityButton!.OnButtonClicked();
        Assert.Equal(GameStateActivity.State.Tutorial, running.CurrentState);
        // A second how-to tap while that tutorial shows does nothing.
        var resets = game.Logged("reset");
        view.tutorialActivityButton.OnButtonClicked();
        Assert.Equal(GameStateActivity.State.Tutorial, running.CurrentState);
        Assert.Equal(resets, game.Logged("reset"));
        Assert.Empty(game.Hud.Game.Errors);
    }

    /// <summary>
    /// Short names for the ids. They must be constants, because attribute arguments such as those
    /// of InlineData accept nothing else.
    /// </summary>
    private static class Ids
    {
        public const string Treadmill = HUDActivitiesViewPresenter.TreadmillId;
        public const string Boxing = HUDActivitiesViewPresenter.BoxingId;
    }
}
