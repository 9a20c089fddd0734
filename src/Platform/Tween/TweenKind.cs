namespace Quorvel.Platform.Tween;

/// <summary>What a package tween animates.</summary>
public enum TweenKind
{
    /// <summary>Local scale towards a target.</summary>
    Scale,
    /// <summary>Position towards a target, in world or local space.</summary>
    Move,
    /// <summary>Local scale shaken around its start by an amount.</summary>
    PunchScale,
    /// <summary>Local rotation shaken around its start by Euler degrees.</summary>
    PunchRotation,
}
