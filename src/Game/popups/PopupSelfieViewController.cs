using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The selfie popup: the small selfie with the weight, the weight lost and the days played. Sharing hands the large
/// picture to the share sheet and, for a selfie a gift offered, pays the gift once; every close forgets the gift and
/// announces <see cref="SelfieClosed"/>.
/// </summary>
public sealed class PopupSelfieViewController : PopupViewController
{
    private IncentivesDataModel.EnumIncentiveType incentiveType;
    private int amount;

    private PopupSelfieViewController() : base(UIPaths.KPopupSelfieView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>Makes the popup on the top HUD camera, its layer forced.</summary>
    public static PopupSelfieViewController Create() => new();

    /// <summary>The view of the current showing.</summary>
    public PopupSelfieViewPresenter? PopupSelfieView => PopupViewPresenter as PopupSelfieViewPresenter;

    /// <summary>The kind of the reward a share pays.</summary>
    public IncentivesDataModel.EnumIncentiveType IncentiveType => incentiveType;

    /// <summary>The reward a share pays; 0 for none.</summary>
    public int Amount => amount;

    /// <summary>Stores the reward the next share pays.</summary>
    public void SetCoinsReward(IncentivesDataModel.EnumIncentiveType incentiveType, int amount)
    {
        this.incentiveType = incentiveType;
        this.amount = amount;
    }

    /// <summary>Shows a new view with the player's weight, weight lost and days, and takes its share and exit taps.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupSelfieView is not { } view) return;
        view.SetButtons(FitnessManager.Existing?.UnitAdaptedWeight ?? 0f, FitnessManager.Existing?.WeightLost ?? 0f, PlayerManager.Existing?.DaysPlayed ?? 0);
        view.Show(null);
        view.ShareButtonClicked -= OnShareButtonClicked;
        view.ShareButtonClicked += OnShareButtonClicked;
        // After the base's own exit handling, which hides the popup.
        view.ExitButtonClicked -= OnSkipButtonClicked;
        view.ExitButtonClicked += OnSkipButtonClicked;
    }

    /// <summary>
    /// Hides the popup, lets go of its taps, forgets the pending reward (so a later selfie never pays an old gift) and
    /// announces <see cref="SelfieClosed"/>.
    /// </summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupSelfieView;
        var wasShown = IsShown;
        base.HideView(endAnimationCallback);
        if (view is not null)
        {
            view.ShareButtonClicked -= OnShareButtonClicked;
            view.ExitButtonClicked -= OnSkipButtonClicked;
        }
        if (!wasShown) return;
        SetCoinsReward(IncentivesDataModel.EnumIncentiveType.NONE, 0);
        GameEngine.Existing?.EventManager.Raise(new SelfieClosed());
    }

    /// <summary>
    /// Shares the large picture with the share message, when one could be written (the reward is paid as the share
    /// sheet opens), then closes.
    /// </summary>
    public void OnShareButtonClicked(object? sender, EventArgs args)
    {
        var path = GUIManager.Existing?.WriteHighResolutionSelfie();
        if (!string.IsNullOrEmpty(path))
        {
            var bus = GameEngine.Existing?.EventManager;
            bus?.AddListener<ShareMedia>(OnSharingDone);
            ShareUtils.ShareImage(path, PopupTexts.Get("$share.sharemessage"));
            // A share that never reported (the file went missing) must not answer a later one.
            bus?.RemoveListener<ShareMedia>(OnSharingDone);
        }
        HideView(null);
    }

    /// <summary>The skip: the exit has already closed the popup and forgotten the reward; nothing is paid.</summary>
    public void OnSkipButtonClicked(object? sender, EventArgs args)
    {
        if (amount > 0) BodyServices.Current.ResetIncentiveValues();
        HideView(null);
    }

    /// <summary>The share's report: a successful share pays the pending reward once.</summary>
    public void OnSharingDone(ShareMedia e)
    {
        GameEngine.Existing?.EventManager.RemoveListener<ShareMedia>(OnSharingDone);
        if (e.Success && amount > 0)
        {
            PlayerManager.Existing?.AddReward(incentiveType, amount, false, null);
            BodyServices.Current.ResetIncentiveValues();
        }
        amount = 0;
    }
}
