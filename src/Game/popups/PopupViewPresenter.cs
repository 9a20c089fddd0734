using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// Base of every popup's view: the panel grows from a small scale and fades in over a shade that darkens the screen,
/// and shrinks and fades away on hide; the exit button reports through <see cref="ExitButtonClicked"/>.
/// </summary>
public class PopupViewPresenter : BaseViewPresenter
{
    /// <summary>Seconds the show transition takes.</summary>
    public const float ShowSeconds = 0.2f;

    /// <summary>Seconds the hide transition reports, the shade's fade-out included.</summary>
    public const float HideSeconds = 0.3f;

    /// <summary>Seconds the panel takes to shrink and fade on hide.</summary>
    public const float PanelHideSeconds = 0.15f;

    /// <summary>The panel's scale at the start of a show and the end of a hide, shared by all popups.</summary>
    public static readonly Vector3 kScaleHide = new(0.4f, 0.4f, 0.4f);

    private static readonly Color Transparent = new(0f, 0f, 0f, 0f);

    private Color backgroundColor;

    /// <summary>The popup's title.</summary>
    public UILabel? TitleLabel;

    /// <summary>The popup panel that moves, scales and fades.</summary>
    public UIWidget? WidgetPopup;

    /// <summary>The full-screen shade behind the panel, if the template has one.</summary>
    public UIWidget? BackgroundFade;

    /// <summary>The panel's local height while shown.</summary>
    public float PopupYPositionOffset;

    /// <summary>The panel scales in and out; true unless the template says otherwise.</summary>
    public bool HasScaleAnimation = true;

    /// <summary>Raised when the exit button is pressed, with the view as sender.</summary>
    public event EventHandler? ExitButtonClicked;

    /// <summary>The title's text; empty without a title label.</summary>
    public string TitleText
    {
        get => TitleLabel?.Text ?? string.Empty;
        set
        {
            if (TitleLabel is not null) TitleLabel.Text = value;
        }
    }

    /// <summary>The shade's colour as the template has it; the show fades the shade up to it.</summary>
    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor = value;
    }

    /// <summary>Remembers the shade's authored colour.</summary>
    protected override void OnCreateMsg()
    {
        base.OnCreateMsg();
        if (BackgroundFade is not null) backgroundColor = BackgroundFade.Color;
    }

    /// <summary>Places the panel, then grows it in while the shade fades up from clear.</summary>
    protected override float PlayShowTransition()
    {
        SetAlpha(1f);
        if (WidgetPopup is not null)
        {
            var panel = WidgetPopup.SceneObject;
            panel.Transform.LocalPosition = new Vector3(0f, PopupYPositionOffset, 0f);
            if (HasScaleAnimation)
            {
                panel.Transform.LocalScale = kScaleHide;
                TweenScale.Begin(panel, ShowSeconds, Vector3.One).Method = UITweenMethod.EaseOut;
            }
            TweenAlpha.Begin(panel, ShowSeconds, 1f);
        }
        if (HasActiveFade)
        {
            BackgroundFade!.Color = Transparent;
            TweenColor.Begin(BackgroundFade.SceneObject, ShowSeconds, backgroundColor);
        }
        return ShowSeconds;
    }

    /// <summary>Shrinks and fades the panel, and clears the shade a little slower.</summary>
    protected override float PlayHideTransition()
    {
        if (WidgetPopup is not null)
        {
            var panel = WidgetPopup.SceneObject;
            if (HasScaleAnimation) TweenScale.Begin(panel, PanelHideSeconds, kScaleHide).Method = UITweenMethod.EaseOut;
            TweenAlpha.Begin(panel, PanelHideSeconds, 0f);
        }
        if (HasActiveFade) TweenColor.Begin(BackgroundFade!.SceneObject, HideSeconds, Transparent);
        return HideSeconds;
    }

    /// <summary>Reports the exit button; templates bind their close button's click here.</summary>
    public virtual void OnExitButtonClicked() => ExitButtonClicked?.Invoke(this, EventArgs.Empty);

    private bool HasActiveFade => BackgroundFade.IsAlive() && BackgroundFade!.SceneObject.ActiveInHierarchy;
}
