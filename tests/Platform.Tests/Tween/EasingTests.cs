/*
 * Checks the easing curves by sampling: known points for single curves, the shared end points, and
 * the special shapes of back and punch. Evaluate gives the bare curve value for a time from 0 to
 * 1, Ease maps it onto a start and an end value, and Punch scales a swing that begins and ends at
 * zero.
 */
using Quorvel.Platform.Tween;

namespace Quorvel.Platform.Tests.Tween;

public sealed class EasingTests
{
    /// <summary>
    /// Values are compared to four decimals. The out forms mirror the in forms, as in 1 - 0.234375
    /// = 0.765625 for bounce at 0.5. Many in-out rows are half the in curve at double the time:
    /// bounce at 0.25 gives 0.234375 / 2 = 0.1171875. Back and elastic do not follow that rule,
    /// since half of -0.0876975 is not -0.0996818, so their in-out rows cannot be derived from the
    /// in rows.
    /// </summary>
    [Theory]
    [InlineData(EaseType.linear, 0.5f, 0.5f)]
    [InlineData(EaseType.easeInQuad, 0.5f, 0.25f)]
    [InlineData(EaseType.easeOutQuad, 0.5f, 0.75f)]
    [InlineData(EaseType.easeOutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.easeInCubic, 0.5f, 0.125f)]
    [InlineData(EaseType.easeInOutQuad, 0.25f, 0.125f)]
    [InlineData(EaseType.easeOutSine, 0.5f, 0.70710677f)]
    [InlineData(EaseType.easeInOutSine, 0.5f, 0.5f)]
    [InlineData(EaseType.easeInExpo, 0f, 0f)]
    [InlineData(EaseType.easeOutExpo, 1f, 1f)]
    [InlineData(EaseType.easeOutBounce, 1f, 1f)]
    [InlineData(EaseType.easeInBounce, 0f, 0f)]
    [InlineData(EaseType.easeOutBack, 1f, 1f)]
    [InlineData(EaseType.easeOutElastic, 1f, 1f)]
    [InlineData(EaseType.easeInOutCirc, 0.5f, 0.5f)]
    // Interior points of the standard (Penner) equations, worked out by hand from their published forms.
    [InlineData(EaseType.easeInQuart, 0.5f, 0.0625f)]
    [InlineData(EaseType.easeOutQuart, 0.5f, 0.9375f)]
    [InlineData(EaseType.easeInOutQuart, 0.25f, 0.03125f)]
    [InlineData(EaseType.easeInQuint, 0.5f, 0.03125f)]
    [InlineData(EaseType.easeOutQuint, 0.5f, 0.96875f)]
    [InlineData(EaseType.easeInOutQuint, 0.75f, 0.984375f)]
    [InlineData(EaseType.easeInOutCubic, 0.25f, 0.0625f)]
    [InlineData(EaseType.easeInSine, 0.5f, 0.2928932f)]
    [InlineData(EaseType.easeInExpo, 0.5f, 0.03125f)]
    [InlineData(EaseType.easeOutExpo, 0.5f, 0.96875f)]
    [InlineData(EaseType.easeInOutExpo, 0.25f, 0.015625f)]
    [InlineData(EaseType.easeInCirc, 0.5f, 0.1339746f)]
    [InlineData(EaseType.easeOutCirc, 0.5f, 0.8660254f)]
    [InlineData(EaseType.easeOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.easeInBounce, 0.5f, 0.234375f)]
    [InlineData(EaseType.easeInOutBounce, 0.25f, 0.1171875f)]
    [InlineData(EaseType.easeInBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.easeOutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseType.easeInOutBack, 0.25f, -0.0996818f)]
    [InlineData(EaseType.easeInElastic, 0.5f, -0.015625f)]
    [InlineData(EaseType.easeOutElastic, 0.5f, 1.015625f)]
    [InlineData(EaseType.easeInOutElastic, 0.25f, 0.0119694f)]
    public void Curves_pass_through_known_points(EaseType type, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(type, t), 4);

    [Fact]
    public void Every_curve_starts_at_the_start_and_ends_at_the_end()
    {
        // Going through the enum means that a newly added curve is checked without touching this
        // test.
        foreach (var type in Enum.GetValues<EaseType>())
        {
            // A punch ends where it began, so it can never arrive at the end value.
            if (type == EaseType.punch) continue;
            Assert.Equal(10f, Easing.Ease(10f, 20f, 0f, type), 3);
            Assert.Equal(20f, Easing.Ease(10f, 20f, 1f, type), 3);
        }
    }

    [Fact]
    public void Back_overshoots_and_punch_returns_to_zero()
    {
        Assert.True(Easing.Evaluate(EaseType.easeOutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(EaseType.easeInBack, 0.2f) < 0f);
        Assert.Equal(0f, Easing.Punch(1f, 0f));
        Assert.Equal(0f, Easing.Punch(1f, 1f));
        // Without this sample a Punch that returned zero throughout would pass.
        Assert.NotEqual(0f, Easing.Punch(1f, 0.1f));
    }

    [Fact]
    public void The_label_count_example_holds()
    {
        // From 100 to 200 with ease-out cubic, half way shows 187 (truncated).
        var shown = 100 + (int)(Easing.Ease(0f, 1f, 0.5f, EaseType.easeOutCubic) * 100);
        // The curve gives 0.875 at half time, so 87.5 is cut to 87 by the cast. Rounding would
        // show 188.
        Assert.Equal(187, shown);
    }
}
