/*
 * Turns the widgets and models that the draw list collects for a UI camera into Raylib draw calls.
 * Draw walks the batches in order: it computes the scissor, refreshes each widget's geometry,
 * sends labels to DrawLabel and other widgets to DrawGeometry, then hands the batch's models to
 * DrawModels. Both 2D paths go through ToPixels, whose mapping the model projection must match.
 * Vertices stay queued in rlgl until a flush, so queued work is flushed before state such as
 * culling or depth testing changes. Font atlases and atlas textures are kept between draws.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Raylib_cs;

namespace Quorvel.Platform.UI;

/// <summary>
/// Draws UI cameras with Raylib's immediate 2D batch: one textured quad list per widget, scissor rectangles for
/// clipping panels, labels from per-size font atlases, and a call to <see cref="ModelDrawer"/> for 3D models between
/// panels. Needs a window; textures are uploaded on first use.
/// </summary>
public sealed class UIRenderer
{
    /// <summary>
    /// Largest atlas size in pixels; bigger text uses a 160 pixel atlas and is stretched by the
    /// factor k in DrawLabel.
    /// </summary>
    private const int MaxFontSize = 160;
    private readonly UIDrawList drawList = new();
    private readonly Dictionary<UIAtlas, Texture> atlasTextures = [];
    private readonly Dictionary<(UIFont Font, int Size), UIFontAtlas> fontAtlases = [];
    /// <summary>
    /// Window generation the font atlases belong to; Draw empties them when it no longer matches.
    /// </summary>
    private int fontGeneration = -1;

    /// <summary>The renderer every UI camera uses.</summary>
    public static UIRenderer Shared { get; } = new();

    /// <summary>Draws UI models instead of the world's Raylib renderer when set.</summary>
    public static IUIModelDrawer? ModelDrawer { get; set; }

    /// <summary>Quads drawn in the last frame (for the benchmark).</summary>
    public int LastQuadCount { get; private set; }

    /// <summary>Draws one UI camera over what is already in the frame.</summary>
    public void Draw(UICamera camera)
    {
        // Rlgl calls need a live graphics context, so nothing below may run without a window.
        if (!Raylib.IsWindowReady()) return;
        // This renderer outlives windows: font textures rasterised under a closed one are gone with it.
        if (fontGeneration != GraphicsContext.Generation)
        {
            fontAtlases.Clear();
            fontGeneration = GraphicsContext.Generation;
        }
        drawList.Collect(camera);
        var view = camera.ViewPixels;
        var ppu = camera.PixelsPerUnit;
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        // Starts again for each camera, so afterwards the count covers the last camera drawn.
        LastQuadCount = 0;
        // Flushes what is already queued, so it is drawn under the state it was queued with and
        // not under the changes below.
        Rlgl.DrawRenderBatchActive();
        // A widget mirrored by a negative scale has reversed winding and would vanish with culling
        // on.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var batches = drawList.Batches;
        for (var bi = 0; bi < batches.Count; bi++)
        {
            var batch = batches[bi];
            if (batch.Widgets.Count == 0 && batch.Models.Count == 0) continue;
            (int X, int Y, int W, int H)? scissor = null;
            if (batch.Clipped)
            {
                // ToPixels turns Y over, so the region's lower corner gets the larger pixel Y;
                // hence the Min and Abs below. With a 720x1280 view, 1 pixel per unit and the
                // centre at 0, a region from (-150, -150) to (150, 150) gives corners (210, 790)
                // and (510, 490), so the scissor is x 210, y 490, 300 by 300.
                var a = ToPixels(new Vector3(batch.ClipMin, 0f), centre, ppu, view);
                var b = ToPixels(new Vector3(batch.ClipMax, 0f), centre, ppu, view);
                var x = (int)MathF.Floor(MathF.Min(a.X, b.X));
                var y = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
                scissor = (x, y, (int)MathF.Ceiling(MathF.Abs(b.X - a.X)), (int)MathF.Ceiling(MathF.Abs(b.Y - a.Y)));
                // An empty region skips the batch's models too, and leaves before the scissor
                // opens, so there is nothing to close.
                if (scissor.Value.W <= 0 || scissor.Value.H <= 0) continue;
                Raylib.BeginScissorMode(scissor.Value.X, scissor.Value.Y, scissor.Value.W, scissor.Value.H);
            }
            var widgets = batch.Widgets;
            for (var wi = 0; wi < widgets.Count; wi++)
            {
                var (widget, alpha, _) = widgets[wi];
                // Must come first: the draw methods read the vertices or glyphs as they stand.
                widget.UpdateGeometry();
                if (widget is UILabel label) DrawLabel(label, alpha, centre, ppu, view);
                else DrawGeometry(widget, alpha, centre, ppu, view);
            }
            if (scissor is not null) Raylib.EndScissorMode();
            if (batch.Models.Count > 0) DrawModels(camera, batch, centre, ppu, view, scissor);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // Models draw with an orthographic projection that maps UI units to the same pixels as the 2D pass, cut to the
    // panel's clip rectangle; depth spans ±1000 units around the UI plane.
    private static void DrawModels(UICamera camera, UIDrawBatch batch, Vector2 centre, float ppu, Vector2 view, (int X, int Y, int W, int H)? scissor)
    {
        // Puts this panel's queued quads on screen before the models, which would otherwise end up
        // beneath them.
        Rlgl.DrawRenderBatchActive();
        if (scissor is { } s) Raylib.BeginScissorMode(s.X, s.Y, s.W, s.H);
        try
        {
            if (ModelDrawer is { } drawer)
                drawer.DrawUIModels(new UIModelDrawRequest(batch.Models, centre, ppu, view, scissor));
            else if (camera.World.Renderer is RaylibRenderer renderer)
            {
                var viewMatrix = Matrix4x4.CreateTranslation(-centre.X, -centre.Y, 0f);
                // Scales X and Y so the view's edge lands on 1: at 0.5 pixels per unit and a 360
                // pixel wide view, x = 360 units gives 360 * 2 * 0.5 / 360 = 1, the same right
                // edge that ToPixels puts at pixel 360.
                var projection = new Matrix4x4(
                    2f * ppu / view.X, 0, 0, 0,
                    0, 2f * ppu / view.Y, 0, 0,
                    0, 0, 0.001f, 0,
                    0, 0, 0, 1);
                renderer.DrawMeshRenderers(camera.World, batch.Models, viewMatrix, projection);
            }
        }
        catch (Exception e) { Log.Exception(e, "[UIRenderer] UI models failed"); }
        // Reached after a logged exception as well, so a failing model can't leave the scissor
        // open for later panels.
        if (scissor is not null) Raylib.EndScissorMode();
        // Restores the state Draw set up, since drawing models may change it and the next batch is
        // 2D again.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// The camera centre lands mid-view and Y turns to run down: at 0.5 pixels per unit in a
    /// 360x640 view, a point (100, 200) from the centre becomes pixel (230, 220).
    /// </summary>
    private static Vector2 ToPixels(Vector3 world, Vector2 centre, float ppu, Vector2 view) =>
        new((world.X - centre.X) * ppu + view.X / 2f, view.Y / 2f - (world.Y - centre.Y) * ppu);

    private void DrawGeometry(UIWidget widget, float alpha, Vector2 centre, float ppu, Vector2 view)
    {
        var verts = widget.Geometry.Vertices;
        if (verts.Count == 0) return;
        // Render targets hold their rows bottom-up, so their v runs the other way.
        var flipV = false;
        // Still zero after the switch means no texture to draw with, and the widget is skipped.
        uint texture = 0;
        switch (widget)
        {
            case UISprite s: texture = AtlasTexture(s.Atlas); break;
            case UITexture { MainTexture: Texture t }: texture = t.GetGpuTexture().Id; break;
            case UITexture { MainTexture: RenderTarget rt }: texture = rt.GetGpuTexture().Id; flipV = true; break;
        }
        if (texture == 0) return;
        var m = widget.Transform.LocalToWorldMatrix;
        // Makes room before the quads begin, flushing the batch if they would not fit.
        Rlgl.CheckRenderBatchLimit(verts.Count);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        // Four vertices make a quad and an incomplete last group is ignored: 10 vertices draw 2
        // quads, as the count below also has it.
        for (var i = 0; i + 3 < verts.Count; i += 4)
        {
            // The order 1, 0, 3, 2 still goes round the quad, in the opposite direction to 0, 1,
            // 2, 3.
            Emit(verts[i + 1], m, alpha, centre, ppu, view, flipV);
            Emit(verts[i], m, alpha, centre, ppu, view, flipV);
            Emit(verts[i + 3], m, alpha, centre, ppu, view, flipV);
            Emit(verts[i + 2], m, alpha, centre, ppu, view, flipV);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        LastQuadCount += verts.Count / 4;
    }

    /// <summary>
    /// Takes a vertex from local space through world space to pixels. Colour and texture coordinate
    /// are set before the position, because rlgl stores the current values with each vertex.
    /// </summary>
    private static void Emit(in UIVertex v, in Matrix4x4 m, float alpha, Vector2 centre, float ppu, Vector2 view, bool flipV)
    {
        var w = Vector3.Transform(new Vector3(v.Position, 0f), m);
        var p = ToPixels(w, centre, ppu, view);
        var (r, g, b, a) = (v.Color with { A = v.Color.A * alpha }).ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.UV.X, flipV ? 1f - v.UV.Y : v.UV.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawLabel(UILabel label, float alpha, Vector2 centre, float ppu, Vector2 view)
    {
        var font = label.Font;
        var glyphs = label.Glyphs;
        if (font is null || glyphs.Count == 0) return;
        var m = label.Transform.LocalToWorldMatrix;
        var scale = label.Transform.LossyScale.Y;
        // Size on screen in pixels: font size 40 at 0.5 pixels per unit is 20, or 30 when the
        // label is scaled by 1.5.
        var wanted = label.FinalFontSize * ppu * MathF.Abs(scale);
        if (wanted < 1f) return;
        var atlas = FontAtlas(font, wanted, label.FinalFontSize * ppu, MathF.Abs(scale - 1f) < 0.001f);
        // UI units per atlas pixel: font size 40 with a 20 pixel atlas gives 2.
        var k = label.FinalFontSize / atlas.PixelSize;
        var halfLeading = label.FinalFontSize * (UIFont.LineHeightFactor - 1f) / 2f;
        // Snapping needs an atlas of the exact size and no rotation. A wanted size of 20.4 gets a
        // 20 pixel atlas, differs by 0.4 and stays unsnapped.
        var snap = MathF.Abs(atlas.PixelSize - wanted) < 0.01f && m.M12 == 0f && m.M21 == 0f;
        // Four vertices per glyph for up to five passes, four of outline and one of text: 10
        // glyphs reserve 200.
        Rlgl.CheckRenderBatchLimit(glyphs.Count * 4 * 5);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var tex = new Vector2(atlas.Texture.Width, atlas.Texture.Height);
        // Effect passes go first so the text itself covers them.
        if (label.Effect != UILabelEffect.None)
        {
            var d = label.EffectDistance;
            var ec = label.EffectColor;
            if (label.Effect == UILabelEffect.Shadow) Glyphs(glyphs, atlas, k, halfLeading, m, new Vector2(d, -d), ec, true, alpha, centre, ppu, view, tex, snap);
            else
            {
                Glyphs(glyphs, atlas, k, halfLeading, m, new Vector2(-d, 0), ec, true, alpha, centre, ppu, view, tex, snap);
                Glyphs(glyphs, atlas, k, halfLeading, m, new Vector2(d, 0), ec, true, alpha, centre, ppu, view, tex, snap);
                Glyphs(glyphs, atlas, k, halfLeading, m, new Vector2(0, -d), ec, true, alpha, centre, ppu, view, tex, snap);
                Glyphs(glyphs, atlas, k, halfLeading, m, new Vector2(0, d), ec, true, alpha, centre, ppu, view, tex, snap);
            }
        }
        Glyphs(glyphs, atlas, k, halfLeading, m, Vector2.Zero, default, false, alpha, centre, ppu, view, tex, snap);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Glyphs(IReadOnlyList<UILabelGlyph> glyphs, UIFontAtlas atlas, float k, float halfLeading, in Matrix4x4 m, Vector2 shift,
        Rendering.Color effect, bool useEffect, float alpha, Vector2 centre, float ppu, Vector2 view, Vector2 tex, bool snap)
    {
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            // Glyphs with no image, or one without width, draw nothing and are not counted.
            if (!atlas.TryGet(g.Codepoint, out var rect, out var offset) || rect.Width <= 0) continue;
            // The glyph's own alpha carries over, so a faded glyph has an equally faded effect.
            var color = useEffect ? effect with { A = effect.A * g.Color.A } : g.Color;
            var (r, gg, b, a) = (color with { A = color.A * alpha }).ToBytes();
            var x0 = g.X + offset.X * k + shift.X;
            // Atlas offsets run down while UI space runs up, hence the subtraction.
            var y0 = g.LineTop - halfLeading - offset.Y * k + shift.Y;
            var tl = ToPixels(Vector3.Transform(new Vector3(x0, y0, 0f), m), centre, ppu, view);
            var br = ToPixels(Vector3.Transform(new Vector3(x0 + rect.Width * k, y0 - rect.Height * k, 0f), m), centre, ppu, view);
            if (snap)
            {
                // Shifts both corners by the same amount, keeping the size: left 10.3 and right
                // 18.3 become 10 and 18.
                var rounded = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
                br += rounded - tl;
                tl = rounded;
            }
            var u0 = rect.X / tex.X;
            var v0 = rect.Y / tex.Y;
            var u1 = (rect.X + rect.Width) / tex.X;
            var v1 = (rect.Y + rect.Height) / tex.Y;
            Rlgl.Color4ub(r, gg, b, a);
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(tl.X, br.Y);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(br.X, tl.Y);
            LastQuadCount++;
        }
    }

    /// <summary>Number of atlases rasterised for a font so far.</summary>
    internal int FontAtlasCount(UIFont font)
    {
        var n = 0;
        foreach (var key in fontAtlases.Keys)
            if (key.Font == font) n++;
        return n;
    }

    // While a label is being scaled by a tween its pixel size changes every frame: reuse the nearest larger atlas then,
    // and make a missing one at the label's own size (or a step of 8 pixels above it), not one per frame's size.
    private UIFontAtlas FontAtlas(UIFont font, float wanted, float natural, bool exact)
    {
        var size = Math.Clamp((int)MathF.Round(wanted), 4, MaxFontSize);
        if (fontAtlases.TryGetValue((font, size), out var atlas)) return atlas;
        if (!exact)
        {
            UIFontAtlas? best = null;
            foreach (var (key, a) in fontAtlases)
                if (key.Font == font && key.Size >= size && (best is null || key.Size < best.PixelSize)) best = a;
            if (best is not null) return best;
            // With natural size 20, a label wanting 10 makes the 20 atlas, which then serves
            // growth up to 20. One wanting 26 is past its own size and rounds up to 32.
            var own = Math.Clamp((int)MathF.Round(natural), 4, MaxFontSize);
            size = size <= own ? own : Math.Min(MaxFontSize, (size + 7) / 8 * 8);
            if (fontAtlases.TryGetValue((font, size), out atlas)) return atlas;
        }
        atlas = new UIFontAtlas(font, size);
        fontAtlases[(font, size)] = atlas;
        return atlas;
    }

    /// <summary>
    /// Makes one texture per atlas on first use, but asks for its GPU id on each call.
    /// </summary>
    private uint AtlasTexture(UIAtlas atlas)
    {
        if (!atlasTextures.TryGetValue(atlas, out var t))
        {
            t = Texture.FromPixels(atlas.Width, atlas.Height, atlas.Pixels);
            t.Name = "UIAtlas " + atlas.Name;
            atlasTextures[atlas] = t;
        }
        return t.GetGpuTexture().Id;
    }
}
