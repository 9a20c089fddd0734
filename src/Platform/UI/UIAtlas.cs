namespace Quorvel.Platform.UI;

/// <summary>
/// A set of named sprites packed in one picture. The picture's pixels (RGBA, rows from the top) are painted on first
/// request, so layout and hit tests never pay for them headless.
/// </summary>
public sealed class UIAtlas
{
    private static readonly object defaultLock = new();
    private static UIAtlas? defaultAtlas;
    private readonly Dictionary<string, UISpriteData> sprites;
    private readonly Lazy<byte[]> pixels;

    /// <summary>Makes an atlas from its sprite table and a painter of its pixels.</summary>
    public UIAtlas(string name, int width, int height, IEnumerable<UISpriteData> sprites, Func<byte[]> paint)
    {
        Name = name;
        Width = width;
        Height = height;
        this.sprites = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
        pixels = new Lazy<byte[]>(paint);
    }

    /// <summary>The default atlas: the toolkit's panels, buttons, bars, rings, icons, badges, arrows and glows, and the program's own sprites.</summary>
    public static UIAtlas Default
    {
        get
        {
            lock (defaultLock) return defaultAtlas ??= UIAtlasPainter.CreateDefault();
        }
    }

    /// <summary>Drops the default atlas, so that its next use makes it again with the sprites given since.</summary>
    internal static void ResetDefault()
    {
        lock (defaultLock) defaultAtlas = null;
    }

    /// <summary>The atlas name.</summary>
    public string Name { get; }

    /// <summary>Picture width in pixels.</summary>
    public int Width { get; }

    /// <summary>Picture height in pixels.</summary>
    public int Height { get; }

    /// <summary>The sprite names.</summary>
    public IEnumerable<string> SpriteNames => sprites.Keys;

    /// <summary>True once the pixels have been painted.</summary>
    public bool IsPainted => pixels.IsValueCreated;

    /// <summary>The picture, RGBA bytes, rows from the top (painted on first use).</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>A sprite by name, or null.</summary>
    public UISpriteData? GetSprite(string? name) => name is not null && sprites.TryGetValue(name, out var s) ? s : null;
}
