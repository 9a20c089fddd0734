namespace Quorvel.Platform.Animation;

/// <summary>How a curve moves between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight from key to key.</summary>
    Linear,

    /// <summary>Eased in and out at each key (smoothstep), the soft toy look.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next.</summary>
    Step,
}
