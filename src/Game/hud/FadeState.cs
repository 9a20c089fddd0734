namespace Quorvel.HUD;

/// <summary>What the colour fade does.</summary>
public enum FadeState
{
    /// <summary>Fade to the colour (show).</summary>
    FADE_IN = 0,
    /// <summary>Fade back from the colour (hide).</summary>
    FADE_OUT = 1,
    /// <summary>Fade in, then out, over the given time.</summary>
    FADE_IN_OUT = 2,
}
