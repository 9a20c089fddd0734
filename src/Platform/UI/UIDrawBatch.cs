using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>One panel's share of a UI camera's frame: its widgets in draw order, its clip rectangle and its 3D models.</summary>
public sealed class UIDrawBatch
{
    /// <summary>The panel, or null for widgets outside any panel.</summary>
    public UIPanel? Panel { get; internal set; }

    /// <summary>The panel's depth.</summary>
    public int Depth { get; internal set; }

    /// <summary>Hierarchy order, to keep equal depths stable.</summary>
    public int Order { get; internal set; }

    /// <summary>Whether drawing is cut to <see cref="ClipMin"/>..<see cref="ClipMax"/> (world units).</summary>
    public bool Clipped { get; internal set; }

    /// <summary>Lower left of the clip rectangle in world units.</summary>
    public Vector2 ClipMin { get; internal set; }

    /// <summary>Upper right of the clip rectangle in world units.</summary>
    public Vector2 ClipMax { get; internal set; }

    /// <summary>Widgets with their drawn alpha, in draw order after sorting.</summary>
    public List<(UIWidget Widget, float Alpha, int Order)> Widgets { get; } = [];

    /// <summary>Mesh renderers on the UI model layers under this panel, drawn after its widgets.</summary>
    public List<MeshRenderer> Models { get; } = [];

    internal void Reset()
    {
        Panel = null;
        Depth = 0;
        Order = 0;
        Clipped = false;
        Widgets.Clear();
        Models.Clear();
    }
}
