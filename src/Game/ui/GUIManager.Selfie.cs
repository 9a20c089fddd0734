using System.Collections;
using Quorvel.Body;
using Quorvel.Content.Popups;
using Quorvel.Popups;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.Content;

namespace Quorvel.UI;

// Selfies and the stats picture: the character pulls a face, the captures run, and the selfie popups open.
public sealed partial class GUIManager
{
    /// <summary>The sound of the camera's shutter.</summary>
    public const string SelfieSound = SoundPaths.CameraSelfie;

    /// <summary>
    /// Takes a selfie: with a reward, the selfie popup will offer it; an awake character outside a gym game pulls one
    /// of four funny faces; both pictures are captured, and at the end of the frame the shutter sounds and the selfie
    /// popups open.
    /// </summary>
    public void TakeSelfie(IncentivesDataModel.EnumIncentiveType incentiveType, int amount)
    {
        if (amount > 0) PopupSelfieViewController?.SetCoinsReward(incentiveType, amount);
        var player = Player.Existing;
        var asleep = PlayerManager.Existing?.IsSleeping ?? false;
        var inGym = GameStateManager.Existing?.PlayerIsInGymActivity ?? false;
        if (player is not null && !asleep && !inGym)
        {
            player.RemoveFacialExpression(false);
            player.StopCurrentReaction();
            player.animator?.SetFloat(AnimationConstants.Parameters.FunnyFaces, Random.Shared.Next(1, 5));
            player.animator?.SetTrigger(AnimationConstants.Triggers.ShowFunnyFaces);
        }
        if (SelfieLow is { } low)
        {
            low.LowResolutionPictureSize = (PopupSelfieViewTemplate.PictureSize, PopupSelfieViewTemplate.PictureSize);
            low.TakeLowScreenshot(() => PopupSelfieViewController?.PopupSelfieView?.ScreenshotTexture);
        }
        SelfieHigh?.TakeHighScreenshot(() => PopupSelfieShareViewController?.PopupSelfieView?.ScreenshotTexture);
        StartRoutine(OpenSelfiePopups());
    }

    /// <summary>The selfie popup the player sees; made with the main GUI.</summary>
    public PopupSelfieViewController? PopupSelfieViewController { get; set; }

    /// <summary>The composition the large selfie is made of; made with the main GUI.</summary>
    public PopupSelfieShareViewController? PopupSelfieShareViewController { get; set; }

    private IEnumerator OpenSelfiePopups()
    {
        yield return new WaitForEndOfFrame();
        PlayUI(SelfieSound);
        PopupSelfieShareViewController?.ShowView(null);
        PopupSelfieViewController?.ShowView(null);
        // The small selfie may have been taken in this same end of frame, before the popup was there to show it.
        if (SelfieLow?.LowResolutionPicture is { } picture && PopupSelfieViewController?.PopupSelfieView?.ScreenshotTexture is { } shown)
            shown.MainTexture = picture;
    }

    /// <summary>The capture on "SelfieCamera": the small selfie; null when the rig lacks it.</summary>
    public SelfieCapture? SelfieLow => FindCapture(ref selfieLow, "SelfieCamera");

    /// <summary>The capture on "UISelfieCamera": the large selfie and the stats picture; null when the rig lacks it.</summary>
    public SelfieCapture? SelfieHigh => FindCapture(ref selfieHigh, "UISelfieCamera");

    /// <summary>Writes the large selfie and returns its path; null while no picture could be written.</summary>
    public string? WriteHighResolutionSelfie() => NullIfEmpty(SelfieHigh?.WriteSelfieHighResolutionPNG());

    /// <summary>Captures the stats picture, the character rendered into the stats composition's picture.</summary>
    public void TakeStatsScreenshot() =>
        SelfieHigh?.TakeScreenshotStats(() => HUDStatsBarsViewController?.PopupStatsViewController.PopupStatsShareViewController.PopupStatsShareView?.ScreenshotTexture);

    /// <summary>Writes the large stats picture and returns its path; null while no picture could be written.</summary>
    public string? WriteHighResolutionStats() => NullIfEmpty(SelfieHigh?.WriteStatsHighResolutionPNG());

    private SelfieCapture? selfieLow, selfieHigh;

    private SelfieCapture? FindCapture(ref SelfieCapture? cached, string cameraName)
    {
        if (cached.IsAlive()) return cached;
        cached = World.Find(cameraName)?.GetComponent<SelfieCapture>();
        if (cached is null) Log.Error("[GUIManager] no selfie capture on {0}", cameraName);
        return cached;
    }

    private static string? NullIfEmpty(string? path) => string.IsNullOrEmpty(path) ? null : path;

    private static void PlayUI(string path) => SoundManager.Existing?.PlayUI(path);
}
