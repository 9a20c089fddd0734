using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.HUD;

/// <summary>
/// One tutorial step on screen: a popup made for the step and shown at once. The step ends on a tap (once all its
/// elements are up), on its next button, or on the game event it waits for; skip ends the whole tutorial.
/// </summary>
public sealed class HUDTutorialViewController : PopupViewController
{
    /// <summary>The button sound of next and skip.</summary>
    public const string ButtonSound = SoundPaths.Botones1;
    /// <summary>The welcome step's sound.</summary>
    public const string WelcomeSound = SoundPaths.SliderAward;

    private readonly EventManager.EventDelegate<ShowHideGameStatesEvent> onShowHide;
    private readonly EventManager.EventDelegate<GymButtonEvent> onGym;
    private readonly EventManager.EventDelegate<JumpRopeButtonEvent> onJumpRope;
    private readonly EventManager.EventDelegate<KitchenButtonEvent> onKitchen;
    private readonly EventManager.EventDelegate<SleepButtonEvent> onSleep;
    private readonly EventManager.EventDelegate<ShopShown> onShopShown;
    private readonly EventManager.EventDelegate<ShopClosed> onShopClosed;
    private readonly EventManager.EventDelegate<ShopCartPurchase> onPurchase;
    private readonly EventManager.EventDelegate<ShopItemInfoEvent> onItemInfo;
    private readonly EventManager.EventDelegate<InventoryFoodButtonEvent> onInventoryFood;
    private TutorialDataModel? _currentTutorialDataModel;
    private bool listening;

    private HUDTutorialViewController(TutorialDataModel step, string path, bool normalCamera)
        : base(path, normalCamera ? GUIManager.CameraType.HUDCamera : GUIManager.CameraType.TopHUDCamera, true)
    {
        _currentTutorialDataModel = step;
        onShowHide = _ => OnStepEvent(TutorialManager.TutorialGameState, TutorialManager.TutorialShop);
        onGym = _ => OnStepEvent(TutorialManager.TutorialStepGymGameState);
        onJumpRope = _ => OnStepEvent(TutorialManager.TutorialStepJumpRopeGameState);
        onKitchen = _ => OnStepEvent(TutorialManager.TutorialStepKitchenGameState);
        onSleep = _ => OnStepEvent(TutorialManager.TutorialStepSleepGameState);
        onShopShown = _ => OnStepEvent(TutorialManager.TutorialStepShopButton);
        onShopClosed = _ => OnStepEvent(TutorialManager.TutorialStepShopExitButton);
        onPurchase = _ => OnStepEvent(TutorialManager.TutorialStepShopBuyFoodButton);
        onItemInfo = _ => OnStepEvent(TutorialManager.TutorialStepShopInfoFoodButton);
        onInventoryFood = _ => OnStepEvent(TutorialManager.TutorialStepInventoryFoodButton);
    }

    /// <summary>The view of the step on screen, or null.</summary>
    public HUDTutorialViewPresenter? TutorialView => PopupViewPresenter as HUDTutorialViewPresenter;

    /// <summary>The step held until it completes or is skipped.</summary>
    public TutorialDataModel? CurrentStep => _currentTutorialDataModel;

    /// <summary>A step's popup on the template its "PrefabType" names, under the HUD camera or the top camera.</summary>
    public static HUDTutorialViewController Create(TutorialDataModel step, bool normalCamera) =>
        new(step, TutorialResources.PathOf(step.GetProperty(string.Empty, "PrefabType"), "tutorial view") ?? string.Empty, normalCamera);

    /// <summary>Shows the step and starts listening for its end; a step whose view cannot be made is completed at once.</summary>
    public override void ShowView(Action? endAnimationCallback = null)
    {
        if (_currentTutorialDataModel is not { } step) return;
        var id = HUDTutorial.IdOf(step);
        if (ViewTemplatePath.Length == 0 || !World.Current.Resources.Exists(ViewTemplatePath) || !ShowNewView(endAnimationCallback) || TutorialView is not { } view)
        {
            Log.Warning("[HUDTutorialViewController] The view of tutorial {0} could not be made from '{1}'; the step is completed", id, ViewTemplatePath);
            CompleteTutorial();
            return;
        }
        Log.Info("[TUTORIAL] showing tutorial {0}", id);
        view.InitView(step);
        Listen(view);
        if (id == TutorialManager.TutorialWelcome) SoundManager.Existing?.PlayUI(WelcomeSound);
    }

    /// <summary>Hides the step and stops listening for anything.</summary>
    public override void HideView(Action? endAnimationCallback = null)
    {
        base.HideView(endAnimationCallback);
        StopListening();
    }

    /// <inheritdoc />
    public override SceneObject? GetButtonElement(UIButtonType type) =>
        type == UIButtonType.TutorialNextButton ? TutorialView?.NextButton?.Button?.SceneObject : null;

    /// <summary>Ends the step: the popup hides and the tutorial moves on.</summary>
    public void CompleteTutorial()
    {
        if (_currentTutorialDataModel is not { } step) return;
        _currentTutorialDataModel = null;
        HideView();
        TutorialManager.Existing?.StartTutorial(step);
    }

    /// <summary>True while the step shows its skip button.</summary>
    public bool CanSkip => _currentTutorialDataModel is not null && TutorialView?.SkipButton is { IsShown: true };

    /// <summary>Skips the whole tutorial.</summary>
    public void SkipTutorial()
    {
        if (_currentTutorialDataModel is null) return;
        _currentTutorialDataModel = null;
        HideView();
        TutorialManager.Existing?.SkipTutorial();
        SoundManager.Existing?.PlayUI(ButtonSound);
    }

    /// <summary>A finger touched the screen: a step that ends on a tap ends, once all its elements are up.</summary>
    public void OnFingerDown(Finger finger)
    {
        if (_currentTutorialDataModel is not { } step || TutorialView is not { TutorialShown: true }) return;
        if ((step.GetProperty(string.Empty, "EndEventCondition") ?? string.Empty).Length == 0) CompleteTutorial();
    }

    private void OnNextButtonClicked(object? sender, EventArgs e)
    {
        if (_currentTutorialDataModel is null) return;
        CompleteTutorial();
        SoundManager.Existing?.PlayUI(ButtonSound);
    }

    private void OnSkipButtonClicked(object? sender, EventArgs e) => SkipTutorial();

    private void OnStepEvent(int id, int orId = -1)
    {
        var current = HUDTutorial.IdOf(_currentTutorialDataModel);
        if (_currentTutorialDataModel is not null && (current == id || current == orId)) CompleteTutorial();
    }

    private void Listen(HUDTutorialViewPresenter view)
    {
        if (listening) return;
        listening = true;
        TouchGestures.Instance.FingerDown += OnFingerDown;
        view.OnNextButtonClickedEvent += OnNextButtonClicked;
        view.OnSkipButtonClickedEvent += OnSkipButtonClicked;
        if (GameEngine.Existing?.EventManager is not { } events) return;
        events.AddListener(onShowHide);
        events.AddListener(onGym);
        events.AddListener(onJumpRope);
        events.AddListener(onKitchen);
        events.AddListener(onSleep);
        events.AddListener(onShopShown);
        events.AddListener(onShopClosed);
        events.AddListener(onPurchase);
        events.AddListener(onItemInfo);
        events.AddListener(onInventoryFood);
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        if (World.CurrentOrNull is not null) TouchGestures.Instance.FingerDown -= OnFingerDown;
        if (TutorialView is { } view)
        {
            view.OnNextButtonClickedEvent -= OnNextButtonClicked;
            view.OnSkipButtonClickedEvent -= OnSkipButtonClicked;
        }
        if (GameEngine.Existing?.EventManager is not { } events) return;
        events.RemoveListener(onShowHide);
        events.RemoveListener(onGym);
        events.RemoveListener(onJumpRope);
        events.RemoveListener(onKitchen);
        events.RemoveListener(onSleep);
        events.RemoveListener(onShopShown);
        events.RemoveListener(onShopClosed);
        events.RemoveListener(onPurchase);
        events.RemoveListener(onItemInfo);
        events.RemoveListener(onInventoryFood);
    }
}
