using System.Collections;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// Renders the pictures the player shares, from the camera it sits on: on "SelfieCamera" the small selfie (the
/// character through the main camera's eyes at a 30° field of view), on "UISelfieCamera" the large selfie and the
/// stats picture composed by the share views, whose picture of the character "SelfieCamera" renders in the same
/// frame. Pictures are written as PNG files into "Selfies/" of the data folder. Each capture happens at the end of
/// the frame after its request, so a view opened with the request is on screen.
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

    /// <summary>The rig's 3D selfie camera, which renders the character.</summary>
    public const string CharacterCameraName = "SelfieCamera";

    /// <summary>The small selfie's size when no popup gives its picture.</summary>
    public const int LowResolutionSize = 512;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private Camera? _camera;
    private string savePath = string.Empty;
    private string loadPath = string.Empty;
    private Texture? highResolutionBytesImageOverview;
    private Texture? highResolutionStatsBytesImageOverview;
    private Texture? characterPicture;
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

    /// <summary>Takes the small selfie through the main camera's eyes; once taken it is shown in the given picture, if any.</summary>
    public void TakeLowScreenshot(Func<UITexture?>? showIn = null)
    {
        if (!Prepare(_camera, moveToMainCamera: true, LowResolutionPictureSize.Width, LowResolutionPictureSize.Height, SelfieFieldOfView, out var target)) return;
        StartRoutine(Capture(target, t =>
        {
            CaptureLow(t);
            if (showIn?.Invoke() is { } picture && LowResolutionPicture is not null) picture.MainTexture = LowResolutionPicture;
        }));
    }

    /// <summary>
    /// Takes the large selfie: what the selfie-share view shows, at the screen's size, with the character rendered
    /// into the view's picture (found when the capture starts).
    /// </summary>
    public void TakeHighScreenshot(Func<UITexture?>? characterPictureIn = null) => StartRoutine(CaptureComposition(characterPictureIn, CaptureHigh));

    /// <summary>Takes the stats picture: what the stats-share view shows, at the screen's size, with the character in its picture.</summary>
    public void TakeScreenshotStats(Func<UITexture?>? characterPictureIn = null) => StartRoutine(CaptureComposition(characterPictureIn, CaptureStats));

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
        characterPicture?.Dispose();
        LowResolutionPicture?.Dispose();
        highResolutionBytesImageOverview?.Dispose();
        highResolutionStatsBytesImageOverview?.Dispose();
    }

    private int ScreenWidth => Math.Max(1, World.Input.ScreenWidth);

    private int ScreenHeight => Math.Max(1, World.Input.ScreenHeight);

    // Points a camera at its own target for the next drawn frame; the camera draws nowhere else.
    private bool Prepare(Camera? camera, bool moveToMainCamera, int width, int height, float? fieldOfView, out RenderTarget target)
    {
        target = null!;
        if (camera.IsDead())
        {
            Log.Error("[SelfieCapture] no camera on {0}", SceneObject.Name);
            return false;
        }
        if (moveToMainCamera && MainCamera() is { } main)
        {
            camera!.Transform.Position = main.Transform.Position;
            camera.Transform.Rotation = main.Transform.Rotation;
        }
        if (fieldOfView is { } fov) camera!.FieldOfView = fov;
        (camera!.TargetTexture as RenderTarget)?.Dispose();
        target = new RenderTarget(Math.Max(1, width), Math.Max(1, height)) { Name = camera.SceneObject.Name };
        camera.TargetTexture = target;
        camera.Enabled = true;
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
            Release(_camera, target);
        }
    }

    // A composition: the character camera renders into the view's picture while this UI camera renders the view, in the
    // same frame (the character camera draws first, at a lower depth); the picture then keeps a copy of the character.
    private IEnumerator CaptureComposition(Func<UITexture?>? pictureIn, Action<RenderTarget> read)
    {
        var character = CharacterCamera();
        // The small selfie of the same request may still hold the character camera.
        while (character.IsAlive() && character!.TargetTexture is not null) yield return null;
        var picture = pictureIn?.Invoke();
        RenderTarget? characterTarget = null;
        if (picture is not null && character.IsAlive()
            && Prepare(character, moveToMainCamera: true, (int)MathF.Round(picture.Width), (int)MathF.Round(picture.Height), SelfieFieldOfView, out characterTarget))
            picture.MainTexture = characterTarget;
        if (!Prepare(_camera, moveToMainCamera: false, ScreenWidth, ScreenHeight, null, out var target))
        {
            Release(character, characterTarget);
            yield break;
        }
        yield return null;
        yield return EndOfFrame;
        try
        {
            if (characterTarget is not null && picture.IsAlive())
            {
                characterPicture?.Dispose();
                characterPicture = characterTarget.ToTexture();
                picture!.MainTexture = characterPicture;
            }
            read(target);
        }
        finally
        {
            Release(character, characterTarget);
            Release(_camera, target);
        }
    }

    // The capture is done: the camera stops drawing off screen and its target is released.
    private static void Release(Camera? camera, RenderTarget? target)
    {
        if (target is null) return;
        if (camera.IsAlive() && ReferenceEquals(camera!.TargetTexture, target))
        {
            camera.TargetTexture = null;
            camera.Enabled = false;
        }
        target.Dispose();
    }

    // The 3D selfie camera of the rig renders the character for the compositions.
    private Camera? CharacterCamera()
    {
        var camera = Transform.Parent?.Find(CharacterCameraName)?.SceneObject.GetComponent<Camera>();
        return ReferenceEquals(camera, _camera) ? null : camera;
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
