using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.Content;

/// <summary>The game's rounded sans, Comfortaa (OFL, in content/fonts): Bold for every label, Regular for long texts.</summary>
public static class GameFonts
{
    private static readonly Lazy<UIFont?> bold = new(() => Load("Comfortaa-Bold.ttf"));
    private static readonly Lazy<UIFont?> regular = new(() => Load("Comfortaa-Regular.ttf"));

    /// <summary>Comfortaa Bold, the labels' font; null when its file is missing.</summary>
    public static UIFont? Bold => bold.Value;

    /// <summary>Comfortaa Regular, for long body texts; null when its file is missing.</summary>
    public static UIFont? Regular => regular.Value;

    /// <summary>Makes Comfortaa Bold the font of every label that names none.</summary>
    public static void Install() => UIFont.Default ??= Bold;

    private static UIFont? Load(string file) => UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", file));
}
