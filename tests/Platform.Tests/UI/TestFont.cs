using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

/// <summary>The font the toolkit's tests give labels, as a program does at start: the tests' own sans, copied next to them.</summary>
internal static class TestFont
{
    /// <summary>The font file.</summary>
    public static readonly string FilePath = Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf");

    private static readonly Lazy<UIFont?> font = new(() => UIFont.Load(FilePath));

    /// <summary>Gives labels the test font unless a font was given already.</summary>
    public static UIFont? Install() => UIFont.Default ??= font.Value;
}
