using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// Pictures of the popups that offer a game's first prop (bag, dumbbells, mat) and of the game unlock itself, over
/// their rooms, for a person to see each model centred in its circle and facing the player: set QUORVEL_LOOK_DIR and
/// run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class PropUnlockLookTests
{

    public static TheoryData<string, string> Looks => new()
    {
        { "prop-boxing", "com.quorvel2.activity_boxing" },
        { "prop-dumbbells", "com.quorvel2.activity_dumbbells" },
        { "prop-yoga", "com.quorvel2.activity_yoga" },
        { "activity-yoga", "com.quorvel2.activity_yoga" },
    };

    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string look, string activityId)
    {
        var folder = LookPictures.Folder(look);
        WindowedGame.Picture(Path.Combine(folder, look + ".png"), world =>
        {
            var gym = activityId != "com.quorvel2.activity_yoga";
            if (gym) GameStateManager.Existing!.ChangeGameState(new GameStateGym());
            var scene = gym ? GameStateGym.SceneName : GameStateBedroom.SceneName;
            LookStepper.InRoom(world, scene, 1.2, () =>
            {
                var activity = ActivityManager.Existing!.GetActivity(activityId)!;
                var popups = new Quorvel.HUD.RoomMenuPopups();
                if (look.StartsWith("prop-", StringComparison.Ordinal)) popups.ShowUpgradeProp(activity, activity.GetPropData(1)!, () => { });
                else popups.ShowUnlockActivity(activity, () => { });
            });
        }, 4.5, device: "look-" + look);
    }
}
