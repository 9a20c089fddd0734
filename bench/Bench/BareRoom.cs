/*
 * Takes a snapshot of a room once and replays it as a flat list of draws. The constructor reads
 * camera, light and renderers, uploads each mesh, and records the draws in their final order;
 * DrawFrame then walks that list without touching the world, so later changes in the room don't
 * show. Each entry also records which uniforms differ from the entry before it, which makes the
 * order part of the data. A window must be open before construction and until Dispose, since all
 * of these steps use the graphics context.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Rl = Raylib_cs;

namespace Quorvel.Bench;

/// <summary>
/// What the main camera of a room shows, drawn by plain Raylib calls: the same meshes (their GPU copies made once),
/// the same draws in the same order (opaque meshes, the blob shadow discs, transparent meshes back to front), the
/// same back-face culling and depth writes, and a lit, textured shader of the same kind as ours, whose uniforms are
/// set only where a draw's value differs from the draw before. Placements are those of the moment it was made.
/// </summary>
internal sealed class BareRoom : IDisposable
{
    /// <summary>
    /// The value rlgl takes for culling front faces; 1 stands for back faces.
    /// </summary>
    private const int CullFront = 0;

    private readonly List<Draw> draws = [];
    private readonly List<GpuMesh> uploads = [];
    /// <summary>
    /// Keyed by instance, so renderers sharing a mesh share one GPU copy, while two equal but
    /// separate meshes get one each.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> byMesh = new(ReferenceEqualityComparer.Instance);
    private readonly Rl.Shader shader;
    /// <summary>
    /// Not readonly because it is a struct whose Shader member is assigned after loading and again
    /// in Dispose.
    /// </summary>
    private Rl.Material material;
    /// <summary>
    /// Wraps Raylib's own default texture, used where a material has no usable one. It belongs to
    /// Raylib, so Dispose leaves it alone.
    /// </summary>
    private readonly Rl.Texture2D white;
    private readonly Matrix4x4 view, projection;
    private readonly Rl.Color background;
    private readonly Vector3 lightDir, lightColor, ambient;
    private readonly int locTint, locEmission, locLit, locFlipV, locUvTransform, locColorFactor, locLightDir, locLightColor, locAmbient;

    /// <summary>Copies the room as <paramref name="camera"/> sees it now.</summary>
    public BareRoom(World world, Camera camera)
    {
        shader = Rl.Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        material = Rl.Raylib.LoadMaterialDefault();
        material.Shader = shader;
        white = new Rl.Texture2D { Id = Rl.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
        locTint = Rl.Raylib.GetShaderLocation(shader, "tint");
        locEmission = Rl.Raylib.GetShaderLocation(shader, "emission");
        locLit = Rl.Raylib.GetShaderLocation(shader, "lit");
        locFlipV = Rl.Raylib.GetShaderLocation(shader, "flipV");
        locUvTransform = Rl.Raylib.GetShaderLocation(shader, "uvTransform");
        locColorFactor = Rl.Raylib.GetShaderLocation(shader, "colorFactor");
        locLightDir = Rl.Raylib.GetShaderLocation(shader, "lightDir");
        locLightColor = Rl.Raylib.GetShaderLocation(shader, "lightColor");
        locAmbient = Rl.Raylib.GetShaderLocation(shader, "ambientColor");
        view = camera.ViewMatrix;
        projection = camera.ProjectionMatrix;
        var (br, bg, bb, ba) = camera.BackgroundColor.ToBytes();
        background = new Rl.Color(br, bg, bb, ba);

        var lighting = LightingSettings.Of(world);
        (lightDir, lightColor) = (Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), Vector3.Zero);
        // The first enabled light wins. With none, the preset direction stays with a black colour,
        // leaving the ambient colour as the only light passed on. Intensity is multiplied in here:
        // colour (1, 0.8, 0.6) at 0.5 becomes (0.5, 0.4, 0.3).
        foreach (var l in world.FindComponents<DirectionalLight>())
            if (l.Enabled)
            {
                (lightDir, lightColor) = (Vector3.Normalize(l.Direction), new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity);
                break;
            }
        ambient = new Vector3(lighting.AmbientColor.R, lighting.AmbientColor.G, lighting.AmbientColor.B);

        var renderers = world.FindComponents<MeshRenderer>();
        var mask = camera.CullingMask;
        var transparent = new List<(float Distance, MeshRenderer Renderer)>();
        foreach (var r in renderers)
        {
            if (!r.IsDrawnThrough(mask)) continue;
            // Opaque renderers are recorded at once, transparent ones wait for sorting. Their
            // distance is depth along the camera's forward axis, not straight-line distance: an
            // object at (3, 0, 4) seen from the origin along +Z counts as 4, not 5.
            if (r.DrawnMaterial!.Transparent) transparent.Add((Vector3.Dot(r.Transform.Position - camera.Transform.Position, camera.Transform.Forward), r));
            else AddRenderer(r, depthWrite: true);
        }
        // Shadows are recorded after the opaque meshes and before the transparent ones, without
        // depth writes, so a disc can't hide what is drawn later. One disc mesh serves them all;
        // only placement and strength, carried in the tint's alpha, vary.
        if (lighting.BlobShadows)
        {
            var disc = Upload(BlobShadow.MakeDisc());
            foreach (var r in renderers)
            {
                if (!BlobShadow.Casts(r, mask) || Upload(r.Mesh!) is not { } gpu) continue;
                if (!BlobShadow.TryPlace(lighting, gpu.BoundsMin, gpu.BoundsMax, r.Transform.LocalToWorldMatrix, out var placement, out var strength)) continue;
                Add(disc!, white, placement, new Values(new Vector4(0.18f, 0.16f, 0.26f, strength), 0f, 0f, 0f, new Vector4(0, 0, 1, 1), 1f), depthWrite: false);
            }
        }
        // Largest depth first: 2, 7, 5 becomes 7, 5, 2. The sort isn't stable, so renderers at
        // equal depth may land in either order.
        transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, r) in transparent) AddRenderer(r, depthWrite: false);
    }

    /// <summary>Draws made each frame.</summary>
    public int DrawCalls => draws.Count;

    /// <summary>Triangles drawn each frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Draws one frame in the window and swaps.</summary>
    public void DrawFrame()
    {
        Rl.Raylib.BeginDrawing();
        Rl.Raylib.ClearBackground(background);
        // The camera given here is a placeholder: BeginMode3D sets up the 3D state, and the two
        // calls after it replace its matrices with the recorded ones. They are transposed because
        // System.Numerics and Raylib lay out matrices the opposite way.
        Rl.Raylib.BeginMode3D(new Rl.Camera3D(new Vector3(0, 0, -1), Vector3.Zero, Vector3.UnitY, 45f, Rl.CameraProjection.Perspective));
        Rl.Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rl.Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.SetCullFace(CullFront);
        Rl.Raylib.SetShaderValue(shader, locLightDir, lightDir, Rl.ShaderUniformDataType.Vec3);
        Rl.Raylib.SetShaderValue(shader, locLightColor, lightColor, Rl.ShaderUniformDataType.Vec3);
        Rl.Raylib.SetShaderValue(shader, locAmbient, ambient, Rl.ShaderUniformDataType.Vec3);
        // Matches the state at the start of a frame, since the mask is switched back on after the
        // loop.
        var depthWrite = true;
        for (var i = 0; i < draws.Count; i++)
        {
            var d = draws[i];
            if (d.DepthWrite != depthWrite)
            {
                if (d.DepthWrite) Rl.Rlgl.EnableDepthMask();
                else Rl.Rlgl.DisableDepthMask();
                depthWrite = d.DepthWrite;
            }
            var v = d.Values;
            // Uniforms keep their value in the shader until set again, so only flagged ones are
            // sent. A Changed of 5, for example, sends tint (1) and lit (4) and leaves the other
            // four as the previous draw had them.
            if ((d.Changed & 1) != 0) Rl.Raylib.SetShaderValue(shader, locTint, v.Tint, Rl.ShaderUniformDataType.Vec4);
            if ((d.Changed & 2) != 0) Rl.Raylib.SetShaderValue(shader, locEmission, v.Emission, Rl.ShaderUniformDataType.Float);
            if ((d.Changed & 4) != 0) Rl.Raylib.SetShaderValue(shader, locLit, v.Lit, Rl.ShaderUniformDataType.Float);
            if ((d.Changed & 8) != 0) Rl.Raylib.SetShaderValue(shader, locFlipV, v.FlipV, Rl.ShaderUniformDataType.Float);
            if ((d.Changed & 16) != 0) Rl.Raylib.SetShaderValue(shader, locUvTransform, v.UvTransform, Rl.ShaderUniformDataType.Vec4);
            if ((d.Changed & 32) != 0) Rl.Raylib.SetShaderValue(shader, locColorFactor, v.ColorFactor, Rl.ShaderUniformDataType.Float);
            // Maps is a pointer, so this write reaches the map array that DrawMesh reads through
            // its copy of the material.
            unsafe { material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = d.Texture; }
            Rl.Raylib.DrawMesh(d.Mesh, material, d.Placement);
        }
        // Must be on again before the next frame, because clearing the depth buffer has no effect
        // while depth writes are off.
        Rl.Rlgl.EnableDepthMask();
        Rl.Rlgl.SetCullFace(1);
        Rl.Raylib.EndMode3D();
        Rl.Raylib.EndDrawing();
    }

    /// <summary>Frees the GPU copies and the shader.</summary>
    public void Dispose()
    {
        // The recorded draws hold handles to these meshes, so DrawFrame must not be called
        // afterwards.
        foreach (var g in uploads) g.Free();
        unsafe { material.Shader = default; }
        Rl.Raylib.UnloadShader(shader);
    }

    private void AddRenderer(MeshRenderer r, bool depthWrite)
    {
        // An empty mesh records no draw and adds nothing to the counts.
        if (Upload(r.Mesh!) is not { } gpu) return;
        var m = r.DrawnMaterial!;
        var texture = white;
        var flip = 0f;
        // A texture whose GPU id is 0 matches neither case and falls back to white with no flip.
        // Images use flipV 1, render targets 0.
        switch (m.Texture)
        {
            case Texture t when t.GetGpuTexture() is { Id: not 0 } handle:
                (texture, flip) = (handle, 1f);
                break;
            case RenderTarget rt when rt.GetGpuTexture() is { Id: not 0 } handle:
                texture = handle;
                break;
        }
        var values = new Values(new Vector4(m.Color.R, m.Color.G, m.Color.B, m.Color.A), m.Emission, m.Lit ? 1f : 0f, flip,
            new Vector4(m.UvOffset.X, m.UvOffset.Y, m.UvScale.X, m.UvScale.Y), m.DrawnColorFactor);
        Add(gpu, texture, r.Transform.LocalToWorldMatrix, values, depthWrite);
    }

    private void Add(GpuMesh gpu, Rl.Texture2D texture, Matrix4x4 placement, Values values, bool depthWrite)
    {
        // All six bits are set for the first draw, because the shader still holds the values of
        // the last draw of the previous frame. Later draws compare with their predecessor: two
        // discs in a row that differ only in strength give 1, and identical values give 0.
        var changed = 63;
        if (draws.Count > 0)
        {
            var p = draws[^1].Values;
            changed = (values.Tint != p.Tint ? 1 : 0) | (values.Emission != p.Emission ? 2 : 0) | (values.Lit != p.Lit ? 4 : 0) |
                      (values.FlipV != p.FlipV ? 8 : 0) | (values.UvTransform != p.UvTransform ? 16 : 0) | (values.ColorFactor != p.ColorFactor ? 32 : 0);
        }
        draws.Add(new Draw(gpu.Handle, texture, Matrix4x4.Transpose(placement), values, changed, depthWrite));
        Triangles += gpu.Triangles;
    }

    /// <summary>
    /// Returns the mesh's GPU copy, making it on first request, or null if it is empty. Empty
    /// copies are cached and listed for freeing too, so a mesh is synced just once and later edits
    /// to it are not picked up.
    /// </summary>
    private GpuMesh? Upload(Mesh mesh)
    {
        if (!byMesh.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            gpu.Sync(mesh);
            byMesh.Add(mesh, gpu);
            uploads.Add(gpu);
        }
        return gpu.IsEmpty ? null : gpu;
    }

    private readonly record struct Values(Vector4 Tint, float Emission, float Lit, float FlipV, Vector4 UvTransform, float ColorFactor);

    /// <summary>
    /// Changed holds only for the draw's place in the list; inserting or reordering entries means
    /// computing it again.
    /// </summary>
    private readonly record struct Draw(Rl.Mesh Mesh, Rl.Texture2D Texture, Matrix4x4 Placement, Values Values, int Changed, bool DepthWrite);
}
