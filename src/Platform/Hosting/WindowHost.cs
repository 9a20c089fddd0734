using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Rl = Raylib_cs;

namespace Quorvel.Platform.Hosting;

/// <summary>
/// Runs a world in a resizable Raylib window: input from the window, frames drawn by a <see cref="RaylibRenderer"/>,
/// the frame rate capped at <see cref="Clock.TargetFrameRate"/>. Minimising pauses the game (and a minimised window
/// steps no frames), focus changes are delivered, closing the window delivers quit. Escape never closes the window:
/// it is the game's back key.
/// </summary>
public sealed class WindowHost
{
    private const float LongestFrameSeconds = 0.25f;
    private const int WarmUpFrames = 60;

    private readonly World world;
    private readonly WindowOptions options;
    private readonly Action minimise = static () => Rl.Raylib.MinimizeWindow();
    private readonly Action requestQuit;
    private bool quitRequested;
    private volatile bool stopRequested;
    private bool paused;
    private bool focused = true;
    private int appliedFrameRate = -1;
    private long allocatedAtWarmUp;
    private long allocatedAtEnd;
    private int framesAtEnd;

    /// <summary>A host for a world; nothing opens until <see cref="Run"/>.</summary>
    public WindowHost(World world, WindowOptions options)
    {
        this.world = world;
        this.options = options;
        requestQuit = () => quitRequested = true;
    }

    /// <summary>Ends the run after the current frame, as closing the window does; safe to call from any thread.</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>The renderer while the window is open.</summary>
    public RaylibRenderer? Renderer { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Opens the window and runs until it closes, the game quits or the frame count is reached; the exit code.</summary>
    public int Run()
    {
        // Our own connection stays open until the library has its own, so a bare X server does not reset in between.
        var held = DisplayCheck.Hold(out var problem);
        if (held is null)
        {
            Log.Error("[WindowHost] No window can be opened: {0}; run under xvfb-run -a, or with --headless", problem);
            return 1;
        }
        RaylibTraceLog.Install();
        Rl.Raylib.SetConfigFlags(Rl.ConfigFlags.ResizableWindow);
        Rl.Raylib.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        held.Dispose();
        if (!Rl.Raylib.IsWindowReady())
        {
            Log.Error("[WindowHost] The window could not be opened (is a display available? try xvfb-run -a)");
            return 1;
        }
        GraphicsContext.IsReady = true;
        try
        {
            Rl.Raylib.SetExitKey(Rl.KeyboardKey.Null);
            Rl.Raylib.SetWindowMinSize(180, 320);
            Renderer = new RaylibRenderer();
            world.Renderer = Renderer;
            world.InputSource = new RaylibInputSource();
            world.BackgroundRequested += minimise;
            world.QuitRequested += requestQuit;
            Loop();
            ReportAllocation();
            world.Quit();
            if (options.ScreenshotPath is { } path) return WriteScreenshot(path) ? 0 : 1;
            return 0;
        }
        finally
        {
            world.BackgroundRequested -= minimise;
            world.QuitRequested -= requestQuit;
            world.Renderer = null;
            world.InputSource = null;
            Renderer?.Dispose();
            Renderer = null;
            Rl.Raylib.CloseWindow();
            GraphicsContext.IsReady = false;
        }
    }

    private void Loop()
    {
        while (!quitRequested && !stopRequested && !Rl.Raylib.WindowShouldClose())
        {
            ApplyFrameRate();
            DeliverWindowState();
            if (paused)
            {
                // Nothing is drawn while minimised, so events must be polled here.
                Rl.Raylib.PollInputEvents();
                Rl.Raylib.WaitTime(0.05);
                continue;
            }
            var last = options.Frames > 0 && FramesRun + 1 >= options.Frames;
            if (last && options.ScreenshotPath is not null)
            {
                // The capture's one-off pixel buffer is not part of the steady state.
                MarkAllocationEnd();
                Renderer!.CaptureNextFrame();
            }
            world.Step(FramesRun == 0 ? 0f : Math.Min(Rl.Raylib.GetFrameTime(), LongestFrameSeconds));
            FramesRun++;
            if (FramesRun == WarmUpFrames) allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            if (last) break;
        }
        if (framesAtEnd == 0) MarkAllocationEnd();
    }

    private void MarkAllocationEnd()
    {
        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        framesAtEnd = FramesRun;
    }

    // The steady-state budget is no managed allocation per frame; verbose runs print what this one did.
    private void ReportAllocation()
    {
        if (framesAtEnd <= WarmUpFrames) return;
        var perFrame = (allocatedAtEnd - allocatedAtWarmUp) / (double)(framesAtEnd - WarmUpFrames);
        Log.Info("[WindowHost] {0} frames; {1:F0} managed bytes allocated per frame after the first {2}; last frame {3} draw calls, {4} triangles",
            FramesRun, perFrame, WarmUpFrames, Renderer!.DrawCalls, Renderer.TrianglesDrawn);
    }

    private void ApplyFrameRate()
    {
        var rate = Math.Max(0, world.Clock.TargetFrameRate);
        if (rate == appliedFrameRate) return;
        Rl.Raylib.SetTargetFPS(rate);
        appliedFrameRate = rate;
    }

    private void DeliverWindowState()
    {
        var minimised = Rl.Raylib.IsWindowMinimized();
        if (minimised != paused)
        {
            paused = minimised;
            world.SetPaused(paused);
        }
        var hasFocus = !minimised && Rl.Raylib.IsWindowFocused();
        if (hasFocus != focused)
        {
            focused = hasFocus;
            world.SetFocus(focused);
        }
    }

    private bool WriteScreenshot(string path)
    {
        var renderer = Renderer!;
        // A run cut short (window closed) has not captured yet: draw the same world once more and keep it.
        if (renderer.CapturedWidth == 0)
        {
            renderer.CaptureNextFrame();
            renderer.Render(world);
        }
        var png = renderer.EncodeCapturedPng();
        if (png is null)
        {
            Log.Error("[WindowHost] No frame was drawn, so no screenshot was written");
            return false;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, png);
            Log.Info("[WindowHost] Screenshot written to '{0}'", path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[WindowHost] Writing the screenshot '{0}' failed: {1}", path, e.Message);
            return false;
        }
    }
}
