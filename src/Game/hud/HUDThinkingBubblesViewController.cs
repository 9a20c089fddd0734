using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The thought bubble: a tap takes the character where the bubble points (waking it first when it sleeps), or only
/// closes the bubble when it is there already; a tap on the gift bubble makes the gift box glow.
/// </summary>
public sealed class HUDThinkingBubblesViewController : HUDBaseController
{
    private static readonly GiftGlowing GiftGlow = new() { IsShow = true };
    private readonly EventManager.EventDelegate<ChangeNewState> onChangeNewState;
    private bool listening;

    private HUDThinkingBubblesViewController() => onChangeNewState = OnChangeNewState;

    /// <summary>The view.</summary>
    public HUDThinkingBubblesViewPresenter? View => HudView as HUDThinkingBubblesViewPresenter;

    /// <summary>The need of the last tap.</summary>
    public EBubbleType LastTappedBubble { get; private set; }

    /// <summary>Makes the bubble on the HUD camera, hidden, with its tap bound.</summary>
    public static HUDThinkingBubblesViewController Create()
    {
        var controller = new HUDThinkingBubblesViewController();
        controller.InstantiateHud(UIPaths.KHUDThinkingBubblesView, GUIManager.CameraType.HUDCamera);
        if (controller.View is { } view)
        {
            view.SceneObject.SetActive(false);
            view.InitButtons();
            view.OnBubbleButtonClickedEvent += controller.OnBubbleButtonClicked;
        }
        return controller;
    }

    /// <summary>Switches the bubble on, listens for state changes and decides at once whether a bubble is due.</summary>
    public override void Show()
    {
        base.Show();
        Listen(true);
        View?.ShowBubble(true);
    }

    /// <inheritdoc />
    public override void ShowWithoutTransition()
    {
        base.ShowWithoutTransition();
        Listen(true);
    }

    /// <inheritdoc />
    public override void Hide()
    {
        base.Hide();
        Listen(false);
    }

    /// <inheritdoc />
    public override void HideWithoutTransition()
    {
        base.HideWithoutTransition();
        Listen(false);
    }

    /// <inheritdoc />
    public override void Uninitialize()
    {
        if (View is { } view) view.OnBubbleButtonClickedEvent -= OnBubbleButtonClicked;
    }

    /// <summary>Shows a given need at once (the tutorial's).</summary>
    public void ForceBubbleState(EBubbleType need) => View?.ForceBubbleState(need);

    private void OnChangeNewState(ChangeNewState e)
    {
        if (e.newState is not GameStateSleep) View?.ResetBubble();
    }

    private void OnBubbleButtonClicked(object? sender, EventArgs e)
    {
        if (View is not { } view) return;
        LastTappedBubble = view.BubbleType;
        var states = GameStateManager.Existing;
        switch (LastTappedBubble)
        {
            case EBubbleType.FOOD:
                if (states?.currentGameState is GameStateEatandDrink || states?.currentGameState?.GetType().Name == RoomStates.Kitchen) view.ResetBubble();
                else ChangeTo(RoomStates.Kitchen);
                break;
            case EBubbleType.GYM:
                if (states?.IsInState<GameStateGym>() ?? false) view.ResetBubble();
                else ChangeTo(RoomStates.Gym);
                break;
            case EBubbleType.BEDROOM:
                if ((states?.IsInState<GameStateSleep>() ?? false) || (states?.IsInState<GameStateBedroom>() ?? false)) view.ResetBubble();
                else ChangeTo(RoomStates.Bedroom);
                break;
            case EBubbleType.GIFT:
                GameEngine.Existing?.EventManager.Raise(GiftGlow);
                view.ResetBubble();
                break;
        }
    }

    // A sleeping character gets up first, as with the room bar; the state change then resets the bubble.
    private static void ChangeTo(string room)
    {
        if (!(GameStateManager.Existing?.IsInState<GameStateSleep>() ?? false))
        {
            Request(room);
            return;
        }
        HUDRoomServices.Current.PlayerWakeUp(() =>
        {
            Player.Existing?.ResetCameraPosition();
            Request(room);
        });
    }

    private static void Request(string room)
    {
        if (RoomStates.Create(room) is { } state) ActivityLauncher.RequestRoom(state);
    }

    private void Listen(bool on)
    {
        if (GameEngine.Existing?.EventManager is not { } bus || listening == on) return;
        listening = on;
        if (on) bus.AddListener(onChangeNewState);
        else bus.RemoveListener(onChangeNewState);
    }
}
