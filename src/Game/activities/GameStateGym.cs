using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Animation;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Touch;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Activities;

/// <summary>
/// The gym: loads its scene, shows the gym menu, and after a perfect gym game lets the character offer a high five.
/// </summary>
public sealed class GameStateGym : GameStateDrinkPowerup
{
    /// <summary>The gym's scene.</summary>
    public const string SceneName = "Gym";

    /// <summary>Seconds the high five is offered.</summary>
    public const float HighFiveSeconds = 10f;

    /// <summary>Where the character stands in the gym, on the equipment's spot.</summary>
    public static readonly Vector3 PlayerPosition = new(4.5f, 0, -3f);

    private static readonly Quaternion ParticleRotation = MathEx.FromEuler(-90f, 0f, 0f);

    private float highFiveTimeout = HighFiveSeconds;
    private Transform? playerRightHand;
    private readonly Action<Finger> fingerTap;
    private bool listeningToTap;

    /// <summary>A gym not begun.</summary>
    public GameStateGym() => fingerTap = OnFingerTap;

    /// <summary>True while the high five is offered.</summary>
    public bool OffersHighFive => listeningToTap;

    /// <summary>Loads the gym, places the character, shows the menus (not after a gym game) and offers a high five after a perfect one.</summary>
    public override void Begin()
    {
        GameStateManager.Existing?.LoadLevel(SceneName);
        base.Begin();
        var player = Player.Existing;
        if (player is not null && player.TryGetBone(HumanBone.RightHand, out var hand)) playerRightHand = hand;
        else Log.Warning("[GameStateGym] Can't get bone RightHand");
        if (player is not null) player.Transform.Position = PlayerPosition;
        var gui = GUIManager.Existing;
        if (gui is not null && gui.IsInventoryShown()) gui.ActivateInventory(false, 0);
        if (gui is not null && GameStateManager.Existing?.PlayerWasInGymActivity != true)
        {
            gui.ActiveHUDSelfieTutorial(true);
            gui.ActiveHUDConfigSocial(true, true, true);
            gui.ActiveHUDActivities(true);
            gui.ActiveHUDGameStates(true, EGameState.Gym);
        }
        if (PlayerManager.Existing?.IsActivityPerfect == true)
        {
            highFiveTimeout = HighFiveSeconds;
            TouchGestures.Instance.Tap += fingerTap;
            listeningToTap = true;
            player?.animator?.SetBool(AnimationConstants.Parameters.IsActivityPerfect, true);
        }
        BeginCallback?.Invoke();
    }

    /// <summary>The powerup drinking, and the high five's time running out.</summary>
    public override void Update()
    {
        base.Update();
        if (PlayerManager.Existing?.IsActivityPerfect != true || !InHighFiveLoop()) return;
        highFiveTimeout -= World.Current.Clock.DeltaTime;
        if (highFiveTimeout > 0f) return;
        EndHighFive(AnimationConstants.Triggers.HighFiveFail, AnimationConstants.Triggers.HighFive);
    }

    /// <summary>Stops listening, and hides the gym menu.</summary>
    public override void End()
    {
        base.End();
        StopListeningToTap();
        GUIManager.Existing?.ActiveHUDActivities(false);
    }

    /// <summary>A tap while the high five is offered: the character slaps the player's hand.</summary>
    public void OnFingerTap(Finger finger)
    {
        if (RoomTouch.IsOverScreen(finger.Position) || PlayerManager.Existing?.IsActivityPerfect != true || !InHighFiveLoop()) return;
        EndHighFive(AnimationConstants.Triggers.HighFive, AnimationConstants.Triggers.HighFiveFail);
        if (playerRightHand is not null)
            ParticlesManager.Existing?.SpawnParticle(ParticlesManager.EParticleType.PLAYER_HIGH_FIVE, playerRightHand.Position, ParticleRotation);
    }

    private static bool InHighFiveLoop() =>
        Player.Existing?.animator?.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer).Name == AnimationConstants.HighFiveLoopState;

    private void EndHighFive(string trigger, string other)
    {
        StopListeningToTap();
        if (PlayerManager.Existing is { } players) players.IsActivityPerfect = false;
        var animator = Player.Existing?.animator;
        animator?.SetBool(AnimationConstants.Parameters.IsActivityPerfect, false);
        animator?.SetTrigger(trigger);
        animator?.ResetTrigger(other);
    }

    private void StopListeningToTap()
    {
        if (!listeningToTap) return;
        listeningToTap = false;
        TouchGestures.Instance.Tap -= fingerTap;
    }
}
