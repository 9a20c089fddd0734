using System.Collections;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Body;

/// <summary>
/// The one animated character: turns the body stats into its shape and fat pose, shows tiredness in its idle,
/// keeps the facial-expression and reaction layers of its animator, wears the outfit, glows after a powerup,
/// gives the bones that props attach to, and passes on the animation events of its clips.
/// </summary>
public sealed class Player : ComponentSingleton<Player>, PlayerSkeletonInterface, IAnimationEventReceiver
{
    /// <summary>An expression or reaction shown for a time (or for ever).</summary>
    public sealed class TimedAnimation
    {
        /// <summary>Seconds shown so far.</summary>
        public float currentTime;
        /// <summary>The expression or reaction code.</summary>
        public float Animation;
        /// <summary>Seconds to show; -1 for ever.</summary>
        public float Timeout = -1f;
        /// <summary>While this reaction plays or fades, the reaction step drives "Idle".</summary>
        public bool RemoveTiredIdle;
        /// <summary>The caller sets the facial layer weight itself.</summary>
        public bool ManualControl;

        /// <summary>True once a timed record has been shown for its time.</summary>
        public bool Expired => Timeout > 0f && currentTime >= Timeout;
    }

    /// <summary>Phase of the powerup glow.</summary>
    public enum PowerupEffectState
    {
        /// <summary>No glow.</summary>
        NONE = 0,
        /// <summary>Dimming back.</summary>
        HIDE = 1,
        /// <summary>Holding the peak.</summary>
        STAY = 2,
        /// <summary>Brightening.</summary>
        SHOW = 3,
    }

    /// <summary>Name of the template and of the character's object.</summary>
    public const string ObjectName = "Player";

    /// <summary>Name of the node that eating and drinking aim at.</summary>
    public const string MouthLocation = "MouthLocation";

    /// <summary>The tired limit as a share of the stamina maximum.</summary>
    public const float TiredShare = 0.2f;

    private int fatBlendShapeIndex, muscleBlendShapeIndex, skinnyBlendShapeIndex;
    private int facialLayerIndex = -1, fatBlendLayerIndex = -1, reactionsLayerIndex = -1;
    private float effectColor = 1f;
    private float effectTime = 1f;
    private Vector3 originalCameraPos;
    private TimedAnimation? currentExpression;
    private TimedAnimation? temporaryExpression;
    private TimedAnimation? reactionExpression;
    private TimedAnimation? lastReactionExpression;
    // A reaction plays while the one before may still fade, so two records serve every reaction without allocating.
    private readonly TimedAnimation[] reactionRecords = [new(), new()];
    // The endless and the temporary expression each alternate between two records, so a face set during play makes
    // nothing new and the record just replaced is never the one written.
    private readonly TimedAnimation[] expressionRecords = [new(), new()];
    private readonly TimedAnimation[] temporaryRecords = [new(), new()];
    private int expressionRecord;
    private int temporaryRecord;
    private PowerupEffectState powerupEffectState = PowerupEffectState.NONE;
    private Dictionary<HumanBone, Transform>? mBonesDictionary;
    private PlayerWardrobe? currentWardrobe;
    private WardrobeDataModel? currentWardrobeModel;

    /// <summary>Rise of the powerup glow per second.</summary>
    public float fadeInSpeed = 0.5f;

    /// <summary>Fall of the powerup glow per second.</summary>
    public float fadeOutSpeed = 0.5f;

    /// <summary>The character's animator.</summary>
    public Animator? animator;

    /// <summary>Relays the animation events of the character's clips.</summary>
    public AnimationEventDispatcher? animationEventDispatcher;

    /// <summary>The node whose world position is the character's position (the object's own when null).</summary>
    public Transform? playerTransform;

    /// <summary>The camera anchor that the follow camera and the thought bubble follow.</summary>
    public Transform? cameraTransform;

    /// <summary>The body mesh with the blend shapes "Fat", "Strong" and "Thin".</summary>
    public SkinnedMeshRenderer? skinnedMesh;

    /// <summary>Further parts (arms, legs) that take the same three body shapes as the body mesh.</summary>
    public List<SkinnedMeshRenderer> bodyParts = new();

    /// <summary>The outfit tint while the bedroom lights are off.</summary>
    public Color sleepingColor = new(0.55f, 0.6f, 0.85f);

    /// <summary>The character's bones by humanoid bone.</summary>
    public List<BoneObject> Bones = new();

    /// <summary>Where the body stats come from; the character keeps its template shape without them.</summary>
    public IPlayerBodyStats? Stats { get; set; }

    /// <summary>The body's fat pose, 0 to 1: the fat share, or 40 % of the muscle share when larger.</summary>
    public float FatBlend => ComputeFatBlend(Fat, Muscle);

    /// <summary>Current FAT value.</summary>
    public float Fat => Stats?.Fat ?? 0f;

    /// <summary>Current MUSCLE value.</summary>
    public float Muscle => Stats?.Muscle ?? 0f;

    /// <summary>Current THIN value.</summary>
    public float Thin => Stats?.Thin ?? 0f;

    /// <summary>The outfit's item id worn now, or null.</summary>
    public string? CurrentWardrobeId => currentWardrobeModel?.ItemId;

    /// <summary>The worn outfit, or null.</summary>
    public PlayerWardrobe? CurrentWardrobe => currentWardrobe;

    /// <summary>The endless facial expression, or null.</summary>
    public TimedAnimation? CurrentExpression => currentExpression;

    /// <summary>The timed expression shown over the endless one, or null.</summary>
    public TimedAnimation? TemporaryExpression => temporaryExpression;

    /// <summary>The reaction that plays, or null.</summary>
    public TimedAnimation? PlayingReaction => reactionExpression;

    /// <summary>The reaction that fades out, or null.</summary>
    public TimedAnimation? FadingReaction => lastReactionExpression;

    /// <summary>Phase of the powerup glow.</summary>
    public PowerupEffectState GlowState => powerupEffectState;

    /// <summary>The outfit brightness of the glow (1 normal, 2 peak).</summary>
    public float EffectColor => effectColor;

    /// <summary>The bone map, built from <see cref="Bones"/> on first use.</summary>
    public IReadOnlyDictionary<HumanBone, Transform> BonesDictionary
    {
        get
        {
            if (mBonesDictionary is null)
            {
                mBonesDictionary = new Dictionary<HumanBone, Transform>();
                foreach (var b in Bones) mBonesDictionary.TryAdd(b.Bone, b.Transform);
            }
            return mBonesDictionary;
        }
    }

    /// <summary>The fat pose of a body: clamp(max(fat / 100, muscle / 100 × 0.4)).</summary>
    public static float ComputeFatBlend(float fat, float muscle) => Math.Clamp(MathF.Max(fat / 100f, muscle / 100f * 0.4f), 0f, 1f);

    // Creation and start

    /// <inheritdoc />
    protected override void Awake()
    {
        SceneObject.Name = ObjectName;
        LookUpLayers();
        World.DontDestroyOnLoad(SceneObject);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Stats ??= new StatsManagerBodyStats();
        if (HasBodyShapes(skinnedMesh))
        {
            fatBlendShapeIndex = skinnedMesh!.GetBlendShapeIndex("Fat");
            muscleBlendShapeIndex = skinnedMesh.GetBlendShapeIndex("Strong");
            skinnyBlendShapeIndex = skinnedMesh.GetBlendShapeIndex("Thin");
        }
        SetWardrobe(WardrobeItemsManager.Existing?.CurrentWardrobe);
        SetWardrobeColor(false);
        if (animationEventDispatcher is not null) animationEventDispatcher.AnimationEvent += OnAnimationEvent;
        if (cameraTransform is not null) originalCameraPos = cameraTransform.LocalPosition;
        GameEngine.Existing?.EventManager.Raise(new PlayerCreated());
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (animationEventDispatcher is not null) animationEventDispatcher.AnimationEvent -= OnAnimationEvent;
        base.OnDestroy();
    }

    // Outfit

    /// <summary>
    /// Wears an outfit (null, or one without a template, takes the worn one off); the outfit manager records it as the
    /// current outfit.
    /// </summary>
    public void SetWardrobe(WardrobeDataModel? wardrobe)
    {
        Log.Info("[Player] Settings wardrobe to {0}", wardrobe?.ItemId ?? "nothing");
        if (currentWardrobe.IsAlive())
        {
            currentWardrobe.UnEquip();
            World.Destroy(currentWardrobe.SceneObject);
        }
        currentWardrobe = null;
        currentWardrobeModel = wardrobe;
        if (WardrobeItemsManager.Existing is { } outfits) outfits.CurrentWardrobe = wardrobe;
        if (wardrobe is null || wardrobe.PrefabName.Length == 0 || wardrobe.LoadedWardrobeItem is not { } outfit) return;
        var copy = World.Instantiate(outfit, Transform);
        currentWardrobe = copy.GetComponent<PlayerWardrobe>();
        currentWardrobe?.Equip(this);
    }

    /// <summary>Tints the worn outfit for the night (true) or back to white (false).</summary>
    public void SetWardrobeColor(bool active) => currentWardrobe?.SetColor(active ? sleepingColor : Color.White);

    // Facial expressions

    /// <summary>Shows an expression until it is removed.</summary>
    public void SetFacialExpression(float expression, bool removeTired, bool manualControl) =>
        currentExpression = Fresh(expressionRecords, ref expressionRecord, expression, -1f, removeTired, manualControl);

    /// <summary>For a manual endless expression only: sets the facial layer weight and the expression at once.</summary>
    public void SetFacialExpressionWeight(float weight)
    {
        if (currentExpression is not { ManualControl: true } || animator is null) return;
        animator.SetLayerWeight(facialLayerIndex, weight);
        animator.SetFloat(AnimationConstants.Parameters.FacialExpression, currentExpression.Animation);
    }

    /// <summary>Clears the expressions; the face snaps back at once, or fades out over a second when animated.</summary>
    public void RemoveFacialExpression(bool animated)
    {
        currentExpression = null;
        temporaryExpression = null;
        if (!animated) animator?.SetLayerWeight(facialLayerIndex, 0f);
    }

    /// <summary>Shows an expression for a time over the endless one; ignored for a time of 0 or less.</summary>
    public void PushFacialExpression(float expression, float time)
    {
        if (time <= 0f) return;
        temporaryExpression = Fresh(temporaryRecords, ref temporaryRecord, expression, time, false, false);
        animator?.SetFloat(AnimationConstants.Parameters.FacialExpression, expression);
    }

    // Reactions

    /// <summary>Moves the playing reaction to the fading slot, then sets an animator trigger.</summary>
    public void SetTriggerAnimation(string trigger)
    {
        if (reactionExpression is not null)
        {
            lastReactionExpression = reactionExpression;
            reactionExpression = null;
        }
        animator?.SetTrigger(trigger);
    }

    /// <summary>Whether a reaction plays: any reaction for a code below 0, else that reaction.</summary>
    public bool IsPlayingReaction(float reaction) =>
        reactionExpression is not null && (reaction < 0f || reactionExpression.Animation == reaction);

    /// <summary>Ends the playing reaction (it fades out); when none plays, a fade in progress stops too.</summary>
    public void StopCurrentReaction()
    {
        lastReactionExpression = reactionExpression;
        reactionExpression = null;
    }

    /// <summary>Plays a reaction unless one plays already.</summary>
    public void PlayReaction(float reaction, bool removeTiredIdle)
    {
        if (reactionExpression is not null) return;
        var record = ReferenceEquals(lastReactionExpression, reactionRecords[0]) ? reactionRecords[1] : reactionRecords[0];
        record.currentTime = 0f;
        record.Animation = reaction;
        record.Timeout = -1f;
        record.RemoveTiredIdle = removeTiredIdle;
        record.ManualControl = false;
        reactionExpression = record;
        if (animator is null) return;
        animator.SetTrigger(AnimationConstants.Triggers.PlayReaction);
        animator.SetFloat(AnimationConstants.Parameters.Reaction, reaction);
    }

    /// <summary>The confused face for 3 s and a head scratch, unless a reaction plays.</summary>
    public void PlayConfused()
    {
        if (reactionExpression is not null) return;
        PushFacialExpression(AnimationConstants.Facial.Confused, 3f);
        PlayReaction(AnimationConstants.Reaction.ScratchHead, false);
    }

    // Placement

    /// <summary>World position of the camera anchor.</summary>
    public Vector3 CameraPosition() => (cameraTransform ?? Transform).Position;

    /// <summary>World position of the character.</summary>
    public Vector3 PlayerPosition() => (playerTransform ?? Transform).Position;

    /// <summary>Puts the camera anchor back where it started.</summary>
    public void ResetCameraPosition()
    {
        if (cameraTransform is not null) cameraTransform.LocalPosition = originalCameraPos;
    }

    /// <summary>Turns the character towards Euler angles (degrees) over two seconds of physics time, fast at first.</summary>
    public void RotateTowards(Vector3 rotation) => StartRoutine(UpdateRotation(MathEx.FromEuler(rotation)));

    /// <summary>Starts the powerup glow (or restarts its rise from the current brightness).</summary>
    public void SetPowerupColor() => powerupEffectState = PowerupEffectState.SHOW;

    // The body an outfit attaches to

    /// <summary>The fat pose in percent.</summary>
    public float GetFatBlendAmount() => FatBlend * 100f;

    /// <summary>The body mesh.</summary>
    public SkinnedMeshRenderer? GetMesh() => skinnedMesh;

    /// <summary>The node of a humanoid bone; false when the template does not list it.</summary>
    public bool TryGetBone(HumanBone bone, out Transform transform) =>
        BonesDictionary.TryGetValue(bone, out transform!) && transform.SceneObject.IsAlive();

    /// <summary>A node found by name at or below a node, depth first.</summary>
    public bool TryGetBoneInHierarchy(Transform? current, string name, out Transform bone) =>
        Rig.TryGetBoneInHierarchy(current, name, out bone);

    /// <summary>An event marker of the character's clips, from its animator: relayed through the dispatcher.</summary>
    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEventDispatcher is not null) animationEventDispatcher.OnAnimationEvent(animationEvent.FunctionName);
        else OnAnimationEvent(SceneObject, animationEvent.FunctionName);
    }

    /// <summary>Hands an animation event on to the current game state (unless it hears the relay itself), then to its sound.</summary>
    public void OnAnimationEvent(SceneObject sender, string eventName)
    {
        HandToGameState(sender, eventName);
        Quorvel.Services.SoundManager.Existing?.PlaySoundByPlayerAnimEvent(eventName);
    }

    private void HandToGameState(SceneObject sender, string eventName)
    {
        if (GameStateManager.Existing?.currentGameState is not { } state) return;
        // The rooms and the eating state subscribe to this relay while current: handing the event on as well would
        // run every bite, particle and powerup twice.
        if (animationEventDispatcher is not null && animationEventDispatcher.HasSubscriber(state)) return;
        state.OnAnimationEvent(sender, eventName);
    }

    // Frame step

    /// <inheritdoc />
    protected override void Update()
    {
        if (Stats is not { IsReady: true } stats || animator is null) return;
        var dt = Clock.DeltaTime;
        UpdateBodyShape(stats);
        UpdateIdleTiredness(stats);
        UpdateFacialExpression(dt);
        UpdateReactions(stats, dt);
        UpdatePowerupGlow(dt);
    }

    // Private steps

    private void LookUpLayers()
    {
        if (animator is null) return;
        facialLayerIndex = animator.GetLayerIndex(AnimationConstants.Layers.Facial);
        fatBlendLayerIndex = animator.GetLayerIndex(AnimationConstants.Layers.FatPose);
        reactionsLayerIndex = animator.GetLayerIndex(AnimationConstants.Layers.ReactionsAdditive);
    }

    private static bool HasBodyShapes(SkinnedMeshRenderer? mesh) => mesh is not null && mesh.SharedMesh is not null && mesh.BlendShapeCount >= 3;

    private void UpdateBodyShape(IPlayerBodyStats stats)
    {
        if (!HasBodyShapes(skinnedMesh)) return;
        float fat = stats.Fat, muscle = stats.Muscle, thin = stats.Thin;
        SetShapes(skinnedMesh!, fatBlendShapeIndex, muscleBlendShapeIndex, skinnyBlendShapeIndex, fat, muscle, thin);
        foreach (var part in bodyParts)
        {
            if (!HasBodyShapes(part)) continue;
            SetShapes(part, part.GetBlendShapeIndex("Fat"), part.GetBlendShapeIndex("Strong"), part.GetBlendShapeIndex("Thin"), fat, muscle, thin);
        }
        var blend = ComputeFatBlend(fat, muscle);
        animator!.SetLayerWeight(fatBlendLayerIndex, blend);
        animator.SetFloat(AnimationConstants.Parameters.ActivityFatBlend, blend);
    }

    private static void SetShapes(SkinnedMeshRenderer mesh, int fatIndex, int muscleIndex, int thinIndex, float fat, float muscle, float thin)
    {
        mesh.SetBlendShapeWeight(fatIndex, fat);
        mesh.SetBlendShapeWeight(muscleIndex, muscle);
        mesh.SetBlendShapeWeight(thinIndex, thin);
    }

    private float TiredTarget(IPlayerBodyStats stats)
    {
        var limit = TiredShare * stats.StaminaMax;
        var s = stats.Stamina;
        return s < limit && limit > 0f ? Math.Clamp(1f - s / limit, 0f, 1f) : 0f;
    }

    private void UpdateIdleTiredness(IPlayerBodyStats stats)
    {
        if (!stats.HasStamina) return;
        var driving = reactionExpression ?? lastReactionExpression;
        if (driving is { RemoveTiredIdle: true }) return;
        animator!.SetFloat(AnimationConstants.Parameters.Idle, TiredTarget(stats));
    }

    private static TimedAnimation Fresh(TimedAnimation[] records, ref int last, float expression, float timeout, bool removeTired, bool manualControl)
    {
        last ^= 1;
        var record = records[last];
        record.currentTime = 0f;
        record.Animation = expression;
        record.Timeout = timeout;
        record.RemoveTiredIdle = removeTired;
        record.ManualControl = manualControl;
        return record;
    }

    private void UpdateFacialExpression(float dt)
    {
        var w = animator!.GetLayerWeight(facialLayerIndex);
        var e = temporaryExpression;
        if (e is null || e.Expired)
        {
            e = currentExpression;
            if (currentExpression is not null) temporaryExpression = null;
        }
        if (e is null)
        {
            animator.SetLayerWeight(facialLayerIndex, Math.Clamp(w - dt, 0f, 1f));
            animator.SetFloat(AnimationConstants.Parameters.FacialExpression, AnimationConstants.Facial.Normal);
            return;
        }
        if (!e.ManualControl)
        {
            animator.SetLayerWeight(facialLayerIndex, Math.Clamp(w + dt, 0f, 1f));
            animator.SetFloat(AnimationConstants.Parameters.FacialExpression, e.Animation);
        }
        e.currentTime += dt;
    }

    private void UpdateReactions(IPlayerBodyStats stats, float dt)
    {
        var w = animator!.GetLayerWeight(reactionsLayerIndex);
        if (reactionExpression is { } playing)
        {
            animator.SetLayerWeight(reactionsLayerIndex, Math.Clamp(w + 1.5f * dt, 0f, 1f));
            animator.SetFloat(AnimationConstants.Parameters.Reaction, playing.Animation);
            playing.currentTime += dt;
            if (playing.RemoveTiredIdle)
                animator.SetFloat(AnimationConstants.Parameters.Idle, Math.Clamp(animator.GetFloat(AnimationConstants.Parameters.Idle) - 1.5f * dt, 0f, 1f));
        }
        else if (lastReactionExpression is { } fading)
        {
            var nw = Math.Clamp(w - 1.5f * dt, 0f, 1f);
            animator.SetLayerWeight(reactionsLayerIndex, nw);
            animator.SetFloat(AnimationConstants.Parameters.Reaction, 0f);
            if (fading.RemoveTiredIdle && stats.HasStamina)
            {
                var idle = animator.GetFloat(AnimationConstants.Parameters.Idle);
                animator.SetFloat(AnimationConstants.Parameters.Idle, MathEx.MoveTowards(idle, TiredTarget(stats), 3f * dt));
            }
            if (nw <= 0f) lastReactionExpression = null;
        }
    }

    private void UpdatePowerupGlow(float dt)
    {
        switch (powerupEffectState)
        {
            case PowerupEffectState.NONE:
                return;
            case PowerupEffectState.SHOW:
                effectColor += fadeInSpeed * dt;
                if (effectColor >= 2f)
                {
                    powerupEffectState = PowerupEffectState.STAY;
                    effectTime = 2f;
                }
                break;
            case PowerupEffectState.STAY:
                effectTime += dt;
                if (effectTime >= 1f) powerupEffectState = PowerupEffectState.HIDE;
                break;
            case PowerupEffectState.HIDE:
                effectColor -= fadeOutSpeed * dt;
                if (effectColor <= 1f)
                {
                    effectColor = 1f;
                    powerupEffectState = PowerupEffectState.NONE;
                }
                break;
        }
        currentWardrobe?.SetColor(new Color(effectColor, effectColor, effectColor, 1f));
    }

    private IEnumerator UpdateRotation(Quaternion target)
    {
        var t = 0f;
        while (t < 1f)
        {
            Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, target, t));
            t += 0.5f * Clock.FixedDeltaTime;
            yield return new WaitForFixedUpdate();
        }
    }
}
