/*
 * Rasterises a font's characters with raylib in the constructor, packs them into one texture and
 * records where each landed. TryGet then reads only that table, while Dispose frees the texture.
 * Construction uploads to the GPU, so it needs raylib's window open first.
 */
using System.Numerics;
using Quorvel.Platform.Hosting;
using Raylib_cs;

namespace Quorvel.Platform.UI;

/// <summary>A font rasterised at one pixel size into a GPU texture, with each character's rectangle and offsets.</summary>
internal sealed unsafe class UIFontAtlas : IDisposable
{
    private readonly Dictionary<int, (Rectangle Rect, float OffsetX, float OffsetY)> glyphs = [];

    public UIFontAtlas(UIFont font, int pixelSize)
    {
        PixelSize = pixelSize;
        fixed (byte* data = font.Data)
        fixed (int* cps = font.Codepoints)
        {
            var count = font.Codepoints.Length;
            // Accented capitals stand taller than the font size; the library warns of each, though it keeps them whole.
            GlyphInfo* info;
            using (RaylibLog.Quiet()) info = Raylib.LoadFontData(data, font.Data.Length, pixelSize, cps, count, FontType.Default);
            // Leaves the table empty and Texture.Id at 0, so TryGet returns false and Dispose does
            // nothing.
            if (info is null) return;
            Rectangle* recs = null;
            // The padding of 2 pixels keeps bilinear filtering from blending in neighbouring
            // characters.
            var image = Raylib.GenImageFontAtlas(info, &recs, count, pixelSize, 2, 0);
            Texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
            // Entry i of recs belongs to entry i of info; both are copied here because the native
            // arrays are freed below.
            for (var i = 0; i < count; i++) glyphs[info[i].Value] = (recs[i], info[i].OffsetX, info[i].OffsetY);
            Raylib.UnloadImage(image);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(info, count);
        }
    }

    public int PixelSize { get; }

    public Texture2D Texture { get; }

    public bool TryGet(int codepoint, out Rectangle rect, out Vector2 offset)
    {
        // A missing character borrows the question mark's entry.
        if (glyphs.TryGetValue(codepoint, out var g) || glyphs.TryGetValue('?', out g))
        {
            rect = g.Rect;
            offset = new Vector2(g.OffsetX, g.OffsetY);
            return true;
        }
        rect = default;
        offset = default;
        return false;
    }

    public void Dispose()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
    }
}
