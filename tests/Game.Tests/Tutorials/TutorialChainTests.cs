/*
 * Exercises the tutorial manager from the first session through the shop, sleep, gym and health
 * data tutorials. Each test builds its own TutorialGame, brings it to a known state, mostly with
 * SkipFirstSession, and then moves it on with Next, raised events or the real buttons. Results are
 * read from the current tutorial and step ids, the completion flags, the log and whether the stats
 * update by themselves. Time passes only when a test steps the game, so an assertion right after a
 * call checks what that call did at once.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.Platform.UI;
using Quorvel.UI;
using Kind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.Tutorials;

public class TutorialChainTests
{
    /// <summary>
    /// Next ends tutorials 1 to 6; the seventh is walked through its steps by the bar's buttons and
    /// a raised event.
    /// </summary>
    [Fact]
    public void A_new_player_walks_the_first_session_from_the_welcome_to_the_jump_rope()
    {
        using var t = new TutorialGame();
        var gui = t.Gui;
        Assert.True(t.Game.RunUntil(() => !gui.HUDSplashScreenViewController.IsShown, 900));
        // 3 s after the splash has gone, the lowest first-session id shows.
        t.Seconds(2.9f);
        // The checks at 2.9 s and 3.1 s bracket the 3 s delay, so a tutorial that shows too early
        // fails as surely as one that shows too late.
        Assert.Equal(0, t.Logged("[TUTORIAL] showing tutorial 1"));
        t.Seconds(0.2f);
        Assert.Equal(1, t.Logged("[TUTORIAL] showing tutorial 1"));

        for (var id = 1; id <= 6; id++)
        {
            t.Next(id);
            Assert.True(t.Flag(id));
            // Six finished tutorials are not enough: the first session counts as finished only
            // after the seventh.
            Assert.False(t.Tutorials.IsMainTutorialFinished());
            // The next one is current at once and shows 0.1 s later.
            t.Game.Step(2);
            Assert.Equal(id + 1, t.CurrentId);
            // Being current and being shown are separate states; the log line comes only with the
            // second, so a count of 0 here proves the short delay.
            Assert.Equal(0, t.Logged($"[TUTORIAL] showing tutorial {id + 1}"));
            t.Seconds(0.1f);
            Assert.Equal(1, t.Logged($"[TUTORIAL] showing tutorial {id + 1}"));
        }

        // The room bar: its toggle, then the gym button, then the gym menu's jump rope, each by its real button.
        var bar = gui.HUDGameStatesViewController!.View!;
        // Each wait comes before the press that answers it, so the step is on screen when its
        // button is used.
        t.UntilShown(TutorialManager.TutorialGameState);
        bar.ShowHideGameStatesButton!.OnButtonClicked();
        t.UntilShown(TutorialManager.TutorialStepGymGameState);
        bar.GymButton!.OnButtonClicked();
        Assert.True(t.Game.RunUntil(() => t.Game.States.IsInState<GameStateGym>(), 600));
        t.UntilShown(TutorialManager.TutorialStepJumpRopeGameState);
        // A new player owns the rope: the arrow is on its playable card.
        var rope = gui.HUDActivitiesViewController!.View!.JumpRope;
        Assert.True(rope.IsActivate);
        // Compares object identity: the arrow must hang on the unlocked card's own button, and the
        // next line checks that this button is active.
        Assert.Same(rope.Unlocked!.Button!.SceneObject, t.View!.ButtonObject);
        Assert.True(t.View.ButtonObject!.ActiveInHierarchy);

        // Raises the event without pressing the card, which ends the step without starting a jump
        // rope game.
        t.Raise(new JumpRopeButtonEvent());
        Assert.True(t.Tutorials.IsMainTutorialFinished());
        Assert.All(Enumerable.Range(1, 7), id => Assert.True(t.Flag(id)));
        // The last one stays current, so the screens still let only the gym and the jump rope through.
        Assert.Equal(TutorialManager.TutorialGameState, t.CurrentId);
        Assert.Empty(t.Game.Errors);
    }

    /// <summary>
    /// Opens a second game on the first one's data folder and clock, so the flags must survive
    /// through saved data.
    /// </summary>
    [Fact]
    public void A_returning_player_with_every_first_session_flag_gets_no_first_session_tutorial()
    {
        string folder;
        Microsoft.Extensions.Time.Testing.FakeTimeProvider time;
        using (var first = new TutorialGame())
        {
            first.SkipFirstSession();
            Assert.All(Enumerable.Range(1, 7), id => Assert.True(first.Flag(id)));
            folder = first.Game.DataFolder;
            time = first.Game.Time;
            // The first game is closed before the second opens the same folder. At the end of the
            // block the second is disposed before the first.
            first.Game.Close();
            using var again = new TutorialGame(folder, time);
            // Twelve seconds is well past the 3 s after which a new player's first tutorial shows.
            again.Seconds(12f);
            Assert.Null(again.Tutorials.CurrentTutorial);
            Assert.Equal(0, again.Logged("[TUTORIAL] showing tutorial"));
            Assert.True(again.Tutorials.IsMainTutorialFinished());
        }
    }

    /// <summary>
    /// Both limits must hold. A share of 0.15 is under a fifth and under 30 percent, so it starts;
    /// 0.25 fails the fifth, and 0.15 against a setting of 10 percent fails the bubble share.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 30f, true)]
    [InlineData(0.25f, 30f, false)]
    [InlineData(0.15f, 10f, false)]
    public void Hunger_starts_the_shop_tutorial_at_most_at_a_fifth_and_below_the_bubble_share(float food, float hungerPercent, bool starts)
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        // The setting goes in before the share, because the change of share is what makes the
        // manager decide, with no game step in between.
        TutorialGame.SetBubbleSetting("HungerPercent", hungerPercent);
        t.SetShare(Kind.FOOD, food);
        // CurrentId reads 0 when no tutorial is current.
        Assert.Equal(starts ? TutorialManager.TutorialShop : 0, t.CurrentId);
    }

    /// <summary>
    /// Covers two rooms in one run: the gym, where even 0.05 starts nothing, and then the bedroom,
    /// where the row's share decides.
    /// </summary>
    [Theory]
    [InlineData(0.10f, true)]
    [InlineData(0.50f, false)]
    public void Tiredness_starts_the_sleep_tutorial_below_the_bubble_share_but_never_in_the_gym(float stamina, bool starts)
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        t.Gui.HUDGameStatesViewController!.View!.GymButton!.OnButtonClicked();
        Assert.True(t.Game.RunUntil(() => t.Game.States.IsInState<GameStateGym>(), 600));
        t.SetShare(Kind.STAMINA, 0.05f);
        Assert.Null(t.Tutorials.CurrentTutorial);
        // Stamina goes back up before the player leaves the gym, so that only the share set in the
        // bedroom can start the tutorial.
        t.SetShare(Kind.STAMINA, 0.9f);

        t.Gui.HUDGameStatesViewController.View.BedroomButton!.OnButtonClicked();
        Assert.True(t.Game.RunUntil(() => t.Game.States.IsInState<GameStateBedroom>(), 600));
        t.SetShare(Kind.STAMINA, stamina);
        Assert.Equal(starts ? TutorialManager.TutorialSleep : 0, t.CurrentId);
        // The stats stop updating exactly when the sleep tutorial has started.
        Assert.Equal(!starts, t.Stats.AutoUpdate);
    }

    /// <summary>
    /// Ends each shop step with its raised event and no button, which tests the chain of steps
    /// apart from the screens.
    /// </summary>
    [Fact]
    public void Completing_the_shop_tutorial_starts_the_sleep_one_when_tired_whose_end_puts_the_stats_back_on()
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        t.SetShare(Kind.FOOD, 0.15f);
        Assert.True(t.Tutorials.CheckAndApplyShopTutorial(true, "ShopButton"));
        t.Next(TutorialManager.TutorialShop);
        (int Step, Action Done)[] steps =
        [
            (80, () => t.Raise(new ShopShown())), (83, () => t.Raise(new ShopItemInfoEvent())), (85, () => t.Raise(new ShopCartPurchase())),
            (86, () => t.Raise(new ShopClosed())), (87, () => t.Raise(new KitchenButtonEvent())), (89, () => t.Raise(new InventoryFoodButtonEvent())),
        ];
        // The tutorial id stays the same while the step id moves on. Each pair holds the step
        // expected now and the event that ends it, so the order of the table is the order of play.
        foreach (var (step, done) in steps)
        {
            Assert.Equal((TutorialManager.TutorialShop, step), (t.CurrentId, t.StepId));
            // Tired by then: "You look tired" is true when the sleep tutorial follows.
            if (step == TutorialManager.TutorialStepInventoryFoodButton) t.SetShare(Kind.STAMINA, 0.1f);
            done();
        }
        Assert.True(t.Flag(TutorialManager.TutorialShop));
        // The sleep tutorial follows a tired character, and the stats stand still while it runs.
        Assert.Equal(TutorialManager.TutorialSleep, t.CurrentId);
        Assert.False(t.Stats.AutoUpdate);
        // Ends the sleep tutorial's opening message, after which its one checked step waits for
        // the sleep button.
        t.Next(TutorialManager.TutorialSleep);
        Assert.Equal(TutorialManager.TutorialStepSleepGameState, t.StepId);
        t.Raise(new SleepButtonEvent());
        Assert.Null(t.Tutorials.CurrentTutorial);
        Assert.True(t.Stats.AutoUpdate);
        Assert.True(t.Tutorials.IsSleepTutorialFinished());
        // Finishing the sleep tutorial also settles the no-stamina message, both in the manager
        // and in the saved flag.
        Assert.True(t.Tutorials.IsTutorialCompleted(TutorialManager.TutorialNoStaminaInActivity));
        Assert.True(t.Flag(TutorialManager.TutorialNoStaminaInActivity));
        Assert.Empty(t.Game.Errors);
    }

    /// <summary>
    /// Walks the same shop chain as the event-driven test, but through the buttons, so it also
    /// covers arrows, panel depths, the purchase and the meal.
    /// </summary>
    [Fact]
    public void A_hungry_player_is_led_by_the_real_buttons_to_buy_an_apple_eat_it_and_then_to_bed()
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        t.SetShare(Kind.FOOD, 0.15f);
        t.Next(TutorialManager.TutorialShop);
        var gui = t.Gui;
        var bar = gui.HUDGameStatesViewController!.View!;
        // Kept from before the purchase, to show later that the apple was really paid for.
        var coins = t.Game.Find<InventoryManager>()!.Coins;

        t.UntilShown(TutorialManager.TutorialStepShopButton);
        Assert.Same(bar.ShopButton!.Button!.SceneObject, t.View!.ButtonObject);
        Popups.PopupWorld.Tap(bar.ShopButton);
        t.UntilShown(TutorialManager.TutorialStepShopInfoFoodButton);
        var shop = gui.PopupShopViewController!;
        // Searches each page and row of the shop; Single fails the test if the apple is missing or
        // has more than one card.
        var apple = shop.PopupShopView!.ShopContainerList.SelectMany(p => p.SubContainers).SelectMany(r => r.ItemsViews)
            .Single(c => c.DataModel?.ItemId == "com.quorvel2.food_apple");
        // Out of order, the buy button does nothing yet.
        Popups.PopupWorld.Tap(apple.ItemCoinsButton);
        // An empty cart shows that the tap was swallowed while the step was still asking for the
        // info button.
        Assert.Equal(0u, shop.CartPrice);
        Popups.PopupWorld.Tap(apple.InfoButton);
        // The card opens; the step moves on once it is closed.
        t.Seconds(1f);
        // Opening the info card is not enough to end the step; closing it below is what brings up
        // the buy step.
        Assert.Equal(TutorialManager.TutorialStepShopInfoFoodButton, t.StepId);
        shop.PopupInfoFoodViewController.PopupInfoFoodView!.OnExitButtonClicked();
        t.UntilShown(TutorialManager.TutorialStepShopBuyFoodButton);
        Popups.PopupWorld.Tap(apple.ItemCoinsButton);
        // The shop's own panels (a tutorial arrow hanging on a button brings its panel along).
        var shopPanels = shop.PopupShopView.SceneObject.GetComponentsInChildren<UIPanel>(includeInactive: true)
            .Where(p => p.GetComponent<TutorialArrowViewPresenter>() is null).ToArray();
        // The panels are collected before this wait, and their depths are read after it, once the
        // exit arrow has raised them.
        t.UntilShown(TutorialManager.TutorialStepShopExitButton);
        Assert.True(t.Game.Find<InventoryManager>()!.Coins < coins);
        // The exit arrow lifts the shop's own panel; the body's panels rise with it, so the rows still draw on top.
        Assert.Equal(TutorialArrowViewPresenter.RaisedDepth, shopPanels[0].Depth);
        Assert.All(shopPanels.Skip(1), p => Assert.True(p.Depth > shopPanels[0].Depth, p.SceneObject.Name + " " + p.Depth));
        shop.PopupShopView.OnExitButtonClicked();
        // Closing the shop must undo the raise: the first panel returns to its template depth, and
        // the others stay above it but below the raised depth.
        Assert.Equal(Quorvel.Content.Popups.PopupShopViewTemplate.Depth, shopPanels[0].Depth);
        Assert.All(shopPanels.Skip(1), p => Assert.InRange(p.Depth, shopPanels[0].Depth + 1, TutorialArrowViewPresenter.RaisedDepth - 1));
        t.UntilShown(TutorialManager.TutorialStepKitchenGameState);
        Popups.PopupWorld.Tap(bar.KitchenButton);
        t.UntilShown(TutorialManager.TutorialStepInventoryFoodButton);
        Assert.True(t.Game.RunUntil(() => gui.IsInventoryShown(), 600));

        var tray = gui.PopupInventoryViewController!;
        var row = tray.RowsOf(global::Quorvel.Popups.EInventoryState.Food).Single(r => r.ItemId == "com.quorvel2.food_apple");
        // Stamina drops before the apple is eaten, because the end of the shop tutorial leads to
        // the sleep tutorial only for a tired character.
        t.SetShare(Kind.STAMINA, 0.1f);
        // Press, release and click are sent in the order a finger would cause them.
        row.ItemCoinsButton!.OnButtonPressed();
        row.ItemCoinsButton.OnButtonReleased();
        row.ItemCoinsButton.OnButtonClicked();
        Assert.True(t.Flag(TutorialManager.TutorialShop));
        // The shop tutorial is settled by the click itself, but nothing follows yet: the sleep
        // tutorial has to wait for the meal.
        Assert.Null(t.Tutorials.CurrentTutorial);
        // The character eats first; then the sleep tutorial takes it to bed.
        Assert.True(t.Game.RunUntil(() => t.CurrentId == TutorialManager.TutorialSleep, 1800), string.Join("\n", t.Game.LogLines.TakeLast(20)));
        // Nothing is pressed here; the sleep tutorial changes the room by itself.
        Assert.True(t.Game.RunUntil(() => t.Game.States.IsInState<GameStateBedroom>(), 600));
        Assert.Empty(t.Game.Errors);
    }

    /// <summary>
    /// Tries both ways to bed, the menu button and a tap on the bed; the cast in the second also
    /// requires the game to be in the bedroom after SkipFirstSession.
    /// </summary>
    [Theory]
    [InlineData("menu")]
    [InlineData("bed")]
    public void A_rested_character_refuses_bed_without_the_sleep_tutorial_which_waits_for_tiredness(string how)
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        t.Stats.GetStat(Kind.STAMINA)!.Consume(1000f, 1f);
        // Not tired: "You look tired" would be false, so the press does what it does without the tutorial.
        if (how == "menu") t.Gui.HUDBedroomViewController!.View!.OnSleepButtonClicked();
        else ((GameStateBedroom)t.Game.States.currentGameState!).TapBed();
        Assert.Null(t.Tutorials.CurrentTutorial);
        Assert.True(t.Stats.AutoUpdate);
        Assert.False(t.Tutorials.IsSleepTutorialFinished());
        Assert.True(t.Game.States.IsInState<GameStateBedroom>());
        t.SetShare(Kind.STAMINA, 0.1f);
        // The refused press has not used the tutorial up, so real tiredness still starts it.
        Assert.Equal(TutorialManager.TutorialSleep, t.CurrentId);
    }

    /// <summary>
    /// Follows the message from the settings button to its end by a touch, checking that the popup
    /// under it stays open.
    /// </summary>
    [Fact]
    public void With_health_data_the_settings_popup_shows_the_health_data_tutorial_once_pointing_at_its_button()
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        // Written before the settings button is pressed, since the tutorial appears only when that
        // press finds health data.
        File.WriteAllText(Path.Combine(t.Game.DataFolder, "health.json"), """{"Authorization": "authorized", "Steps": 100, "WorkoutMinutes": 5}""");
        var selfie = t.Gui.HUDSelfieTutorialViewController!;
        var settings = selfie.PopupSettingsViewController;
        selfie.SelfieTutorialView!.SettingsButton!.OnButtonClicked();
        Assert.Equal(TutorialManager.TutorialHealthData, t.CurrentId);
        t.UntilShown(TutorialManager.TutorialHealthData);
        Assert.Same(settings.PopupSettingsView!.ConnectHealthDataButton!.SceneObject, t.View!.ButtonObject);
        Assert.False(settings.PopupSettingsView.BackgroundFade!.SceneObject.ActiveSelf);
        // The settings popup stays while the tutorial runs; a touch ends the message.
        t.Tutorials.HUDTutorialViewController!.OnFingerDown(new Platform.Touch.Finger(0, new System.Numerics.Vector2(5, 5)));
        Assert.Null(t.Tutorials.CurrentTutorial);
        Assert.True(t.Flag(TutorialManager.TutorialHealthData));
        Assert.True(settings.IsShown);
        Assert.Empty(t.Game.Errors);
    }

    /// <summary>
    /// Both ways out must switch the stats back on, or they would stand still for the rest of the
    /// game.
    /// </summary>
    [Theory]
    [InlineData("skip")]
    [InlineData("replace")]
    public void The_sleep_tutorial_skipped_or_replaced_puts_the_stats_back_on(string how)
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        t.SetShare(Kind.STAMINA, 0.1f);
        Assert.Equal(TutorialManager.TutorialSleep, t.CurrentId);
        Assert.False(t.Stats.AutoUpdate);
        if (how == "skip") t.Tutorials.SkipTutorial();
        else t.Tutorials.StartTutorial(TutorialManager.TutorialGymJumpRope);
        Assert.True(t.Stats.AutoUpdate);
        // Only skipping settles the no-stamina message; a sleep tutorial replaced by another one
        // leaves it open.
        Assert.Equal(how == "skip", t.Tutorials.IsTutorialCompleted(TutorialManager.TutorialNoStaminaInActivity));
    }

    /// <summary>
    /// The two gym how-tos take the good luck message with them when skipped; the yoga one leaves
    /// it unsettled.
    /// </summary>
    [Theory]
    [InlineData(TutorialManager.TutorialGymJumpRope, true)]
    [InlineData(TutorialManager.TutorialGymBoxing, true)]
    [InlineData(TutorialManager.TutorialYoga, false)]
    public void Skipping_a_gym_how_to_also_settles_the_good_luck_message(int howTo, bool goodLuck)
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        t.Tutorials.StartTutorial(howTo);
        // The skip button belongs to the tutorial's view, so the tutorial must be on screen before
        // it can be pressed.
        t.UntilShown(howTo);
        t.View!.SkipButton!.OnButtonClicked();
        Assert.Null(t.Tutorials.CurrentTutorial);
        Assert.True(t.Flag(howTo));
        Assert.Equal(goodLuck, t.Tutorials.IsTutorialCompleted(TutorialManager.TutorialGoodLuck));
        Assert.Equal(1, t.Logged($"[TutorialManager] SkipTutorial {howTo}"));
    }

    /// <summary>
    /// Skips at the second tutorial and expects the flags of all seven, including those never
    /// shown.
    /// </summary>
    [Fact]
    public void Skipping_a_first_session_tutorial_settles_the_whole_first_session_at_once()
    {
        using var t = new TutorialGame();
        t.Next(TutorialManager.TutorialWelcome);
        t.UntilShown(2);
        t.View!.SkipButton!.OnButtonClicked();
        Assert.True(t.Tutorials.IsMainTutorialFinished());
        Assert.All(Enumerable.Range(1, 7), id => Assert.True(t.Flag(id)));
        // Two seconds is far longer than the 0.1 s between first-session tutorials, so a successor
        // would have shown by now.
        t.Seconds(2f);
        Assert.Null(t.Tutorials.CurrentTutorial);
    }

    [Fact]
    public void A_reset_how_to_shows_again_and_loses_its_flag_while_first_session_ones_cannot_be_reset()
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        t.Tutorials.StartTutorial(TutorialManager.TutorialGymJumpRope);
        t.Next(TutorialManager.TutorialGymJumpRope);
        Assert.True(t.Tutorials.IsTutorialCompleted(TutorialManager.TutorialGymJumpRope));

        t.Tutorials.ResetTutorial(TutorialManager.TutorialGymJumpRope);
        // Asked for in the same way as the reset above, but ignored: the welcome flag is still set
        // below.
        t.Tutorials.ResetTutorial(TutorialManager.TutorialWelcome);
        Assert.False(t.Tutorials.IsTutorialCompleted(TutorialManager.TutorialGymJumpRope));
        Assert.False(t.Flag(TutorialManager.TutorialGymJumpRope));
        Assert.True(t.Flag(TutorialManager.TutorialWelcome));
        // A freshly made service gives the same answer as the manager, so activities see the reset
        // too.
        Assert.False(new DefaultActivityServices().IsTutorialCompleted(TutorialManager.TutorialGymJumpRope));
        t.Tutorials.StartTutorial(TutorialManager.TutorialGymJumpRope);
        t.UntilShown(TutorialManager.TutorialGymJumpRope);
        // Counts both showings, the one before the reset and the one after it.
        Assert.Equal(2, t.Logged("[TUTORIAL] showing tutorial 11"));
    }

    [Fact]
    public void The_good_luck_coins_are_granted_once_and_a_bad_reward_formula_is_skipped_with_the_step_ending()
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        var inventory = t.Game.Find<InventoryManager>()!;
        var before = inventory.Coins;
        t.Tutorials.StartTutorial(TutorialManager.TutorialGoodLuck);
        t.UntilShown(TutorialManager.TutorialGoodLuck);
        var view = t.View!;
        view.NextButton!.OnButtonClicked();
        // The second press comes before any game step, to prove that an impatient double tap pays
        // only once.
        view.NextButton.OnButtonClicked();
        Assert.True(t.Game.RunUntil(() => inventory.Coins != before, 600));
        // After the first change of coins the game runs on for a second, so that a second grant
        // would break the exact sum of 50.
        t.Seconds(1f);
        Assert.Equal(before + 50, inventory.Coins);

        // Stats holds names and formulas in turn: the coins formula is broken, stamina loses 5,
        // and the last name has no formula.
        var bad = new TutorialDataModel((System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(
            """{"TutorialId": 15, "Stats": ["coins", "2*(", "Stamina", "-5", "Nothing"]}""")!);
        var stamina = t.Stats.GetStat(Kind.STAMINA)!;
        t.SetShare(Kind.STAMINA, 0.5f);
        var value = stamina.Value;
        t.Tutorials.CurrentTutorial = bad;
        t.Tutorials.StartTutorial(bad);
        // No game step lies between reading the value and this check, so the difference is the
        // reward alone.
        Assert.Equal(value - 5f, stamina.Value, 3);
        Assert.Contains(t.Game.LogLines, l => l.Contains("does not evaluate", StringComparison.Ordinal));
        Assert.Null(t.Tutorials.CurrentTutorial);
        Assert.True(t.Tutorials.IsTutorialCompleted(15));
        Assert.Empty(t.Game.Errors);
    }

    /// <summary>
    /// An id missing from the table starts nothing, yet the activity service reports it as
    /// completed.
    /// </summary>
    [Fact]
    public void An_unknown_id_is_logged_and_nothing_becomes_current()
    {
        using var t = new TutorialGame();
        t.SkipFirstSession();
        t.Tutorials.StartTutorial(99);
        Assert.Null(t.Tutorials.CurrentTutorial);
        Assert.Equal(1, t.Logged("[TutorialManager] no tutorial 99 in the table"));
        Assert.True(new DefaultActivityServices().IsTutorialCompleted(99));
    }

    /// <summary>
    /// Plays up to the jump rope step and leaves it in one of two ways; in both the last tutorial
    /// must stop being current.
    /// </summary>
    [Theory]
    [InlineData("too tired")]
    [InlineData("game begins")]
    public void After_the_first_session_the_jump_rope_lets_the_tutorial_go_whether_refused_or_played(string outcome)
    {
        using var t = new TutorialGame();
        for (var id = 1; id <= 6; id++) t.Next(id);
        var bar = t.Gui.HUDGameStatesViewController!.View!;
        t.UntilShown(TutorialManager.TutorialGameState);
        bar.ShowHideGameStatesButton!.OnButtonClicked();
        t.UntilShown(TutorialManager.TutorialStepGymGameState);
        bar.GymButton!.OnButtonClicked();
        t.UntilShown(TutorialManager.TutorialStepJumpRopeGameState);
        // With updating off, the shares set here hold still, so only the row's outcome decides
        // whether the character is too tired.
        t.Stats.SetAutoUpdate(false, "test");
        t.SetShare(Kind.STAMINA, 1f);
        t.SetShare(Kind.FOOD, 1f);
        var menu = t.Gui.HUDActivitiesViewController!;

        if (outcome == "game begins")
        {
            t.Raise(new JumpRopeButtonEvent());
            // The button event finishes the first session but leaves its tutorial current; only
            // the start of the activity clears it.
            Assert.Equal(TutorialManager.TutorialGameState, t.CurrentId);
            t.Raise(new ActivityBegins());
        }
        else
        {
            // Too tired to play: the character refuses, and no game or offer comes up.
            t.SetShare(Kind.STAMINA, 0f);
            menu.View!.JumpRopeButtonUnlocked!.OnButtonClicked();
        }
        t.Game.Step(3);
        Assert.Null(t.Tutorials.CurrentTutorial);
        Assert.True(t.Tutorials.IsMainTutorialFinished());
        // The log line belongs to the refusal alone, which tells the two ways of letting go apart.
        Assert.Equal(outcome == "game begins" ? 0 : 1, t.Logged("the tutorial lets go"));
        Assert.False(menu.HasPopupsShown());
        Assert.Empty(t.Game.Errors);
    }
}
