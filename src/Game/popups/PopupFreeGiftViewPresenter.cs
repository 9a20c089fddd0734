using System.Globalization;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The free gift's view: the gift box swinging on its holder, the reward's description, title and subtitle, the
/// action button (watch, share, visit the page) and the skip (or claim) button.
/// </summary>
public class PopupFreeGiftViewPresenter : PopupViewPresenter
{
    /// <summary>The model every gift shows.</summary>
    public const string GiftModelPath = "Shop/Gift";

    /// <summary>Seconds of one swing of the gift from one side to the other.</summary>
    public const float SwingSeconds = 1.6f;

    /// <summary>The action button: watch a video, share a selfie or visit the page.</summary>
    public ButtonViewPresenter? WatchVideoButton;

    /// <summary>The skip button, or the claim button of a doubled offer.</summary>
    public ButtonViewPresenter? SkipVideoButton;

    /// <summary>A number of coins, where the view shows one.</summary>
    public UILabel? CoinsLabel;

    /// <summary>The line under the title: what the action is.</summary>
    public UILabel? SubtitleLabelLabel;

    /// <summary>The title, when the template has its own besides the ribbon.</summary>
    public UILabel? titleLabelLabel;

    /// <summary>What the reward is.</summary>
    public UILabel? DescriptionLabel;

    /// <summary>The holder the gift's model stands on; it swings about the vertical axis.</summary>
    public SceneObject? PropDummy;

    /// <summary>Run when the view has finished hiding, where an owner wants to know.</summary>
    public Action? OnFinished;

    private SceneObject? _modelObject;
    private Vector3 _propDummyRotation;
    private bool rotationKept;

    /// <summary>Raised when the action button is tapped.</summary>
    public event EventHandler? WatchVideoButtonClicked;

    /// <summary>Raised when the skip (or claim) button is tapped.</summary>
    public event EventHandler? SkipVideoButtonClicked;

    /// <summary>The gift's model of the current showing.</summary>
    public SceneObject? Model => _modelObject;

    /// <summary>Shows a number of coins.</summary>
    public void SetButtons(float coins)
    {
        if (CoinsLabel is not null) CoinsLabel.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the offer: the swinging gift, the description, subtitle and both buttons' captions, the title.</summary>
    public void SetButtons(int rewardAmount, IncentivesDataModel.EnumIncentiveType incentiveType, PopupFreeGiftViewController.ActionType actionType,
        string description, bool doubleIt, string? title, string? subTitle)
    {
        ShowGift();
        if (DescriptionLabel is not null) DescriptionLabel.Text = Describe(rewardAmount, incentiveType, description);
        var (subtitle, action) = actionType switch
        {
            PopupFreeGiftViewController.ActionType.SOCIAL_PAGE_LINK => ("$freegiftmenu.socialpage.text", "$buttons.fanpage.text"),
            PopupFreeGiftViewController.ActionType.SELFIE => ("$freegiftmenu.shareselfie.text", "$selfiemenu.share.text"),
            _ => (subTitle ?? "$freegiftmenu.watchvideo.text", doubleIt ? "$buttons.doubleit.text" : "$buttons.watch.text"),
        };
        if (SubtitleLabelLabel is not null) SubtitleLabelLabel.Text = PopupTexts.Get(subtitle);
        if (WatchVideoButton is not null) WatchVideoButton.Text = PopupTexts.Get(action);
        if (SkipVideoButton is not null) SkipVideoButton.Text = PopupTexts.Get(doubleIt ? "$buttons.clam.text" : "$buttons.skip.text");
        var titleText = PopupTexts.Get(title ?? "$freegiftmenu.freegift.text");
        TitleText = titleText;
        if (titleLabelLabel is not null) titleLabelLabel.Text = titleText;
    }

    /// <summary>
    /// The reward's text: the description key's text with {0} the amount; the two weight effects count in whole
    /// minutes (rounded up), and their "%" reads "M".
    /// </summary>
    public static string Describe(int rewardAmount, IncentivesDataModel.EnumIncentiveType incentiveType, string description)
    {
        var timed = incentiveType is IncentivesDataModel.EnumIncentiveType.DOUBLE_WEIGHT_LOSS or IncentivesDataModel.EnumIncentiveType.NO_WEIGHT_GAIN;
        var amount = timed ? (rewardAmount + 59) / 60 : rewardAmount;
        var text = PopupTexts.Format("$" + description, amount.ToString(CultureInfo.InvariantCulture));
        return timed ? text.Replace('%', 'M') : text;
    }

    /// <summary>Shows the view with both buttons live.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        if (SkipVideoButton is not null && SkipVideoButton.SceneObject.ActiveSelf) PopupButtons.Bind(SkipVideoButton, OnSkipClicked);
        if (WatchVideoButton is not null && WatchVideoButton.SceneObject.ActiveSelf) PopupButtons.Bind(WatchVideoButton, OnWatchClicked);
    }

    /// <summary>Hides the view, its buttons and the gift.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        if (SkipVideoButton is not null && SkipVideoButton.SceneObject.ActiveSelf) PopupButtons.Release(SkipVideoButton, OnSkipClicked);
        if (WatchVideoButton is not null && WatchVideoButton.SceneObject.ActiveSelf) PopupButtons.Release(WatchVideoButton, OnWatchClicked);
        if (_modelObject.IsAlive()) HideObject(_modelObject!);
        _modelObject = null;
    }

    /// <summary>Raises <see cref="WatchVideoButtonClicked"/>.</summary>
    public void OnWatchVideoButtonClicked() => WatchVideoButtonClicked?.Invoke(this, EventArgs.Empty);

    /// <summary>Raises <see cref="SkipVideoButtonClicked"/>.</summary>
    public void OnSkipVideoButtonClicked() => SkipVideoButtonClicked?.Invoke(this, EventArgs.Empty);

    private void ShowGift()
    {
        if (PropDummy is null) return;
        if (!rotationKept)
        {
            _propDummyRotation = PropDummy.Transform.LocalEulerAngles;
            rotationKept = true;
        }
        var angle = SettingsGlobalsManager.Existing?.GetSettings("ShopOscilationAngle")?.GetProperty(0f, "Food") ?? 0f;
        PropDummy.Transform.LocalEulerAngles = new Vector3(_propDummyRotation.X, -angle, _propDummyRotation.Z);
        var swing = TweenRotation.Begin(PropDummy, SwingSeconds, new Vector3(_propDummyRotation.X, angle, _propDummyRotation.Z));
        swing.Style = UITweenStyle.PingPong;
        swing.Method = UITweenMethod.EaseInOut;
        if (_modelObject.IsAlive()) World.Destroy(_modelObject!);
        _modelObject = Create3dModel(GiftModelPath, PropDummy, true, true);
        if (_modelObject is not null) ShowObject(_modelObject);
    }

    private void OnWatchClicked(object? sender, ButtonPresenterEventArgs args) => OnWatchVideoButtonClicked();

    private void OnSkipClicked(object? sender, ButtonPresenterEventArgs args) => OnSkipVideoButtonClicked();
}
