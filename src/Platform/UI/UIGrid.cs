using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Places the active children of its object in cells, in child order: rows (horizontal) or columns (vertical).</summary>
public sealed class UIGrid : Component
{
    /// <summary>Which way cells run first.</summary>
    public enum Arrangement
    {
        /// <summary>Left to right, then the next row down.</summary>
        Horizontal,
        /// <summary>Top to bottom, then the next column right.</summary>
        Vertical,
    }

    /// <summary>Which way cells run first.</summary>
    public Arrangement Direction { get; set; } = Arrangement.Horizontal;

    /// <summary>Cell width in units.</summary>
    public float CellWidth { get; set; } = 200f;

    /// <summary>Cell height in units.</summary>
    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per row (or column) before wrapping; 0 never wraps.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Repositions the children now.</summary>
    public void Reposition()
    {
        var index = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf) continue;
            var line = MaxPerLine > 0 ? index / MaxPerLine : 0;
            var cell = MaxPerLine > 0 ? index % MaxPerLine : index;
            var z = child.LocalPosition.Z;
            child.LocalPosition = Direction == Arrangement.Horizontal
                ? new Vector3(cell * CellWidth, -line * CellHeight, z)
                : new Vector3(line * CellWidth, -cell * CellHeight, z);
            index++;
        }
    }

    /// <inheritdoc />
    protected internal override void Start() => Reposition();
}
