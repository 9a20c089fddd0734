using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

/// <summary>The font the toolkit's tests give labels, as a program does at start: a rounded sans copied next to the tests.</summary>
internal static class TestFont
{
    private static readonly Lazy<UIFont?> font = new(() => UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Comfortaa-Bold.ttf")));

    /// <summary>Gives labels the test font unless a font was given already.</summary>
    public static UIFont? Install() => UIFont.Default ??= font.Value;
}
