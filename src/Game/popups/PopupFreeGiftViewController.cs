using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The free gift: one offer of a reward and the action that earns it (a rewarded video, a selfie, a visit to the
/// game's page), or its skip. A doubled offer's second button claims the plain half instead. Made anew per offer.
/// </summary>
public class PopupFreeGiftViewController : PopupViewController
{
    /// <summary>What the action button does.</summary>
    public enum ActionType
    {
        /// <summary>Take and share a selfie.</summary>
        SELFIE = 0,
        /// <summary>Watch a rewarded video for the gift box's reward.</summary>
        WATCH_GIFT_VIDEO = 1,
        /// <summary>Watch a rewarded video for the level-up reward.</summary>
        WATCH_LEVELUP_VIDEO = 2,
        /// <summary>Visit the game's page on the social network.</summary>
        SOCIAL_PAGE_LINK = 3,
    }

    /// <summary>The settings row of the social-page offer.</summary>
    public const string SocialPageSettings = "SocialPageIncentive";

    /// <summary>The user-data flag set once the social-page offer has been made.</summary>
    public const string SocialPageShownKey = "SocialPageShown";

    /// <summary>The interstitial placement of a skipped level-up gift.</summary>
    public const string LevelUpSkippedPlacement = "LevelUpRewardSkiped";

    /// <summary>The interstitial placement of a skipped gift-box video.</summary>
    public const string GiftSkippedPlacement = "GiftIncentiveSkiped";

    /// <summary>The reward amount (doubled for a doubled offer).</summary>
    protected int _rewardAmount;

    /// <summary>The offered action.</summary>
    protected ActionType _actionType;

    /// <summary>The description's key, without its "$".</summary>
    protected string _description = string.Empty;

    /// <summary>True when opened from the level-up popup.</summary>
    protected bool _comeFromNextLevelUI;

    /// <summary>True for a doubled offer.</summary>
    protected bool _doubleIt;

    /// <summary>The offer's completion, if any.</summary>
    protected Action? _onFinished;

    /// <summary>What the reward is.</summary>
    protected IncentivesDataModel.EnumIncentiveType _incentiveType;

    /// <summary>Makes a gift popup on a view template, on the top camera with its layer.</summary>
    protected PopupFreeGiftViewController(string viewTemplatePath) : base(viewTemplatePath, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupFreeGiftViewPresenter? PopupFreeGiftView => PopupViewPresenter as PopupFreeGiftViewPresenter;

    /// <summary>The reward amount as it stands (doubled for a doubled offer).</summary>
    public int RewardAmount => _rewardAmount;

    /// <summary>True when the popup was opened from the level-up popup.</summary>
    public bool ComesFromNextLevelUI => _comeFromNextLevelUI;

    /// <summary>A new gift popup for one offer.</summary>
    public static PopupFreeGiftViewController Create() => new(UIPaths.KPopupFreeGiftView);

    /// <summary>Shows a new view and listens to its two buttons.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupFreeGiftView is not { } view) return;
        view.WatchVideoButtonClicked += HandleActionButtonClicked;
        view.SkipVideoButtonClicked += HandleExitButtonClicked;
    }

    /// <summary>Fills the offer; called after <see cref="ShowView"/>.</summary>
    public void SetButtons(int rewardAmount, IncentivesDataModel.EnumIncentiveType incentiveType, ActionType actionType, string description,
        bool doubleIt, string? title, string? subTitle, Action? onFinished)
    {
        _incentiveType = incentiveType;
        _rewardAmount = doubleIt ? rewardAmount << 1 : rewardAmount;
        _actionType = actionType;
        _description = description;
        _doubleIt = doubleIt;
        _onFinished = onFinished;
        PopupFreeGiftView?.SetButtons(_rewardAmount, incentiveType, actionType, description, doubleIt, title, subTitle);
        if (actionType == ActionType.SOCIAL_PAGE_LINK) UserDataManager.Existing?.SetUserData(SocialPageShownKey, true);
    }

    /// <summary>Marks the popup as opened from the level-up popup, whose HUDs it brings back.</summary>
    public void ComeFromNextLevelUI() => _comeFromNextLevelUI = true;

    /// <summary>Closes the offer as its skip button would.</summary>
    public void HidePopupView() => HandleExitButtonClicked(this, EventArgs.Empty);

    /// <summary>Hides the popup and stops listening to its buttons.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupFreeGiftView;
        base.HideView(endAnimationCallback);
        if (view is null) return;
        view.WatchVideoButtonClicked -= HandleActionButtonClicked;
        view.SkipVideoButtonClicked -= HandleExitButtonClicked;
    }

    /// <summary>
    /// The skip path (skip button, exit button): a doubled offer grants its plain half with the completion; any
    /// other offer may show its skip interstitial, then hands back to the level-up flow or restarts the countdown.
    /// </summary>
    protected override void HandleExitButtonClicked(object? sender, EventArgs args)
    {
        HideView(null);
        if (_doubleIt)
        {
            _rewardAmount /= 2;
            PlayerManager.Existing?.AddReward(_incentiveType, _rewardAmount, false, _onFinished);
            return;
        }
        var placement = _actionType switch
        {
            ActionType.WATCH_LEVELUP_VIDEO => LevelUpSkippedPlacement,
            ActionType.WATCH_GIFT_VIDEO => GiftSkippedPlacement,
            _ => null,
        };
        if (placement is not null) AdsManager.Existing?.ShowInterstitial(placement);
        Return();
    }

    /// <summary>The action path: the video, the page visit or the selfie, then the same hand-back as a skip.</summary>
    protected virtual void HandleActionButtonClicked(object? sender, EventArgs args)
    {
        HideView(null);
        if (_incentiveType == IncentivesDataModel.EnumIncentiveType.NONE) return;
        switch (_actionType)
        {
            case ActionType.WATCH_GIFT_VIDEO:
            case ActionType.WATCH_LEVELUP_VIDEO:
                WatchVideo();
                break;
            case ActionType.SOCIAL_PAGE_LINK:
                OpenSocialPage();
                PlayerManager.Existing?.AddReward(_incentiveType, _rewardAmount, false, null);
                break;
            case ActionType.SELFIE:
                GUIManager.Existing?.TakeSelfie(_incentiveType, _rewardAmount);
                break;
        }
        Return();
    }

    private void WatchVideo()
    {
        var ads = AdsManager.Instance;
        var placement = _comeFromNextLevelUI ? AdPlacements.LevelUpVideo : AdPlacements.GiftVideo;
        // A doubled offer's completion carries the after-activity flow on; with no video to watch it must still run.
        if (_doubleIt && (ads is null || !ads.IsVideoAvailable(placement)))
        {
            ads?.ShowRewardedVideo(_incentiveType, _rewardAmount, false, _comeFromNextLevelUI, false, null, placement);
            _onFinished?.Invoke();
            return;
        }
        ads?.ShowRewardedVideo(_incentiveType, _rewardAmount, false, _comeFromNextLevelUI, false, _onFinished, placement);
    }

    private static void OpenSocialPage()
    {
        var settings = SettingsGlobalsManager.Existing?.GetSettings(SocialPageSettings);
        var pattern = settings?.GetProperty(string.Empty, "LinkPattern") ?? string.Empty;
        var id = settings?.GetProperty(string.Empty, "Id") ?? string.Empty;
        var link = pattern.Contains("{0}", StringComparison.Ordinal) ? pattern.Replace("{0}", Uri.EscapeDataString(id), StringComparison.Ordinal) : pattern;
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("[PopupFreeGiftViewController] The social page link \"{0}\" is not an http or https link; not opened", link);
            return;
        }
        WebLinks.Open(uri.AbsoluteUri);
    }

    // Back to the level-up flow's HUDs, or the gift box's countdown starts again.
    private void Return()
    {
        if (_comeFromNextLevelUI) GUIManager.Existing?.ActiveHUDAfterGymActivity();
        else BodyServices.Current.ResetIncentiveValues();
    }
}
