using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// The treadmill's target band on the speed scale: it shrinks or slides by random amounts, gliding to its new place.
/// </summary>
public sealed class TreadmillRangeController
{
    private const int MaxDraws = 10;

    private readonly Random random;
    private bool updating;
    private float updateSpeed = 1f;
    private float time;

    /// <summary>A band over [lowerStart, upperStart], which are also the farthest it may ever reach.</summary>
    public TreadmillRangeController(float lowerStart, float upperStart, Random? random = null)
    {
        this.random = random ?? Random.Shared;
        minLower = currentLowerRange = targetLowerRange = lowerStart;
        maxUpper = currentUpperRange = targetUpperRange = upperStart;
    }

    /// <summary>Lowest lower bound the band may take.</summary>
    public float minLower { get; }

    /// <summary>Highest upper bound the band may take.</summary>
    public float maxUpper { get; }

    /// <summary>The band's lower bound now.</summary>
    public float currentLowerRange { get; private set; }

    /// <summary>The band's upper bound now.</summary>
    public float currentUpperRange { get; private set; }

    /// <summary>The lower bound the band glides to.</summary>
    public float targetLowerRange { get; private set; }

    /// <summary>The upper bound the band glides to.</summary>
    public float targetUpperRange { get; private set; }

    /// <summary>The band's width now.</summary>
    public float totalRange => currentUpperRange - currentLowerRange;

    /// <summary>The band's middle now.</summary>
    public float middleRange => currentLowerRange + (currentUpperRange - currentLowerRange) * 0.5f;

    /// <summary>Narrows the band from both sides by a random amount of [min, max]; the band never gets narrower than minSize.</summary>
    public void Shrink(float min, float max, float minSize)
    {
        var found = false;
        var d = 0f;
        for (var i = 0; i < MaxDraws && !found; i++)
        {
            d = Draw(min, max);
            found = currentLowerRange + d >= minLower && currentUpperRange - d - (currentLowerRange + d) > 0f && currentUpperRange - d <= maxUpper;
        }
        if (!found)
        {
            Log.Warning("[TreadmillRangeController] failed to find proper delta, resotrting to min {0}", minSize);
            d = minSize;
        }
        var lower = currentLowerRange + d;
        var upper = currentUpperRange - d;
        if (upper - lower < minSize)
        {
            var e = (minSize - (upper - lower)) * 0.5f;
            Log.Info("[TreadmillRangeController] new size {0} lower than min {1}, clamping by adding {2}", upper - lower, minSize, e);
            d -= e;
            lower = currentLowerRange + d;
            upper = currentUpperRange - d;
        }
        StartGlide(lower, upper);
        Log.Info("[TreadmillRangeController] shrinking range by {0} to [{1}, {2}] with speed {3}", d, lower, upper, updateSpeed);
    }

    /// <summary>Slides the band by a random amount of [min, max] either way; false (the band stays) when no draw fits.</summary>
    public bool Move(float min, float max)
    {
        for (var i = 0; i < MaxDraws; i++)
        {
            var m = Draw(min, max);
            if (random.NextDouble() > 0.5) m = -m;
            if (currentLowerRange + m < minLower || currentUpperRange - currentLowerRange <= 0f || currentUpperRange + m > maxUpper) continue;
            StartGlide(currentLowerRange + m, currentUpperRange + m);
            Log.Info("[TreadmillRangeController] moving range to by {0} to [{1}, {2}] with speed {3}", m, targetLowerRange, targetUpperRange, updateSpeed);
            return true;
        }
        return false;
    }

    /// <summary>Advances the glide by dt seconds; false once no change glides (it then ends on its targets exactly).</summary>
    public bool Updating(float dt)
    {
        if (!updating) return false;
        time += updateSpeed * dt;
        var t = Math.Clamp(time, 0f, 1f);
        currentLowerRange = Lerp(currentLowerRange, targetLowerRange, t);
        currentUpperRange = Lerp(currentUpperRange, targetUpperRange, t);
        // At the glide's end the bounds take the targets exactly, so rounding can never keep a glide alive.
        if (t >= 1f)
        {
            currentLowerRange = targetLowerRange;
            currentUpperRange = targetUpperRange;
        }
        if (currentLowerRange != targetLowerRange || currentUpperRange != targetUpperRange) return true;
        updating = false;
        return false;
    }

    /// <summary>True when the value lies in the band, both bounds included.</summary>
    public bool IsWithinRange(float value) => currentLowerRange <= value && value <= currentUpperRange;

    private float Draw(float min, float max) => min + (float)random.NextDouble() * (max - min);

    private void StartGlide(float lower, float upper)
    {
        targetLowerRange = lower;
        targetUpperRange = upper;
        time = 0f;
        updating = true;
        // A band at the scale's very bottom would glide at speed 0 and never arrive; it takes the default instead.
        updateSpeed = upper + lower > 0f ? (upper + lower) / 100f : 1f;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
