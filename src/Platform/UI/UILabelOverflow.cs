namespace Quorvel.Platform.UI;

/// <summary>What a label does when its text does not fit its rectangle.</summary>
public enum UILabelOverflow
{
    /// <summary>Wraps and lowers the font size until the text fits (down to the minimum size).</summary>
    ShrinkContent,
    /// <summary>Wraps and drops the lines that do not fit.</summary>
    ClampContent,
    /// <summary>Never wraps; the rectangle takes the text's size.</summary>
    ResizeFreely,
    /// <summary>Wraps at the width; the height takes the text's height.</summary>
    ResizeHeight,
}
