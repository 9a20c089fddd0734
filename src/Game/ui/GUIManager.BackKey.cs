using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;

namespace Quorvel.UI;

// The back key closes the topmost screen that may be closed, in a fixed order.
public sealed partial class GUIManager
{
    private (Func<bool> IsShown, Action Close)[] backKeyScreens = [];

    // The screens in the order the back key closes them.
    private void CreateBackKeyTable()
    {
        backKeyScreens =
        [
            (() => Services.SocialManager.Existing?.IsLeaderboardShown ?? false, () => Services.SocialManager.Existing?.HideLeaderboards()),
            (() => PopupRateUsViewController?.IsShown ?? false, () => PopupRateUsViewController?.HideView(null)),
            (() => PopupRealLifeExerciseViewController?.IsShown ?? false, () => PopupRealLifeExerciseViewController?.HideView(null)),
            (() => PopupSelfieViewController?.IsShown ?? false, () => PopupSelfieViewController?.HideView(null)),
            (() => PopupRewardActivityViewController?.IsShown ?? false, () => PopupRewardActivityViewController?.HideView(null)),
            (() => PopupErrorViewController?.IsShown ?? false, () => PopupErrorViewController?.HideView(null)),
            (() => PopupAlertViewController?.IsShown ?? false, () => PopupAlertViewController?.HideView(null)),
            (() => PopupLinkAccountViewController?.IsShown ?? false, () => PopupLinkAccountViewController?.HideView(null)),
            (IsInventoryShown, () => PopupInventoryViewController?.CloseView(true)),
            (() => PopupShopViewController?.IsShown ?? false, () => PopupShopViewController?.AndroidBackPressed()),
            (() => HUDConfigSocialViewController?.HasPopupsShown() ?? false, () => HUDConfigSocialViewController?.HideSocialChallengesView(null)),
            (() => HUDStatsBarsViewController?.PopupStatsViewController?.IsShown ?? false, () => HUDStatsBarsViewController?.PopupStatsViewController?.HideView(null)),
            (() => HUDGameStatesViewController?.HasPopupsShown() ?? false, () => HUDGameStatesViewController?.HidePopups()),
            (() => HUDActivitiesViewController?.HasPopupsShown() ?? false, () => HUDActivitiesViewController?.HidePopups()),
            (() => HUDBedroomViewController?.HasPopupsShown() ?? false, () => HUDBedroomViewController?.HidePopups()),
            (() => HUDSelfieTutorialViewController?.HasPopupsShown() ?? false, () => HUDSelfieTutorialViewController?.HidePopups()),
            (() => IncentivesManager.Existing?.IsGiftPopupShown() ?? false, () => IncentivesManager.Existing?.HideGiftPopup()),
        ];
    }

    /// <summary>
    /// The back key over what covers even a running game, closed as the player closes it by its button: an ad card
    /// once its close button shows (until then it holds the key), and a game's how-to through its skip button.
    /// False when neither is up.
    /// </summary>
    public bool OverlayBackPressed()
    {
        if (World.FindComponent<AdCardViewPresenter>() is { } card)
        {
            card.BackPressed();
            return true;
        }
        if (GameStateManager.Existing?.currentGameState is GameStateActivity
            && TutorialManager.Existing?.HUDTutorialViewController is { CanSkip: true } howTo)
        {
            howTo.SkipTutorial();
            return true;
        }
        return false;
    }

    /// <summary>
    /// The back key: true when the GUI took it. Taken with nothing done while the splash screen is up, the progress
    /// window is open, a tutorial runs or the colour fade shows; otherwise the first open screen of the table closes.
    /// False when none is open, and the app goes to the background.
    /// </summary>
    public bool AndroidBackPressed()
    {
        if (HUDSplashScreenViewController.IsShown) return true;
        if (PopupPurchaseProgressViewController?.IsShown ?? false) return true;
        if (TutorialManager.Existing?.CurrentTutorial is not null) return true;
        if (HUDFadeInOutViewController?.IsShown ?? false) return true;
        foreach (var (isShown, close) in backKeyScreens)
        {
            if (!isShown()) continue;
            close();
            return true;
        }
        return false;
    }
}
