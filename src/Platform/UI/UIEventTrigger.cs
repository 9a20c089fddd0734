using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Turns the touch notifications of its object into events: press, release, click, double click and drags.</summary>
public sealed class UIEventTrigger : Component, IUIEventHandler
{
    /// <summary>The object was pressed.</summary>
    public event Action? Pressed;

    /// <summary>The press ended (always before the click).</summary>
    public event Action? Released;

    /// <summary>The object was tapped.</summary>
    public event Action? Clicked;

    /// <summary>The object was tapped twice quickly.</summary>
    public event Action? DoubleClicked;

    /// <summary>A drag began on the object.</summary>
    public event Action? DragStarted;

    /// <summary>The drag moved by a screen delta in pixels.</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>The drag ended.</summary>
    public event Action? DragEnded;

    /// <summary>Something dragged from elsewhere is over this object.</summary>
    public event Action<SceneObject>? DraggedOver;

    void IUIEventHandler.OnPress(bool pressed)
    {
        if (pressed) Pressed?.Invoke();
        else Released?.Invoke();
    }

    void IUIEventHandler.OnClick() => Clicked?.Invoke();

    void IUIEventHandler.OnDoubleClick() => DoubleClicked?.Invoke();

    void IUIEventHandler.OnDragStart() => DragStarted?.Invoke();

    void IUIEventHandler.OnDrag(Vector2 delta) => Dragged?.Invoke(delta);

    void IUIEventHandler.OnDragEnd() => DragEnded?.Invoke();

    void IUIEventHandler.OnDragOver(SceneObject dragged) => DraggedOver?.Invoke(dragged);
}
