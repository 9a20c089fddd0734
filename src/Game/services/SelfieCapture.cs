using System.Collections;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// Renders the pictures the player shares, from the camera it sits on: on "SelfieCamera" the small selfie (the
/// character through the main camera's eyes at a 30° field of view), on "UISelfieCamera" the large selfie and the
/// stats picture composed by the share views. Pictures are written as PNG files into "Selfies/" of the data folder.
/// Each capture happens at the end of the frame after its request, so a view opened with the request is on screen.
/// </summary>
public sealed class SelfieCapture : Component
{
    /// <summary>The small selfie's file name.</summary>
    public const string LowResolutionFileName = "selfieLowResolution.png";

    /// <summary>The large selfie's file name.</summary>
    public const string HighResolutionFileName = "selfieHighResolution.png";

    /// <summary>The stats picture's file name.</summary>
    public const string StatsHighResolutionFileName = "statsHighResolution.png";

    /// <summary>The selfie camera's field of view while it captures, in degrees.</summary>
    public const float SelfieFieldOfView = 30f;

    /// <summary>The small selfie's size when no popup gives its picture.</summary>
    public const int LowResolutionSize = 512;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private Camera? _camera;
    private string savePath = string.Empty;
    private string loadPath = string.Empty;
    private Texture? highResolutionBytesImageOverview;
    private Texture? highResolutionStatsBytesImageOverview;
    private bool statsWritten;

    /// <summary>The folder the pictures are written to; ends with a separator.</summary>
    public string SavePath => savePath;

    /// <summary>Where shipped selfie pictures would be read from; nothing reads it.</summary>
    public string LoadPath => loadPath;

    /// <summary>Full path of the last small selfie written, empty before the first.</summary>
    public string pathLowResolution { get; private set; } = string.Empty;

    /// <summary>The last small selfie, for the selfie popup to show; null before the first.</summary>
    public Texture? LowResolutionPicture { get; private set; }

    /// <summary>The last large selfie; null before the first.</summary>
    public Texture? HighResolutionPicture => highResolutionBytesImageOverview;

    /// <summary>The last stats picture; null before the first.</summary>
    public Texture? StatsPicture => highResolutionStatsBytesImageOverview;

    /// <summary>The size the small selfie is rendered at: the selfie popup's picture, when it gives one.</summary>
    public (int Width, int Height) LowResolutionPictureSize { get; set; } = (LowResolutionSize, LowResolutionSize);

    /// <summary>Finds its camera and the folders.</summary>
    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        var data = GameContext.Of(World).DataFolder;
        savePath = UIPaths.Combine(data, "Selfies/");
        loadPath = UIPaths.Combine(AppContext.BaseDirectory, "Selfies/");
    }

    /// <summary>Takes the small selfie through the main camera's eyes.</summary>
    public void TakeLowScreenshot()
    {
        if (!Prepare(moveToMainCamera: true, LowResolutionPictureSize.Width, LowResolutionPictureSize.Height, SelfieFieldOfView, out var target)) return;
        StartRoutine(Capture(target, CaptureLow));
    }

    /// <summary>Takes the large selfie: what the selfie-share view shows, at the screen's size.</summary>
    public void TakeHighScreenshot()
    {
        if (!Prepare(moveToMainCamera: true, ScreenWidth, ScreenHeight, null, out var target)) return;
        StartRoutine(Capture(target, CaptureHigh));
    }

    /// <summary>Takes the stats picture: what the stats-share view shows, at the screen's size.</summary>
    public void TakeScreenshotStats()
    {
        if (!Prepare(moveToMainCamera: false, ScreenWidth, ScreenHeight, null, out var target)) return;
        StartRoutine(Capture(target, CaptureStats));
    }

    /// <summary>
    /// Writes the last large selfie and returns its path; empty when none was captured or the write failed (then the
    /// error window says why), so nothing stale is shared.
    /// </summary>
    public string WriteSelfieHighResolutionPNG()
    {
        if (highResolutionBytesImageOverview is not { } picture) return string.Empty;
        var path = savePath + HighResolutionFileName;
        return Write(path, picture) ? path : string.Empty;
    }

    /// <summary>The stats picture's path; empty when no stats picture was written in this run.</summary>
    public string WriteStatsHighResolutionPNG() => statsWritten ? savePath + StatsHighResolutionFileName : string.Empty;

    /// <summary>Frees the kept pictures.</summary>
    protected override void OnDestroy()
    {
        LowResolutionPicture?.Dispose();
        highResolutionBytesImageOverview?.Dispose();
        highResolutionStatsBytesImageOverview?.Dispose();
    }

    private int ScreenWidth => Math.Max(1, World.Input.ScreenWidth);

    private int ScreenHeight => Math.Max(1, World.Input.ScreenHeight);

    // Points the camera at its own target for the next drawn frame; the camera draws nowhere else.
    private bool Prepare(bool moveToMainCamera, int width, int height, float? fieldOfView, out RenderTarget target)
    {
        target = null!;
        if (_camera.IsDead())
        {
            Log.Error("[SelfieCapture] no camera on {0}", SceneObject.Name);
            return false;
        }
        if (moveToMainCamera && MainCamera() is { } main)
        {
            _camera.Transform.Position = main.Transform.Position;
            _camera.Transform.Rotation = main.Transform.Rotation;
        }
        if (fieldOfView is { } fov) _camera.FieldOfView = fov;
        (_camera.TargetTexture as RenderTarget)?.Dispose();
        target = new RenderTarget(Math.Max(1, width), Math.Max(1, height)) { Name = SceneObject.Name };
        _camera.TargetTexture = target;
        _camera.Enabled = true;
        return true;
    }

    private IEnumerator Capture(RenderTarget target, Action<RenderTarget> read)
    {
        yield return null;
        yield return EndOfFrame;
        try
        {
            read(target);
        }
        finally
        {
            // The capture is done: the camera stops drawing off screen and its target is released.
            if (_camera.IsAlive() && ReferenceEquals(_camera.TargetTexture, target))
            {
                _camera.TargetTexture = null;
                _camera.Enabled = false;
            }
            target.Dispose();
        }
    }

    private void CaptureLow(RenderTarget target)
    {
        LowResolutionPicture?.Dispose();
        LowResolutionPicture = target.ToTexture();
        var path = savePath + LowResolutionFileName;
        if (Write(path, LowResolutionPicture)) pathLowResolution = path;
    }

    private void CaptureHigh(RenderTarget target)
    {
        highResolutionBytesImageOverview?.Dispose();
        highResolutionBytesImageOverview = target.ToTexture();
    }

    private void CaptureStats(RenderTarget target)
    {
        highResolutionStatsBytesImageOverview?.Dispose();
        highResolutionStatsBytesImageOverview = target.ToTexture();
        statsWritten = Write(savePath + StatsHighResolutionFileName, highResolutionStatsBytesImageOverview);
        GameEngine.Instance?.EventManager.Raise(new StatsScreenShotFinished());
    }

    // The main 3D camera is the one the follow camera drives.
    private Camera? MainCamera() => World.FindComponent<Body.SmoothFollowCamera>()?.GetComponent<Camera>();

    // A storage failure says so; any other failure gets the generic text. Either way no path is handed on.
    private static bool Write(string path, Texture picture)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, PngEncoder.Encode(picture.Width, picture.Height, picture.Pixels));
            return true;
        }
        catch (IOException e)
        {
            Log.Warning("[SelfieCapture] Writing '{0}' failed: {1}", path, e.Message);
            ShowError("$error.nostorage");
        }
        catch (Exception e) when (e is UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning("[SelfieCapture] Writing '{0}' failed: {1}", path, e.Message);
            ShowError("$error.genericerror");
        }
        return false;
    }

    private static void ShowError(string key) =>
        GUIManager.Existing?.ShowError(false, LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key, null, string.Empty, null);
}
