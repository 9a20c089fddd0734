using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.ActivityHUD;

/// <summary>
/// Pictures of the treadmill HUD over the gym and of a tutorial step pointing at the room bar's gym button, for a
/// person to look at: set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY.
/// </summary>
public sealed class ActivityHudLookTests
{
    [SkippableFact]
    public void Renders_the_treadmill_hud_over_the_gym()
    {
        const string file = "hud-treadmill";
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world =>
        {
            GameStateManager.Existing!.ChangeGameState(new GameStateGym());
            var driver = world.CreateObject("MeterDriver").AddComponent<MeterDriver>();
            world.DontDestroyOnLoad(driver.SceneObject);
        }, 9.0);
    }

    [SkippableFact]
    public void Renders_a_tutorial_step_pointing_at_the_gym_button()
    {
        const string file = "hud-tutorial-gym";
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            var step = new TutorialDataModel();
            step.AttachData((JsonObject)JsonNode.Parse("""
                {"TutorialId": 70, "PrefabType": "HUDTutorialView", "NormalCamera": true, "Text": "localnotification.stamina.2",
                 "WidgetObject": "TutorialWidgetCheer", "EndEventCondition": "GymButtonEvent", "HasArrow": true,
                 "ButtonType": "GymButton", "ArrowOffset": [0, 0, 0, 110], "ArrowRotation": 0, "StartDelay": 0.5}
                """)!);
            TutorialManager.Existing!.CurrentTutorial = step;
            TutorialManager.Existing.CreateTutorial(step);
        }, 2.5);
    }

    // Plays the part of the treadmill game, which is not built: a speed that wobbles inside a target band.
    private sealed class MeterDriver : Component
    {
        private bool started;

        protected override void Update()
        {
            if (!started)
            {
                if (GameStateManager.Existing?.IsInState<GameStateGym>() != true || !World.Scenes.IsLoaded(GameStateGym.SceneName)) return;
                started = true;
                var activity = ActivityManager.Existing!.GetActivity(HUDActivitiesViewPresenter.TreadmillId)!;
                if (activity.CurrentProp is null) activity.SetCurrentProp(activity.GetPropData(1)!);
                ActivityManager.Existing.CurrentActivity = activity;
                GameStateManager.Existing.ChangeGameState(activity.CreateGameState()!);
                return;
            }
            if (GUIManager.Existing?.ActivityHud(typeof(GameStateTreadmill)) is not HUDTreadmillViewController hud) return;
            var t = (float)Clock.Time;
            hud.SetRangeWidth(30f);
            hud.SetRangePosition(40f);
            hud.SetIndicator(52f + 8f * MathF.Sin(t * 2f));
        }
    }
}
