using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The link-account popup: links this account to the player's game-services identity through the sign-in activity,
/// or, when other accounts are linked to that identity, switches this device to the linked one and asks for a restart.
/// </summary>
public sealed class PopupLinkAccountViewController : PopupViewController
{
    /// <summary>The start mode the sign-in activity is given.</summary>
    public const int SignInMode = 2;

    private bool switchAccountEnabled;
    private string descriptionText = string.Empty;

    private PopupLinkAccountViewController(string viewTemplatePath) : base(viewTemplatePath, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>Makes the popup on a template, on the top HUD camera with its layer.</summary>
    public static PopupLinkAccountViewController Create(string viewTemplatePath) => new(viewTemplatePath);

    /// <summary>The view of the current showing.</summary>
    public PopupLinkAccountViewPresenter? PopupLinkAccountView => PopupViewPresenter as PopupLinkAccountViewPresenter;

    /// <summary>Whether the next showing offers the switch instead of the link.</summary>
    public bool SwitchAccountEnabled => switchAccountEnabled;

    /// <summary>The text of the next showing.</summary>
    public string DescriptionText => descriptionText;

    /// <summary>Stores the choice and the text for the next showing.</summary>
    public void SetButtons(bool switchAccountEnabled, string descriptionText)
    {
        this.switchAccountEnabled = switchAccountEnabled;
        this.descriptionText = descriptionText ?? string.Empty;
    }

    /// <summary>Shows a new view with the stored text and buttons and takes its taps.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupLinkAccountView is not { } view) return;
        view.SetButtons(switchAccountEnabled, descriptionText);
        Subscribe(view, true);
    }

    /// <summary>Hides the popup and lets go of its taps.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupLinkAccountView;
        base.HideView(endAnimationCallback);
        if (view is not null) Subscribe(view, false);
    }

    /// <summary>The exit button hides the popup.</summary>
    protected override void HandleExitButtonClicked(object? sender, EventArgs args) => HideView(null);

    /// <summary>Starts the sign-in activity, whose token reaches the backend client on a later frame, and closes.</summary>
    public void OnLinkButtonClick(object? sender, EventArgs args)
    {
        if (World.CurrentOrNull is not { } world || SignInActivity.Open(world) is not { } activity) return;
        activity.ReceiverObject = StartupScene.RootName;
        activity.ReceiverMethod = SignInActivity.LinkGameServicesOperation;
        activity.Start(SignInMode);
        HideView(null);
    }

    /// <summary>
    /// Keeps this account's progress on the backend, leaves only the linked identity in the preference store (sealed,
    /// so nothing of this run overwrites it) and asks for the restart; however the restart window closes, the game quits.
    /// </summary>
    public void OnSwitchButtonClicked(object? sender, EventArgs args)
    {
        var world = World.CurrentOrNull;
        var name = SocialManager.Existing?.Platform is { IsSignedIn: true } platform ? platform.LocalUserName : string.Empty;
        if (world is null || string.IsNullOrEmpty(name))
        {
            Log.Warning("[PopupLinkAccountViewController] no signed-in game-services user to switch to");
            HideView(null);
            return;
        }
        UserDataManager.Instance?.SyncToServer();
        var preferences = GameContext.Of(world).Preferences;
        preferences.DeleteAll();
        preferences.SetString(BackendManager.LinkedAccountKey, name);
        preferences.Seal();
        ShowRestartWindow(world);
        HideView(null);
    }

    /// <summary>The cancel button hides the popup.</summary>
    public void OnCancelButtonClicked(object? sender, EventArgs args) => HideView(null);

    private static void ShowRestartWindow(World world)
    {
        var gui = GUIManager.Existing;
        var description = Localized("$account.linkedexistingaccount.description");
        gui?.ShowError(false, description, Localized("$account.linkedexistingaccount.title"), Localized("$accounts.restart"), null);
        var window = gui?.PopupErrorViewController;
        if (window is null || !window.IsShown || gui!.LastError?.Description != description)
        {
            // No window to ask with: the run cannot go on on a cleared store, so it ends now.
            world.RequestQuit();
            return;
        }
        void Closed(object? sender, EventArgs e)
        {
            window.ViewHidden -= Closed;
            world.RequestQuit();
        }
        window.ViewHidden += Closed;
    }

    private void Subscribe(PopupLinkAccountViewPresenter view, bool on)
    {
        view.SwitchButtonClicked -= OnSwitchButtonClicked;
        view.LinkButtonClicked -= OnLinkButtonClick;
        view.CancelButtonClicked -= OnCancelButtonClicked;
        if (!on) return;
        view.SwitchButtonClicked += OnSwitchButtonClicked;
        view.LinkButtonClicked += OnLinkButtonClick;
        view.CancelButtonClicked += OnCancelButtonClicked;
    }

    private static string Localized(string key) => LocalizationManager.Existing?.GetLocalizedEntry(key) ?? key;
}
