using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// A tappable control: tints its target widget by state (normal, hover, pressed, disabled), instantly or over
/// <see cref="Duration"/> seconds, swaps sprites per state when given, and reports clicks with the pointer position.
/// A disabled button still holds its hit area (touches do not fall through) but takes no clicks.
/// </summary>
public sealed class UIButton : Component, IUIEventHandler
{
    private bool isEnabled = true;
    private bool colorsRead;
    private UIWidget? targetWidget;

    /// <summary>The object whose widget is tinted (this object unless set).</summary>
    public SceneObject? TweenTarget { get; set; }

    /// <summary>Colour when resting (taken from the target widget when first needed unless set).</summary>
    public Color DefaultColor { get; set; } = Color.White;

    /// <summary>Colour while the pointer is over it.</summary>
    public Color HoverColor { get; set; } = new(0.95f, 0.95f, 0.95f);

    /// <summary>Colour while held.</summary>
    public Color PressedColor { get; set; } = new(0.8f, 0.78f, 0.78f);

    /// <summary>Colour while disabled.</summary>
    public Color DisabledColor { get; set; } = new(0.62f, 0.6f, 0.62f);

    /// <summary>Seconds of the colour change (0 = instant), in real time.</summary>
    public float Duration { get; set; } = 0.15f;

    /// <summary>Sprite shown when resting (unless set, the one shown when the button first leaves its rest).</summary>
    public string? NormalSprite { get; set; }

    /// <summary>Sprite shown while hovered.</summary>
    public string? HoverSprite { get; set; }

    /// <summary>Sprite shown while held.</summary>
    public string? PressedSprite { get; set; }

    /// <summary>Sprite shown while disabled.</summary>
    public string? DisabledSprite { get; set; }

    /// <summary>The current look.</summary>
    public UIButtonState State { get; private set; } = UIButtonState.Normal;

    /// <summary>Raised on a click of an enabled button with the pointer's screen position in pixels (origin bottom left).</summary>
    public event Action<UIButton, Vector2>? Clicked;

    /// <summary>Whether the button takes clicks; a disabled one shows <see cref="DisabledColor"/>.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value && (value || State == UIButtonState.Disabled)) return;
            isEnabled = value;
            SetState(value ? UIButtonState.Normal : UIButtonState.Disabled, immediate: false);
        }
    }

    /// <summary>The widget being tinted, or null.</summary>
    public UIWidget? Target
    {
        get
        {
            if (targetWidget.IsAlive()) return targetWidget;
            targetWidget = (TweenTarget ?? SceneObject).GetComponent<UIWidget>();
            return targetWidget;
        }
    }

    /// <summary>Re-reads the resting colour from the target widget.</summary>
    public void ReadDefaultColor()
    {
        colorsRead = true;
        if (Target is { } w) DefaultColor = w.Color;
    }

    /// <summary>Shows a state's colour and sprite, at once or with the colour transition.</summary>
    public void SetState(UIButtonState state, bool immediate)
    {
        if (!colorsRead) ReadDefaultColor();
        // Without a resting sprite of its own the button keeps the one it shows at rest, to come back to it.
        if (NormalSprite is null && State == UIButtonState.Normal && state != UIButtonState.Normal && Target is UISprite resting)
            NormalSprite = resting.SpriteName;
        State = state;
        var color = state switch
        {
            UIButtonState.Hover => HoverColor,
            UIButtonState.Pressed => PressedColor,
            UIButtonState.Disabled => DisabledColor,
            _ => DefaultColor,
        };
        var sprite = state switch
        {
            UIButtonState.Hover => HoverSprite,
            UIButtonState.Pressed => PressedSprite,
            UIButtonState.Disabled => DisabledSprite,
            _ => NormalSprite,
        } ?? NormalSprite;
        var target = Target;
        if (target is null) return;
        if (sprite is not null && target is UISprite s) s.SpriteName = sprite;
        if (immediate || Duration <= 0f)
        {
            TweenColor.Stop(target.SceneObject);
            target.Color = color;
        }
        else TweenColor.Begin(target.SceneObject, Duration, color);
    }

    /// <summary>Applies the current state's colour at once (after colours were changed in code).</summary>
    public void UpdateColor(bool instant) => SetState(State, instant);

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (!colorsRead) ReadDefaultColor();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        // A hidden button gets no release or hover end, so it rests at once and shows that when shown again.
        if (SceneObjectOrNull is null) return;
        SetState(isEnabled ? UIButtonState.Normal : UIButtonState.Disabled, immediate: true);
    }

    void IUIEventHandler.OnHover(bool over)
    {
        if (!isEnabled) return;
        SetState(over ? UIButtonState.Hover : UIButtonState.Normal, false);
    }

    void IUIEventHandler.OnPress(bool pressed)
    {
        if (!isEnabled) return;
        SetState(pressed ? UIButtonState.Pressed : UIButtonState.Normal, false);
    }

    void IUIEventHandler.OnClick()
    {
        if (!isEnabled) return;
        var position = UIEventSystem.Of(World).LastTouchPosition;
        Clicked?.Invoke(this, position);
    }
}
