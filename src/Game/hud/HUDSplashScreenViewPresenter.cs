using System.Collections;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The splash screen's view: the version, a loading bar whose fill grows at a steady pace towards the stage reached,
/// and a tip that changes every few seconds.
/// </summary>
public sealed class HUDSplashScreenViewPresenter : BaseViewPresenter
{
    /// <summary>The fill's width at 0 %.</summary>
    public const float kBarWidthMin = 0f;

    /// <summary>The fill's width in pixels at 100 %.</summary>
    public const float kBarWidthMax = 555f;

    /// <summary>Pixels a second the fill grows.</summary>
    public const float kBarWidthSpeed = 140f;

    /// <summary>Seconds between tips when the settings give none.</summary>
    public const float DefaultTimeBetweenTips = 2f;

    private const float _kDotAdd = 0.5f;
    private string _strLoading = string.Empty;
    private int _dotsLoading;
    private float _timeDotAdd = _kDotAdd;
    private float _timeBetweenTips, _currentTimeBetweenTips;
    private float _desiredBarSize, _realBarSize;
    private readonly WaitForSeconds hideWait = new(5f);

    /// <summary>The loading bar with its frame; active while loading.</summary>
    public UIWidget? BarFillContainerWidget { get; set; }

    /// <summary>The caption of the version.</summary>
    public UILabel? VersionLabelTitle { get; set; }

    /// <summary>The bundle version.</summary>
    public UILabel? VersionLabel { get; set; }

    /// <summary>The bar's fill; its width in pixels is the progress.</summary>
    public UISprite? ProgressBarFill { get; set; }

    /// <summary>The loading text with 0 to 3 dots.</summary>
    public UILabel? LoadingLabel { get; set; }

    /// <summary>The current tip.</summary>
    public UILabel? LoadingTipLabel { get; set; }

    /// <summary>The fill width the bar grows to.</summary>
    public float DesiredBarSize => _desiredBarSize;

    /// <summary>The fill width drawn.</summary>
    public float RealBarSize => _realBarSize;

    /// <summary>Seconds between tips in force.</summary>
    public float TimeBetweenTips => _timeBetweenTips;

    /// <summary>Seconds the splash waits after a hide request before it goes.</summary>
    public float HideDelaySeconds
    {
        get => hideWait.Seconds;
        set => hideWait.Seconds = value;
    }

    /// <summary>Sets the loading text; dots follow it every half second.</summary>
    public string LoadingLabelText
    {
        set
        {
            _strLoading = value;
            _timeDotAdd = (float)Clock.Time + _kDotAdd;
            _dotsLoading = 0;
            if (LoadingLabel is not null) LoadingLabel.Text = value;
        }
    }

    /// <summary>Sets the version text.</summary>
    public string VersionText
    {
        set { if (VersionLabel is not null) VersionLabel.Text = value; }
    }

    /// <summary>Empties the bar and shows it.</summary>
    public void ShowLoadingScreen()
    {
        _realBarSize = kBarWidthMin;
        if (ProgressBarFill is not null) ProgressBarFill.Width = kBarWidthMin;
        BarFillContainerWidget?.SceneObject.SetActive(true);
    }

    /// <summary>Hides the bar.</summary>
    public void HideLoadingScreen() => BarFillContainerWidget?.SceneObject.SetActive(false);

    /// <summary>The fill width in pixels of a share of the bar (0 to 1), rounded.</summary>
    public int GetBarWidth(float perc) => (int)MathF.Round(perc * kBarWidthMax);

    /// <summary>Sets the share of the bar to grow to (0 to 1).</summary>
    public void UpdateBar(float perc) => _desiredBarSize = perc * kBarWidthMax;

    /// <summary>Hides the view 5 s from now, runs the callback and destroys the view.</summary>
    public void HideSplash(Action? callback)
    {
        if (SceneObject.ActiveInHierarchy) StartRoutine(HideSequence(callback));
        else Finish(callback);
    }

    /// <summary>Shows the loading screen as the view is made.</summary>
    protected override void OnCreateMsg() => ShowLoadingScreen();

    /// <summary>The splash comes up at once: no grow, no fade.</summary>
    protected override float PlayShowTransition()
    {
        SetAlpha(1f);
        return ShowTransitionTimeSecs;
    }

    /// <summary>Grows the bar, steps the dots and changes the tip, while the splash is up.</summary>
    protected override void Update()
    {
        if (!IsShown) return;
        var dt = Clock.DeltaTime;
        _realBarSize = MathF.Min(_realBarSize + dt * kBarWidthSpeed, _desiredBarSize);
        if (ProgressBarFill is not null) ProgressBarFill.Width = MathF.Round(_realBarSize);
        if (Clock.Time >= _timeDotAdd && _strLoading.Length > 0)
        {
            _timeDotAdd += _kDotAdd;
            _dotsLoading = (_dotsLoading + 1) % 4;
            if (LoadingLabel is not null) LoadingLabel.Text = _strLoading + new string('.', _dotsLoading);
        }
        _currentTimeBetweenTips -= dt;
        if (_currentTimeBetweenTips <= 0f) ChangeTip();
    }

    private void ChangeTip()
    {
        if (TipManager.Existing is not { } tips || !tips.Ready()) return;
        if (tips.GetRandomTip() is not { } tip) return;
        if (LoadingTipLabel is not null) LoadingTipLabel.Text = HUDTexts.Get("$" + tip.DisplayDescription);
        _timeBetweenTips = _currentTimeBetweenTips = TipInterval();
    }

    // A missing or non-positive interval keeps the default, so tips never change every frame.
    private static float TipInterval()
    {
        var settings = SettingsGlobalsManager.Existing;
        if (settings is null || !settings.Ready()) return DefaultTimeBetweenTips;
        var time = settings.GetSettings("TipsTimeBetweenTips")?.GetProperty(0f, "Time") ?? 0f;
        return float.IsFinite(time) && time > 0f ? time : DefaultTimeBetweenTips;
    }

    private IEnumerator HideSequence(Action? callback)
    {
        yield return hideWait;
        Finish(callback);
    }

    private void Finish(Action? callback)
    {
        if (IsDestroyed) return;
        HideWithoutTransition();
        callback?.Invoke();
        World.Destroy(SceneObject);
    }
}
