using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Raylib_cs;

namespace Quorvel.Platform.UI;

/// <summary>
/// A TrueType font: its file bytes and the metrics of every character it is used for (Latin-1 and a few
/// typographic marks), read on the CPU so text can be measured with no window. Drawing rasterises it per pixel size.
/// </summary>
public sealed class UIFont
{
    /// <summary>Pixel size the metrics are measured at.</summary>
    public const int BaseSize = 64;

    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineHeightFactor = 1.2f;

    private readonly Dictionary<int, UIGlyph> glyphs = [];
    private readonly UIGlyph fallback;

    private UIFont(string name, byte[] data, int[] codepoints)
    {
        Name = name;
        Data = data;
        Codepoints = codepoints;
        ReadMetrics();
        fallback = glyphs.TryGetValue('?', out var q) ? q : new UIGlyph('?', BaseSize * 0.5f, 0, 0, 0, 0);
    }

    /// <summary>The font labels use when they name none; the program gives it at start (null until then).</summary>
    public static UIFont? Default { get; set; }

    /// <summary>The font's name.</summary>
    public string Name { get; }

    /// <summary>The TrueType file's bytes.</summary>
    public byte[] Data { get; }

    /// <summary>The characters the font is prepared for.</summary>
    public int[] Codepoints { get; }

    /// <summary>The characters prepared by default: printable ASCII, Latin-1 and common marks.</summary>
    public static int[] DefaultCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x221E]);
        return [.. list];
    }

    /// <summary>Loads a font file; null (and an error line) when it cannot be read.</summary>
    public static UIFont? Load(string path, int[]? codepoints = null)
    {
        try
        {
            return new UIFont(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), codepoints ?? DefaultCodepoints());
        }
        catch (Exception e)
        {
            Log.Error("[UIFont] Cannot load font {0}: {1}", path, e.Message);
            return null;
        }
    }

    /// <summary>Metrics of a character (the question mark's for one the font lacks).</summary>
    public UIGlyph GetGlyph(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g : fallback;

    /// <summary>True when the font has the character.</summary>
    public bool HasGlyph(int codepoint) => glyphs.ContainsKey(codepoint);

    private unsafe void ReadMetrics()
    {
        fixed (byte* data = Data)
        fixed (int* cps = Codepoints)
        {
            // Accented capitals stand taller than the font size; the library warns of each, though it keeps them whole.
            GlyphInfo* info;
            using (RaylibLog.Quiet()) info = Raylib.LoadFontData(data, Data.Length, BaseSize, cps, Codepoints.Length, FontType.Default);
            if (info is null)
            {
                Log.Error("[UIFont] Font {0} has no readable glyphs", Name);
                return;
            }
            for (var i = 0; i < Codepoints.Length; i++)
            {
                var g = info[i];
                glyphs[g.Value] = new UIGlyph(g.Value, g.AdvanceX, g.OffsetX, g.OffsetY, g.Image.Width, g.Image.Height);
            }
            Raylib.UnloadFontData(info, Codepoints.Length);
        }
    }
}
