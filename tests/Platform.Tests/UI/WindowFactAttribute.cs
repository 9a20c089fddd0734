namespace Quorvel.Platform.Tests.UI;

/// <summary>A test that needs a display (run it under xvfb-run); skipped when none is available.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "No display (run under xvfb-run)";
    }
}
