using System.Globalization;
using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>UTC now, Unix timestamps and short duration texts.</summary>
public static class TimeUtils
{
    /// <summary>1970-01-01 00:00:00 UTC.</summary>
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The current UTC moment, from the world's clock (a fake one in tests).</summary>
    public static DateTime Now => Clock.GetUtcNow().UtcDateTime;

    /// <summary>Whole seconds from the epoch to now, the fraction cut off.</summary>
    public static long Timestamp => (long)(Now - Epoch).TotalSeconds;

    /// <summary>The wall clock of the current world, or the system's when none runs.</summary>
    public static TimeProvider Clock => World.CurrentOrNull?.TimeProvider ?? TimeProvider.System;

    /// <summary>The compact duration text ("1d 1h", "2m 5s", "2m ", "0s") of whole seconds.</summary>
    public static string FormatTime(long seconds) => FormatTime((double)seconds);

    /// <summary>The compact duration text of seconds, rounded to the millisecond.</summary>
    public static string FormatTime(float seconds) => FormatTime((double)seconds);

    /// <summary>A composite format filled with the duration's days, hours, minutes and seconds as {0} to {3}.</summary>
    public static string FormatTime(TimeSpan duration, string format) =>
        string.Format(CultureInfo.InvariantCulture, format, duration.Days, duration.Hours, duration.Minutes, duration.Seconds);

    private static string FormatTime(double seconds)
    {
        if (!double.IsFinite(seconds)) seconds = 0;
        var ms = Math.Clamp(Math.Round(seconds * 1000.0), -TimeSpan.MaxValue.TotalMilliseconds + 1, TimeSpan.MaxValue.TotalMilliseconds - 1);
        var span = TimeSpan.FromMilliseconds((long)ms);
        string format;
        if (span.Days > 0) format = span.Hours > 0 ? "{0}d {1}h" : "{0}d";
        else if (span.Hours > 0) format = span.Minutes > 0 ? "{1}h {2}m" : "{1}h";
        else if (span.Minutes > 0) format = span.Seconds > 0 ? "{2}m {3}s" : "{2}m ";
        else format = "{3}s";
        return FormatTime(span, format);
    }
}
