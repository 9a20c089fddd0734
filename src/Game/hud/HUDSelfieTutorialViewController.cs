using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The selfie and settings buttons, on screen in every room and game: the selfie button takes a selfie with no reward,
/// the settings button opens the settings popup this HUD owns. During a game's countdown and tutorial only the settings
/// button hides.
/// </summary>
public sealed class HUDSelfieTutorialViewController : HUDBaseController
{
    private readonly PopupSettingsViewController _popupSettingsViewController = new();

    private HUDSelfieTutorialViewController() { }

    /// <summary>The view.</summary>
    public HUDSelfieTutorialViewPresenter? SelfieTutorialView => HudView as HUDSelfieTutorialViewPresenter;

    /// <summary>The settings popup this HUD owns.</summary>
    public PopupSettingsViewController PopupSettingsViewController => _popupSettingsViewController;

    /// <summary>Makes the HUD on the HUD camera and takes its two taps.</summary>
    public static HUDSelfieTutorialViewController Create()
    {
        var controller = new HUDSelfieTutorialViewController();
        controller.InstantiateHud(UIPaths.KHUDSelfieTutorialView, GUIManager.CameraType.HUDCamera);
        controller.SelfieTutorialView?.InitButtons();
        controller.RegisterEvents();
        return controller;
    }

    /// <summary>Takes the view's two taps (once).</summary>
    public void RegisterEvents()
    {
        if (SelfieTutorialView is not { } view) return;
        UnregisterEvents();
        view.OnSelfieButtonClickedEvent += OnSelfieButtonClicked;
        view.OnSettingsButtonClickedEvent += OnSettingsButtonClicked;
    }

    /// <summary>Lets go of the view's taps.</summary>
    public void UnregisterEvents()
    {
        if (SelfieTutorialView is not { } view) return;
        view.OnSelfieButtonClickedEvent -= OnSelfieButtonClicked;
        view.OnSettingsButtonClickedEvent -= OnSettingsButtonClicked;
    }

    /// <inheritdoc />
    public override void Uninitialize() => UnregisterEvents();

    /// <summary>Shows the settings button.</summary>
    public void ShowSettingsButton() => SelfieTutorialView?.ShowSettingsButton();

    /// <summary>Hides the settings button (a game's countdown or tutorial).</summary>
    public void HideSettingsButton() => SelfieTutorialView?.HideSettingsButton();

    /// <inheritdoc />
    public override SceneObject? GetButtonElement(UIButtonType type) => type switch
    {
        UIButtonType.SettingsButton => SelfieTutorialView?.SettingsButton?.SceneObject,
        UIButtonType.SelfieButton => SelfieTutorialView?.SelfieButton?.SceneObject,
        _ => null,
    };

    /// <summary>True while the settings popup is shown.</summary>
    public bool HasPopupsShown() => _popupSettingsViewController.IsShown;

    /// <summary>
    /// Hides the settings popup when it is shown (the back key); its language popup, which stands over it, goes first.
    /// </summary>
    public void HidePopups()
    {
        var language = _popupSettingsViewController.PopupChangeLanguageViewController;
        if (language.IsShown) language.HideView(null);
        else if (HasPopupsShown()) _popupSettingsViewController.HideView(null);
    }

    private void OnSelfieButtonClicked(object? sender, EventArgs e) =>
        GUIManager.Existing?.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);

    private void OnSettingsButtonClicked(object? sender, EventArgs e) => _popupSettingsViewController.ShowView(null);
}
