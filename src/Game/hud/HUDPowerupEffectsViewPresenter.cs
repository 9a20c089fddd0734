using System.Collections;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The powerup strip's view: an icon per running timed powerup (no weight gain, double weight loss) with a ring that
/// empties as its time runs out, and a tooltip with the time left when an icon is tapped.
/// </summary>
public sealed class HUDPowerupEffectsViewPresenter : HUDViewPresenter
{
    /// <summary>The text shown for a powerup without end.</summary>
    public const string Endless = "∞";

    private const float PopFromScale = 1f, PopToScale = 2f, PopSeconds = 1f;
    private const float TooltipFadeSeconds = 0.3f;

    private string _noWeightGainLocString = "{0}";
    private string _doubleWeigthLocString = "{0}";
    private bool _tooltipShown;
    private float _timeToHideTooltip;
    private readonly float _tooltipTime = 3f;
    private string _noWeightGainText = string.Empty;
    private string _doubleWeightLossText = string.Empty;
    private bool _isNoWeightGainActivate, _isDoubleWeightLossView;
    private long shownNoWeightGain = long.MinValue, shownDoubleWeightLoss = long.MinValue;

    /// <summary>The no-weight-gain icon.</summary>
    public ButtonViewPresenter? NoWeightGainView { get; set; }

    /// <summary>Its ring (fill 0 to 1).</summary>
    public UISprite? NoWeightGainRadialBar { get; set; }

    /// <summary>The double-weight-loss icon.</summary>
    public ButtonViewPresenter? DoubleWeightLossView { get; set; }

    /// <summary>Its ring.</summary>
    public UISprite? DoubleWeightLossRadialBar { get; set; }

    /// <summary>The tooltip text.</summary>
    public UILabel? EffectLabel { get; set; }

    /// <summary>True while the no-weight-gain icon counts as running.</summary>
    public bool IsNoWeightGainActive => _isNoWeightGainActivate;

    /// <summary>True while the double-weight-loss icon counts as running.</summary>
    public bool IsDoubleWeightLossActive => _isDoubleWeightLossView;

    /// <summary>True while the tooltip text is up.</summary>
    public bool IsTooltipShown => _tooltipShown;

    /// <summary>Takes which powerups run: a running one whose icon was not up pops in.</summary>
    public void InitButtons(bool isNoWeightGainActivate, bool isDoubleWeightLossView)
    {
        _timeToHideTooltip = _tooltipTime;
        _noWeightGainLocString = HUDTexts.Get("$powerupeffect.noweightgain.text");
        _doubleWeigthLocString = HUDTexts.Get("$powerupeffect.doubleweigthloss.text");
        shownNoWeightGain = shownDoubleWeightLoss = long.MinValue;
        _isNoWeightGainActivate = isNoWeightGainActivate;
        _isDoubleWeightLossView = isDoubleWeightLossView;
        var noWeightGainWasShown = NoWeightGainView?.IsShown ?? false;
        var doubleWeightLossWasShown = DoubleWeightLossView?.IsShown ?? false;
        ShowWithoutTransition();
        PopNew(noWeightGainWasShown, doubleWeightLossWasShown);
    }

    /// <inheritdoc />
    public override void ShowWithoutTransition()
    {
        base.ShowWithoutTransition();
        if (_isNoWeightGainActivate) ShowChild(NoWeightGainView, animated: false);
        if (_isDoubleWeightLossView) ShowChild(DoubleWeightLossView, animated: false);
    }

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        var noWeightGainWasShown = NoWeightGainView?.IsShown ?? false;
        var doubleWeightLossWasShown = DoubleWeightLossView?.IsShown ?? false;
        base.Show(endAnimationCallback);
        if (_isNoWeightGainActivate) ShowChild(NoWeightGainView);
        if (_isDoubleWeightLossView) ShowChild(DoubleWeightLossView);
        PopNew(noWeightGainWasShown, doubleWeightLossWasShown);
    }

    /// <inheritdoc />
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        if (_isNoWeightGainActivate) HideChild(NoWeightGainView);
        if (_isDoubleWeightLossView) HideChild(DoubleWeightLossView);
    }

    /// <inheritdoc />
    public override void HideWithoutTransition()
    {
        base.HideWithoutTransition();
        HideChild(NoWeightGainView, animated: false);
        HideChild(DoubleWeightLossView, animated: false);
    }

    /// <summary>Writes the no-weight-gain time left into its text and ring (seconds; -1 without end).</summary>
    public void SetNoWeightGainLabel(long time, long timeTotal) =>
        SetTime(time, timeTotal, _noWeightGainLocString, ref shownNoWeightGain, ref _noWeightGainText, NoWeightGainRadialBar);

    /// <summary>Writes the double-weight-loss time left into its text and ring (seconds; -1 without end).</summary>
    public void SetDoubleWeightLoss(long time, long timeTotal) =>
        SetTime(time, timeTotal, _doubleWeigthLocString, ref shownDoubleWeightLoss, ref _doubleWeightLossText, DoubleWeightLossRadialBar);

    /// <summary>Fades the tooltip in or out.</summary>
    public void ShowText(bool active)
    {
        if (EffectLabel is not null) TweenAlpha.Begin(EffectLabel.SceneObject, TooltipFadeSeconds, active ? 1f : 0f);
    }

    /// <summary>The no-weight-gain icon's tap: its time left shows in the tooltip.</summary>
    public void ONoWeightGainTooltipClicked()
    {
        RefreshRunningPowerups();
        ShowTooltip(_noWeightGainText);
    }

    /// <summary>The double-weight-loss icon's tap: its time left shows in the tooltip.</summary>
    public void OnDoubleWeightTooltipClicked()
    {
        RefreshRunningPowerups();
        ShowTooltip(_doubleWeightLossText);
    }

    /// <summary>Keeps each running powerup's text and ring current, puts out the ones that ended, and times the tooltip.</summary>
    protected override void Update()
    {
        RefreshRunningPowerups();
        if (!_tooltipShown) return;
        _timeToHideTooltip -= Clock.DeltaTime;
        if (_timeToHideTooltip > 0f) return;
        _tooltipShown = false;
        _timeToHideTooltip = _tooltipTime;
        ShowText(false);
    }

    private void RefreshRunningPowerups()
    {
        var powerups = PowerupItemsManager.Existing;
        if (_isDoubleWeightLossView)
        {
            var r = powerups?.RemainingTimeDoubleWeightLoss ?? 0;
            if (r > 0 || r == -1) SetDoubleWeightLoss(r, powerups?.TimeDoubleWeightLoss ?? 0);
            else
            {
                _isDoubleWeightLossView = false;
                HideChild(DoubleWeightLossView);
            }
        }
        if (_isNoWeightGainActivate)
        {
            var r = powerups?.RemainingTimeNoWeightGain ?? 0;
            if (r > 0 || r == -1) SetNoWeightGainLabel(r, powerups?.TimeNoWeightGain ?? 0);
            else
            {
                _isNoWeightGainActivate = false;
                HideChild(NoWeightGainView);
            }
        }
    }

    private void ShowTooltip(string text)
    {
        _tooltipShown = true;
        if (EffectLabel is not null) EffectLabel.Text = text;
        ShowText(true);
    }

    // The text is made again only when its whole second changes; the ring follows every frame.
    private static void SetTime(long time, long total, string format, ref long shown, ref string text, UISprite? ring)
    {
        if (time != shown)
        {
            shown = time;
            text = HUDTexts.Format(format, time == -1 ? Endless : TimeUtils.FormatTime(time));
        }
        if (time > 0 && total > 0 && ring is not null) ring.FillAmount = Math.Clamp((float)time / total, 0f, 1f);
    }

    private void PopNew(bool noWeightGainWasShown, bool doubleWeightLossWasShown)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (_isNoWeightGainActivate && !noWeightGainWasShown && NoWeightGainView is not null) StartRoutine(Pop(NoWeightGainView));
        if (_isDoubleWeightLossView && !doubleWeightLossWasShown && DoubleWeightLossView is not null) StartRoutine(Pop(DoubleWeightLossView));
    }

    private IEnumerator Pop(BaseViewPresenter icon) => PunchScaleAnimation(icon.SceneObject, PopFromScale, PopToScale, PopSeconds);
}
