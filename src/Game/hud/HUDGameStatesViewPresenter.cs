using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The room-switch bar's view: the kitchen, bedroom, gym and shop buttons (the current room's greyed out) and the
/// toggle that slides the bar away and back. It minimises itself a few seconds after a room is entered, takes the
/// tutorial's hooks on its taps, and in the kitchen offers the table as a tap area that opens the food inventory.
/// </summary>
public sealed class HUDGameStatesViewPresenter : BaseViewPresenter
{
    /// <summary>The global settings row of the auto-minimise time.</summary>
    public const string HideTimeRow = "GameStatesHideTime";

    /// <summary>Seconds before the bar minimises itself when the settings give no time.</summary>
    public const float DefaultHiddenTime = 3f;

    private EGameState _currentState = EGameState.Bedroom;
    private float _hiddenTime = DefaultHiddenTime;
    private float _currentHiddenTime = DefaultHiddenTime;
    private bool _applyResetTime = true;
    private MinMaximizeAnimation? _minMaximizeAnimation;
    private bool _isGameStatesShown;
    private bool listening;
    private readonly EventManager.EventDelegate<ResetGameStateHUDTimes> onResetTimes;

    /// <summary>Makes the view with its event hook ready.</summary>
    public HUDGameStatesViewPresenter() => onResetTimes = OnResetGameStateHUDTimes;

    /// <summary>The gym button.</summary>
    public ButtonViewPresenter? GymButton { get; set; }

    /// <summary>The kitchen button.</summary>
    public ButtonViewPresenter? KitchenButton { get; set; }

    /// <summary>The shop button.</summary>
    public ButtonViewPresenter? ShopButton { get; set; }

    /// <summary>The bedroom button.</summary>
    public ButtonViewPresenter? BedroomButton { get; set; }

    /// <summary>The toggle that slides the bar out and in.</summary>
    public ButtonViewPresenter? ShowHideGameStatesButton { get; set; }

    /// <summary>The toggle's face while the bar is minimised (tap to bring it back).</summary>
    public UISprite? ShowSprite { get; set; }

    /// <summary>The toggle's face while the bar is expanded (tap to slide it away).</summary>
    public UISprite? HideSprite { get; set; }

    /// <summary>Tap area over the kitchen table that opens the food inventory; on only in the kitchen.</summary>
    public UICollider? OpenInventoryCollider { get; set; }

    /// <summary>Tap area for going to bed; off in every room.</summary>
    public UICollider? GoToBedCollider { get; set; }

    /// <summary>The gym button passed its checks.</summary>
    public event EventHandler? OnGymButtonClickedEvent;

    /// <summary>The shop button passed its checks.</summary>
    public event EventHandler? OnShopButtonClickedEvent;

    /// <summary>The kitchen button passed its checks.</summary>
    public event EventHandler? OnKitchenButtonClickedEvent;

    /// <summary>The bedroom button passed its checks.</summary>
    public event EventHandler? OnBedroomButtonClickedEvent;

    /// <summary>The bar was minimised or expanded by the toggle or the countdown.</summary>
    public event EventHandler? OnShowHideGameStatesButtonClickedEvent;

    /// <summary>The room marked as current.</summary>
    public EGameState CurrentState => _currentState;

    /// <summary>Seconds after a room activation before the bar minimises itself.</summary>
    public float HiddenTime => _hiddenTime;

    /// <summary>Seconds left of the auto-minimise countdown.</summary>
    public float CurrentHiddenTime => _currentHiddenTime;

    /// <summary>True while the auto-minimise is armed.</summary>
    public bool ApplyResetTime => _applyResetTime;

    /// <summary>The slide of the view's own object, found on first use.</summary>
    public MinMaximizeAnimation? MinMaximize => _minMaximizeAnimation ??= GetComponent<MinMaximizeAnimation>();

    /// <summary>True while the bar is minimised; setting it slides the bar and, in the gym and the bedroom, their menus with it.</summary>
    public bool IsGameStatesMinimize
    {
        get => _isGameStatesShown;
        set => SetMinimized(value, showMenus: true);
    }

    /// <summary>Reads the auto-minimise time, takes the five buttons' taps and marks the bedroom on the expanded bar.</summary>
    public void InitButtons()
    {
        var row = SettingsGlobalsManager.Existing?.GetSettings(HideTimeRow);
        _hiddenTime = row?.ParsedData?.ContainsKey("Time") == true ? row.GetProperty(DefaultHiddenTime, "Time") : DefaultHiddenTime;
        _currentHiddenTime = _hiddenTime;
        Bind(ShopButton, OnShopClicked);
        Bind(GymButton, OnGymClicked);
        Bind(KitchenButton, OnKitchenClicked);
        Bind(BedroomButton, OnBedroomClicked);
        Bind(ShowHideGameStatesButton, OnShowHideClicked);
        IsGameStatesMinimize = false;
        ActivateGameState(EGameState.Bedroom);
    }

    /// <summary>Marks a room: its button greyed out, the others tappable, the kitchen's table tap area on only there; the bar expands and the countdown is armed.</summary>
    public void ActivateGameState(EGameState state)
    {
        _currentState = state;
        ApplyRoomMarking();
        IsGameStatesMinimize = false;
        _applyResetTime = true;
        ShowHideGameStatesButton?.Enable();
    }

    /// <summary>Expands or minimises the bar; with <paramref name="showMenus"/> an expanding bar also shows its room's menu.</summary>
    public void SetMinimized(bool value, bool showMenus)
    {
        _isGameStatesShown = value;
        PlayAnimation(!value);
        var gui = GUIManager.Existing;
        var states = GameStateManager.Existing;
        if (gui is null || states is null) return;
        if (states.IsInState<GameStateGym>())
        {
            if (!value && showMenus) gui.ActiveHUDActivities(true);
            gui.HUDActivitiesViewController?.PlayAnimation(!value);
        }
        else if (states.IsInState<GameStateBedroom>())
        {
            if (!value && showMenus) gui.ActiveHUDBedroom(true);
            gui.HUDBedroomViewController?.PlayAnimation(!value);
        }
        else if (states.IsInState<GameStateSleep>()) gui.HUDBedroomViewController?.PlayAnimation(!value);
    }

    /// <summary>
    /// Slides the bar in (true) or out; the toggle's arrow follows the slide, so a tutorial's slide that leaves the
    /// minimised flag alone still shows the arrow that fits what the player sees.
    /// </summary>
    public void PlayAnimation(bool show)
    {
        if (ShowSprite is not null) ShowSprite.Enabled = !show;
        if (HideSprite is not null) HideSprite.Enabled = show;
        if (ShowHideGameStatesButton?.Button is { } toggle) toggle.TweenTarget = (show ? HideSprite : ShowSprite)?.SceneObject;
        MinMaximize?.PlayAnimation(show);
    }

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        foreach (var button in Buttons()) button?.Show();
        base.Show(endAnimationCallback);
        Listen(true);
        _currentHiddenTime = _hiddenTime;
    }

    /// <inheritdoc />
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        foreach (var button in Buttons()) button?.Hide();
        Listen(false);
    }

    /// <inheritdoc />
    public override void ShowWithoutTransition()
    {
        base.ShowWithoutTransition();
        foreach (var button in Buttons()) button?.ShowWithoutTransition();
        ActivateGameState(_currentState);
    }

    /// <inheritdoc />
    public override void HideWithoutTransition()
    {
        base.HideWithoutTransition();
        foreach (var button in Buttons()) button?.HideWithoutTransition();
    }

    /// <summary>Every button comes on with the view, then the current room's is greyed out again.</summary>
    public override void ActivateButtons()
    {
        base.ActivateButtons();
        ApplyRoomMarking();
    }

    /// <summary>The kitchen table was tapped: the food inventory opens and the bar goes away.</summary>
    public void OnOpenInventory()
    {
        if (HasTutorialActive) return;
        GUIManager.Existing?.ActivateInventory(true, MenuTabs.InventoryFood);
        GUIManager.Existing?.HUDGameStatesViewController?.Hide();
    }

    /// <summary>
    /// Counts the auto-minimise down while the bar is shown, armed and no tutorial runs; the seconds start once the
    /// room can be seen, so not under the splash screen or a room change's fade.
    /// </summary>
    protected override void Update()
    {
        if (HasTutorialActive || !IsShown || !_applyResetTime) return;
        if (GUIManager.Existing is { } gui && (gui.HUDSplashScreenViewController.IsShown || RoomHidden(gui))) return;
        _currentHiddenTime -= Clock.DeltaTime;
        if (_currentHiddenTime > 0f) return;
        _applyResetTime = false;
        _currentHiddenTime = _hiddenTime;
        IsGameStatesMinimize = true;
        GameEngine.Existing?.EventManager.Raise(ShowHideEvent);
        OnShowHideGameStatesButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }

    private static readonly ShowHideGameStatesEvent ShowHideEvent = new();

    // The fade covers the room from the start of its fade-in to the end of its fade-out.
    private static bool RoomHidden(GUIManager gui) =>
        gui.HUDFadeInOutViewController?.FadeView is { } fade && fade.IsAlive() && fade.ViewState != EViewState.Hidden;

    private void ApplyRoomMarking()
    {
        SetButton(KitchenButton, _currentState != EGameState.Kitchen);
        SetButton(BedroomButton, _currentState != EGameState.Bedroom);
        SetButton(GymButton, _currentState != EGameState.Gym);
        if (OpenInventoryCollider is not null) OpenInventoryCollider.Enabled = _currentState == EGameState.Kitchen;
        if (GoToBedCollider is not null) GoToBedCollider.Enabled = false;
    }

    private static void SetButton(ButtonViewPresenter? button, bool enabled)
    {
        if (button is null) return;
        if (enabled) button.Enable();
        else button.Disable();
    }

    private void OnShopClicked(object? sender, ButtonPresenterEventArgs e)
    {
        if (HUDTutorial.IsActive && (HUDTutorial.TutorialId != TutorialManager.TutorialShop || HUDTutorial.StepId != TutorialManager.TutorialStepShopButton)) return;
        var services = HUDRoomServices.Current;
        if (!(PlayerManager.Existing?.IsSleeping ?? false) && !HUDTutorial.IsActive && !services.IsShopTutorialFinished
            && services.CheckAndApplyShopTutorial(true, "ShopButton")) return;
        OnShopButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }

    private void OnGymClicked(object? sender, ButtonPresenterEventArgs e)
    {
        if (HUDTutorial.IsActive && HUDTutorial.TutorialId != TutorialManager.TutorialGameState) return;
        GameEngine.Existing?.EventManager.Raise(new GymButtonEvent());
        if (_currentState == EGameState.Gym) return;
        ActivateGameState(EGameState.Gym);
        OnGymButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }

    private void OnKitchenClicked(object? sender, ButtonPresenterEventArgs e)
    {
        var services = HUDRoomServices.Current;
        if (!HUDTutorial.IsActive && !services.IsShopTutorialFinished && services.CheckAndApplyShopTutorial(true, "KitchenButton")) return;
        if (HUDTutorial.IsActive && (HUDTutorial.Step is null || HUDTutorial.StepId != TutorialManager.TutorialStepKitchenGameState)) return;
        GameEngine.Existing?.EventManager.Raise(new KitchenButtonEvent());
        if (_currentState == EGameState.Kitchen) return;
        ActivateGameState(EGameState.Kitchen);
        OnKitchenButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }

    private void OnBedroomClicked(object? sender, ButtonPresenterEventArgs e)
    {
        if (HUDTutorial.IsActive || _currentState == EGameState.Bedroom) return;
        ActivateGameState(EGameState.Bedroom);
        OnBedroomButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }

    private void OnShowHideClicked(object? sender, ButtonPresenterEventArgs e)
    {
        const string ToggleButton = nameof(UIButtonType.ShowHideButton);
        if (HUDTutorial.Step is { } step)
        {
            if (HUDTutorial.ButtonTypeOf(step) != ToggleButton) return;
        }
        else if (HUDTutorial.Tutorial is { } tutorial && HUDTutorial.ButtonTypeOf(tutorial) != ToggleButton) return;
        IsGameStatesMinimize = !IsGameStatesMinimize;
        GameEngine.Existing?.EventManager.Raise(ShowHideEvent);
        OnShowHideGameStatesButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }

    private void OnResetGameStateHUDTimes(ResetGameStateHUDTimes e)
    {
        if (IsShown) _currentHiddenTime = _hiddenTime;
    }

    private void Listen(bool on)
    {
        if (GameEngine.Existing?.EventManager is not { } bus || listening == on) return;
        listening = on;
        if (on) bus.AddListener(onResetTimes);
        else bus.RemoveListener(onResetTimes);
    }

    private ButtonViewPresenter?[] Buttons() => [GymButton, KitchenButton, ShopButton, BedroomButton, ShowHideGameStatesButton];

    private static void Bind(ButtonViewPresenter? button, EventHandler<ButtonPresenterEventArgs> handler)
    {
        if (button is null) return;
        button.ButtonClicked -= handler;
        button.ButtonClicked += handler;
    }
}
