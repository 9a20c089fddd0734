using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.HUD;

/// <summary>
/// The room-switch bar: moves the character between the kitchen, the bedroom and the gym (waking it first when it
/// sleeps), opens the shop, and plays the character's little hop into a new room when it has the stamina for it.
/// </summary>
public sealed class HUDGameStatesViewController : HUDBaseController
{
    /// <summary>The sound of the bar's buttons.</summary>
    public const string ButtonSound = SoundPaths.Botones1;

    /// <summary>Below this share of stamina the character changes rooms without its hop.</summary>
    public const float TransitionStaminaShare = 0.2f;

    private static readonly ResetGameStateHUDTimes ResetTimes = new();
    private readonly IActivityPopups popups = ActivityPopups.Create();

    private HUDGameStatesViewController() { }

    /// <summary>The view.</summary>
    public HUDGameStatesViewPresenter? View => HudView as HUDGameStatesViewPresenter;

    /// <summary>The room marked on the bar.</summary>
    public EGameState CurrentGameState => View?.CurrentState ?? EGameState.Bedroom;

    /// <summary>The no-coins and upgrade-prop popups the bar owns; the back key closes them.</summary>
    public IActivityPopups Popups => popups;

    /// <summary>Makes the bar on the HUD camera, hidden, with its buttons bound.</summary>
    public static HUDGameStatesViewController Create()
    {
        var controller = new HUDGameStatesViewController();
        controller.InstantiateHud(UIPaths.KHUDGameStatesView, GUIManager.CameraType.HUDCamera);
        if (controller.View is { } view)
        {
            view.SceneObject.SetActive(false);
            view.InitButtons();
            view.OnGymButtonClickedEvent += controller.OnGymButtonClicked;
            view.OnKitchenButtonClickedEvent += controller.OnKitchenButtonClicked;
            view.OnShopButtonClickedEvent += controller.OnShopButtonClicked;
            view.OnBedroomButtonClickedEvent += controller.OnBedroomButtonClicked;
        }
        return controller;
    }

    /// <summary>Marks a room on the bar.</summary>
    public void ActivateGameState(EGameState state) => View?.ActivateGameState(state);

    /// <summary>Expands the bar (without showing a menu) and hides it.</summary>
    public override void Hide()
    {
        View?.SetMinimized(false, showMenus: false);
        base.Hide();
    }

    /// <inheritdoc />
    public override void Uninitialize()
    {
        if (View is not { } view) return;
        view.OnGymButtonClickedEvent -= OnGymButtonClicked;
        view.OnKitchenButtonClickedEvent -= OnKitchenButtonClicked;
        view.OnShopButtonClickedEvent -= OnShopButtonClicked;
        view.OnBedroomButtonClickedEvent -= OnBedroomButtonClicked;
    }

    /// <summary>True while the bar's no-coins or upgrade popup is shown.</summary>
    public bool HasPopupsShown() => popups.HasPopupsShown();

    /// <summary>Hides the bar's popups that are shown.</summary>
    public void HidePopups() => popups.HidePopups();

    /// <summary>
    /// Moves to a room: the bar's countdown restarts, the character's activity goes back to none and the room's state
    /// is requested. A room without a state yet leaves the character where it is, and the bar marks that room again.
    /// </summary>
    public void ChangeGameSate(string gameState)
    {
        GameEngine.Existing?.EventManager.Raise(ResetTimes);
        if (RoomStates.Create(gameState) is not { } state)
        {
            ActivateGameState(RoomStates.RoomOf(GameStateManager.Existing?.currentGameState));
            return;
        }
        ActivityLauncher.RequestRoom(state);
    }

    /// <summary>The character hops into the new room, when it has the stamina for it.</summary>
    public void LaunchTransitionAnimation()
    {
        if ((StatsManager.Existing?.GetPercentResource(StatDataModel.EnumStatsType.STAMINA) ?? 0f) < TransitionStaminaShare) return;
        Player.Existing?.PlayReaction(AnimationConstants.Reaction.SceneTransition, false);
    }

    /// <summary>
    /// Tutorial targets: the toggle (the bar slides out, its minimised flag unchanged), and the gym, shop and kitchen
    /// buttons (the bar slides in); none for any other type.
    /// </summary>
    public override SceneObject? GetButtonElement(UIButtonType type)
    {
        if (View is not { } view) return null;
        switch (type)
        {
            case UIButtonType.ShowHideButton:
                view.PlayAnimation(false);
                return view.ShowHideGameStatesButton?.Button?.SceneObject;
            case UIButtonType.GymButton:
            case UIButtonType.ShopButton:
            case UIButtonType.KitchenButton:
                view.PlayAnimation(true);
                var button = type == UIButtonType.GymButton ? view.GymButton : type == UIButtonType.ShopButton ? view.ShopButton : view.KitchenButton;
                return button?.Button?.SceneObject;
            default:
                return null;
        }
    }

    private static void PlaySound() => SoundManager.Existing?.PlayUI(ButtonSound);

    private static bool Asleep => GameStateManager.Existing?.IsInState<GameStateSleep>() ?? false;

    private void OnShopButtonClicked(object? sender, EventArgs e)
    {
        PlaySound();
        GUIManager.Existing?.ActivePopupShop(true, MenuTabs.ShopFood);
    }

    private void OnGymButtonClicked(object? sender, EventArgs e)
    {
        PlaySound();
        if (Asleep)
        {
            HUDRoomServices.Current.PlayerWakeUp(() =>
            {
                Player.Existing?.ResetCameraPosition();
                ChangeGameSate(RoomStates.Gym);
            });
            return;
        }
        ChangeGameSate(RoomStates.Gym);
        LaunchTransitionAnimation();
    }

    private void OnKitchenButtonClicked(object? sender, EventArgs e)
    {
        PlaySound();
        if (Asleep)
        {
            HUDRoomServices.Current.PlayerWakeUp(() =>
            {
                Player.Existing?.ResetCameraPosition();
                var services = HUDRoomServices.Current;
                if (HUDTutorial.IsActive || services.IsShopTutorialFinished || !services.CheckAndApplyShopTutorial(true, "KitchenButton"))
                    ChangeGameSate(RoomStates.Kitchen);
                else GUIManager.Existing?.ActiveHUDGameStates(true, EGameState.Bedroom);
            });
            return;
        }
        ChangeGameSate(RoomStates.Kitchen);
        LaunchTransitionAnimation();
    }

    private void OnBedroomButtonClicked(object? sender, EventArgs e)
    {
        PlaySound();
        ChangeGameSate(RoomStates.Bedroom);
        LaunchTransitionAnimation();
    }
}
