namespace Quorvel.Platform.Engine;

/// <summary>Something a routine can wait for that finishes by itself (a scene load, a resource request).</summary>
public interface IAsyncOperation
{
    /// <summary>True once finished.</summary>
    bool IsDone { get; }
}

/// <summary>Wait of a number of scaled game seconds; stands still while the time scale is 0. Reusable.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>Seconds to wait.</summary>
    public float Seconds { get; set; } = seconds;
}

/// <summary>Wait of a number of real seconds, whatever the time scale. Reusable.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>Seconds to wait.</summary>
    public float Seconds { get; set; } = seconds;
}

/// <summary>Wait until the end of the current frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance; the wait holds no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Wait until after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    /// <summary>A shared instance; the wait holds no state.</summary>
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Wait until a condition holds (tested once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Wait while a condition holds (tested once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; } = condition;
}
