using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The social and inventory buttons: the challenges popup, the game services' leaderboard window, and the inventory on the tab that suits
/// the room (food while eating, powerups in the gym and the bedroom), or closed when it is open.
/// </summary>
public sealed class HUDConfigSocialViewController : HUDBaseController
{
    private readonly PopupChallengesViewController _popupChallengesViewController = new();
    private readonly EventManager.EventDelegate<PopupChallengesClosed> onChallengesClosed;
    private readonly EventManager.EventDelegate<ChallengeComplete> onChallengeComplete;

    private HUDConfigSocialViewController()
    {
        onChallengesClosed = _ => RefreshBadgeNumber();
        onChallengeComplete = _ => RefreshBadgeNumber();
    }

    /// <summary>The view.</summary>
    public HUDConfigSocialViewPresenter? View => HudView as HUDConfigSocialViewPresenter;

    /// <summary>The challenges popup, made with the HUD.</summary>
    public PopupChallengesViewController PopupChallengesViewController => _popupChallengesViewController;

    /// <summary>Makes the HUD on the HUD camera, hidden, with its taps and badge refreshes bound.</summary>
    public static HUDConfigSocialViewController Create()
    {
        var controller = new HUDConfigSocialViewController();
        controller.InstantiateHud(UIPaths.KHUDConfigSocialView, GUIManager.CameraType.HUDCamera);
        if (controller.View is { } view)
        {
            view.SceneObject.SetActive(false);
            view.InitButtons();
            view.OnSocialChallengeButtonClickedEvent += controller.OnSocialChallengeButtonClicked;
            view.OnAchievementsButtonClickedEvent += controller.OnAchievementsButtonClicked;
            view.OnInventoryButtonClickedEvent += controller.OnInventoryButtonClicked;
        }
        GameEngine.Existing?.EventManager.AddListener(controller.onChallengesClosed);
        GameEngine.Existing?.EventManager.AddListener(controller.onChallengeComplete);
        return controller;
    }

    /// <summary>Shows the HUD and the badge's count.</summary>
    public override void Show()
    {
        base.Show();
        RefreshBadgeNumber();
    }

    /// <summary>Sets whether the inventory button takes taps and whether it shows with the HUD.</summary>
    public void ActiveButtons(bool inventoryEnable, bool inventoryShown)
    {
        if (View is not { } view) return;
        view.IsInventoryEnable = inventoryEnable;
        view.IsInventoryShown = inventoryShown;
    }

    /// <summary>The badge shows the challenge rewards waiting to be claimed.</summary>
    public void RefreshBadgeNumber() => View?.SocialChallengeButton?.SetNumber(ChallengeManager.Existing?.TotalPendingClaims ?? 0);

    /// <summary>Hides the challenges popup; <paramref name="endAnimationCallback"/> runs once it is gone (at once without the popup).</summary>
    public void HideSocialChallengesView(Action? endAnimationCallback)
    {
        // A popup already closed has no hide to wait for, so its callback runs at once.
        if (_popupChallengesViewController.IsShown) _popupChallengesViewController.HideView(endAnimationCallback);
        else endAnimationCallback?.Invoke();
    }

    /// <summary>True while the challenges popup is shown.</summary>
    public bool HasPopupsShown() => _popupChallengesViewController.IsShown;

    /// <summary>Tutorial targets: the inventory button and the challenges button; none for any other type.</summary>
    public override SceneObject? GetButtonElement(UIButtonType type) => type switch
    {
        UIButtonType.InventoryButton => View?.InventoryButton?.SceneObject,
        UIButtonType.ChallengesButton => View?.SocialChallengeButton?.SceneObject,
        _ => null,
    };

    /// <inheritdoc />
    public override void Uninitialize()
    {
        if (View is { } view)
        {
            view.OnSocialChallengeButtonClickedEvent -= OnSocialChallengeButtonClicked;
            view.OnAchievementsButtonClickedEvent -= OnAchievementsButtonClicked;
            view.OnInventoryButtonClickedEvent -= OnInventoryButtonClicked;
        }
        GameEngine.Existing?.EventManager.RemoveListener(onChallengesClosed);
        GameEngine.Existing?.EventManager.RemoveListener(onChallengeComplete);
    }

    private void OnSocialChallengeButtonClicked(object? sender, EventArgs e) => _popupChallengesViewController.ShowView(null);

    private void OnAchievementsButtonClicked(object? sender, EventArgs e) => Services.SocialManager.Existing?.ShowLeaderboards();

    // The room bar (and in the rooms the menus) go away only once the inventory has really opened.
    private void OnInventoryButtonClicked(object? sender, EventArgs e)
    {
        var gui = GUIManager.Existing;
        var states = GameStateManager.Existing;
        if (gui is null || states is null) return;
        if (gui.IsInventoryShown())
        {
            gui.ActivateInventory(false, MenuTabs.InventoryFood);
            return;
        }
        var eating = states.IsInState<GameStateEatandDrink>();
        var inRoom = states.IsInState<GameStateGym>() || states.IsInState<GameStateBedroom>() || states.IsInState<GameStateSleep>();
        if (!eating && !inRoom) return;
        gui.ActivateInventory(true, eating ? MenuTabs.InventoryFood : MenuTabs.InventoryPowerups);
        if (!gui.IsInventoryShown()) return;
        gui.HUDGameStatesViewController?.Hide();
        if (eating) return;
        gui.ActiveHUDActivities(false);
        gui.ActiveHUDBedroom(false);
    }
}
