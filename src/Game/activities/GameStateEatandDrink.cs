using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Activities;

/// <summary>
/// Eating and drinking in the kitchen: the inventory puts an item on the table, it falls into the eat object, and the
/// character eats it (with a spoon for spoon foods) or drinks it; its swallowing raises <see cref="FoodEaten"/> or
/// <see cref="PowerupConsumed"/>. After each item the stat update rests 5 s and the inventory is readied again.
/// </summary>
public sealed class GameStateEatandDrink : GameStateActivity<ActivityPropEatObject>
{
    /// <summary>What the character is doing.</summary>
    public enum PlayerState
    {
        /// <summary>Not begun, or ended.</summary>
        None = 0,
        /// <summary>Waits for an item.</summary>
        WaitingForFood = 1,
        /// <summary>Eats a food.</summary>
        Eating = 2,
        /// <summary>Drinks a drink or a powerup.</summary>
        Drinking = 3,
    }

    /// <summary>Seconds the stat update rests after each item.</summary>
    public const float StatPauseSeconds = 5f;

    /// <summary>The spoon's model.</summary>
    public const string SpoonResource = "Shop/Spoon";

    private const string PlateName = "plate";
    private const float SpoonfulSize = 0.3f;
    // A dish is sized for the table; in the hand it is shown bigger, so the bite reads from the room's camera.
    private const float InHandSize = 1.8f;
    private const string FoodPlacerTag = "FoodPlacer";
    /// <summary>Where a spoon food's parts sit on the spoon.</summary>
    public static readonly Vector3 OnSpoonPosition = new(-0.06f, 2.34f, 0.34f);
    private static readonly Vector3 PowerupInGripScale = new(5f);
    private static readonly Vector3 PowerupInGripPosition = new(0.31f, -0.36f, 0.11f);
    private static readonly Vector3 PowerupInGripEuler = new(55.5f, 60.5f, 90.95f);
    private static readonly Quaternion ParticleRotation = MathEx.FromEuler(-90f, 0f, 0f);
    private static readonly Vector3 GymSpot = new(4.5f, 0, -0.5f);
    private static readonly Vector3 BedroomSpot = new(4.5f, 0, -3f);

    private PlayerState playerState;
    private float statTimeout;
    private bool statUpdatePaused;
    private bool stopShown;
    private readonly Player? player;
    private Transform? FinalPlayerPosition;
    private SceneObject? _foodPlacer;
    private SceneObject? _spoonObj;
    private bool _isSpoon;
    private bool _isPowerup;
    private AnimationEventDispatcher? animationEventDispatcher;
    private SceneObject? _handHilt;
    private Transform? _mouthBone;
    private readonly List<SceneObject> _foodItemList = new(8);
    private readonly List<Transform> moving = new(8);
    private readonly FoodEaten foodEaten = new();
    private readonly PowerupConsumed powerupConsumed = new();

    /// <summary>Eating plays from the start.</summary>
    public GameStateEatandDrink(ActivityDataModel activity) : base(activity)
    {
        statTimeout = StatPauseSeconds;
        player = Player.Existing;
        currentState = State.Playing;
    }

    /// <summary>What the character is doing.</summary>
    public PlayerState CharacterState => playerState;

    /// <summary>The objects of the item being eaten.</summary>
    public IReadOnlyList<SceneObject> FoodItems => _foodItemList;

    /// <summary>The framework's begin, the stat update on, the character at the table, the inventory open on food.</summary>
    public override void Begin()
    {
        base.Begin();
        StatsManager.Existing?.SetAutoUpdate(true, nameof(GameStateEatandDrink) + " Begin");
        _foodPlacer = RoomTouch.FindWithTag(FoodPlacerTag);
        FinalPlayerPosition = RoomTouch.FindWithTag(GameStateKitchen.PositionTag)?.Transform;
        if (player is not null && FinalPlayerPosition is not null)
        {
            player.Transform.Position = FinalPlayerPosition.Position;
            player.Transform.Rotation = FinalPlayerPosition.Rotation;
        }
        animationEventDispatcher = player?.animationEventDispatcher;
        if (animationEventDispatcher is not null) animationEventDispatcher.AnimationEvent += OnAnimationEvent;
        if (GUIManager.Existing is { } gui)
        {
            gui.ActiveHUDGameStates(false, EGameState.Kitchen);
            gui.ActiveHUDConfigSocial(true, true, true);
            gui.ActiveHUDSelfieTutorial(true);
            gui.ActivateInventory(true, 0);
        }
        playerState = PlayerState.WaitingForFood;
    }

    /// <summary>Binds the eat object and hangs it under the food placer.</summary>
    public override void SetProp(ActivityPropEatObject prop)
    {
        base.SetProp(prop);
        if (_foodPlacer is null) return;
        prop.Transform.SetParent(_foodPlacer.Transform, false);
        prop.Transform.ResetLocal();
    }

    /// <summary>The eat object tells what arrived: the grip that takes it, the mouth, and how it is eaten.</summary>
    public void SetFood(SceneObject? handHilt, Transform? mouthPosistion, SceneObject foodItem, bool isSpoon, bool isPowerup)
    {
        _isSpoon = isSpoon;
        _handHilt = handHilt;
        _mouthBone = mouthPosistion;
        _isPowerup = isPowerup;
        _foodItemList.Add(foodItem);
    }

    /// <summary>An item left the eat object uneaten: it is no longer waited for.</summary>
    public void ItemLeft(SceneObject item) => _foodItemList.Remove(item);

    /// <summary>The framework's step, then the eating.</summary>
    public override void Update()
    {
        base.Update();
        var animator = player?.animator;
        switch (playerState)
        {
            case PlayerState.WaitingForFood:
                WaitForFood(animator);
                break;
            case PlayerState.Eating:
            case PlayerState.Drinking:
                if (_foodItemList.Count > 0 || animator is null) return;
                if (animator.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer).Tag != AnimationConstants.IdleTag) return;
                if (playerState == PlayerState.Drinking) player?.PushFacialExpression(AnimationConstants.Facial.Burping, 2f);
                FinishItem();
                break;
        }
    }

    /// <summary>The framework's end, then the character on the next room's spot and the stat update on.</summary>
    public override void End()
    {
        base.End();
        playerState = PlayerState.None;
        if (animationEventDispatcher is not null) animationEventDispatcher.AnimationEvent -= OnAnimationEvent;
        animationEventDispatcher = null;
        var next = GameStateManager.Existing?.nextState;
        if (player is not null && next is GameStateGym) player.Transform.Position = GymSpot;
        else if (player is not null && next is GameStateBedroom) player.Transform.Position = BedroomSpot;
        StatsManager.Existing?.SetAutoUpdate(true, nameof(GameStateEatandDrink) + " End");
    }

    /// <summary>The eating's events: crumbs and sips at the mouth, the spoon, the item into the hand, the swallow.</summary>
    public override void OnAnimationEvent(SceneObject sender, string eventName)
    {
        switch (eventName)
        {
            case "StartEating":
            case "StartEatingSpoon":
                Particles(ParticlesManager.EParticleType.FOOD_PLAYER_CONSUMING);
                break;
            case "StartDrinking":
                Particles(ParticlesManager.EParticleType.DRINK_PLAYER_CONSUMING);
                break;
            case "AttachSpoon":
                AttachSpoon();
                break;
            case "AttachFood":
                AttachFood();
                break;
            case "DestroyFood":
                foodEaten.MouthTransform = _mouthBone;
                foodEaten.FoodItems = _foodItemList;
                GameEngine.Instance?.EventManager.Raise(foodEaten);
                _foodItemList.Clear();
                _spoonObj = null;
                break;
            case "DestroyPowerup":
                powerupConsumed.MouthTransform = _mouthBone;
                powerupConsumed.PowerupItems = _foodItemList;
                GameEngine.Instance?.EventManager.Raise(powerupConsumed);
                _foodItemList.Clear();
                _isSpoon = false;
                break;
        }
    }

    /// <summary>
    /// Out of stamina the kitchen only brings back the settings and wallet buttons; while the eat object is still on
    /// its way the stop waits for it, or a refill plated at 0 stamina would never be drunk.
    /// </summary>
    public override void StopActivity(bool endActivityByNoStamina)
    {
        if (Prop is not null || currentState != State.Loading)
        {
            base.StopActivity(endActivityByNoStamina);
            return;
        }
        noStamina = endActivityByNoStamina;
        if (stopShown) return;
        stopShown = true;
        ActivityServices.Current.ActivateSettingsButton(true);
        ActivityServices.Current.ActivateWalletCoinsButton(true);
    }

    /// <summary>No countdown in the kitchen: the meal is ready as soon as the eat object is there.</summary>
    protected override void ReadyState()
    {
        ActivityServices.Current.ActivateHUDActivity(true);
        currentState = State.Ready;
    }

    private void WaitForFood(Platform.Animation.Animator? animator)
    {
        if (statUpdatePaused)
        {
            statTimeout -= FrameTime();
            if (statTimeout <= 0f)
            {
                statUpdatePaused = false;
                StatsManager.Existing?.SetAutoUpdate(true, nameof(GameStateEatandDrink) + " rest over");
            }
        }
        if (propObject is not { } eat || animator is null) return;
        if (eat.IsFoodPresent())
        {
            player?.StopCurrentReaction();
            animator.SetTrigger(AnimationConstants.Triggers.Eat);
            if (_isSpoon) animator.SetTrigger(AnimationConstants.Triggers.UseSpoon);
            playerState = PlayerState.Eating;
        }
        else if (eat.IsDrinkPresent() || eat.IsPowerupPresent())
        {
            player?.StopCurrentReaction();
            animator.SetTrigger(eat.IsDrinkPresent() ? AnimationConstants.Triggers.Drink : AnimationConstants.Triggers.DrinkPowerup);
            playerState = PlayerState.Drinking;
        }
    }

    private void FinishItem()
    {
        GUIManager.Existing?.ActivateNextStepInventory();
        playerState = PlayerState.WaitingForFood;
        statTimeout = StatPauseSeconds;
        statUpdatePaused = true;
        StatsManager.Existing?.SetAutoUpdate(false, nameof(GameStateEatandDrink) + " item eaten");
        Timers.ResetFoodTime();
    }

    private void Particles(ParticlesManager.EParticleType type)
    {
        if (_mouthBone is not null) ParticlesManager.Existing?.SpawnParticle(type, _mouthBone.Position, ParticleRotation);
    }

    private void AttachSpoon()
    {
        if (_handHilt is null || World.Current.Resources.Load<Template>(SpoonResource) is not { } template) return;
        var spoon = World.Current.Instantiate(template);
        spoon.Transform.SetParent(_handHilt.Transform, false);
        spoon.Transform.LocalScale = Vector3.One;
        spoon.Transform.LocalPosition = Vector3.Zero;
        spoon.CleanNameClone();
        _spoonObj = spoon;
        _foodItemList.Add(spoon);
    }

    private void AttachFood()
    {
        if (_foodItemList.Count == 0)
        {
            Log.Error("[GameStateEatAndDrink] foodItemList is empty!!");
            return;
        }
        var first = _foodItemList[0];
        if (_isSpoon)
        {
            if (_spoonObj is null) return;
            MoveParts(first, _spoonObj.Transform, OnSpoonPosition, null, null, SpoonfulSize);
            return;
        }
        first.Transform.FindDeep(FoodModelsLid)?.SceneObject.SetActive(false);
        if (_handHilt is null) return;
        if (_isPowerup) MoveParts(first, _handHilt.Transform, PowerupInGripPosition, PowerupInGripScale, PowerupInGripEuler);
        else MoveParts(first, _handHilt.Transform, Vector3.Zero, null, null, InHandSize);
    }

    private const string FoodModelsLid = "topJar";

    // Every direct child but the plate goes into the hand (or onto the spoon) and is listed for the swallow. A fixed
    // scale is set in the grip; otherwise a part keeps its size in the world, times a factor (a spoonful is smaller).
    private void MoveParts(SceneObject item, Transform into, Vector3 position, Vector3? scale, Vector3? euler, float sizeFactor = 1f)
    {
        moving.Clear();
        var children = item.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.Name != PlateName) moving.Add(children[i]);
        foreach (var part in moving)
        {
            part.SetParent(into, scale is null);
            if (scale is { } s) part.LocalScale = s;
            else part.LocalScale *= sizeFactor;
            part.LocalPosition = position;
            if (euler is { } e) part.LocalEulerAngles = e;
            _foodItemList.Add(part.SceneObject);
        }
        moving.Clear();
    }
}
