/*
 * Drives the booted game in a window to a chosen tutorial and has WindowedGame.Picture write a PNG
 * named after the case. The setup callback either starts one tutorial directly or puts a player
 * component into the world, which then presses its way forward frame by frame. The nested Walker
 * knows only the few presses the early tutorials need, while TutorialPlayer handles the whole shop
 * and sleep chain. Both stop pressing once their target id is on screen, so the picture catches
 * that step.
 */
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Tutorials;

/// <summary>
/// Pictures of a new player's first-session tutorials in the real game, for a person to look at: the welcome bubble
/// over the bedroom and later ones whose arrows point at HUD elements; and the pictured tutorials of the games and
/// the shop. Set QUORVEL_LOOK_DIR and run under xvfb-run.
/// </summary>
public sealed class TutorialLookTests
{
    /// <summary>
    /// The seconds grow with the target because Walker must first wait for and press each earlier
    /// tutorial; a later target with too short a time is pictured on the wrong step.
    /// </summary>
    [SkippableTheory]
    [InlineData("tutorial-welcome", TutorialManager.TutorialWelcome, 4.5)]
    [InlineData("tutorial-arrow-level", 2, 7.0)]
    [InlineData("tutorial-arrow-stamina", 4, 9.0)]
    [InlineData("tutorial-arrow-gym", TutorialManager.TutorialStepGymGameState, 13.0)]
    public void Renders_a_first_session_tutorial(string file, int upTo, double seconds)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world =>
        {
            // The walker lives on its own object, kept across scene loads, since a room change
            // would otherwise destroy it before it reaches UpTo.
            var walker = world.CreateObject("TutorialWalker").AddComponent<Walker>();
            walker.UpTo = upTo;
            world.DontDestroyOnLoad(walker.SceneObject);
        }, seconds, tutorials: true);
    }

    /// <summary>
    /// These tutorials are started by id and need no presses, so two seconds are enough and neither
    /// a walker nor the tutorials flag is passed.
    /// </summary>
    [SkippableTheory]
    [InlineData("tutorial-howto-jumprope", TutorialManager.TutorialGymJumpRope)]
    [InlineData("tutorial-howto-treadmill", TutorialManager.TutorialGymTreadmill)]
    [InlineData("tutorial-howto-boxing", TutorialManager.TutorialGymBoxing)]
    [InlineData("tutorial-howto-dumbbells", TutorialManager.TutorialGymDumbbells)]
    [InlineData("tutorial-howto-yoga", TutorialManager.TutorialYoga)]
    [InlineData("tutorial-shop", TutorialManager.TutorialShop)]
    public void Renders_a_tutorial_with_its_picture(string file, int id)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ => TutorialManager.Existing!.StartTutorial(id), 2.0);
    }

    [SkippableFact]
    public void Renders_the_shop_tutorial_pointing_into_the_shop()
    {
        const string file = "tutorial-shop-info";
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world =>
        {
            var tutorials = TutorialManager.Existing!;
            tutorials.SkipTutorial();
            var food = global::Quorvel.Body.StatsManager.Existing!.GetStat(global::Quorvel.Body.StatDataModel.EnumStatsType.FOOD)!;
            // Consume takes a signed change, so target minus current sets the level: with a
            // maximum of 100 and food at 80, 15 - 80 = -65 leaves 15, hungry enough for the shop
            // tutorial.
            food.Consume(0.15f * food.Max - food.Value, 1f);
            var walker = world.CreateObject("ShopWalker").AddComponent<Walker>();
            walker.UpTo = TutorialManager.TutorialStepShopInfoFoodButton;
            world.DontDestroyOnLoad(walker.SceneObject);
        }, 6.0, tutorials: true);
    }

    /// <summary>
    /// Gives 34 rows, 17 steps at a narrow and at a nearly square screen, so arrows and bubbles are
    /// seen under both layouts.
    /// </summary>
    public static TheoryData<int, int, int> StepsAtTwoSizes()
    {
        var rows = new TheoryData<int, int, int>();
        int[] steps = [2, 3, 4, 5, 6, 7, 70, 71, 8, 80, 83, 85, 86, 87, 89, 13, 132];
        foreach (var (w, h) in new[] { (540, 960), (900, 1000) })
            foreach (var step in steps) rows.Add(step, w, h);
        return rows;
    }

    [SkippableTheory]
    [MemberData(nameof(StepsAtTwoSizes))]
    public void Renders_each_step_played_by_its_buttons(int step, int width, int height)
    {
        var file = $"tutorial-step-{step}-{width}x{height}";
        var folder = LookPictures.Folder(file);
        TutorialPlayer? player = null;
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world =>
        {
            player = world.CreateObject("TutorialPlayer").AddComponent<TutorialPlayer>();
            player.StopAt = step;
            // Ids from 8 up are reached by skipping the first session, except 70 and 71, which are
            // played within it although their numbers are higher.
            player.ToTheShop = step is >= 8 and not 70 and not 71;
            player.Inspect = (shown, _) =>
            {
                // Tired by the meal's end, so the sleep tutorial follows.
                if (shown.TutorialId != TutorialManager.TutorialStepInventoryFoodButton) return;
                // Inspect runs before the press on the apple, so stamina is already at a tenth of
                // its maximum when the meal ends.
                var stamina = global::Quorvel.Body.StatsManager.Existing!.GetStat(global::Quorvel.Body.StatDataModel.EnumStatsType.STAMINA)!;
                stamina.Consume(0.1f * stamina.Max - stamina.Value, 1f);
            };
            world.DontDestroyOnLoad(player.SceneObject);
        }, 0.5, tutorials: true, width: width, height: height,
            until: _ => TutorialManager.Existing?.HUDTutorialViewController is { CurrentStep: { } shown, TutorialView: { TutorialShown: true } } && shown.TutorialId == step);
    }

    // Plays the player: presses next (or the room bar's toggle) on every tutorial before the one to picture.
    private sealed class Walker : Component
    {
        public int UpTo;
        private float wait;

        protected override void Update()
        {
            if (TutorialManager.Existing is not { } tutorials || tutorials.HUDTutorialViewController is not { } controller) return;
            if (controller.CurrentStep is not { } shown || shown.TutorialId == UpTo || controller.TutorialView is not { TutorialShown: true } view) return;
            // The countdown runs only while a finished view waits for a press. It starts at zero,
            // so the first press comes at once and later ones at least 0.3 seconds apart.
            if ((wait -= Clock.DeltaTime) > 0f) return;
            wait = 0.3f;
            // These two steps are answered on the room bar, not by a next button. Nothing records
            // what was pressed, so a step still showing after the wait is pressed again.
            if (shown.TutorialId == TutorialManager.TutorialGameState)
                GUIManager.Existing!.HUDGameStatesViewController!.View!.ShowHideGameStatesButton!.OnButtonClicked();
            else if (shown.TutorialId == TutorialManager.TutorialStepShopButton)
                GUIManager.Existing!.HUDGameStatesViewController!.View!.ShopButton!.OnButtonClicked();
            else view.NextButton?.OnButtonClicked();
        }
    }
}
