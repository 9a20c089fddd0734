using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// A view button: turns the toolkit button's click (and, with an event trigger on the object, its press, release,
/// double click and drags) into typed events with the pointer position. A disabled button raises none of them.
/// </summary>
public class ButtonViewPresenter : BaseViewPresenter
{
    private static readonly Color SelectedColor = new(0f, 1f, 0f, 1f);
    private bool _isSelected;
    private Color _buttonOriginalDefaultColor, _buttonOriginalHoverColor;

    /// <summary>The toolkit button (the one on this object unless the template sets one).</summary>
    public UIButton? Button { get; set; }

    /// <summary>The label showing the button's text, if any.</summary>
    public UILabel? ButtonLabel { get; set; }

    /// <summary>The texture widget showing the button's picture, if any.</summary>
    public UITexture? ButtonImage { get; set; }

    /// <summary>The button was tapped.</summary>
    public event EventHandler<ButtonPresenterEventArgs>? ButtonClicked;

    /// <summary>The button was tapped twice quickly.</summary>
    public event EventHandler<ButtonPresenterEventArgs>? ButtonDoubleClicked;

    /// <summary>The button was pressed.</summary>
    public event EventHandler<ButtonPresenterEventArgs>? ButtonPressed;

    /// <summary>The press ended.</summary>
    public event EventHandler<ButtonPresenterEventArgs>? ButtonReleased;

    /// <summary>A drag began on the button.</summary>
    public event EventHandler<ButtonPresenterEventArgs>? ButtonDragStart;

    /// <summary>A drag that began on the button ended.</summary>
    public event EventHandler<ButtonPresenterEventArgs>? ButtonDragEnd;

    /// <summary>Something dragged from elsewhere is over the button.</summary>
    public event EventHandler<ButtonPresenterEventArgs>? ButtonDragOver;

    /// <summary>The label's text; empty (and writes ignored) without a label.</summary>
    public virtual string Text
    {
        get => ButtonLabel?.Text ?? string.Empty;
        set { if (ButtonLabel is not null) ButtonLabel.Text = value; }
    }

    /// <summary>The button's picture; null (and writes ignored) without a picture widget.</summary>
    public ITexture? ImageSprite
    {
        get => ButtonImage?.MainTexture;
        set { if (ButtonImage is not null) ButtonImage.MainTexture = value; }
    }

    /// <summary>Whether the toolkit button takes taps.</summary>
    public bool IsEnabled => Button?.IsEnabled ?? false;

    /// <summary>Whether the button is marked as the chosen one (tinted green).</summary>
    public bool IsSelected
    {
        get => _isSelected;
        set { if (value) Select(); else Deselect(); }
    }

    /// <summary>Wires the toolkit's notifications and records the button's resting colours.</summary>
    protected override void OnCreateMsg()
    {
        base.OnCreateMsg();
        Button ??= GetComponent<UIButton>();
        if (Button is null)
        {
            Log.Error("[ButtonViewPresenter] The button view {0} has no button", Name);
            return;
        }
        Button.Clicked += (_, _) => OnButtonClicked();
        if (GetComponent<UIEventTrigger>() is { } trigger)
        {
            trigger.Pressed += OnButtonPressed;
            trigger.Released += OnButtonReleased;
            trigger.DoubleClicked += OnButtonDoubleClicked;
            trigger.DragStarted += OnButtonDragStart;
            trigger.DragEnded += OnButtonDragEnd;
            trigger.DraggedOver += _ => OnButtonDragOver();
        }
        _buttonOriginalDefaultColor = Button.DefaultColor;
        _buttonOriginalHoverColor = Button.HoverColor;
        Button.Enabled = true;
    }

    /// <summary>Enables the button with its own colours, at once.</summary>
    public override void Enable()
    {
        if (Button is null) return;
        Button.IsEnabled = true;
        Button.DefaultColor = _buttonOriginalDefaultColor;
        Button.HoverColor = _buttonOriginalHoverColor;
        Button.SetState(UIButtonState.Normal, immediate: true);
    }

    /// <summary>Disables the button: it shows its disabled colour and raises no events.</summary>
    public override void Disable()
    {
        if (Button is null) return;
        Button.DefaultColor = Button.DisabledColor;
        Button.HoverColor = Button.DisabledColor;
        Button.IsEnabled = false;
    }

    /// <summary>Marks the button chosen: its resting colour turns green over 0.3 s.</summary>
    public void Select()
    {
        if (_isSelected) return;
        _isSelected = true;
        Tint(SelectedColor);
    }

    /// <summary>Unmarks the button: its resting colour turns white over 0.3 s.</summary>
    public void Deselect()
    {
        if (!_isSelected) return;
        _isSelected = false;
        Tint(Color.White);
    }

    /// <summary>Raises <see cref="ButtonClicked"/>.</summary>
    public virtual void OnButtonClicked() => Raise(ButtonClicked);

    /// <summary>Raises <see cref="ButtonDoubleClicked"/>.</summary>
    public virtual void OnButtonDoubleClicked() => Raise(ButtonDoubleClicked);

    /// <summary>Raises <see cref="ButtonPressed"/>.</summary>
    public virtual void OnButtonPressed() => Raise(ButtonPressed);

    /// <summary>Raises <see cref="ButtonReleased"/>.</summary>
    public virtual void OnButtonReleased() => Raise(ButtonReleased);

    /// <summary>Raises <see cref="ButtonDragStart"/>.</summary>
    public virtual void OnButtonDragStart() => Raise(ButtonDragStart);

    /// <summary>Raises <see cref="ButtonDragEnd"/>.</summary>
    public virtual void OnButtonDragEnd() => Raise(ButtonDragEnd);

    /// <summary>Raises <see cref="ButtonDragOver"/>.</summary>
    public virtual void OnButtonDragOver() => Raise(ButtonDragOver);

    private void Raise(EventHandler<ButtonPresenterEventArgs>? handler)
    {
        if (Button is null || !Button.IsEnabled || handler is null) return;
        var p = UIEventSystem.Of(World).LastTouchPosition;
        handler(this, new ButtonPresenterEventArgs(new Vector3(p.X, p.Y, 0f)));
    }

    private void Tint(Color color)
    {
        if (Button is null) return;
        Button.DefaultColor = color;
        TweenColor.Begin((Button.TweenTarget ?? Button.SceneObject), 0.3f, color);
    }
}
