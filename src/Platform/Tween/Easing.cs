/*
 * Turns a tween's progress into a value, without keeping any state between calls. Ease picks one
 * formula by EaseType and scales it by the distance from start to end, while Evaluate is the same
 * call over the range 0 to 1. The three bounce curves are built from BounceOut, and the punch case
 * goes through Punch, which TweenInstance also calls directly for its punch kinds. For scale and
 * move tweens, TweenInstance calls Ease once per axis and sets the target itself once t reaches 1.
 */
namespace Quorvel.Platform.Tween;

/// <summary>The standard (Penner) easing equations: value from start to end at normalised time t (t is not clamped).</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;

    /// <summary>The eased value from <paramref name="start"/> to <paramref name="end"/> at time t.</summary>
    public static float Ease(float start, float end, float t, EaseType type)
    {
        // Signed distance, so a falling range needs no special case: from 5 to 2, c is -3.
        var c = end - start;
        switch (type)
        {
            case EaseType.linear: return start + c * t;
            case EaseType.spring:
            {
                // Clamped because Pow of a negative base with the exponent 2.2 is NaN, which any t
                // above 1 would produce.
                var v = Math.Clamp(t, 0f, 1f);
                v = (MathF.Sin(v * MathF.PI * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1f - v, 2.2f) + v) * (1f + 1.2f * (1f - v));
                return start + c * v;
            }
            case EaseType.easeInQuad: return c * t * t + start;
            case EaseType.easeOutQuad: return -c * t * (t - 2f) + start;
            case EaseType.easeInOutQuad:
                // Doubling t gives each half its own 0 to 1 run over c / 2. For t = 0.75: 1.5,
                // then 0.5 after the decrement, giving 0.875 of c.
                t *= 2f;
                if (t < 1f) return c / 2f * t * t + start;
                t--;
                return -c / 2f * (t * (t - 2f) - 1f) + start;
            case EaseType.easeInCubic: return c * t * t * t + start;
            case EaseType.easeOutCubic: t--; return c * (t * t * t + 1f) + start;
            case EaseType.easeInOutCubic:
                t *= 2f;
                if (t < 1f) return c / 2f * t * t * t + start;
                t -= 2f;
                return c / 2f * (t * t * t + 2f) + start;
            case EaseType.easeInQuart: return c * t * t * t * t + start;
            // An even power loses the sign of the shifted t, hence -c here where the cubic and
            // quintic versions use c.
            case EaseType.easeOutQuart: t--; return -c * (t * t * t * t - 1f) + start;
            case EaseType.easeInOutQuart:
                t *= 2f;
                if (t < 1f) return c / 2f * t * t * t * t + start;
                t -= 2f;
                return -c / 2f * (t * t * t * t - 2f) + start;
            case EaseType.easeInQuint: return c * t * t * t * t * t + start;
            case EaseType.easeOutQuint: t--; return c * (t * t * t * t * t + 1f) + start;
            case EaseType.easeInOutQuint:
                t *= 2f;
                if (t < 1f) return c / 2f * t * t * t * t * t + start;
                t -= 2f;
                return c / 2f * (t * t * t * t * t + 2f) + start;
            case EaseType.easeInSine: return -c * MathF.Cos(t * HalfPi) + c + start;
            case EaseType.easeOutSine: return c * MathF.Sin(t * HalfPi) + start;
            case EaseType.easeInOutSine: return -c / 2f * (MathF.Cos(MathF.PI * t) - 1f) + start;
            // The exact test is needed because 2^-10 is not zero: the curve alone would begin c /
            // 1024 away from start.
            case EaseType.easeInExpo: return t == 0f ? start : c * MathF.Pow(2f, 10f * (t - 1f)) + start;
            case EaseType.easeOutExpo: return t == 1f ? end : c * (-MathF.Pow(2f, -10f * t) + 1f) + start;
            case EaseType.easeInOutExpo:
                if (t == 0f) return start;
                if (t == 1f) return end;
                t *= 2f;
                if (t < 1f) return c / 2f * MathF.Pow(2f, 10f * (t - 1f)) + start;
                t--;
                return c / 2f * (-MathF.Pow(2f, -10f * t) + 2f) + start;
            // Max keeps the root's argument from going negative when t lies outside 0 to 1, which
            // would return NaN.
            case EaseType.easeInCirc: return -c * (MathF.Sqrt(MathF.Max(0f, 1f - t * t)) - 1f) + start;
            case EaseType.easeOutCirc: t--; return c * MathF.Sqrt(MathF.Max(0f, 1f - t * t)) + start;
            case EaseType.easeInOutCirc:
                t *= 2f;
                if (t < 1f) return -c / 2f * (MathF.Sqrt(MathF.Max(0f, 1f - t * t)) - 1f) + start;
                t -= 2f;
                return c / 2f * (MathF.Sqrt(MathF.Max(0f, 1f - t * t)) + 1f) + start;
            // The arrival bounce run backwards and flipped, so both share BounceOut.
            case EaseType.easeInBounce: return c - BounceOut(1f - t) * c + start;
            case EaseType.easeOutBounce: return c * BounceOut(t) + start;
            case EaseType.easeInOutBounce:
                return t < 0.5f
                    ? (c - BounceOut(1f - t * 2f) * c) * 0.5f + start
                    : BounceOut(t * 2f - 1f) * c * 0.5f + c * 0.5f + start;
            case EaseType.easeInBack:
            {
                const float s = 1.70158f;
                // Dips about 10% of c below start near t = 0.42 before rising, so results leave
                // the start to end range.
                return c * t * t * ((s + 1f) * t - s) + start;
            }
            case EaseType.easeOutBack:
            {
                const float s = 1.70158f;
                t--;
                return c * (t * t * ((s + 1f) * t + s) + 1f) + start;
            }
            case EaseType.easeInOutBack:
            {
                // The larger s makes up for halving c: each half still overshoots by about 10% of
                // the full distance.
                const float s = 1.70158f * 1.525f;
                t *= 2f;
                if (t < 1f) return c / 2f * (t * t * ((s + 1f) * t - s)) + start;
                t -= 2f;
                return c / 2f * (t * t * ((s + 1f) * t + s) + 2f) + start;
            }
            case EaseType.easeInElastic:
            {
                if (t == 0f) return start;
                if (t == 1f) return end;
                // The quarter-period shift s puts the sine at -1 when the shifted t is 0, so the
                // curve meets end there.
                const float p = 0.3f, s = p / 4f;
                t--;
                return -(c * MathF.Pow(2f, 10f * t) * MathF.Sin((t - s) * 2f * MathF.PI / p)) + start;
            }
            case EaseType.easeOutElastic:
            {
                if (t == 0f) return start;
                if (t == 1f) return end;
                const float p = 0.3f, s = p / 4f;
                return c * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * 2f * MathF.PI / p) + c + start;
            }
            case EaseType.easeInOutElastic:
            {
                if (t == 0f) return start;
                if (t == 1f) return end;
                const float p = 0.3f * 1.5f, s = p / 4f;
                // Maps t to -1 to 1; both halves give start + c / 2 at 0, so they join without a
                // jump.
                t = t * 2f - 1f;
                if (t < 0f) return -0.5f * (c * MathF.Pow(2f, 10f * t) * MathF.Sin((t - s) * 2f * MathF.PI / p)) + start;
                return c * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * 2f * MathF.PI / p) * 0.5f + c + start;
            }
            // Here end only sets the amplitude: from 2 to 5 shakes by 3 around 2 and finishes at
            // 2.
            case EaseType.punch: return start + Punch(c, t);
            // Values outside the enum, such as a cast number, run at constant speed.
            default: return start + c * t;
        }
    }

    /// <summary>The eased fraction from 0 to 1 at time t.</summary>
    public static float Evaluate(EaseType type, float t) => Ease(0f, 1f, t, type);

    /// <summary>A damped oscillation of <paramref name="amplitude"/> that starts and ends at 0.</summary>
    public static float Punch(float amplitude, float t)
    {
        // At t = 1 the formula still leaves about 0.0008 of the amplitude, so the ends are forced
        // to 0 and a punched transform lands exactly on its rest value.
        if (t <= 0f || t >= 1f) return 0f;
        const float period = 0.3f;
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin(t * 2f * MathF.PI / period);
    }

    /// <summary>
    /// Four parabolas that meet at 1, with low points at 0, 0.75, 0.9375 and 0.984375. As 7.5625 is
    /// 2.75 squared, the first reaches 1 at t = 1 / 2.75. For t = 0.5 the second applies: the
    /// shifted t is about -0.045, giving about 0.766.
    /// </summary>
    private static float BounceOut(float t)
    {
        if (t < 1f / 2.75f) return 7.5625f * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    }
}
