/*
 * Checks how the treadmill's target band narrows, slides and tests a value on a scale of 0 to 100.
 * Shrink and Move only set targets, and repeated Updating calls carry the bounds there, so Glide
 * has to run before the bounds are compared. Seeded randoms make each run repeatable.
 */
using Quorvel.Activities;

namespace Quorvel.Game.Tests.ActivityGames;

public sealed class TreadmillRangeControllerTests
{
    private static TreadmillRangeController Band(int seed = 7) => new(0f, 100f, new Random(seed));

    private static void Glide(TreadmillRangeController band)
    {
        // Updating returns true while the band is still moving; the cap turns a glide that never
        // settles into a failed check instead of a hang.
        for (var i = 0; i < 10_000 && band.Updating(1f / 60f); i++) { }
    }

    [Theory]
    [InlineData(60f, 60f, 15f, 15f, 85f)] // no draw fits: the band shrinks by the minimum size
    [InlineData(45f, 45f, 15f, 42.5f, 57.5f)] // too narrow: widened back to exactly the minimum size
    [InlineData(10f, 10f, 15f, 10f, 90f)]
    [InlineData(0f, 0f, 15f, 0f, 100f)] // the seed's default range of 0 keeps the band whole
    public void AShrinkEndsOnItsTargetsNeverNarrowerThanTheMinimum(float min, float max, float minSize, float lower, float upper)
    {
        var band = Band();
        band.Shrink(min, max, minSize);
        Glide(band);
        Assert.False(band.Updating(1f / 60f));
        Assert.Equal(lower, band.currentLowerRange, 3);
        Assert.Equal(upper, band.currentUpperRange, 3);
        Assert.Equal(band.targetLowerRange, band.currentLowerRange);
        Assert.True(band.totalRange >= minSize - 0.001f);
    }

    [Fact]
    public void AMoveNeverLeavesTheScaleAndReportsWhenNoPlaceFits()
    {
        var whole = Band();
        // A band as wide as the scale has no room to slide, so Move refuses and no glide begins.
        Assert.False(whole.Move(5f, 10f));
        Assert.False(whole.Updating(1f));

        var band = Band(3);
        band.Shrink(20f, 20f, 15f);
        Glide(band);
        for (var i = 0; i < 50; i++)
        {
            if (band.Move(5f, 15f)) Glide(band);
            Assert.InRange(band.currentLowerRange, 0f, 100f);
            Assert.InRange(band.currentUpperRange, 0f, 100f);
            // Shrinking by 20 a side leaves 60, a width that sliding must keep.
            Assert.Equal(60f, band.totalRange, 3);
        }
    }

    [Fact]
    public void AGlideEndsWithinOneOverItsSpeed()
    {
        var band = Band();
        band.Shrink(40f, 40f, 15f); // to [40, 60], speed 1: at most a second
        var frames = 0;
        while (band.Updating(1f / 60f)) frames++;
        // One second is 60 steps.
        Assert.InRange(frames, 1, 60);
    }

    [Theory]
    [InlineData(-0.01f, false)]
    [InlineData(0f, true)]
    [InlineData(100f, true)]
    [InlineData(100.01f, false)]
    public void BothBoundsAreInTheBand(float value, bool inside) => Assert.Equal(inside, Band().IsWithinRange(value));
}
