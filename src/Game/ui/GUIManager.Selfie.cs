using System.Collections;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;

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
        NotBuiltYet("the selfie capture");
        StartRoutine(OpenSelfiePopups());
    }

    private IEnumerator OpenSelfiePopups()
    {
        yield return new WaitForEndOfFrame();
        PlayUI(SelfieSound);
        NotBuiltYet("the selfie popup");
    }

    /// <summary>Writes the large selfie and returns its path; null while no picture could be written.</summary>
    public string? WriteHighResolutionSelfie()
    {
        NotBuiltYet("the selfie capture");
        return null;
    }

    /// <summary>Captures the stats picture.</summary>
    public void TakeStatsScreenshot() => NotBuiltYet("the selfie capture");

    /// <summary>Writes the large stats picture and returns its path; null while no picture could be written.</summary>
    public string? WriteHighResolutionStats()
    {
        NotBuiltYet("the selfie capture");
        return null;
    }

    private static void PlayUI(string path) => BodyServices.Current.PlaySound(path);
}
