using System.Collections;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;

namespace Quorvel.UI;

// Selfies and the stats picture: the character pulls a face, the captures run, and the selfie popups open.
public sealed partial class GUIManager
{
    /// <summary>The sound of the camera's shutter.</summary>
    public const string SelfieSound = "FX/Camera selfie";

    /// <summary>
    /// Takes a selfie: with a reward, the selfie popup will offer it; an awake character outside a gym game pulls one
    /// of four funny faces; both pictures are captured, and at the end of the frame the shutter sounds and the selfie
    /// popups open.
    /// </summary>
    public void TakeSelfie(IncentivesDataModel.EnumIncentiveType incentiveType, int amount)
    {
        if (amount > 0) NotBuiltYet("the selfie popup");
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
        SelfieLow?.TakeLowScreenshot();
        SelfieHigh?.TakeHighScreenshot();
        StartRoutine(OpenSelfiePopups());
    }

    private IEnumerator OpenSelfiePopups()
    {
        yield return new WaitForEndOfFrame();
        PlayUI(SelfieSound);
        NotBuiltYet("the selfie popup");
    }

    /// <summary>The capture on "SelfieCamera": the small selfie; null when the rig lacks it.</summary>
    public SelfieCapture? SelfieLow => FindCapture(ref selfieLow, "SelfieCamera");

    /// <summary>The capture on "UISelfieCamera": the large selfie and the stats picture; null when the rig lacks it.</summary>
    public SelfieCapture? SelfieHigh => FindCapture(ref selfieHigh, "UISelfieCamera");

    /// <summary>Writes the large selfie and returns its path; null while no picture could be written.</summary>
    public string? WriteHighResolutionSelfie() => NullIfEmpty(SelfieHigh?.WriteSelfieHighResolutionPNG());

    /// <summary>Captures the stats picture.</summary>
    public void TakeStatsScreenshot() => SelfieHigh?.TakeScreenshotStats();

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
