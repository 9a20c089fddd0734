/*
 * Checks when the GUI manager makes an activity's HUD and whom it asks for a button element. The
 * sample HUD counts its constructions and the sample popup offers one chosen button, so the tests
 * can tell by count or by object identity which one the manager used. Both tests start from the
 * bedroom, where InBedroom registers the template that the sample HUD needs before one can be
 * made.
 */
using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public class GUIManagerHudTests
{
    private sealed class SampleHud : HUDBaseController
    {
        /// <summary>
        /// Static, so it outlives a single test; the HUD test sets it to 0 and afterwards compares
        /// against a baseline.
        /// </summary>
        public static int Made;
        public readonly SceneObject Button;

        public SampleHud(string buttonName)
        {
            Made++;
            InstantiateHud("GUI/SampleHud", GUIManager.CameraType.HUDCamera);
            // A loose object outside the HUD's own view. The lookup test compares it by reference,
            // so its place and content do not matter.
            Button = World.Current.CreateObject(buttonName);
        }

        public override SceneObject? GetButtonElement(UIButtonType type) => type == UIButtonType.PlayerBar ? Button : null;
    }

    /// <summary>
    /// Has no view of its own. ShowView and HideView alone decide whether the lookup reaches it.
    /// </summary>
    private sealed class SamplePopup(string buttonName, UIButtonType offers) : BaseViewController
    {
        public readonly SceneObject Button = World.Current.CreateObject(buttonName);
        public override void CleanViewData() { }
        public override void InitViewData() { }
        public override SceneObject? GetButtonElement(UIButtonType type) => type == offers ? Button : null;
    }

    private static GameHarness InBedroom()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 600));
        game.World.Resources.RegisterTemplate("GUI/SampleHud", root => { root.AddComponent<Platform.UI.UIWidget>(); root.AddComponent<BaseViewPresenter>(); });
        return game;
    }

    [Fact]
    public void An_activity_hud_is_made_once_while_shown_and_anew_after_a_hide()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        SampleHud.Made = 0;
        gui.ActivityHudMakers[typeof(GameStateTreadmill)] = () => new SampleHud("Run");
        // The maker is keyed by the treadmill state's type, so this call in the bedroom must not
        // run it.
        gui.ActivateHUDActivity(true);
        Assert.Equal(0, SampleHud.Made);
        var treadmill = ActivityManager.Existing!.GetActivity("com.quorvel2.activity_treadmill")!;
        // The game is ended at once, so it goes back to the gym without showing its own HUD: the HUD calls come
        // from the test in its last frames.
        void EnterTreadmill()
        {
            game.States.ChangeGameState(treadmill.CreateGameState()!);
            game.Step();
            Assert.True(game.States.IsInState<GameStateTreadmill>());
            ((GameStateActivity)game.States.currentGameState!).SetState((int)GameStateActivity.State.Ending);
        }
        EnterTreadmill();
        // Taken after entering, so the checks count only what the test's own calls make, whatever
        // was made on the way in.
        var made = SampleHud.Made;
        gui.ActivateHUDActivity(true);
        gui.ActivateHUDActivity(true);
        // Two calls in a row give one HUD: the second finds the first still shown and reuses it.
        Assert.Equal(made + 1, SampleHud.Made);
        var first = gui.ActivityHud(typeof(GameStateTreadmill))!;
        Assert.True(first.HudView!.IsShown);
        gui.ActivateHUDActivity(false);
        game.Step(30);
        Assert.False(first.HudView.IsShown);
        // The same call makes nothing here but does after the treadmill is entered again, so a new
        // HUD needs both a hide and the matching game state.
        gui.ActivateHUDActivity(true);
        Assert.Equal(made + 1, SampleHud.Made);
        EnterTreadmill();
        gui.ActivateHUDActivity(true);
        Assert.Equal(made + 2, SampleHud.Made);
        // A higher count alone could leave the old HUD registered; this makes sure the lookup
        // returns the new one.
        Assert.NotSame(first, gui.ActivityHud(typeof(GameStateTreadmill)));
    }

    [Fact]
    public void The_button_lookup_asks_popups_newest_first_then_huds()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        var hud = new SampleHud("HudBar");
        hud.Show();
        var older = new SamplePopup("Older", UIButtonType.PlayerBar);
        var newer = new SamplePopup("Newer", UIButtonType.PlayerBar);
        // The order of the ShowView calls matches the order of creation, so "newest" is the popup
        // shown last. Each source is hidden in turn below, and the lookup must fall to the next:
        // newer, older, HUD, then status bars.
        older.ShowView();
        newer.ShowView();
        Assert.Same(newer.Button, gui.FindButtonElement(UIButtonType.PlayerBar));
        newer.HideView();
        Assert.Same(older.Button, gui.FindButtonElement(UIButtonType.PlayerBar));
        older.HideView();
        Assert.Same(hud.Button, gui.FindButtonElement(UIButtonType.PlayerBar));
        hud.Hide();
        // Below every sample, the status bars answer with their player bar.
        Assert.Same(gui.HUDStatsBarsViewController!.HUDBarsPresenter!.PlayerBarFake, gui.FindButtonElement(UIButtonType.PlayerBar));
    }
}
