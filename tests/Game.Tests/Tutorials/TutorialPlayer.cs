using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Tutorials;

/// <summary>
/// Plays the tutorials as a player would, by the buttons each step asks for: next on the messages, the room bar's
/// toggle and rooms, the jump rope, the shop's info, buy and exit buttons, an apple from the inventory onto the plate,
/// the sleep button. It waits until a step shows all its elements, and stops at the step named by <see cref="StopAt"/>.
/// Runs the same in the headless harness and in a window.
/// </summary>
internal sealed class TutorialPlayer : Component
{
    public const string Apple = "com.quorvel2.food_apple";

    /// <summary>The step (or tutorial) id to stop at, with it on screen; 0 plays on.</summary>
    public int StopAt { get; set; }

    /// <summary>Real seconds between the step having shown and the press, so a window shows each step a moment.</summary>
    public float Pause { get; set; } = 0.3f;

    /// <summary>The ids of the steps shown, in order.</summary>
    public List<int> Seen { get; } = [];

    /// <summary>Runs once for each step in the frame its text comes on screen.</summary>
    public Action<TutorialDataModel>? TextShown { get; set; }

    /// <summary>Runs once for each step when it has shown all its elements, before the press.</summary>
    public Action<TutorialDataModel, HUDTutorialViewPresenter>? Inspect { get; set; }

    /// <summary>Skips the first session and makes the character hungry, so the shop tutorial comes next.</summary>
    public bool ToTheShop { get; set; }

    private float wait;
    private bool hungry;
    private TutorialDataModel? pressed, inspected, read;

    protected override void Update()
    {
        if (TutorialManager.Existing is not { } tutorials) return;
        if (ToTheShop && !hungry)
        {
            if (tutorials.CurrentTutorial is { ETutorialType: TutorialDataModel.EnumTutorialType.FirstSession }) tutorials.SkipTutorial();
            if (!tutorials.IsMainTutorialFinished() || global::Quorvel.Body.StatsManager.Existing?.GetStat(global::Quorvel.Body.StatDataModel.EnumStatsType.FOOD) is not { } food) return;
            food.Consume(0.15f * food.Max - food.Value, 1f);
            hungry = true;
        }
        if (tutorials.HUDTutorialViewController is not { } controller || controller.CurrentStep is not { } shown) return;
        if (!ReferenceEquals(read, shown) && controller.TutorialView?.TextLabel is { SceneObject.ActiveInHierarchy: true })
        {
            read = shown;
            TextShown?.Invoke(shown);
        }
        if (controller.TutorialView is not { TutorialShown: true } view) return;
        if (Seen.Count == 0 || Seen[^1] != shown.TutorialId) Seen.Add(shown.TutorialId);
        if (!ReferenceEquals(inspected, shown))
        {
            inspected = shown;
            Inspect?.Invoke(shown, view);
        }
        if (shown.TutorialId == StopAt) return;
        // Each step takes one press, but the info step two: one opens the card, one closes it.
        if (ReferenceEquals(pressed, shown) && shown.TutorialId != TutorialManager.TutorialStepShopInfoFoodButton) return;
        if ((wait -= Clock.UnscaledDeltaTime) > 0f) return;
        wait = Pause;
        Press(shown, view);
    }

    private void Press(TutorialDataModel shown, HUDTutorialViewPresenter view)
    {
        var gui = GUIManager.Existing!;
        var bar = gui.HUDGameStatesViewController!.View!;
        switch (shown.TutorialId)
        {
            case TutorialManager.TutorialGameState: Tap(bar.ShowHideGameStatesButton); break;
            case TutorialManager.TutorialStepGymGameState: Tap(bar.GymButton); break;
            case TutorialManager.TutorialStepJumpRopeGameState: Tap(gui.HUDActivitiesViewController!.View!.JumpRopeButtonUnlocked); break;
            case TutorialManager.TutorialStepShopButton: Tap(bar.ShopButton); break;
            case TutorialManager.TutorialStepShopInfoFoodButton:
                // The info button the arrow points at opens the card; the next press closes it.
                var card = gui.PopupShopViewController!.PopupInfoFoodViewController;
                if (card.IsShown) card.PopupInfoFoodView!.OnExitButtonClicked();
                else if (!ReferenceEquals(pressed, shown)) Tap(view.ButtonObject);
                break;
            case TutorialManager.TutorialStepShopBuyFoodButton: Tap(view.ButtonObject); break;
            case TutorialManager.TutorialStepShopExitButton: gui.PopupShopViewController!.PopupShopView!.OnExitButtonClicked(); break;
            case TutorialManager.TutorialStepKitchenGameState: Tap(bar.KitchenButton); break;
            case TutorialManager.TutorialStepInventoryFoodButton:
                var row = gui.PopupInventoryViewController!.RowsOf(EInventoryState.Food).Single(r => r.ItemId == Apple);
                row.ItemCoinsButton!.OnButtonPressed();
                row.ItemCoinsButton.OnButtonReleased();
                row.ItemCoinsButton.OnButtonClicked();
                break;
            case TutorialManager.TutorialStepSleepGameState: gui.HUDBedroomViewController!.View!.OnSleepButtonClicked(); break;
            default:
                if (view.NextButton is { } next) next.OnButtonClicked();
                else TutorialManager.Existing!.HUDTutorialViewController!.OnFingerDown(new Platform.Touch.Finger(0, new System.Numerics.Vector2(5, 5)));
                break;
        }
        pressed = shown;
    }

    /// <summary>The shop's first food card, the one the info and buy steps point into.</summary>
    public static ShopItemViewPresenter FirstFoodCard(GUIManager gui) =>
        gui.PopupShopViewController!.PopupShopView!.SceneObject.Transform.FindDeep("ShopFoodView")!.SceneObject.GetComponent<ShopItemViewPresenter>()!;

    private static void Tap(ButtonViewPresenter? button) => Tap(button?.SceneObject);

    // Follows the arrow, as a player would.
    private static void Tap(SceneObject? target)
    {
        if (target?.GetComponent<UIButton>() is { IsEnabled: true } toolkit) ((IUIEventHandler)toolkit).OnClick();
    }
}
