namespace Quorvel.Platform.UI;

/// <summary>The look a button is in.</summary>
public enum UIButtonState
{
    /// <summary>Resting.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Hover,
    /// <summary>Held down.</summary>
    Pressed,
    /// <summary>Switched off: shows the disabled colour and takes no clicks.</summary>
    Disabled,
}
