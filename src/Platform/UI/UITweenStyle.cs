namespace Quorvel.Platform.UI;

/// <summary>How a toolkit tween repeats.</summary>
public enum UITweenStyle
{
    /// <summary>Plays once and stops.</summary>
    Once,
    /// <summary>Starts over at the end.</summary>
    Loop,
    /// <summary>Goes back and forth.</summary>
    PingPong,
}
