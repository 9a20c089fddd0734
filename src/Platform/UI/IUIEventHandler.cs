using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>
/// Touch notifications a component on a hit object receives. For one touch they come as press, (drag start, drag,
/// drag end), release, then click when the touch ended on the same object without dragging; a second click soon after
/// adds a double click.
/// </summary>
public interface IUIEventHandler
{
    /// <summary>Pressed (true) or released (false).</summary>
    void OnPress(bool pressed) { }

    /// <summary>Tapped.</summary>
    void OnClick() { }

    /// <summary>Tapped twice in quick succession (after the second click).</summary>
    void OnDoubleClick() { }

    /// <summary>The pointer came over (true) or left (false) without a press.</summary>
    void OnHover(bool over) { }

    /// <summary>A press began to move beyond the drag threshold.</summary>
    void OnDragStart() { }

    /// <summary>The pressed pointer moved, by pixels on screen.</summary>
    void OnDrag(Vector2 delta) { }

    /// <summary>The drag ended.</summary>
    void OnDragEnd() { }

    /// <summary>Something pressed elsewhere is being dragged over this object.</summary>
    void OnDragOver(SceneObject dragged) { }
}
