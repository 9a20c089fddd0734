namespace Quorvel.Platform.Tween;

/// <summary>The standard easing equations, numbered as the game's data stores them.</summary>
public enum EaseType
{
    /// <summary>Quadratic, accelerating.</summary>
    easeInQuad = 0,
    /// <summary>Quadratic, decelerating.</summary>
    easeOutQuad = 1,
    /// <summary>Quadratic, both ends.</summary>
    easeInOutQuad = 2,
    /// <summary>Cubic, accelerating.</summary>
    easeInCubic = 3,
    /// <summary>Cubic, decelerating.</summary>
    easeOutCubic = 4,
    /// <summary>Cubic, both ends.</summary>
    easeInOutCubic = 5,
    /// <summary>Quartic, accelerating.</summary>
    easeInQuart = 6,
    /// <summary>Quartic, decelerating.</summary>
    easeOutQuart = 7,
    /// <summary>Quartic, both ends.</summary>
    easeInOutQuart = 8,
    /// <summary>Quintic, accelerating.</summary>
    easeInQuint = 9,
    /// <summary>Quintic, decelerating.</summary>
    easeOutQuint = 10,
    /// <summary>Quintic, both ends.</summary>
    easeInOutQuint = 11,
    /// <summary>Sine, accelerating.</summary>
    easeInSine = 12,
    /// <summary>Sine, decelerating.</summary>
    easeOutSine = 13,
    /// <summary>Sine, both ends.</summary>
    easeInOutSine = 14,
    /// <summary>Exponential, accelerating.</summary>
    easeInExpo = 15,
    /// <summary>Exponential, decelerating.</summary>
    easeOutExpo = 16,
    /// <summary>Exponential, both ends.</summary>
    easeInOutExpo = 17,
    /// <summary>Circular, accelerating.</summary>
    easeInCirc = 18,
    /// <summary>Circular, decelerating.</summary>
    easeOutCirc = 19,
    /// <summary>Circular, both ends.</summary>
    easeInOutCirc = 20,
    /// <summary>Constant speed.</summary>
    linear = 21,
    /// <summary>Overshoots and settles like a spring.</summary>
    spring = 22,
    /// <summary>Bounces before leaving.</summary>
    easeInBounce = 23,
    /// <summary>Bounces on arrival.</summary>
    easeOutBounce = 24,
    /// <summary>Bounces at both ends.</summary>
    easeInOutBounce = 25,
    /// <summary>Backs up before leaving.</summary>
    easeInBack = 26,
    /// <summary>Overshoots on arrival.</summary>
    easeOutBack = 27,
    /// <summary>Backs up and overshoots.</summary>
    easeInOutBack = 28,
    /// <summary>Elastic wind-up.</summary>
    easeInElastic = 29,
    /// <summary>Elastic arrival.</summary>
    easeOutElastic = 30,
    /// <summary>Elastic at both ends.</summary>
    easeInOutElastic = 31,
    /// <summary>Punch: leaves from zero and returns to zero (for punch tweens).</summary>
    punch = 32,
}
