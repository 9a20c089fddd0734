using System.Collections;
using System.Globalization;
using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The status bars' view: level and experience ring, weight and its ring, the stamina and food bars with their "+"
/// buttons and value tooltips, the sleeping stamina-time text and the rolling coin counter. Its five icons are where
/// reward flights land, and they pulse on a reward and shake on a refusal.
/// </summary>
public sealed class HUDStatsBarsViewPresenter : HUDViewPresenter, IStatusBarsView
{
    /// <summary>Seconds of one half of an icon's pulse.</summary>
    public const float PulseHalfSeconds = 0.2f;

    /// <summary>Seconds of an icon's shake.</summary>
    public const float ShakeSeconds = 0.5f;

    /// <summary>A bar at or below this share of its maximum shows its "+".</summary>
    public const float LowShare = 0.2f;

    private const float XpEmptyDelay = 0.3f;
    private const float LevelBounceDelay = 0.5f;
    private const float LevelBounceSeconds = 0.6f;
    private const float LabelFadeSeconds = 0.3f;

    private UILabelValueIncreaser? coinsIncreaser;
    private float staminaLabelSecondsLeft, foodLabelSecondsLeft;
    private bool staminaLabelShown, foodLabelShown, staminaTimeShown;
    private (int Current, int Max) staminaValue = (-1, -1), foodValue = (-1, -1);
    private (int Current, int Max) staminaWritten = (-1, -1), foodWritten = (-1, -1);
    private string staminaTimeFormat = "{0}";
    private long shownStaminaTime = long.MinValue;
    private int shownWeight = int.MinValue;
    private string? shownUnitKey;
    private uint shownLevel;
    private float xpTarget, xpDelay;
    private bool xpEmptying, xpFillWaiting;
    private double xpFillAt;
    private Routine? xpRoutine;

    /// <summary>Stands for the whole player bar as a tutorial target.</summary>
    public SceneObject? PlayerBarFake { get; set; }

    /// <summary>The player level.</summary>
    public UILabel? LevelLabel { get; set; }

    /// <summary>The body weight in whole units.</summary>
    public UILabel? WeightLabel { get; set; }

    /// <summary>The weight unit.</summary>
    public UILabel? WeightLocalizationLabel { get; set; }

    /// <summary>The experience icon.</summary>
    public UISprite? XpIcon { get; set; }

    /// <summary>The experience ring.</summary>
    public RadialProgressBarViewPresenter? XpRadialProgressBar { get; set; }

    /// <summary>The weight icon.</summary>
    public UISprite? WeightIcon { get; set; }

    /// <summary>The weight ring.</summary>
    public RadialProgressBarViewPresenter? WeightRadialProgressBar { get; set; }

    /// <summary>The stamina icon.</summary>
    public UISprite? StaminaIcon { get; set; }

    /// <summary>The stamina bar with its value label.</summary>
    public ProgressBar? StaminaProgressBar { get; set; }

    /// <summary>Time until stamina is full, visible while the character sleeps.</summary>
    public UILabel? StaminaTimeLabel { get; set; }

    /// <summary>The food icon.</summary>
    public UISprite? FoodIcon { get; set; }

    /// <summary>The food bar with its value label.</summary>
    public ProgressBar? FoodProgressBar { get; set; }

    /// <summary>The coin balance.</summary>
    public UILabel? CoinsLabel { get; set; }

    /// <summary>The coin icon.</summary>
    public UISprite? CoinsIcon { get; set; }

    /// <summary>The coin counter's background, tappable like the coin button.</summary>
    public UIButton? CoinsBackground { get; set; }

    /// <summary>The coin button (opens the shop's coins).</summary>
    public ButtonViewPresenter? CoinsButton { get; set; }

    /// <summary>The stamina "+" button.</summary>
    public ButtonViewPresenter? StaminaButton { get; set; }

    /// <summary>The food "+" button.</summary>
    public ButtonViewPresenter? FoodButton { get; set; }

    /// <summary>Seconds a bar's value label stays after its tooltip tap.</summary>
    public float TooltipTime { get; set; } = 5f;

    /// <summary>The coin button was tapped.</summary>
    public event EventHandler? CoinsClicked;

    /// <summary>The food "+" was tapped.</summary>
    public event EventHandler? FoodShopClicked;

    /// <summary>The stamina "+" was tapped.</summary>
    public event EventHandler? StaminaShopClicked;

    /// <summary>The experience ring was tapped.</summary>
    public event EventHandler? XPButtonTooltipClicked;

    /// <summary>The weight ring was tapped.</summary>
    public event EventHandler? WeightButtonTooltipClicked;

    /// <summary>The stamina bar was tapped.</summary>
    public event EventHandler? StaminaButtonTooltipClicked;

    /// <summary>The food bar was tapped.</summary>
    public event EventHandler? FoodButtonTooltipClicked;

    /// <summary>The coin counter's value increaser (added by <see cref="Init"/>).</summary>
    public UILabelValueIncreaser? CoinsIncreaser => coinsIncreaser;

    /// <summary>True while the stamina value label is up after its tooltip tap.</summary>
    public bool StaminaLabelShown => staminaLabelShown;

    /// <summary>True while the food value label is up after its tooltip tap.</summary>
    public bool FoodLabelShown => foodLabelShown;

    /// <summary>Fills every element with the values the HUD starts from.</summary>
    public void Init(uint level, float xpPercent, float currentWeight, float weightPercent, int curStamina, int maxStamina, int curFood, int maxFood, uint coins)
    {
        SetXP(xpPercent, 0f);
        SetLevel(level);
        SetWeight(currentWeight, weightPercent);
        if (CoinsLabel is not null)
        {
            coinsIncreaser = CoinsLabel.GetComponent<UILabelValueIncreaser>() ?? CoinsLabel.SceneObject.AddComponent<UILabelValueIncreaser>();
            coinsIncreaser.Init(ToCount(coins));
        }
        StaminaProgressBar?.InitIncreasers(1f, 1f, 1f);
        FoodProgressBar?.InitIncreasers(1f, 1f, 1f);
        ShowChild(XpRadialProgressBar);
        XpRadialProgressBar?.SetProgress(xpPercent);
        ShowChild(WeightRadialProgressBar);
        WeightRadialProgressBar?.SetProgress(weightPercent);
        SetStamina(curStamina, maxStamina, false, 0f);
        SetFood(curFood, maxFood, false, 0f);
        if (coinsIncreaser is not null) coinsIncreaser.Value = ToCount(coins);
        staminaTimeFormat = HUDTexts.Get("$stamina.fulltime.text");
        shownStaminaTime = long.MinValue;
        ShowCoinsButton();
    }

    /// <summary>Fills the experience ring to a share after a delay in seconds, whatever it is doing meanwhile.</summary>
    public void SetXP(float xp, float delay)
    {
        xpTarget = xp;
        xpDelay = delay;
        // Experience that keeps coming (a game's every frame) joins the fill already waiting, which takes the latest
        // share, rather than restarting its wait each time: the ring moves once per wait. The wait is a deadline
        // Update watches, not a routine, so nothing is allocated.
        if (xpFillWaiting) return;
        // A level-up's emptying still under way gives way to the new share.
        StopRoutine(xpRoutine);
        xpRoutine = null;
        xpEmptying = false;
        if (delay > 0f && SceneObject.ActiveInHierarchy)
        {
            xpFillWaiting = true;
            xpFillAt = Clock.Time + delay;
            return;
        }
        FillXp();
    }

    /// <summary>Empties the experience ring 0.3 s from now, then fills it to the share last given (a level-up).</summary>
    public void ResetXp()
    {
        xpFillWaiting = false;
        StartXp(XpSequence(xpDelay, empty: true));
    }

    /// <summary>Shows a new level with a bounce, half a second from now.</summary>
    public void SetLevel(uint level)
    {
        if (SceneObject.ActiveInHierarchy) StartRoutine(LevelSequence(level));
        else WriteLevel(level);
    }

    /// <summary>Shows the weight in whole units with its unit, and moves the weight ring to its share.</summary>
    public void SetWeight(float weight, float weightPercent)
    {
        var unitKey = WeightFigures.WeightUnitKey;
        if (WeightLocalizationLabel is not null && !ReferenceEquals(unitKey, shownUnitKey))
        {
            shownUnitKey = unitKey;
            WeightLocalizationLabel.Text = HUDTexts.Get(unitKey);
        }
        var whole = (int)WeightFigures.Whole(weight);
        if (WeightLabel is not null && whole != shownWeight)
        {
            shownWeight = whole;
            WeightLabel.Text = whole.ToString(CultureInfo.InvariantCulture);
        }
        if (WeightRadialProgressBar is null) return;
        WeightRadialProgressBar.State = RadialProgressBarViewPresenter.EState.Idle;
        WeightRadialProgressBar.SetProgress(weightPercent);
    }

    /// <summary>Shows stamina on its bar (full while stamina is infinite) and its "+" when it runs low.</summary>
    public void SetStamina(int curStamina, int maxStamina, bool hasAnim, float amount)
    {
        if (!SetBar(StaminaProgressBar, StaminaButton, curStamina, maxStamina, hasAnim, PowerupItemsManager.Existing?.HasInfiniteStamina ?? false, false)) return;
        staminaValue = (curStamina, maxStamina);
        if (staminaLabelShown) WriteValue(StaminaProgressBar, staminaValue, ref staminaWritten);
    }

    /// <summary>Shows food on its bar like stamina; a bar that comes to full asks for the "FoodFilled" interstitial.</summary>
    public void SetFood(int curFood, int maxFood, bool hasAnim, float amount)
    {
        if (!SetBar(FoodProgressBar, FoodButton, curFood, maxFood, hasAnim, PowerupItemsManager.Existing?.HasInfiniteFood ?? false, true)) return;
        foodValue = (curFood, maxFood);
        if (foodLabelShown) WriteValue(FoodProgressBar, foodValue, ref foodWritten);
    }

    /// <summary>Counts the coin counter to a balance.</summary>
    public void SetCoins(uint coins, float amount)
    {
        if (coinsIncreaser is not null) coinsIncreaser.Value = ToCount(coins);
    }

    /// <summary>Pulses a resource's icon after a delay in seconds (-1: at once).</summary>
    public void CollectEffect(Resource.ResourceType type, float delayTime)
    {
        if (IconOf(type) is not { } icon || !SceneObject.ActiveInHierarchy) return;
        icon.Transform.LocalScale = Vector3.One;
        StartRoutine(Pulse(icon.SceneObject, delayTime));
    }

    /// <summary>Shakes the bar of a resource's icon after a delay in seconds (-1: at once).</summary>
    public void Twerking(Resource.ResourceType type, float delayTime)
    {
        if (IconOf(type)?.Transform.Parent?.SceneObject is not { } bar || !SceneObject.ActiveInHierarchy) return;
        bar.Transform.LocalScale = Vector3.One;
        StartRoutine(Shake(bar, delayTime));
    }

    /// <summary>The icon of a resource kind (coins, food, stamina, experience, weight), where its reward flights land.</summary>
    public Transform? GetResourceIcon(Resource.ResourceType type) => IconOf(type)?.Transform;

    /// <summary>Shows the coin button.</summary>
    public void ShowCoinsButton() => ShowChild(CoinsButton);

    /// <summary>Hides the coin button.</summary>
    public void HideCoinsButton() => HideChild(CoinsButton);

    /// <summary>Fades the time-to-full-stamina text in (sleeping) or out.</summary>
    public void ShowStaminaTime(bool active)
    {
        staminaTimeShown = active;
        if (active) UpdateStaminaTime();
        if (StaminaTimeLabel is not null) TweenAlpha.Begin(StaminaTimeLabel.SceneObject, LabelFadeSeconds, active ? 1f : 0f);
    }

    /// <summary>The coin button's tap; ignored during a tutorial and while the button is hidden.</summary>
    public void OnCoinsButtonClicked()
    {
        if (HasTutorialActive || CoinsButton is null || CoinsButton.IsHidden) return;
        CoinsClicked?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The food "+" tap; ignored during a tutorial.</summary>
    public void OnFoodButtonClicked()
    {
        if (!HasTutorialActive) FoodShopClicked?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The stamina "+" tap; ignored during a tutorial.</summary>
    public void OnStaminaButtonClicked()
    {
        if (!HasTutorialActive) StaminaShopClicked?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The experience ring's tap; ignored during a tutorial.</summary>
    public void OnXPButtonTooltipClicked()
    {
        if (!HasTutorialActive) XPButtonTooltipClicked?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The weight ring's tap; ignored during a tutorial.</summary>
    public void OnWeightButtonTooltipClicked()
    {
        if (!HasTutorialActive) WeightButtonTooltipClicked?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The stamina bar's tap: its value label shows for <see cref="TooltipTime"/> seconds from now.</summary>
    public void OnStaminaButtonTooltipClicked()
    {
        staminaLabelShown = true;
        staminaLabelSecondsLeft = TooltipTime;
        WriteValue(StaminaProgressBar, staminaValue, ref staminaWritten);
        StaminaProgressBar?.ShowLabelText(true);
        StaminaButtonTooltipClicked?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The food bar's tap: its value label shows for <see cref="TooltipTime"/> seconds from now.</summary>
    public void OnFoodButtonTooltipClicked()
    {
        foodLabelShown = true;
        foodLabelSecondsLeft = TooltipTime;
        WriteValue(FoodProgressBar, foodValue, ref foodWritten);
        FoodProgressBar?.ShowLabelText(true);
        FoodButtonTooltipClicked?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Counts the tooltips down and keeps the time-to-full-stamina text current.</summary>
    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        if (xpFillWaiting && Clock.Time >= xpFillAt) FillXp();
        CountDown(ref staminaLabelShown, ref staminaLabelSecondsLeft, StaminaProgressBar, dt);
        CountDown(ref foodLabelShown, ref foodLabelSecondsLeft, FoodProgressBar, dt);
        if (staminaTimeShown) UpdateStaminaTime();
    }

    private void CountDown(ref bool shown, ref float secondsLeft, ProgressBar? bar, float dt)
    {
        if (!shown) return;
        secondsLeft -= dt;
        if (secondsLeft > 0f) return;
        shown = false;
        secondsLeft = TooltipTime;
        bar?.ShowLabelText(false);
    }

    // The text is made again only while it shows and what it reads changes, so an idle HUD allocates nothing and a
    // long sleep's "2h 13m" is written once a minute, not every second.
    private void UpdateStaminaTime()
    {
        if (StaminaTimeLabel is null) return;
        var toFull = StatsManager.Existing?.GetStat(StatDataModel.EnumStatsType.STAMINA)?.GetTimeToMaxValue() ?? 0f;
        var seconds = float.IsFinite(toFull) && toFull > 0f ? (long)MathF.Ceiling(toFull) : 0L;
        var shown = ShownTime(seconds);
        if (shown == shownStaminaTime) return;
        shownStaminaTime = shown;
        StaminaTimeLabel.Text = HUDTexts.Format(staminaTimeFormat, TimeUtils.FormatTime(seconds));
    }

    // What the compact duration text shows of whole seconds: hours past a day, minutes past an hour, else seconds
    // (each range apart, so the change from one to the next is seen).
    private static long ShownTime(long seconds) => seconds switch
    {
        >= 86400 => 2_000_000_000_000 + seconds / 3600,
        >= 3600 => 1_000_000_000_000 + seconds / 60,
        _ => seconds,
    };

    // True when the bar took the values (not while it stands full for an infinite powerup).
    private bool SetBar(ProgressBar? bar, ButtonViewPresenter? plus, int cur, int max, bool hasAnim, bool infinite, bool isFood)
    {
        if (bar is null) return false;
        if (infinite)
        {
            bar.SetProgress(1f);
            bar.ChangeNormalSprite();
            return false;
        }
        // A bar with no room at all reads as empty; it must never count as filled.
        var ratio = max > 0 ? (float)cur / max : 0f;
        // A bar still moving would ignore a value set at once, so it moves on to the new one instead.
        if (hasAnim || bar.ValueIncreaser is { IsAnimating: true }) bar.SetProgress(ratio);
        else bar.SetProgressNoAnim(ratio);
        if (ratio <= LowShare) ShowChild(plus);
        else HideChild(plus);
        if (isFood && max > 0 && ratio == 1f) AdsManager.Existing?.ShowInterstitial("FoodFilled");
        return true;
    }

    // The "current/max" text is written when it can be seen, so a bar that only moves makes no new text.
    private static void WriteValue(ProgressBar? bar, (int Current, int Max) value, ref (int Current, int Max) written)
    {
        if (bar is null || value.Current < 0 || value == written) return;
        written = value;
        bar.SetLabelText(value.Current, value.Max);
    }

    private void StartXp(IEnumerator sequence)
    {
        StopRoutine(xpRoutine);
        xpRoutine = null;
        if (!SceneObject.ActiveInHierarchy)
        {
            // A view that is off cannot wait: the ring takes the share at once.
            while (sequence.MoveNext()) { }
            return;
        }
        var routine = StartRoutine(sequence);
        if (!routine.IsDone) xpRoutine = routine;
    }

    private IEnumerator XpSequence(float delay, bool empty)
    {
        var ring = XpRadialProgressBar;
        xpEmptying = empty;
        if (empty)
        {
            yield return new WaitForSeconds(XpEmptyDelay);
            EmptyRing(ring);
            delay -= XpEmptyDelay;
        }
        if (delay > 0f) yield return new WaitForSeconds(delay);
        xpEmptying = false;
        xpRoutine = null;
        if (ring is null) yield break;
        FillXp();
    }

    private void FillXp()
    {
        xpFillWaiting = false;
        if (XpRadialProgressBar is not { } ring) return;
        // The ring ignores a new share while it moves; the latest share must win.
        ring.State = RadialProgressBarViewPresenter.EState.Idle;
        ring.SetProgress(xpTarget);
    }

    private static void EmptyRing(RadialProgressBarViewPresenter? ring)
    {
        if (ring is null) return;
        ring.State = RadialProgressBarViewPresenter.EState.Idle;
        if (ring.RadialSprite is not null) ring.RadialSprite.FillAmount = 0f;
        if (ring.RadialTexture2 is not null) ring.RadialTexture2.FillAmount = 0f;
    }

    private IEnumerator LevelSequence(uint level)
    {
        yield return new WaitForSeconds(LevelBounceDelay);
        if (LevelLabel is null) yield break;
        LevelLabel.Transform.LocalScale = new Vector3(2f);
        TweenScale.BounceIn(LevelLabel.SceneObject, LevelBounceSeconds, Vector3.One);
        WriteLevel(level);
    }

    private void WriteLevel(uint level)
    {
        if (LevelLabel is null || (level == shownLevel && LevelLabel.Text.Length > 0)) return;
        shownLevel = level;
        LevelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Pulse(SceneObject icon, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        Tweens.ScaleTo(icon, new TweenArgs { Value = new Vector3(1.5f), Time = PulseHalfSeconds, Ease = EaseType.easeInOutSine });
        yield return new WaitForSeconds(PulseHalfSeconds);
        Tweens.ScaleTo(icon, new TweenArgs { Value = Vector3.One, Time = PulseHalfSeconds, Ease = EaseType.easeInOutSine });
    }

    private static IEnumerator Shake(SceneObject bar, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        Tweens.PunchRotation(bar, new TweenArgs { Value = new Vector3(0f, 0f, 15f), Time = ShakeSeconds });
    }

    private UISprite? IconOf(Resource.ResourceType type) => type switch
    {
        Resource.ResourceType.COINS => CoinsIcon,
        Resource.ResourceType.FOOD => FoodIcon,
        Resource.ResourceType.STAMINA => StaminaIcon,
        Resource.ResourceType.XP => XpIcon,
        Resource.ResourceType.WEIGHT => WeightIcon,
        _ => null,
    };

    private static int ToCount(uint coins) => coins > int.MaxValue ? int.MaxValue : (int)coins;
}
