using System.Numerics;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The inventory tray's view: the two tab buttons, a page of rows per tab, the gesture watch that tells an upward
/// drag out of a row from a sideways scroll, the dragged model that follows the finger, and the auto-close countdown.
/// </summary>
public sealed class PopupInventoryViewPresenter : PopupViewPresenter
{
    /// <summary>Settings row of the auto-close time.</summary>
    public const string HideTimeRow = "InventoryHideTime";

    /// <summary>Seconds before the tray closes itself when the settings give no time.</summary>
    public const float DefaultHiddenTime = 10f;

    /// <summary>Pixels a finger must move before its gesture is decided.</summary>
    public const float GestureThreshold = 50f;

    /// <summary>The decision on a finger's movement since the press of a row.</summary>
    public enum EGesture
    {
        /// <summary>Not far enough yet.</summary>
        Undecided,
        /// <summary>Upward: the item is lifted off the row.</summary>
        Drag,
        /// <summary>Any other way: the tray scrolls, nothing is lifted.</summary>
        Discard,
    }

    private EInventoryState _currentState;
    private bool _objectActive;
    private SceneObject? _moveObject;
    private bool _checkMovementFinger;
    private Vector2 _initFingerPosition;
    private float _outputAngleRad;
    private float _hiddenTime = DefaultHiddenTime;
    private float _currentHiddenTime = DefaultHiddenTime;
    private EventManager.EventDelegate<ResetHUDTimes>? resetListener;

    /// <summary>The powerups tab button.</summary>
    public ButtonViewPresenter? PowerupsButton;

    /// <summary>The food tab button.</summary>
    public ButtonViewPresenter? FoodButton;

    /// <summary>The pages: 0 food, 1 powerups; rows go under each page's "Rows" child.</summary>
    public List<SceneObject> InventoryContainerViewList = [];

    /// <summary>Each page's sideways list of cards, by page.</summary>
    public List<UIScrollView> PageScrollViews = [];

    /// <summary>Each page's row of cards inside its list, by page.</summary>
    public List<Transform> PageCards = [];

    /// <summary>Each page's arrow that scrolls its list back, by page.</summary>
    public List<ButtonViewPresenter> LeftArrows = [];

    /// <summary>Each page's arrow that scrolls its list on, by page.</summary>
    public List<ButtonViewPresenter> RightArrows = [];

    /// <summary>Settings row of the steps an arrow scrolls, shared with the shop's rows.</summary>
    public const string ArrowStepsRow = "FoodArrowMovement";

    /// <summary>Colour of an arrow whose end of the list is in sight.</summary>
    public static readonly Color ArrowAtEnd = new(0.62f, 0.6f, 0.62f, 1f);

    /// <summary>Caption colour of the tab button that can be pressed.</summary>
    public Color buttonDisableColor = UIPalette.Plum;

    /// <summary>Raised when the powerups tab is chosen.</summary>
    public event EventHandler? OnPowerupsButtonClickedEvent;

    /// <summary>Raised when the food tab is chosen.</summary>
    public event EventHandler? OnFoodButtonClickedEvent;

    /// <summary>Raised when a finger lifts the pressed row's item upward.</summary>
    public event EventHandler? DragPropButtonClicked;

    /// <summary>Raised when the finger moved the other way.</summary>
    public event EventHandler? DiscardPropButtonClicked;

    /// <summary>Raised when the finger carrying an item lifts: the item is used as on the row's release.</summary>
    public event EventHandler? DragPropReleased;

    /// <summary>Raised when the finger carrying an item is cancelled: the item goes back to its row.</summary>
    public event EventHandler? DragPropCancelled;

    /// <summary>Whether the rows can be used (the flag only).</summary>
    public bool InventoryActive { get; set; } = true;

    /// <summary>The tab the buttons show as open.</summary>
    public EInventoryState CurrentState => _currentState;

    /// <summary>The auto-close time of this showing.</summary>
    public float HiddenTime => _hiddenTime;

    /// <summary>Seconds left before the auto-close.</summary>
    public float CurrentHiddenTime => _currentHiddenTime;

    /// <summary>True while the gesture watch waits for the pressed finger to move.</summary>
    public bool IsWatchingFinger => _checkMovementFinger;

    /// <summary>The angle of the last decided gesture, in radians.</summary>
    public float OutputAngleRad => _outputAngleRad;

    /// <summary>
    /// Decides a finger's movement (y up): under 50 px nothing yet; else the angle from straight up, clockwise, in
    /// [0, 360): below 45 or above 315 degrees lifts the item, anything else is a scroll.
    /// </summary>
    public static EGesture ClassifyMove(Vector2 move, out float angleRad)
    {
        angleRad = 0f;
        if (move.Length() < GestureThreshold) return EGesture.Undecided;
        var degrees = MathF.Atan2(move.X, move.Y) * (180f / MathF.PI);
        while (degrees < 0f) degrees += 360f;
        angleRad = degrees * (MathF.PI / 180f);
        return degrees is >= 0f and < 45f || degrees is > 315f and <= 360f ? EGesture.Drag : EGesture.Discard;
    }

    /// <summary>Reads this showing's auto-close time; a missing row keeps the default, so the tray never closes at once.</summary>
    public void InitButtons()
    {
        var row = SettingsGlobalsManager.Existing?.GetSettings(HideTimeRow);
        _hiddenTime = row?.ParsedData?.ContainsKey("Time") == true ? row.GetProperty(DefaultHiddenTime, "Time") : DefaultHiddenTime;
        if (_hiddenTime <= 0f) _hiddenTime = DefaultHiddenTime;
        _currentHiddenTime = _hiddenTime;
    }

    /// <summary>Shows the view, its tab buttons (set for the food tab) and starts hearing <see cref="ResetHUDTimes"/>.</summary>
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        PopupButtons.Bind(FoodButton, OnFoodClicked);
        PopupButtons.Bind(PowerupsButton, OnPowerupsClicked);
        ActivateInventoryState(EInventoryState.Food);
        foreach (var arrow in LeftArrows) arrow.Show(null);
        foreach (var arrow in RightArrows) arrow.Show(null);
        resetListener ??= _ => _currentHiddenTime = _hiddenTime;
        GameEngine.Existing?.EventManager.AddListener(resetListener);
    }

    /// <summary>Hides the view with its rows and tab buttons.</summary>
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        foreach (var page in InventoryContainerViewList)
            foreach (var row in page.GetComponentsInChildren<InventoryItemViewPresenter>()) row.Hide(null);
        foreach (var arrow in LeftArrows) arrow.Hide(null);
        foreach (var arrow in RightArrows) arrow.Hide(null);
        PopupButtons.Release(FoodButton, OnFoodClicked);
        PopupButtons.Release(PowerupsButton, OnPowerupsClicked);
        if (resetListener is not null) GameEngine.Existing?.EventManager.RemoveListener(resetListener);
        SetInput(false, null);
        _checkMovementFinger = false;
    }

    /// <summary>
    /// The shown view turns its buttons on; the open tab stays the one that cannot be pressed, and the cards stay off
    /// while an item is on its way.
    /// </summary>
    public override void ActivateButtons()
    {
        base.ActivateButtons();
        ActivateInventoryState(_currentState);
        if (InventoryActive) return;
        foreach (var page in InventoryContainerViewList)
            foreach (var row in page.GetComponentsInChildren<InventoryItemViewPresenter>())
                row.ItemCoinsButton?.Disable();
    }

    /// <summary>Marks a tab open: its button is disabled with a white caption, the other enabled in the pressable colour.</summary>
    public void ActivateInventoryState(EInventoryState state)
    {
        _currentState = state;
        SetTab(FoodButton, state == EInventoryState.Food);
        SetTab(PowerupsButton, state == EInventoryState.Powerups);
    }

    /// <summary>Lets the pages scroll sideways, or holds them still while an item is dragged.</summary>
    public void ActiveScroll(bool active)
    {
        foreach (var page in InventoryContainerViewList)
            if (page.ActiveInHierarchy && page.GetComponentInChildren<UIScrollView>() is { } scroll) scroll.Enabled = active;
    }

    /// <summary>Shows a page's arrows; a page first switched on after the view's show needs it, its arrows woke up hidden.</summary>
    public void ShowPageArrows(int page)
    {
        if (page >= 0 && page < LeftArrows.Count) LeftArrows[page].ShowWithoutTransition();
        if (page >= 0 && page < RightArrows.Count) RightArrows[page].ShowWithoutTransition();
    }

    /// <summary>Scrolls a page's list by the arrows' steps: back (negative) or on (positive).</summary>
    public void ScrollPage(int page, float direction)
    {
        if (page < 0 || page >= PageScrollViews.Count) return;
        var steps = SettingsGlobalsManager.Existing?.GetSettings(ArrowStepsRow)?.GetProperty(1f, "Time") ?? 1f;
        PageScrollViews[page].Scroll(direction * steps);
    }

    /// <summary>Makes a model follow the finger (true), or stops following.</summary>
    public void SetInput(bool active, SceneObject? moveObject)
    {
        _objectActive = active;
        _moveObject = moveObject;
    }

    /// <summary>Arms (true) or disarms the gesture watch; arming takes the finger's current place as the start.</summary>
    public void CheckMovementFinger(bool check)
    {
        _checkMovementFinger = check;
        if (!check) return;
        MultiTouchInput.Update();
        if (MultiTouchInput.touches.Length > 0) _initFingerPosition = MultiTouchInput.touches[0].position;
    }

    /// <summary>Deactivates both tab buttons.</summary>
    public void HideTabs()
    {
        FoodButton?.SceneObject.SetActive(false);
        PowerupsButton?.SceneObject.SetActive(false);
    }

    /// <summary>Stores a touch's place as the start of the gesture.</summary>
    public void TouchedBegan(Vector2 position) => _initFingerPosition = position;

    /// <summary>No effect: the plate needs no hover reaction.</summary>
    public void OnDragOverPlate() { }

    /// <summary>No effect: where the finger is released does not matter.</summary>
    public void OnDragEndPlate() { }

    /// <summary>The gesture watch, the dragged model and the auto-close, each frame.</summary>
    protected override void Update()
    {
        base.Update();
        TintArrows();
        if (_objectActive || _checkMovementFinger) WatchFinger();
        if (_objectActive || _checkMovementFinger || !IsShown || BaseViewPresenter.HasTutorialActive) return;
        _currentHiddenTime -= SceneObject.World.Clock.DeltaTime;
        if (_currentHiddenTime > 0f) return;
        _currentHiddenTime = _hiddenTime;
        OnExitButtonClicked();
    }

    // The first finger of the frame's touch snapshot decides the gesture and carries the model. A finger that lifts
    // or is cancelled ends a drag: a lift uses the item as the row's release does, a cancel puts it back.
    private void WatchFinger()
    {
        MultiTouchInput.Update();
        var fingers = MultiTouchInput.touches;
        if (fingers.Length == 0) return;
        var touch = fingers[0];
        if (touch.cancelled || touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            FingerGone(touch.cancelled || touch.phase == TouchPhase.Canceled);
            return;
        }
        if (_checkMovementFinger)
        {
            if (touch.phase == TouchPhase.Began) _initFingerPosition = touch.position;
            else if (touch.phase == TouchPhase.Moved)
            {
                var gesture = ClassifyMove(touch.position - _initFingerPosition, out var angle);
                if (gesture != EGesture.Undecided)
                {
                    _outputAngleRad = angle;
                    _checkMovementFinger = false;
                    if (gesture == EGesture.Drag)
                    {
                        ActiveScroll(false);
                        DragPropButtonClicked?.Invoke(this, EventArgs.Empty);
                    }
                    else DiscardPropButtonClicked?.Invoke(this, EventArgs.Empty);
                }
            }
        }
        if (_objectActive && _moveObject.IsAlive() && touch.phase is TouchPhase.Moved or TouchPhase.Stationary
            && GUIManager.Existing?.Camera2D is { } camera)
        {
            var input = SceneObject.World.Input;
            // The model keeps its depth in front of the tray; only its place on the screen follows the finger.
            var depth = camera.WorldToViewportPoint(_moveObject.Transform.Position).Z;
            var viewport = new Vector3(touch.position.X / input.ScreenWidth, touch.position.Y / input.ScreenHeight, depth);
            _moveObject.Transform.Position = camera.ViewportToWorldPoint(viewport);
        }
    }

    private void FingerGone(bool cancelled)
    {
        _checkMovementFinger = false;
        if (!_objectActive) return;
        _objectActive = false;
        _moveObject = null;
        ActiveScroll(true);
        if (cancelled) DragPropCancelled?.Invoke(this, EventArgs.Empty);
        else DragPropReleased?.Invoke(this, EventArgs.Empty);
    }

    // Each arrow greys while its end of the list is in sight; a list being dragged keeps its arrows as they are.
    private void TintArrows()
    {
        for (var i = 0; i < PageScrollViews.Count; i++)
        {
            var scroll = PageScrollViews[i];
            if (!scroll.SceneObject.ActiveInHierarchy || scroll.IsDragging) continue;
            var cards = i < PageCards.Count ? PageCards[i] : null;
            if (i < LeftArrows.Count) Tint(LeftArrows[i], cards is null || EndInSight(scroll, cards, first: true));
            if (i < RightArrows.Count) Tint(RightArrows[i], cards is null || EndInSight(scroll, cards, first: false));
        }
    }

    // Whether the first (or last) active card lies wholly inside the list's clip.
    private static bool EndInSight(UIScrollView scroll, Transform cards, bool first)
    {
        var count = cards.ChildCount;
        for (var n = 0; n < count; n++)
        {
            var child = cards.GetChild(first ? n : count - 1 - n);
            if (!child.SceneObject.ActiveSelf || child.SceneObject.GetComponent<UIWidget>() is not { } card) continue;
            var (clipMin, clipMax) = scroll.Panel.WorldRect;
            var (cardMin, cardMax) = card.WorldRect;
            var slack = (cardMax.X - cardMin.X) * 0.02f;
            return first ? cardMin.X >= clipMin.X - slack : cardMax.X <= clipMax.X + slack;
        }
        return true;
    }

    private static void Tint(ButtonViewPresenter arrow, bool atEnd)
    {
        if (arrow.Button is not { } button) return;
        var colour = atEnd ? ArrowAtEnd : Color.White;
        if (button.DefaultColor == colour) return;
        button.DefaultColor = colour;
        button.UpdateColor(true);
    }

    private void SetTab(ButtonViewPresenter? button, bool open)
    {
        if (button is null) return;
        if (open) button.Disable();
        else button.Enable();
        if (button.ButtonLabel is { } label) label.Color = open ? Color.White : buttonDisableColor;
    }

    private void OnFoodClicked(object? sender, ButtonPresenterEventArgs args)
    {
        if (!InventoryActive || BaseViewPresenter.HasTutorialActive || _currentState == EInventoryState.Food) return;
        ActivateInventoryState(EInventoryState.Food);
        OnFoodButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }

    private void OnPowerupsClicked(object? sender, ButtonPresenterEventArgs args)
    {
        if (!InventoryActive || BaseViewPresenter.HasTutorialActive || _currentState == EInventoryState.Powerups) return;
        ActivateInventoryState(EInventoryState.Powerups);
        OnPowerupsButtonClickedEvent?.Invoke(this, EventArgs.Empty);
    }
}
