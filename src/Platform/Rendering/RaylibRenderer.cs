using System.Numerics;
using Quorvel.Platform.Engine;
using Rl = Raylib_cs;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Draws a world's cameras through Raylib, in ascending depth, each into the window or its <see cref="RenderTarget"/>.
/// A camera whose object has an <see cref="ICameraPass"/> component is drawn by that pass; the others get the 3D
/// pass: the mesh renderers whose layer is in the camera's mask, opaque ones first, then soft blob shadows, then
/// transparent ones back to front. Meshes go to the GPU when their version moves; copies nothing uses are freed.
/// <para>
/// What a pass may rely on inside <see cref="ICameraPass.Draw"/>: drawing goes to the camera's target (or the
/// window), already cleared as the camera asks, under Raylib's 2D pixel projection of that target (origin top left,
/// y down, <see cref="Camera.PixelWidth"/> by <see cref="Camera.PixelHeight"/>), depth test off, alpha blending on.
/// It draws with Raylib's 2D calls (and may nest scissor or blend modes it ends itself); it never calls
/// BeginDrawing, EndDrawing, BeginTextureMode or ClearBackground. The renderer flushes the batch after the pass.
/// </para>
/// Create it after the window is open, on the window's thread.
/// </summary>
public sealed unsafe class RaylibRenderer : IFrameRenderer, IDisposable
{
    private const int CullFront = 0, CullBack = 1;
    private const int SweepEveryFrames = 120;

    private readonly List<Camera> cameras = [];
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<DirectionalLight> lights = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = [];
    private readonly Dictionary<Mesh, GpuMesh> gpuMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Mesh> liveMeshes = new(256, ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> deadMeshes = new(64);
    // A Comparison made once: List.Sort with an IComparer makes a new delegate from it on every call.
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly Rl.Shader shader;
    private Rl.Material material;
    private readonly Rl.Texture2D white;
    private readonly Mesh shadowDisc = BlobShadow.MakeDisc();
    private readonly int locColorFactor;
    private readonly int locTint, locEmission, locLit, locFlipV, locUvTransform, locLightDir, locLightColor, locAmbient;
    private long frames;
    private bool uniformsKnown;
    private float appliedColorFactor;
    private Vector4 appliedTint, appliedUvTransform;
    private float appliedEmission, appliedLit, appliedFlipV;
    private bool windowCleared, windowDepthPending;
    private bool captureNext;
    private byte[] captured = [];

    /// <summary>Loads the shader; the window must be open.</summary>
    public RaylibRenderer()
    {
        shader = Rl.Raylib.LoadShaderFromMemory(LitShader.Vertex, LitShader.Fragment);
        if (shader.Id == 0 || shader.Id == Rl.Rlgl.GetShaderIdDefault()) Log.Error("[RaylibRenderer] The lit shader did not compile; meshes draw unlit");
        material = Rl.Raylib.LoadMaterialDefault();
        material.Shader = shader;
        white = new Rl.Texture2D { Id = Rl.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
        locTint = Rl.Raylib.GetShaderLocation(shader, "tint");
        locColorFactor = Rl.Raylib.GetShaderLocation(shader, "colorFactor");
        locEmission = Rl.Raylib.GetShaderLocation(shader, "emission");
        locLit = Rl.Raylib.GetShaderLocation(shader, "lit");
        locFlipV = Rl.Raylib.GetShaderLocation(shader, "flipV");
        locUvTransform = Rl.Raylib.GetShaderLocation(shader, "uvTransform");
        locLightDir = Rl.Raylib.GetShaderLocation(shader, "lightDir");
        locLightColor = Rl.Raylib.GetShaderLocation(shader, "lightColor");
        locAmbient = Rl.Raylib.GetShaderLocation(shader, "ambientColor");
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn in the last frame.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Meshes that have a GPU copy now.</summary>
    public int UploadedMeshes => gpuMeshes.Count;

    /// <summary>Width of the last captured frame (0 before any).</summary>
    public int CapturedWidth { get; private set; }

    /// <summary>Height of the last captured frame (0 before any).</summary>
    public int CapturedHeight { get; private set; }

    /// <summary>Pixels of the last captured frame, RGBA rows top to bottom (empty before any).</summary>
    public ReadOnlySpan<byte> CapturedPixels => captured;

    /// <summary>Keeps a copy of the next drawn frame's pixels (for screenshots).</summary>
    public void CaptureNextFrame() => captureNext = true;

    /// <summary>Encodes the last captured frame as PNG; null before any capture.</summary>
    public byte[]? EncodeCapturedPng() => CapturedWidth == 0 ? null : PngEncoder.Encode(CapturedWidth, CapturedHeight, captured);

    /// <inheritdoc />
    public void Render(World world)
    {
        frames++;
        uniformsKnown = false;
        DrawCalls = 0;
        TrianglesDrawn = 0;
        CollectCameras(world);
        lights.Clear();
        world.FindComponents(lights);
        renderers.Clear();
        world.FindComponents(renderers);

        Rl.Raylib.BeginDrawing();
        windowCleared = false;
        windowDepthPending = false;
        for (var i = 0; i < cameras.Count; i++) DrawCamera(world, cameras[i]);
        if (!windowCleared) Rl.Raylib.ClearBackground(new Rl.Color(0, 0, 0, 255));
        if (captureNext) Capture();
        Rl.Raylib.EndDrawing();

        if (frames % SweepEveryFrames == 0) FreeUnusedMeshes(world);
    }

    /// <summary>
    /// Draws the given mesh renderers now, with their world matrices, under a view and projection of the caller's
    /// (row-vector form, as <see cref="Camera.ViewMatrix"/>), over a cleared depth buffer: the UI pass uses it for
    /// 3D models placed among its panels. Only valid inside a camera pass.
    /// </summary>
    public void DrawMeshRenderers(World world, IReadOnlyList<MeshRenderer> list, Matrix4x4 view, Matrix4x4 projection)
    {
        if (list.Count == 0) return;
        ClearDepth();
        Begin3D(LightingSettings.Of(world), view, projection);
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsDrawnThrough(Layers.Everything)) DrawRenderer(list[i]);
        End3D();
    }

    /// <summary>Frees every GPU copy and the shader.</summary>
    public void Dispose()
    {
        foreach (var g in gpuMeshes.Values) g.Free();
        gpuMeshes.Clear();
        if (!GraphicsContext.IsReady) return;
        material.Shader = default;
        Rl.Raylib.UnloadShader(shader);
    }

    private void CollectCameras(World world)
    {
        cameras.Clear();
        world.FindComponents(cameras);
        // Insertion sort: stable for equal depths and free of allocation.
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }

    private void DrawCamera(World world, Camera camera)
    {
        if (!camera.IsActiveAndEnabled) return;
        RenderTarget? target = null;
        if (camera.TargetTexture is not null)
        {
            target = camera.TargetTexture as RenderTarget;
            if (target is null || !target.EnsureCreated()) return;
            Rl.Raylib.BeginTextureMode(target.Gpu);
        }
        var pass = camera.SceneObject.GetComponent<ICameraPass>();
        // A 3D camera drawn into a part of its target (a 3D view inside a screen) clears and draws only there.
        var part = pass is null && !camera.Rect.IsFull;
        if (target is null)
        {
            // The window starts black under its first camera, unless that camera clears all of it to its own colour.
            if (!windowCleared && (part || camera.ClearFlags != ClearFlags.SolidColor)) Rl.Raylib.ClearBackground(new Rl.Color(0, 0, 0, 255));
            windowCleared = true;
        }
        if (part) BeginViewport(camera);
        if (target is null) ClearWindow(camera, pass is not null);
        else Clear(camera);
        if (pass is not null)
        {
            try { pass.Draw(camera); }
            catch (Exception e) { Log.Exception(e, $"[RaylibRenderer] Pass of camera '{camera.Name}' failed"); }
            Rl.Rlgl.DrawRenderBatchActive();
        }
        else Draw3D(world, camera);
        if (part) EndViewport(camera);
        if (target is not null)
        {
            Rl.Raylib.EndTextureMode();
            target.DrawCount++;
        }
    }

    private static void BeginViewport(Camera camera)
    {
        var (x, y, w, h) = camera.Rect.ToPixels(camera.PixelWidth, camera.PixelHeight);
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.Viewport(x, y, w, h);
        Rl.Rlgl.EnableScissorTest();
        Rl.Rlgl.Scissor(x, y, w, h);
    }

    private static void EndViewport(Camera camera)
    {
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.DisableScissorTest();
        Rl.Rlgl.Viewport(0, 0, camera.PixelWidth, camera.PixelHeight);
    }

    // A pass draws without depth, so its depth clear waits until a later 3D drawing in the window would see the old
    // depth: each full clear is a pass over every pixel in a software rasteriser.
    private void ClearWindow(Camera camera, bool isPass)
    {
        if (isPass && camera.ClearFlags == ClearFlags.DepthOnly)
        {
            windowDepthPending = true;
            return;
        }
        if (camera.ClearFlags != ClearFlags.Nothing) windowDepthPending = false;
        else if (windowDepthPending && !isPass)
        {
            ClearDepth();
            windowDepthPending = false;
        }
        Clear(camera);
    }

    private static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case ClearFlags.SolidColor:
                var (r, g, b, a) = camera.BackgroundColor.ToBytes();
                Rl.Raylib.ClearBackground(new Rl.Color(r, g, b, a));
                break;
            case ClearFlags.DepthOnly:
                ClearDepth();
                break;
        }
    }

    // glClear honours the colour mask, so masking colour leaves only the depth cleared.
    private static void ClearDepth()
    {
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.ColorMask(false, false, false, false);
        Rl.Rlgl.ClearScreenBuffers();
        Rl.Rlgl.ColorMask(true, true, true, true);
    }

    private void Begin3D(LightingSettings lighting, Matrix4x4 view, Matrix4x4 projection)
    {
        Rl.Raylib.BeginMode3D(new Rl.Camera3D(new Vector3(0, 0, -1), Vector3.Zero, Vector3.UnitY, 45f, Rl.CameraProjection.Perspective));
        // Our own matrices replace Raylib's (they are in System.Numerics row-vector form; Raylib's are transposed).
        Rl.Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rl.Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // Front faces turn clockwise on screen in a left-handed world, so the GL "front" is our back.
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.SetCullFace(CullFront);
        SetFrameUniforms(lighting);
    }

    private static void End3D()
    {
        Rl.Rlgl.SetCullFace(CullBack);
        Rl.Raylib.EndMode3D();
    }

    private void Draw3D(World world, Camera camera)
    {
        var lighting = LightingSettings.Of(world);
        Begin3D(lighting, camera.ViewMatrix, camera.ProjectionMatrix);

        var mask = camera.CullingMask;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        transparent.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsDrawnThrough(mask)) continue;
            if (r.DrawnMaterial!.Transparent) transparent.Add((Vector3.Dot(r.Transform.Position - eye, forward), r));
            else DrawRenderer(r);
        }

        Rl.Rlgl.DisableDepthMask();
        if (lighting.BlobShadows) DrawBlobShadows(lighting, mask);
        transparent.Sort(FarthestFirst);
        for (var i = 0; i < transparent.Count; i++) DrawRenderer(transparent[i].Renderer);
        Rl.Rlgl.EnableDepthMask();
        End3D();
    }

    private void SetFrameUniforms(LightingSettings lighting)
    {
        var ambient = lighting.AmbientColor;
        Vector3 direction = new(0.3f, -1f, 0.4f), color = Vector3.Zero;
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (!l.Enabled) continue;
            direction = l.Direction;
            color = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            break;
        }
        direction = Vector3.Normalize(direction);
        Rl.Raylib.SetShaderValue(shader, locLightDir, direction, Rl.ShaderUniformDataType.Vec3);
        Rl.Raylib.SetShaderValue(shader, locLightColor, color, Rl.ShaderUniformDataType.Vec3);
        Rl.Raylib.SetShaderValue(shader, locAmbient, new Vector3(ambient.R, ambient.G, ambient.B), Rl.ShaderUniformDataType.Vec3);
    }

    private void DrawRenderer(MeshRenderer r)
    {
        var gpu = Sync(r.Mesh!);
        if (gpu is null) return;
        var m = r.DrawnMaterial!;
        var texture = white;
        var flip = 0f;
        switch (m.Texture)
        {
            case Texture t:
                var handle = t.GetGpuTexture();
                if (handle.Id != 0) { texture = handle; flip = 1f; }
                break;
            case RenderTarget rt:
                var rth = rt.GetGpuTexture();
                if (rth.Id != 0) texture = rth;
                break;
        }
        SetMaterialUniforms(new Vector4(m.Color.R, m.Color.G, m.Color.B, m.Color.A), m.Emission, m.Lit, flip, m.UvOffset, m.UvScale, m.DrawnColorFactor);
        Draw(gpu, texture, r.Transform.LocalToWorldMatrix);
    }

    // A soft dark disc on the ground under each shadow caster of a sensible size near the ground.
    private void DrawBlobShadows(LightingSettings lighting, int mask)
    {
        var disc = Sync(shadowDisc);
        if (disc is null) return;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!BlobShadow.Casts(r, mask)) continue;
            var gpu = Sync(r.Mesh!);
            if (gpu is null) continue;
            if (!BlobShadow.TryPlace(lighting, gpu.BoundsMin, gpu.BoundsMax, r.Transform.LocalToWorldMatrix, out var placement, out var strength)) continue;
            SetMaterialUniforms(new Vector4(0.18f, 0.16f, 0.26f, strength), 0f, lit: false, 0f, Vector2.Zero, Vector2.One, 1f);
            Draw(disc, white, placement);
        }
    }

    // Most draws share their material's values with the draw before (the character's parts, the shadow discs), so only
    // what changed goes to the shader: every set is a program switch and a uniform upload in the driver.
    private void SetMaterialUniforms(Vector4 tint, float emission, bool lit, float flipV, Vector2 uvOffset, Vector2 uvScale, float colorFactor)
    {
        if (!uniformsKnown || colorFactor != appliedColorFactor) Rl.Raylib.SetShaderValue(shader, locColorFactor, appliedColorFactor = colorFactor, Rl.ShaderUniformDataType.Float);
        var uvTransform = new Vector4(uvOffset.X, uvOffset.Y, uvScale.X, uvScale.Y);
        var litValue = lit ? 1f : 0f;
        if (!uniformsKnown || tint != appliedTint) Rl.Raylib.SetShaderValue(shader, locTint, appliedTint = tint, Rl.ShaderUniformDataType.Vec4);
        if (!uniformsKnown || emission != appliedEmission) Rl.Raylib.SetShaderValue(shader, locEmission, appliedEmission = emission, Rl.ShaderUniformDataType.Float);
        if (!uniformsKnown || litValue != appliedLit) Rl.Raylib.SetShaderValue(shader, locLit, appliedLit = litValue, Rl.ShaderUniformDataType.Float);
        if (!uniformsKnown || flipV != appliedFlipV) Rl.Raylib.SetShaderValue(shader, locFlipV, appliedFlipV = flipV, Rl.ShaderUniformDataType.Float);
        if (!uniformsKnown || uvTransform != appliedUvTransform) Rl.Raylib.SetShaderValue(shader, locUvTransform, appliedUvTransform = uvTransform, Rl.ShaderUniformDataType.Vec4);
        uniformsKnown = true;
    }

    private void Draw(GpuMesh gpu, Rl.Texture2D texture, Matrix4x4 placement)
    {
        material.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = new Rl.Color(255, 255, 255, 255);
        Rl.Raylib.DrawMesh(gpu.Handle, material, Matrix4x4.Transpose(placement));
        DrawCalls++;
        TrianglesDrawn += gpu.Triangles;
    }

    private GpuMesh? Sync(Mesh mesh)
    {
        if (!gpuMeshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            gpuMeshes.Add(mesh, gpu);
        }
        try { gpu.Sync(mesh); }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException)
        {
            Log.Exception(e, $"[RaylibRenderer] Mesh '{mesh.Name}' could not be uploaded");
            return null;
        }
        return gpu.IsEmpty ? null : gpu;
    }

    private void FreeUnusedMeshes(World world)
    {
        renderers.Clear();
        world.FindComponents(renderers, includeInactive: true);
        liveMeshes.Clear();
        liveMeshes.Add(shadowDisc);
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].Mesh is { } m) liveMeshes.Add(m);
        deadMeshes.Clear();
        foreach (var mesh in gpuMeshes.Keys)
            if (!liveMeshes.Contains(mesh)) deadMeshes.Add(mesh);
        for (var i = 0; i < deadMeshes.Count; i++)
        {
            gpuMeshes[deadMeshes[i]].Free();
            gpuMeshes.Remove(deadMeshes[i]);
        }
        deadMeshes.Clear();
        renderers.Clear();
    }

    private void Capture()
    {
        captureNext = false;
        var image = Rl.Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null) return;
            Rl.Raylib.ImageFormat(ref image, Rl.PixelFormat.UncompressedR8G8B8A8);
            var length = image.Width * image.Height * 4;
            if (captured.Length != length) captured = new byte[length];
            new ReadOnlySpan<byte>(image.Data, length).CopyTo(captured);
            CapturedWidth = image.Width;
            CapturedHeight = image.Height;
        }
        finally
        {
            Rl.Raylib.UnloadImage(image);
        }
    }
}
