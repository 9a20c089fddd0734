using System.Globalization;

namespace Quorvel.App;

/// <summary>The App's command line: quorvel [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--verbose] [--width W --height H].</summary>
internal sealed record CommandLine
{
    /// <summary>The smallest window side in pixels.</summary>
    public const int MinimumSide = 64;

    /// <summary>The largest window side in pixels: an 8K screen's, well inside what the GPU and the PNG writer take.</summary>
    public const int MaximumSide = 8192;

    /// <summary>The usage text printed for a wrong command line.</summary>
    public static readonly string Usage =
        "usage: quorvel [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--verbose] [--width W --height H]" + Environment.NewLine +
        $"  W and H are pixels from {MinimumSide} to {MaximumSide} (default 540x960)";

    /// <summary>Run with no window.</summary>
    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting (0: until closed).</summary>
    public int Frames { get; init; }

    /// <summary>Where to write the last drawn frame as PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The data folder given on the command line.</summary>
    public string? DataDir { get; init; }

    /// <summary>Log Info and Warning lines too.</summary>
    public bool Verbose { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Parses the arguments; null with an error text when they are not understood.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless": result = result with { Headless = true }; break;
                case "--verbose": result = result with { Verbose = true }; break;
                case "--frames" when Number(args, ref i, 1, out var n): result = result with { Frames = n }; break;
                case "--width" or "--height" when Number(args, ref i, 0, out var side):
                    if (side is < MinimumSide or > MaximumSide)
                    {
                        error = $"{arg} {side} is out of range ({MinimumSide} to {MaximumSide})";
                        return null;
                    }
                    result = arg == "--width" ? result with { Width = side } : result with { Height = side };
                    break;
                case "--screenshot" when Text(args, ref i, out var file): result = result with { ScreenshotPath = file }; break;
                case "--data-dir" when Text(args, ref i, out var dir): result = result with { DataDir = dir }; break;
                default:
                    error = arg.StartsWith("--", StringComparison.Ordinal) && IsKnown(arg) ? $"missing or bad value for {arg}" : $"unknown argument '{arg}'";
                    return null;
            }
        }
        if (result.Headless && result.ScreenshotPath is not null)
        {
            error = "--screenshot needs a window (drop --headless)";
            return null;
        }
        return result;
    }

    private static bool IsKnown(string arg) => arg is "--frames" or "--width" or "--height" or "--screenshot" or "--data-dir";

    private static bool Number(IReadOnlyList<string> args, ref int i, int minimum, out int value)
    {
        value = 0;
        if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out value) || value < minimum) return false;
        i++;
        return true;
    }

    private static bool Text(IReadOnlyList<string> args, ref int i, out string value)
    {
        value = i + 1 < args.Count ? args[i + 1] : string.Empty;
        if (value.Length == 0 || value.StartsWith("--", StringComparison.Ordinal)) return false;
        i++;
        return true;
    }
}
