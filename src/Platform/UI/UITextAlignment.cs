namespace Quorvel.Platform.UI;

/// <summary>Horizontal alignment of a label's lines.</summary>
public enum UITextAlignment
{
    /// <summary>From the pivot: left pivots align left, centre pivots centre, right pivots right.</summary>
    Automatic,
    /// <summary>Lines start at the left edge.</summary>
    Left,
    /// <summary>Lines are centred.</summary>
    Center,
    /// <summary>Lines end at the right edge.</summary>
    Right,
}
