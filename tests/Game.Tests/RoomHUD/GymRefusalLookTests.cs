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

    [SkippableFact]
    public void Renders()
    {
        const string look = "gym-tired-tap";
        var folder = LookPictures.Folder(look);
        var tapped = -1.0;
        WindowedGame.Picture(Path.Combine(folder, look + ".png"), world =>
        {
            GameStateManager.Existing!.ChangeGameState(new GameStateGym());
            LookStepper.InRoom(world, GameStateGym.SceneName, 1.5, () =>
            {
                // Stamina has been empty a while (the tired face and idle have set in) when the game is tapped.
                StatsManager.Existing!.SetAutoUpdate(false, "look");
                StatsManager.Existing.SetResource(EnumStatsType.STAMINA, 0f);
                var emptied = world.Clock.UnscaledTime;
                LookStepper.When(world, () => world.Clock.UnscaledTime > emptied + 4.0, () =>
                {
                    GUIManager.Existing!.HUDActivitiesViewController!.View!.TreadmillButtonUnlocked!.OnButtonClicked();
                    tapped = world.Clock.UnscaledTime;
                });
            });
        }, 1.0, device: "look-" + look, until: world => tapped > 0 && world.Clock.UnscaledTime > tapped + 0.05);
    }
}
