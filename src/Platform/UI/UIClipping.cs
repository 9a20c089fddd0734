namespace Quorvel.Platform.UI;

/// <summary>How a panel limits the drawing of its widgets.</summary>
public enum UIClipping
{
    /// <summary>Widgets draw wherever they are.</summary>
    None,
    /// <summary>Widgets are cut to the panel's clip region.</summary>
    Clip,
}
