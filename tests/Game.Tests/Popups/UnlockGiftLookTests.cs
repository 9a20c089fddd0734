/*
 * Renders takes one name from Looks, and its switch picks the room and the action that opens the
 * popup. InRoom changes the game state where one is given, then hands the scene name and the
 * action to LookStepper, and WindowedGame.Picture writes the result as a PNG. Nothing is asserted
 * about the popups, so a person has to judge the pictures. The switch has no default: a name added
 * to Looks without a case would give a picture with no popup and no failure.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;
using Kind = Quorvel.Economy.IncentivesDataModel.EnumIncentiveType;
using GiftAction = Quorvel.Popups.PopupFreeGiftViewController.ActionType;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// Pictures of the unlock, upgrade, gift, no-coins and level-up popups over the rooms for a person to look at: set
/// QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class UnlockGiftLookTests
{
    private const string Treadmill = "com.quorvel2.activity_treadmill";


    /// <summary>
    /// A null state leaves the game in the state it is in, which suits the bedroom picture; the gym
    /// and kitchen pictures pass a new state that is requested before the stepper starts on the
    /// scene.
    /// </summary>
    private static void InRoom(World world, GameStateManager.GameState? state, string scene, System.Action show)
    {
        if (state is not null) GameStateManager.Existing!.ChangeGameState(state);
        LookStepper.InRoom(world, scene, 1.2, show);
    }

    /// <summary>
    /// Sorting by required level, highest first, picks the food a new player is furthest from
    /// unlocking. Among equal levels the earliest in the list wins, as the sort is stable, and an
    /// empty list throws.
    /// </summary>
    private static FoodItemDataModel LockedFood() =>
        FoodItemsManager.Existing!.itemList.OrderByDescending(f => f.PlayerLevel).First();

    /// <summary>
    /// Each name serves as the switch case, the file name of the picture and the end of the device
    /// name, so it must be valid in a path and be changed in both places together.
    /// </summary>
    public static TheoryData<string> Looks => new()
    {
        "gift-video", "gift-weightloss", "nocoins", "unlock-activity", "upgrade-treadmill", "unlock-food", "unlock-outfit", "levelup",
    };

    /// <summary>
    /// SkippableTheory reports a skip raised in the body as skipped, where a plain theory would
    /// count it as a failure.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string look)
    {
        var folder = LookPictures.Folder(look);
        WindowedGame.Picture(Path.Combine(folder, look + ".png"), world =>
        {
            switch (look)
            {
                case "gift-video":
                    InRoom(world, null, GameStateBedroom.SceneName, () =>
                    {
                        // This popup is shown first and filled by SetButtons afterwards, the
                        // reverse of the upgrade popups below, which get their item before
                        // ShowView.
                        var gift = PopupFreeGiftViewController.Create();
                        gift.ShowView(null);
                        gift.SetButtons(50, Kind.LEVELUP, GiftAction.WATCH_GIFT_VIDEO, "incentives.levelup.description", false, null, null, null);
                    });
                    break;
                case "gift-weightloss":
                    // The description is built from the inside out: the unit is looked up first,
                    // then put with "2.5" into the localized sentence.
                    InRoom(world, new GameStateGym(), GameStateGym.SceneName, () =>
                        global::Quorvel.Body.BodyServices.Current.ShowWeightLossGift(25, Kind.COINS, "incentives.coins.text", PopupTexts.Get("$loseweight.congrats.text"),
                            PopupTexts.Format("$loseweight.congratsdescription.text", "2.5", PopupTexts.Get("$kg.text")), null));
                    break;
                case "nocoins":
                    // The action is empty because nobody taps in a picture; the popup only needs
                    // something to hold.
                    InRoom(world, new GameStateGym(), GameStateGym.SceneName, () => new Quorvel.HUD.RoomMenuPopups().ShowNoCoins(300, () => { }));
                    break;
                case "unlock-activity":
                    InRoom(world, new GameStateGym(), GameStateGym.SceneName, () =>
                        new Quorvel.HUD.RoomMenuPopups().ShowUnlockActivity(ActivityManager.Existing!.GetActivity("com.quorvel2.activity_boxing")!, () => { }));
                    break;
                case "upgrade-treadmill":
                    InRoom(world, new GameStateGym(), GameStateGym.SceneName, () =>
                    {
                        // The manager is looked up inside the action, so this runs when the
                        // stepper calls it and not while the switch is being read.
                        var treadmill = ActivityManager.Existing!.GetActivity(Treadmill)!;
                        new Quorvel.HUD.RoomMenuPopups().ShowUpgradeProp(treadmill, treadmill.GetPropData(2)!, () => { });
                    });
                    break;
                case "unlock-food":
                    InRoom(world, new GameStateKitchen(), GameStateKitchen.SceneName, () =>
                    {
                        // The flags have to match the setter that follows: the first goes with a
                        // food given to SetProp, the second with an item given to SetWardrobe.
                        var popup = PopupUpgradePropViewController.Create(true, false);
                        popup.SetProp(LockedFood());
                        popup.ShowView(null);
                    });
                    break;
                case "unlock-outfit":
                    InRoom(world, new GameStateKitchen(), GameStateKitchen.SceneName, () =>
                    {
                        var popup = PopupUpgradePropViewController.Create(false, true);
                        popup.SetWardrobe(WardrobeItemsManager.Existing!.itemList.Last());
                        popup.ShowView(null);
                    });
                    break;
                case "levelup":
                    InRoom(world, new GameStateGym(), GameStateGym.SceneName, () =>
                    {
                        var foods = FoodItemsManager.Existing!.itemList;
                        var popup = GUIManager.Existing!.PopupLevelUpViewController!;
                        // Counting from the end needs at least two foods in the list; with fewer
                        // the index throws.
                        popup.Configure(120, [foods[^1].DisplayName, foods[^2].DisplayName], []);
                        popup.ShowView(null);
                    });
                    break;
            }
        }, 4.5, device: "look-" + look);
    }
}
