using System.Collections;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// A tutorial step's view: the tooltip with its text, the tap hint or the next and skip buttons, an optional
/// illustration and the arrow on the button the step points at. Its elements come up one after another after the
/// step's start delay; only then does a tap end the step.
/// </summary>
public sealed class HUDTutorialViewPresenter : PopupViewPresenter
{
    /// <summary>Where the tap hint sits when the step does not say.</summary>
    public const float DefaultTapContinueY = 320f;

    /// <summary>Longest a step waits, past its start delay, for the element its arrow points at to come on screen.</summary>
    public const float TargetWaitSeconds = 5f;

    private const float ElementSeconds = 0.3f;
    private readonly WaitForSeconds elementWait = new(ElementSeconds);
    private TutorialDataModel? _tutorialDataModel;
    private SceneObject? _buttonObject;
    private SceneObject? illustration;
    private bool _hasArrow, _hasText, _hasNextButton, _showTapToContinue, _tutorialShown;
    private Routine? sequence;

    /// <summary>The arrow.</summary>
    public TutorialArrowViewPresenter? TutorialArrow { get; set; }

    /// <summary>The step's text.</summary>
    public UILabel? TextLabel { get; set; }

    /// <summary>The "Tap to continue" hint, if the template has one.</summary>
    public UILabel? TapToContinueTextLabel { get; set; }

    /// <summary>The text box, if the template has one.</summary>
    public BaseViewPresenter? Tooltip { get; set; }

    /// <summary>The next button, if the template has one.</summary>
    public ButtonViewPresenter? NextButton { get; set; }

    /// <summary>The skip button, if the template has one.</summary>
    public ButtonViewPresenter? SkipButton { get; set; }

    /// <summary>The illustration's container, if the template has one.</summary>
    public UIWidget? WidgetObject { get; set; }

    /// <summary>The activity and shop steps' picture.</summary>
    public UITexture? GymTexture { get; set; }

    /// <summary>The tapping hand of the activity and shop steps.</summary>
    public UISprite? HandTapSprite { get; set; }

    /// <summary>The swiping hand of the treadmill how-to.</summary>
    public UISprite? HandSwipeSprite { get; set; }

    /// <summary>The text's top offset when the step has no illustration.</summary>
    public int topYText { get; set; } = 170;

    /// <summary>True once every element of the step is on screen.</summary>
    public bool TutorialShown => _tutorialShown;

    /// <summary>The object the arrow points at, or null.</summary>
    public SceneObject? ButtonObject => _buttonObject;

    /// <summary>The next button was tapped.</summary>
    public event EventHandler? OnNextButtonClickedEvent;

    /// <summary>The skip button was tapped.</summary>
    public event EventHandler? OnSkipButtonClickedEvent;

    /// <summary>Fills the view for a step and starts bringing its elements up.</summary>
    public void InitView(TutorialDataModel step)
    {
        _tutorialDataModel = step;
        var id = HUDTutorial.IdOf(step);
        _hasArrow = step.GetProperty(false, "HasArrow");
        var buttonType = HUDTutorial.ButtonTypeOf(step);
        if (_hasArrow && buttonType.Length > 0) _buttonObject = FindTarget(buttonType);

        var text = step.GetProperty(string.Empty, "Text") ?? string.Empty;
        _hasText = text.Length > 0;
        if (TextLabel is not null)
        {
            if (_hasText) TextLabel.Text = LocalizationManager.Existing?.GetLocalizedEntry("$" + text) ?? text;
            TextLabel.SceneObject.SetActive(false);
        }

        TapToContinueTextLabel?.SceneObject.SetActive(false);
        var end = step.GetProperty(string.Empty, "EndEventCondition") ?? string.Empty;
        _showTapToContinue = end.Length == 0;
        _hasNextButton = end == "NextButtonEvent";

        PlaceIllustration(step, id);
        HideBackground();
        if (WidgetPopup is not null)
            WidgetPopup.Transform.LocalPosition = new Vector3(0f, step.GetProperty(1, "TooltipYPosition"), 0f);
        sequence = StartRoutine(ElementSequence(step));
    }

    /// <inheritdoc />
    public override void ActivateButtons()
    {
        base.ActivateButtons();
        // A next or skip button not shown yet must not take taps.
        foreach (var child in ChildPresenters)
            if (child is ButtonViewPresenter { IsHidden: true } button) button.DisableButtons();
    }

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        if (NextButton is not null)
        {
            NextButton.HideWithoutTransition();
            NextButton.ButtonClicked -= OnNextClicked;
            NextButton.ButtonClicked += OnNextClicked;
        }
        if (SkipButton is not null)
        {
            SkipButton.HideWithoutTransition();
            SkipButton.ButtonClicked -= OnSkipClicked;
            SkipButton.ButtonClicked += OnSkipClicked;
        }
    }

    /// <inheritdoc />
    public override void Hide(Action? endAnimationCallback = null)
    {
        StopRoutine(sequence);
        sequence = null;
        base.Hide(endAnimationCallback);
        if (_hasArrow && TutorialArrow.IsAlive()) TutorialArrow!.HideArrow();
        if (_hasText && Tooltip is not null) Tooltip.Hide();
        if (NextButton is not null)
        {
            NextButton.Hide();
            NextButton.ButtonClicked -= OnNextClicked;
        }
        if (SkipButton is not null)
        {
            SkipButton.Hide();
            SkipButton.ButtonClicked -= OnSkipClicked;
        }
        BringPanelBack();
    }

    /// <summary>Shows the next button (and skip) on steps that end with it; the good-luck step's reads "Let's go!".</summary>
    public void ShowButtons()
    {
        if (!_hasNextButton || NextButton is null) return;
        if (HUDTutorial.IdOf(_tutorialDataModel) == TutorialManager.TutorialGoodLuck)
        {
            const string endKey = "$buttons.end.text";
            // The caption keeps its key across language changes, so the key changes with the text.
            if (NextButton.ButtonLabel?.GetComponent<LocalizedElement>() is { } localized) localized.key = endKey;
            NextButton.Text = LocalizationManager.Existing?.GetLocalizedEntry(endKey) ?? NextButton.Text;
        }
        NextButton.Show();
        SkipButton?.Show();
    }

    /// <summary>
    /// The text box and the arrow make way for the screen the step sent the player to (the info step's item card), so
    /// its words do not lie over that screen; the step itself goes on until its event arrives.
    /// </summary>
    public void StepAside()
    {
        if (_hasText && Tooltip is not null) Tooltip.Hide();
        if (_hasArrow && TutorialArrow.IsAlive()) TutorialArrow!.HideArrow();
    }

    /// <summary>With a start delay the shade waits; without one it shows at once unless the step hides it.</summary>
    public void HideBackground()
    {
        if (BackgroundFade is null) return;
        var delayed = (_tutorialDataModel?.GetProperty(1f, "StartDelay") ?? 1f) > 0f;
        var hidden = _tutorialDataModel?.GetProperty(false, "HideBackgroundFade") ?? false;
        BackgroundFade.SceneObject.SetActive(!delayed && !hidden);
    }

    /// <inheritdoc />
    protected override void OnDestroyMsg()
    {
        BringPanelBack();
        base.OnDestroyMsg();
    }

    private IEnumerator ElementSequence(TutorialDataModel step)
    {
        var delay = step.GetProperty(1f, "StartDelay");
        if (delay > 0f) yield return new WaitForSeconds(delay);
        // A step pointing into a screen still on its way (a room loading, a popup opening) waits for it, so its words
        // never come before what they name.
        if (_hasArrow && _buttonObject.IsDead())
        {
            var type = TargetType(HUDTutorial.ButtonTypeOf(step));
            for (var waited = 0f; waited < TargetWaitSeconds; waited += Clock.DeltaTime)
            {
                if ((_buttonObject = GUIManager.Existing?.FindButtonElement(type)).IsAlive() && _buttonObject!.ActiveInHierarchy) break;
                yield return null;
            }
        }
        if (delay > 0f && BaseViewPresenter.HasTutorialActive && BackgroundFade is not null && !step.GetProperty(false, "HideBackgroundFade"))
            BackgroundFade.SceneObject.SetActive(true);
        if (Tooltip is not null)
        {
            ShowButtons();
            if (_hasText)
            {
                ShowTexts(step);
                Tooltip.Show();
                yield return elementWait;
            }
        }
        else
        {
            yield return elementWait;
            if (_hasText) ShowTexts(step);
            else ShowTapHint(step);
            ShowButtons();
        }
        if (_hasArrow)
        {
            if (_buttonObject.IsDead()) _buttonObject = FindTarget(HUDTutorial.ButtonTypeOf(step));
            if (_buttonObject.IsAlive() && TutorialArrow.IsAlive())
            {
                TutorialArrow!.ShowArrow(_buttonObject!, Flat(step.ArrowOffsetPosition), step.GetProperty(0f, "ArrowRotation"));
                yield return elementWait;
            }
        }
        if (HUDTutorial.IdOf(step) == TutorialManager.TutorialHealthData) MovePanelUnder(_buttonObject);
        _tutorialShown = true;
    }

    private void ShowTexts(TutorialDataModel step)
    {
        if (TextLabel is not null)
        {
            TextLabel.Transform.LocalPosition = Flat(step.TextOffsetPosition);
            TextLabel.SceneObject.SetActive(true);
        }
        ShowTapHint(step);
    }

    private void ShowTapHint(TutorialDataModel step)
    {
        if (!_showTapToContinue || TapToContinueTextLabel is null) return;
        var y = step.GetProperty(0, "TapContinueYPosition");
        var top = y <= 0 ? DefaultTapContinueY : y;
        var position = TapToContinueTextLabel.Transform.LocalPosition;
        TapToContinueTextLabel.Transform.LocalPosition = new Vector3(position.X, -top, 0f);
        TapToContinueTextLabel.SceneObject.SetActive(true);
    }

    private static Vector3 Flat(Vector2 position) => new(position.X, position.Y, 0f);

    private static SceneObject? FindTarget(string buttonType) => GUIManager.Existing?.FindButtonElement(TargetType(buttonType));

    private static UIButtonType TargetType(string buttonType) =>
        Enum.TryParse<UIButtonType>(buttonType, true, out var type) && Enum.IsDefined(type) ? type : UIButtonType.PlayerBar;

    private void PlaceIllustration(TutorialDataModel step, int id)
    {
        if (WidgetObject is null) return;
        var type = step.GetProperty(string.Empty, "TutorialType") ?? string.Empty;
        var name = step.GetProperty(string.Empty, "WidgetObject") ?? string.Empty;
        var pictured = type.Equals("Activity", StringComparison.OrdinalIgnoreCase) || type.Equals("Shop", StringComparison.OrdinalIgnoreCase);
        if (!pictured)
        {
            if (name.Length == 0 || TutorialResources.Template(name, "illustration") is not { } template)
            {
                if (TextLabel is { TopAnchor.IsSet: true }) TextLabel.TopAnchor.Set(TextLabel.TopAnchor.Target, TextLabel.TopAnchor.Relative, -topYText);
                WidgetObject.SceneObject.SetActive(false);
                return;
            }
            illustration = World.Instantiate(template);
            if (illustration.GetComponent<UIWidget>() is { } widget)
            {
                var scale = illustration.Transform.LocalScale;
                WidgetObject.SceneObject.AddAsChild(illustration);
                illustration.Transform.LocalScale = scale;
                illustration.Transform.LocalPosition = Vector3.Zero;
                illustration.SetLayerRecursively(SceneObject.Layer);
                WidgetObject.Height = widget.Height;
            }
            else World.Destroy(illustration);
            return;
        }
        if (name.Length == 0 || GymTexture is null) return;
        if (TutorialResources.Texture(name) is not { } texture) return;
        GymTexture.MainTexture = texture;
        GymTexture.Size = new Vector2(texture.Width, texture.Height);
        GymTexture.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        GymTexture.SceneObject.SetActive(true);
        var swipe = id == TutorialManager.TutorialGymTreadmill;
        HandSwipeSprite?.SceneObject.SetActive(swipe);
        HandTapSprite?.SceneObject.SetActive(!swipe);
    }

    // The health-data step: the panel moves under the settings popup's button so it draws with it.
    private void MovePanelUnder(SceneObject? target)
    {
        if (target.IsDead() || WidgetPopup is null) return;
        var current = target!;
        while (current.GetComponent<UIWidget>() is not null && current.Transform.Parent?.SceneObject is { } parent) current = parent;
        var panel = WidgetPopup.SceneObject;
        panel.Transform.SetParent(current.Transform, worldPositionStays: true);
        foreach (var child in panel.Transform.Children.ToArray())
        {
            child.SceneObject.SetActive(false);
            child.SceneObject.SetActive(true);
        }
    }

    // A panel moved away goes back under this view, so it leaves with the step.
    private void BringPanelBack()
    {
        if (WidgetPopup.IsDead() || SceneObject.IsDead()) return;
        var panel = WidgetPopup!.SceneObject;
        if (panel.Transform.Parent == Transform) return;
        panel.Transform.SetParent(Transform, worldPositionStays: true);
        if (IsDestroyed) World.Destroy(panel);
    }

    private void OnNextClicked(object? sender, ButtonPresenterEventArgs e) => OnNextButtonClickedEvent?.Invoke(this, EventArgs.Empty);

    private void OnSkipClicked(object? sender, ButtonPresenterEventArgs e) => OnSkipButtonClickedEvent?.Invoke(this, EventArgs.Empty);
}
