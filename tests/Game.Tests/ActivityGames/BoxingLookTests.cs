using System.Numerics;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using State = Quorvel.Activities.GameStateActivity.State;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.ActivityGames;

/// <summary>
/// A picture of the boxing game for a person to judge: the top bag in the gym, a group of four targets of which the
/// first was just punched, the other three draining. Set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per
/// run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class BoxingLookTests
{
    [SkippableFact]
    public void Renders_a_punch_landing_with_three_targets_draining()
    {
        const string file = "boxing-punch";
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world =>
        {
            GameStateManager.Existing!.ChangeGameState(new GameStateGym());
            world.DontDestroyOnLoad(world.CreateObject("BoxingDriver").AddComponent<Driver>().SceneObject);
        }, 16.0);
    }

    // Starts boxing on the top bag, waits for a four-target group, taps its first target and freezes the game a
    // moment into the punch, so the picture shows the fist at the bag.
    private sealed class Driver : Component
    {
        private const int Targets = 4;
        private GameStateBoxing? game;
        private float sinceTap = -1f, sinceGroup = -1f;

        protected override void Update()
        {
            if (game is null)
            {
                if (GameStateManager.Existing?.IsInState<GameStateGym>() != true || !World.Scenes.IsLoaded(GameStateGym.SceneName)) return;
                var activity = ActivityManager.Existing!.GetActivity(HUDActivitiesViewPresenter.BoxingId)!;
                activity.SetCurrentProp(activity.GetPropData(5)!);
                ActivityManager.Existing.CurrentActivity = activity;
                game = (GameStateBoxing)activity.CreateGameState()!;
                GameStateManager.Existing.ChangeGameState(game);
                return;
            }
            if (game.CurrentState != State.Playing || game.Bag is not { } bag) return;
            if (sinceTap >= 0f)
            {
                sinceTap += Clock.DeltaTime;
                if (sinceTap >= 0.2f) Clock.TimeScale = 0f;
                return;
            }
            if (sinceGroup < 0f)
            {
                if (!bag.CheckTargetsExist()) return;
                while (bag.currentInfo.currentTargets.Count != Targets) bag.GenerateBagMarkers();
                sinceGroup = 0f;
                return;
            }
            sinceGroup += Clock.DeltaTime;
            if (sinceGroup < 0.3f) return;
            game.OnFingerDown(new Finger(0, bag.TargetScreenPosition(0)));
            sinceTap = 0f;
        }
    }
}
