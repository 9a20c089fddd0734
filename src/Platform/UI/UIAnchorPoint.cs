namespace Quorvel.Platform.UI;

/// <summary>
/// Where one edge of a rectangle is held: at <see cref="Relative"/> (0 = the target's left or bottom edge,
/// 1 = its right or top edge) plus <see cref="Absolute"/> units. A null target means the screen.
/// </summary>
public sealed class UIAnchorPoint
{
    /// <summary>The rectangle anchored to, or null for the screen.</summary>
    public UIRect? Target { get; set; }

    /// <summary>Fraction across the target's extent.</summary>
    public float Relative { get; set; }

    /// <summary>Offset in UI units added to the relative point.</summary>
    public float Absolute { get; set; }

    private bool isSet;

    /// <summary>The rectangle whose edge this is, told when the edge is anchored or released.</summary>
    internal UIRect? Owner { get; set; }

    /// <summary>True while this edge is anchored.</summary>
    public bool IsSet
    {
        get => isSet;
        set
        {
            if (isSet == value) return;
            isSet = value;
            Owner?.OnAnchoringChanged();
        }
    }

    /// <summary>Anchors this edge.</summary>
    public void Set(UIRect? target, float relative, float absolute)
    {
        Target = target;
        Relative = relative;
        Absolute = absolute;
        IsSet = true;
    }

    /// <summary>Releases this edge.</summary>
    public void Clear() => IsSet = false;
}
