using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Animation;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Activities;

/// <summary>
/// Base of the bedroom and the gym: the character drinks a powerup the inventory hands over, and the inventory is told
/// through <see cref="PowerupConsumed"/> to apply it.
/// </summary>
public abstract class GameStateDrinkPowerup : GameStateManager.GameState
{
    /// <summary>Where the drinking stands.</summary>
    public enum PlayerState
    {
        /// <summary>Not begun.</summary>
        None = 0,
        /// <summary>Just begun: the animator is told the room.</summary>
        Idle = 1,
        /// <summary>Waits for a powerup.</summary>
        WaitingForFood = 2,
        /// <summary>Drinks the powerup.</summary>
        Drinking = 3,
    }

    private static readonly Vector3 BottleInHandPosition = new(-0.146f, -0.1346f, -0.102f);
    private static readonly Vector3 BottleInHandEuler = new(40f, 50f, 60f);
    private static readonly Quaternion ParticleRotation = MathEx.FromEuler(-90f, 0f, 0f);

    private PlayerState _playerState;
    private Transform? _handBone;
    private Transform? _mouthBone;
    private SceneObject? _powerupObject;
    private AnimationEventDispatcher? _animationEventDispatcher;
    private readonly List<SceneObject> consumed = new(1);
    private readonly PowerupConsumed consumedEvent = new();

    /// <summary>Where the drinking stands.</summary>
    public PlayerState DrinkState => _playerState;

    /// <summary>The inventory hands over the powerup object the character is to drink.</summary>
    public void SetPowerup(SceneObject powerup) => _powerupObject = powerup;

    /// <summary>Listens to the character's animation events and finds its left hand and mouth.</summary>
    public override void Begin()
    {
        var player = Player.Existing;
        _animationEventDispatcher = player?.animationEventDispatcher;
        if (_animationEventDispatcher is not null) _animationEventDispatcher.AnimationEvent += OnAnimationEvent;
        if (player is not null && player.TryGetBone(HumanBone.LeftHand, out var hand)) _handBone = hand;
        else Log.Warning("[GameStateDrinkPowerup] Can't get bone LeftHand");
        if (player is not null && player.TryGetBoneInHierarchy(player.Transform, "MouthLocation", out var mouth)) _mouthBone = mouth;
        else Log.Warning("[GameStateDrinkPowerup] Can't get bone named MouthLocation");
        player?.animator?.ResetTrigger(AnimationConstants.Triggers.DrinkPowerup);
        _playerState = PlayerState.Idle;
    }

    /// <summary>Starts drinking a handed-over powerup, and readies the inventory once it is gone and the body idles.</summary>
    public override void Update()
    {
        var animator = Player.Existing?.animator;
        switch (_playerState)
        {
            case PlayerState.Idle:
                animator?.SetInteger(AnimationConstants.Parameters.Activity, AnimationConstants.Activity.GymBedroom);
                _playerState = PlayerState.WaitingForFood;
                break;
            case PlayerState.WaitingForFood:
                if (_powerupObject is null) return;
                animator?.SetTrigger(AnimationConstants.Triggers.DrinkPowerup);
                _playerState = PlayerState.Drinking;
                break;
            case PlayerState.Drinking:
                if (_powerupObject.IsAlive() || animator is null) return;
                if (animator.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer).Tag != AnimationConstants.IdleTag) return;
                _powerupObject = null;
                Player.Existing?.PushFacialExpression(AnimationConstants.Facial.Burping, 2f);
                GUIManager.Existing?.ActivateNextStepInventory();
                _playerState = PlayerState.WaitingForFood;
                break;
        }
    }

    /// <summary>Stops listening to the character.</summary>
    public override void End()
    {
        if (_animationEventDispatcher is not null) _animationEventDispatcher.AnimationEvent -= OnAnimationEvent;
        _animationEventDispatcher = null;
    }

    /// <summary>The drinking's events: the sparkle at the mouth, the bottle into the hand, the powerup swallowed.</summary>
    public override void OnAnimationEvent(SceneObject sender, string eventName)
    {
        switch (eventName)
        {
            case "StartDrinking":
                if (_mouthBone is not null)
                    ParticlesManager.Existing?.SpawnParticle(ParticlesManager.EParticleType.POWERUP_PLAYER_CONSUMING, _mouthBone.Position, ParticleRotation);
                Player.Existing?.SetPowerupColor();
                break;
            case "AttachFood":
                if (!_powerupObject.IsAlive()) return;
                _powerupObject.Transform.FindDeep("topJar")?.SceneObject.SetActive(false);
                if (_handBone is null) return;
                _powerupObject.Transform.SetParent(_handBone, false);
                _powerupObject.Transform.LocalScale = new Vector3(0.6f);
                _powerupObject.Transform.LocalPosition = BottleInHandPosition;
                _powerupObject.Transform.LocalEulerAngles = BottleInHandEuler;
                break;
            case "DestroyPowerup":
                if (_powerupObject is null) return;
                consumed.Clear();
                consumed.Add(_powerupObject);
                consumedEvent.MouthTransform = _mouthBone;
                consumedEvent.PowerupItems = consumed;
                GameEngine.Instance?.EventManager.Raise(consumedEvent);
                break;
        }
    }
}
