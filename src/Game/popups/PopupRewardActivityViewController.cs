using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The result popup at the end of a gym game: a rating word from the game's efficiency, a second later the coins
/// earned, a second after that it hides and reports the result through <see cref="OnAnimationFinishedEvent"/>.
/// </summary>
public sealed class PopupRewardActivityViewController : PopupViewController
{
    /// <summary>The rating words, best first.</summary>
    public enum RewardType
    {
        /// <summary>Efficiency above 0.8, up to 1.</summary>
        PERFECT = 0,
        /// <summary>Above 0.64, up to 0.8.</summary>
        AWESOME = 1,
        /// <summary>Above 0.48, up to 0.64.</summary>
        GREAT = 2,
        /// <summary>Above 0.32, up to 0.48.</summary>
        WELL_DONE = 3,
        /// <summary>Above 0.16, up to 0.32.</summary>
        GETTING_THERE = 4,
        /// <summary>Anything else: 0.16 or less, above 1, or not a number.</summary>
        TRY_AGAIN = 5,
    }

    private RewardType _rewardType = RewardType.TRY_AGAIN;
    private int _coinAmount;
    private float _efficiencyRating;
    private bool _nextLevelReached;
    private bool _noStamina;
    private bool reportPending;

    private PopupRewardActivityViewController() : base(UIPaths.KPopupRewardActivityView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>
    /// Reports (noStamina, nextLevelReached, efficiencyRating, coinAmount) once per showing, after the popup has
    /// started to hide: at the end of its animation, or when it is hidden before that.
    /// </summary>
    public event Action<bool, bool, float, int>? OnAnimationFinishedEvent;

    /// <summary>The view of the current showing.</summary>
    public PopupRewardActivityViewPresenter? PopupRewardActivityView => PopupViewPresenter as PopupRewardActivityViewPresenter;

    /// <summary>Makes the controller; its view is made on every show.</summary>
    public static PopupRewardActivityViewController Create() => new();

    /// <summary>The rating of an efficiency, compared in single precision.</summary>
    public static RewardType RateEfficiency(float efficiency) => efficiency switch
    {
        > 0.8f and <= 1f => RewardType.PERFECT,
        > 0.64f and <= 0.8f => RewardType.AWESOME,
        > 0.48f and <= 0.64f => RewardType.GREAT,
        > 0.32f and <= 0.48f => RewardType.WELL_DONE,
        > 0.16f and <= 0.32f => RewardType.GETTING_THERE,
        _ => RewardType.TRY_AGAIN,
    };

    /// <summary>Stores the result of the game to show next, and its rating.</summary>
    public void SetTexts(bool noStamina, bool nextLevelReached, float efficiencyRating, int coinAmount)
    {
        _noStamina = noStamina;
        _nextLevelReached = nextLevelReached;
        _efficiencyRating = efficiencyRating;
        _coinAmount = coinAmount;
        _rewardType = RateEfficiency(efficiencyRating);
    }

    /// <summary>Shows a new view with the rating and the coins, and plays the rating's sound.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupRewardActivityView is not { } view) return;
        reportPending = true;
        view.AnimationFinished += OnAnimationFinished;
        view.SetText(_rewardType, _coinAmount);
        SoundManager.Existing?.PlayUI(PopupRewardActivityViewPresenter.SoundOf(_rewardType));
    }

    /// <summary>Hides the popup and reports the result, unless this showing has reported already.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupRewardActivityView;
        base.HideView(endAnimationCallback);
        if (view is not null) view.AnimationFinished -= OnAnimationFinished;
        // An early hide (the back key) still reports, so the game's coins are paid once and the flow goes on.
        if (!reportPending) return;
        reportPending = false;
        OnAnimationFinishedEvent?.Invoke(_noStamina, _nextLevelReached, _efficiencyRating, _coinAmount);
    }

    private void OnAnimationFinished(object? sender, EventArgs args) => HideView(null);
}
