using System.Collections;
using System.Globalization;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// A compound bar: the main bar, a second highlight bar that can pulse, a reflection shown once the bar is full and
/// a "current/max" label, driven together.
/// </summary>
public class ProgressBar : Component
{
    private Routine? reflectionCheck;

    /// <summary>The main sprite bar.</summary>
    public UIProgressBarValueIncreaser? ValueIncreaser { get; set; }

    /// <summary>The second sprite bar.</summary>
    public UIProgressBarValueIncreaser? ValueIncreaser2 { get; set; }

    /// <summary>The main texture bar.</summary>
    public UIProgressBarValueIncreaserTexture? ValueIncreaserTexture { get; set; }

    /// <summary>The highlight bar that <see cref="ShowProgresBar2"/> shows and hides.</summary>
    public UIProgressBarValueIncreaserTexture? ValueIncreaser2Texture { get; set; }

    /// <summary>The bar's number label.</summary>
    public UILabelValueIncreaser? LabelIncreaser { get; set; }

    /// <summary>The sprite shown once the bar is full.</summary>
    public SceneObject? Reflection { get; set; }

    /// <summary>The object that pulses when the highlight bar shows.</summary>
    public SceneObject? AnimationObject { get; set; }

    /// <summary>A widget reference kept for templates.</summary>
    public UIWidget? Widget { get; set; }

    /// <summary>Runs <see cref="OnCreateMessage"/>.</summary>
    protected sealed override void Awake() => OnCreateMessage();

    /// <summary>Hook run when the component is created.</summary>
    protected virtual void OnCreateMessage() { }

    /// <summary>Animates the main sprite bar (when on) and the highlight bar to a fraction clamped to 0..1.</summary>
    public virtual void SetProgress(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (IsOn(ValueIncreaser)) ValueIncreaser!.Value = value;
        if (ValueIncreaser2Texture is not null) ValueIncreaser2Texture.Value = value;
    }

    /// <summary>Draws a fraction clamped to 0..1 at once on the main bars (when on) and the highlight bar; a bar mid-transition keeps going.</summary>
    public void SetProgressNoAnim(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (IsOn(ValueIncreaser)) ValueIncreaser!.SetValueWithoutAnimation(value);
        if (IsOn(ValueIncreaserTexture)) ValueIncreaserTexture!.SetValueWithoutAnimation(value);
        ValueIncreaser2Texture?.SetValueWithoutAnimation(value);
    }

    /// <summary>Animates the second bars (when on) to a fraction clamped to 0..1.</summary>
    public void SetProgress2(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (IsOn(ValueIncreaser2)) ValueIncreaser2!.Value = value;
        if (IsOn(ValueIncreaser2Texture)) ValueIncreaser2Texture!.Value = value;
    }

    /// <summary>Prepares every bar: the main ones at <paramref name="initValue"/>, the second ones at <paramref name="lastValue"/>.</summary>
    public void InitIncreasers(float transitionTime, float initValue, float lastValue)
    {
        ValueIncreaser?.Init(initValue, transitionTime);
        ValueIncreaserTexture?.Init(initValue, transitionTime);
        ValueIncreaser2?.Init(lastValue, transitionTime);
        ValueIncreaser2Texture?.Init(lastValue, transitionTime);
    }

    /// <summary>Shows or hides the highlight bar; showing it pulses the animation object.</summary>
    public void ShowProgresBar2(bool active, float fromScale, float toScale, float duration)
    {
        if (ValueIncreaser2Texture is null) return;
        ValueIncreaser2Texture.SceneObject.SetActive(active);
        if (active && AnimationObject.IsAlive() && SceneObject.ActiveInHierarchy)
            ScalePunchTimer.Punch(AnimationObject!, fromScale, toScale, duration);
    }

    /// <summary>Gives the main bar its full look, then shows the reflection once the bar is full.</summary>
    public void ChangeNormalSprite()
    {
        if (IsOn(ValueIncreaser)) ValueIncreaser!.ChangeNormalSprite();
        ActiveReflection();
    }

    /// <summary>Shows the reflection as soon as the main bar's target reaches 1; skipped without a reflection or a main bar.</summary>
    public void ActiveReflection()
    {
        if (Reflection.IsDead() || ValueIncreaser.IsDead() || Reflection.ActiveSelf) return;
        if (reflectionCheck is { IsDone: false } || !SceneObject.ActiveInHierarchy) return;
        reflectionCheck = StartRoutine(WaitForFull());
    }

    /// <summary>The label shows "current/max".</summary>
    public void SetLabelText(int current, int max)
    {
        if (LabelIncreaser is not null)
            LabelIncreaser.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fades the label in or out over 0.3 s.</summary>
    public void ShowLabelText(bool active)
    {
        if (LabelIncreaser is not null) TweenAlpha.Begin(LabelIncreaser.SceneObject, 0.3f, active ? 1f : 0f);
    }

    /// <summary>Counts the label to a value.</summary>
    public void SetLabelValue(int value)
    {
        if (LabelIncreaser is not null) LabelIncreaser.Value = value;
    }

    /// <summary>Writes a text into the label as it stands.</summary>
    public void SetLabelIncrementText(string text)
    {
        if (LabelIncreaser is not null) LabelIncreaser.Text = text;
    }

    /// <summary>The label's number format.</summary>
    public string Format
    {
        set { if (LabelIncreaser is not null) LabelIncreaser.Format = value; }
    }

    private static bool IsOn(Component? increaser) => increaser.IsAlive() && increaser.SceneObject.ActiveSelf;

    private IEnumerator WaitForFull()
    {
        while (ValueIncreaser.IsAlive() && ValueIncreaser.Value < 1f) yield return null;
        if (Reflection.IsAlive() && ValueIncreaser.IsAlive()) Reflection.SetActive(true);
    }
}
