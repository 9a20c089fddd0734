namespace Quorvel.Platform.Hosting;

/// <summary>How the window host opens and runs its window.</summary>
public sealed record WindowOptions
{
    /// <summary>Window width in pixels (portrait by default).</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Quorvel";

    /// <summary>Frames to run before closing (0: until the window closes or the game quits).</summary>
    public int Frames { get; init; }

    /// <summary>Where to write the last drawn frame as PNG when the run ends, or null.</summary>
    public string? ScreenshotPath { get; init; }
}
