namespace Quorvel.Platform.Engine;

/// <summary>Frame time of the loop: scaled and unscaled deltas, the time scale and the frame count.</summary>
public sealed class Clock
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame (0 while the time scale is 0).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the loop started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the loop started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the loop started (the first frame is 1).</summary>
    public long FrameCount { get; private set; }

    /// <summary>Seconds of one fixed (physics) step.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = float.IsNaN(value) ? 0.02f : Math.Max(0.0001f, value);
    }

    /// <summary>Scaled time of the last fixed step.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Longest scaled frame the loop accepts, so a stall does not run hundreds of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The frame-rate cap the window honours (0 for none).</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Multiplier of game time; 0 stands game time still while real time goes on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void BeginFrame(float realSeconds)
    {
        if (realSeconds < 0f || float.IsNaN(realSeconds)) realSeconds = 0f;
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        UnscaledTime += realSeconds;
        DeltaTime = Math.Min(realSeconds, MaximumDeltaTime) * timeScale;
        Time += DeltaTime;
    }
}
