namespace Quorvel.TestKit;

/// <summary>
/// Where look tests write their pictures: the folder QUORVEL_LOOK_DIR names, under a display (xvfb-run). One window per
/// test process, so QUORVEL_LOOK_ONLY names the picture (or comma-separated pictures) a run renders.
/// </summary>
internal static class LookPictures
{
    /// <summary>The folder for <paramref name="picture"/>, made when missing; a skip without one, a display, or the ask.</summary>
    public static string Folder(string picture)
    {
        var folder = Environment.GetEnvironmentVariable("QUORVEL_LOOK_DIR");
        Skip.If(string.IsNullOrEmpty(folder) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "Set QUORVEL_LOOK_DIR and run under xvfb-run.");
        var only = Environment.GetEnvironmentVariable("QUORVEL_LOOK_ONLY");
        Skip.If(!string.IsNullOrEmpty(only) && !only.Split(',').Contains(picture), "Not asked for in QUORVEL_LOOK_ONLY.");
        Directory.CreateDirectory(folder!);
        return folder!;
    }
}
