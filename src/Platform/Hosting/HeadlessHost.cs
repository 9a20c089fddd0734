using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Hosting;

/// <summary>Runs a world with no window: frames are stepped with a fixed frame time.</summary>
public sealed class HeadlessHost(World world, float frameSeconds = 1f / 60f)
{
    /// <summary>The world being stepped.</summary>
    public World World { get; } = world;

    /// <summary>Seconds of real time each frame claims.</summary>
    public float FrameSeconds { get; set; } = frameSeconds;

    /// <summary>Steps one frame.</summary>
    public void Step() => World.Step(FrameSeconds);

    /// <summary>Steps a number of frames.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) World.Step(FrameSeconds);
    }

    /// <summary>Steps frames until a condition holds or the limit is reached; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Step(FrameSeconds);
        }
        return condition();
    }

    /// <summary>Steps frames covering a span of real seconds.</summary>
    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameSeconds));
}
