using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Rendering;
using Quorvel.UI;
using Rl = Raylib_cs;

namespace Quorvel.Bench;

/// <summary>
/// What the always-on HUDs cost. In one 540x960 window and one booted game (splash gone): the bedroom's meshes drawn by
/// bare Raylib calls with a shader of their own and no engine, the same bedroom through our renderer with the UI off,
/// and with the HUDs on; it prints each frame time and the two ratios (our renderer over bare Raylib, target 1.1x or
/// less; the HUD over the bare bedroom, target under 1.2x). Headless: start-up to the bedroom with its HUD up (target
/// under 0.5 s warm) and the managed bytes of an idle-HUD frame (target 0).
/// Run alone: xvfb-run -a dotnet run -c Release --project bench/Bench -- --budgets hud
/// </summary>
public static unsafe class HudBudgetReport
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const float FrameSeconds = 1f / 60f;

    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 normal;
        void main()
        {
            normal = mat3(matModel) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float light = 0.45 + 0.55 * max(dot(normalize(normal), normalize(vec3(-0.3, 1.0, -0.4))), 0.0);
            finalColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
        }
        """;

    /// <summary>Runs the HUD figures alone, in a window of its own; the exit code.</summary>
    public static int Run()
    {
        Log.Verbose = false;
        HeadlessFigures();
        if (DisplayCheck.Problem() is { } why)
        {
            Print($"no window ({why}; run under xvfb-run -a): HUD drawing not measured");
            return 1;
        }
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(540, 960, "HUD budgets");
        GraphicsContext.IsReady = true;
        try
        {
            MeasureInWindow();
            return 0;
        }
        finally
        {
            GraphicsContext.IsReady = false;
            Rl.Raylib.CloseWindow();
        }
    }

    /// <summary>Start-up to the bedroom with the HUD up (cold, then warm) and an idle-HUD frame's managed bytes, headless.</summary>
    public static void HeadlessFigures()
    {
        for (var run = 1; run <= 2; run++)
            WithBootedGame(run == 1 ? "cold" : "warm", (world, time, ms) =>
            {
                var gui = GUIManager.Existing!;
                Print($"start-up to the bedroom with the HUD up ({(run == 1 ? "cold" : "warm")} process): {ms:F0} ms wall, status bars {(gui.HUDStatsBarsViewController?.HudView?.IsShown == true ? "shown" : "NOT SHOWN")}");
                if (run == 1) return;
                for (var i = 0; i < 60 * 7; i++) Step(world, time);
                var withHud = BytesPerFrame(world, time);
                gui.UIRoot?.SceneObject.SetActive(false);
                var withoutUi = BytesPerFrame(world, time);
                gui.UIRoot?.SceneObject.SetActive(true);
                Print($"idle-HUD headless frame (splash gone): {withHud:F1} managed bytes per frame; with the UI off {withoutUi:F1}");
            });
    }

    private static double BytesPerFrame(World world, FakeTimeProvider time)
    {
        for (var i = 0; i < WarmUpFrames; i++) Step(world, time);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) Step(world, time);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
    }

    /// <summary>The three drawings of one booted bedroom in the open window, and their ratios.</summary>
    public static void MeasureInWindow()
    {
        WithBootedGame("window", (world, time, _) =>
        {
            for (var i = 0; i < 60 * 7; i++) Step(world, time);
            var gui = GUIManager.Existing!;
            var camera = Player.Existing is not null ? MainCameraOf(world) : null;
            if (camera is null || gui.UIRoot is null)
            {
                Print("no main camera or UI root in the booted bedroom: HUD drawing not measured");
                return;
            }
            using var bare = new BareBedroom(world, camera);
            using var renderer = new RaylibRenderer();
            double bareMs = double.MaxValue, oursMs = double.MaxValue, hudMs = double.MaxValue;
            var widgets = 0;
            // Three interleaved rounds, the best of each kept, so a busy moment of the machine weighs on none alone.
            for (var round = 0; round < 3; round++)
            {
                bareMs = Math.Min(bareMs, Frames(() => { Step(world, time, render: false); bare.Draw(); }));
                world.Renderer = renderer;
                gui.UIRoot.SceneObject.SetActive(false);
                oursMs = Math.Min(oursMs, Frames(() => Step(world, time)));
                gui.UIRoot.SceneObject.SetActive(true);
                hudMs = Math.Min(hudMs, Frames(() => Step(world, time)));
                widgets = renderer.DrawCalls;
                world.Renderer = null;
            }
            Print(string.Create(CultureInfo.InvariantCulture,
                $"bedroom frame: bare Raylib {bareMs:F2} ms ({bare.Count} meshes, {bare.Triangles} triangles), our renderer {oursMs:F2} ms, with the HUD {hudMs:F2} ms ({widgets} draw calls)"));
            Print(string.Create(CultureInfo.InvariantCulture,
                $"ratios: our renderer / bare Raylib {oursMs / bareMs:F2}x (target <= 1.10), with the HUD / bare bedroom {hudMs / bareMs:F2}x (target < 1.20)"));
        });
    }

    private static Camera? MainCameraOf(World world)
    {
        var cameras = world.FindComponents<Camera>(includeInactive: false);
        Camera? main = null;
        foreach (var c in cameras)
            if (c.Enabled && c.TargetTexture is null && c.SceneObject.GetComponent<ICameraPass>() is null && (main is null || c.Depth < main.Depth)) main = c;
        return main;
    }

    // Mean milliseconds of a frame (logic, drawing and the buffer swap) after a warm-up.
    private static double Frames(Action frame)
    {
        for (var i = 0; i < WarmUpFrames; i++) frame();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredFrames; i++) frame();
        return (Stopwatch.GetTimestamp() - start) * 1e3 / Stopwatch.Frequency / MeasuredFrames;
    }

    private static void WithBootedGame(string label, Action<World, FakeTimeProvider, double> body)
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-hud-budget-").FullName;
        try
        {
            var time = new FakeTimeProvider(DateTimeOffset.UtcNow);
            using var world = new World(time);
            var clock = Stopwatch.StartNew();
            world.Scenes.Load(GameBoot.Configure(world, Context(folder, label)));
            for (var i = 0; i < 10_000 && !InBedroom(); i++)
            {
                Step(world, time);
                if (!InBedroom()) Thread.Sleep(1);
            }
            body(world, time, clock.Elapsed.TotalMilliseconds);
            world.Quit();
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    private static void Step(World world, FakeTimeProvider time, bool render = true)
    {
        time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        var renderer = world.Renderer;
        if (!render) world.Renderer = null;
        world.Step(FrameSeconds);
        world.Renderer = renderer;
    }

    private static bool InBedroom() => GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && Player.Existing is not null;

    private static HostContext Context(string folder, string label) => new()
    {
        DataFolder = folder,
        Headless = true,
        Device = new DeviceInfo { UniqueIdentifier = "hud-budget-" + label + Path.GetFileName(folder), AdvertisingIdentifier = "budget-ads", Name = "Bench", Model = "Bench", Type = "Desktop" },
    };

    private static void Print(string line) => Console.WriteLine("[HudBudgetReport] " + line);

    // The bedroom's meshes as the main camera sees them, copied once to Raylib and drawn with plain Raylib calls.
    private sealed class BareBedroom : IDisposable
    {
        private readonly List<(Rl.Mesh Mesh, Matrix4x4 Placement, Rl.Color Color)> meshes = [];
        private readonly Rl.Shader shader;
        private Rl.Material material;
        private readonly Matrix4x4 view, projection;

        public BareBedroom(World world, Camera camera)
        {
            shader = Rl.Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
            material = Rl.Raylib.LoadMaterialDefault();
            material.Shader = shader;
            view = camera.ViewMatrix;
            projection = camera.ProjectionMatrix;
            foreach (var r in world.FindComponents<MeshRenderer>(includeInactive: false))
            {
                if (!r.Enabled || r.Mesh is not { } mesh || r.DrawnMaterial is not { } m || (camera.CullingMask & (1 << r.SceneObject.Layer)) == 0) continue;
                if (mesh.Vertices.Length > ushort.MaxValue) continue;
                var (cr, cg, cb, ca) = m.Color.ToBytes();
                meshes.Add((Upload(mesh), r.Transform.LocalToWorldMatrix, new Rl.Color(cr, cg, cb, ca)));
                Triangles += mesh.TriangleCount;
            }
        }

        public int Count => meshes.Count;

        public int Triangles { get; }

        public void Draw()
        {
            Rl.Raylib.BeginDrawing();
            Rl.Raylib.ClearBackground(new Rl.Color(240, 200, 190, 255));
            Rl.Raylib.BeginMode3D(new Rl.Camera3D(new Vector3(0, 0, -1), Vector3.Zero, Vector3.UnitY, 45f, Rl.CameraProjection.Perspective));
            Rl.Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rl.Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            Rl.Rlgl.DisableBackfaceCulling();
            foreach (var (mesh, placement, color) in meshes)
            {
                material.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = color;
                Rl.Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(placement));
            }
            Rl.Rlgl.EnableBackfaceCulling();
            Rl.Raylib.EndMode3D();
            Rl.Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var (mesh, _, _) in meshes) Rl.Raylib.UnloadMesh(mesh);
            Rl.Raylib.UnloadShader(shader);
        }

        private static Rl.Mesh Upload(Mesh source)
        {
            var count = source.Vertices.Length;
            var mesh = new Rl.Mesh { VertexCount = count, TriangleCount = source.TriangleCount };
            mesh.Vertices = (float*)Rl.Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
            mesh.Normals = (float*)Rl.Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
            mesh.Indices = (ushort*)Rl.Raylib.MemAlloc((uint)(source.Triangles.Length * sizeof(ushort)));
            for (var i = 0; i < count; i++)
            {
                var v = source.Vertices[i];
                var n = i < source.Normals.Length ? source.Normals[i] : Vector3.UnitY;
                mesh.Vertices[i * 3] = v.X; mesh.Vertices[i * 3 + 1] = v.Y; mesh.Vertices[i * 3 + 2] = v.Z;
                mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
            }
            for (var i = 0; i < source.Triangles.Length; i++) mesh.Indices[i] = (ushort)source.Triangles[i];
            Rl.Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }
}
