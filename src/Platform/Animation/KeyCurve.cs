namespace Quorvel.Platform.Animation;

/// <summary>Keys of one animated value over clip time (seconds), kept sorted; the value type's blend is given by the subclass.</summary>
public abstract class KeyCurve<T> where T : struct
{
    private readonly List<float> times = [];
    private readonly List<T> values = [];

    /// <summary>Makes an empty curve for a target (a bone name, or a part and shape).</summary>
    protected KeyCurve(string target) => Target = target;

    /// <summary>The animated node's name.</summary>
    public string Target { get; }

    /// <summary>How values move between keys.</summary>
    public CurveInterpolation Interpolation { get; set; } = CurveInterpolation.Smooth;

    /// <summary>Number of keys.</summary>
    public int KeyCount => times.Count;

    /// <summary>Time of the last key.</summary>
    public float Duration => times.Count == 0 ? 0f : times[^1];

    /// <summary>Adds (or replaces) a key at a time in seconds.</summary>
    protected void AddKey(float time, T value)
    {
        var i = times.BinarySearch(time);
        if (i >= 0)
        {
            values[i] = value;
            return;
        }
        i = ~i;
        times.Insert(i, time);
        values.Insert(i, value);
    }

    /// <summary>The value at a time: held before the first and after the last key.</summary>
    public T Evaluate(float time)
    {
        var n = times.Count;
        if (n == 0) return default;
        if (n == 1 || time <= times[0]) return values[0];
        if (time >= times[n - 1]) return values[n - 1];
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        var t = (time - times[lo]) / (times[hi] - times[lo]);
        t = Interpolation switch
        {
            CurveInterpolation.Step => 0f,
            CurveInterpolation.Smooth => t * t * (3f - 2f * t),
            _ => t,
        };
        return Blend(values[lo], values[hi], t);
    }

    /// <summary>The value between two keys at a fraction.</summary>
    protected abstract T Blend(T a, T b, float t);
}
