using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tween;

/// <summary>
/// The parameter table of one tween: target vector (or single axes), time, delay, easing, local or world space,
/// real or game time, and the completion. Build it with properties or from name/value pairs with <see cref="Hash"/>.
/// </summary>
public sealed class TweenArgs
{
    /// <summary>Target (or, for punches, amount) as a whole vector; overrides the single axes.</summary>
    public Vector3? Value { get; set; }

    /// <summary>Target of the x axis alone.</summary>
    public float? X { get; set; }

    /// <summary>Target of the y axis alone.</summary>
    public float? Y { get; set; }

    /// <summary>Target of the z axis alone.</summary>
    public float? Z { get; set; }

    /// <summary>Seconds the tween lasts (1 unless set).</summary>
    public float Time { get; set; } = 1f;

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; set; }

    /// <summary>The easing curve (ease-out-expo unless set, as the standard package does).</summary>
    public EaseType Ease { get; set; } = EaseType.easeOutExpo;

    /// <summary>Move in the parent's space instead of the world's (move tweens only).</summary>
    public bool IsLocal { get; set; }

    /// <summary>Run in real seconds, unaffected by the game's time scale.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Called once when the tween has reached its end.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>
    /// Reads name/value pairs: "scale", "position", "amount", "rotation" (vector or uniform number), "x", "y", "z",
    /// "time", "delay", "easetype" (an <see cref="EaseType"/> or its name), "islocal", "ignoretimescale", "oncomplete".
    /// Unknown names and values of the wrong kind are logged and skipped.
    /// </summary>
    public static TweenArgs Hash(params object?[] pairs)
    {
        var args = new TweenArgs();
        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            var name = (pairs[i] as string)?.ToLowerInvariant();
            var value = pairs[i + 1];
            if (name is null || !args.TrySet(name, value)) Log.Warning("[TweenArgs] Ignoring parameter {0} = {1}", pairs[i], value);
        }
        if (pairs.Length % 2 != 0) Log.Warning("[TweenArgs] Parameter {0} has no value", pairs[^1]);
        return args;
    }

    /// <summary>The target vector: <see cref="Value"/> when set, else <paramref name="current"/> with the set axes replaced.</summary>
    public Vector3 ResolveTarget(Vector3 current) =>
        Value ?? new Vector3(X ?? current.X, Y ?? current.Y, Z ?? current.Z);

    private bool TrySet(string name, object? value)
    {
        switch (name)
        {
            case "scale" or "position" or "amount" or "rotation":
                if (value is Vector3 v) { Value = v; return true; }
                if (ToFloat(value) is { } u) { Value = new Vector3(u); return true; }
                return false;
            case "x": return SetFloat(value, f => X = f);
            case "y": return SetFloat(value, f => Y = f);
            case "z": return SetFloat(value, f => Z = f);
            case "time": return SetFloat(value, f => Time = Math.Max(0f, f));
            case "delay": return SetFloat(value, f => Delay = Math.Max(0f, f));
            case "easetype":
                if (value is EaseType e) { Ease = e; return true; }
                if (value is string s && Enum.TryParse<EaseType>(s, true, out var parsed)) { Ease = parsed; return true; }
                return false;
            case "islocal" when value is bool b: IsLocal = b; return true;
            case "ignoretimescale" when value is bool b: IgnoreTimeScale = b; return true;
            case "oncomplete" when value is Action a: OnComplete = a; return true;
            default: return false;
        }
    }

    private static bool SetFloat(object? value, Action<float> set)
    {
        if (ToFloat(value) is not { } f) return false;
        set(f);
        return true;
    }

    private static float? ToFloat(object? value) => value switch
    {
        float f => f,
        double d => (float)d,
        int i => i,
        long l => l,
        _ => null,
    };
}
