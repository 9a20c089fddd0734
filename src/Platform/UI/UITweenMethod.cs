namespace Quorvel.Platform.UI;

/// <summary>Curves of the toolkit tweens.</summary>
public enum UITweenMethod
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Accelerates.</summary>
    EaseIn,
    /// <summary>Decelerates.</summary>
    EaseOut,
    /// <summary>Accelerates, then decelerates.</summary>
    EaseInOut,
    /// <summary>Bounces at the start.</summary>
    BounceIn,
    /// <summary>Bounces at the end.</summary>
    BounceOut,
}
