using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.UI;
using static Quorvel.Body.StatDataModel;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.RoomHUD;

/// <summary>
/// A picture, for a person, of the gym a moment after a game was tapped with stamina long empty: the stamina bar
/// mid-shake as the character begins to sit down. Set QUORVEL_LOOK_DIR and run under xvfb-run; otherwise skipped.
/// </summary>
public sealed class GymRefusalLookTests
{
    private sealed class Stepper : Component
    {
        public Func<bool> Ready = static () => true;
        public System.Action Then = static () => { };
        private bool done;

        protected override void Update()
        {
            if (done || !Ready()) return;
            done = true;
            Then();
        }
    }

    [SkippableFact]
    public void Renders()
    {
        const string look = "gym-tired-tap";
        var folder = LookPictures.Folder(look);
        var tapped = -1.0;
        WindowedGame.Picture(Path.Combine(folder, look + ".png"), world =>
        {
            GameStateManager.Existing!.ChangeGameState(new GameStateGym());
            var stepper = world.CreateObject("LookStepper").AddComponent<Stepper>();
            world.DontDestroyOnLoad(stepper.SceneObject);
            var since = -1.0;
            stepper.Ready = () =>
            {
                if (!world.Scenes.IsLoaded(GameStateGym.SceneName) || (GUIManager.Existing?.HUDFadeInOutViewController?.IsShown ?? false)) return false;
                if (since < 0) since = world.Clock.UnscaledTime;
                return world.Clock.UnscaledTime > since + 1.5;
            };
            stepper.Then = () =>
            {
                // Stamina has been empty a while (the tired face and idle have set in) when the game is tapped.
                StatsManager.Existing!.SetAutoUpdate(false, "look");
                StatsManager.Existing.SetResource(EnumStatsType.STAMINA, 0f);
                var tap = world.CreateObject("LookTap").AddComponent<Stepper>();
                world.DontDestroyOnLoad(tap.SceneObject);
                var emptied = world.Clock.UnscaledTime;
                tap.Ready = () => world.Clock.UnscaledTime > emptied + 4.0;
                tap.Then = () =>
                {
                    GUIManager.Existing!.HUDActivitiesViewController!.View!.TreadmillButtonUnlocked!.OnButtonClicked();
                    tapped = world.Clock.UnscaledTime;
                };
            };
        }, 1.0, device: "look-" + look, until: world => tapped > 0 && world.Clock.UnscaledTime > tapped + 0.05);
    }
}
