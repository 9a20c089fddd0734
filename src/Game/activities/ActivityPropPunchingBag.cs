using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.Activities;

/// <summary>
/// The punching bag: it makes groups of one to five targets over its points, counts each group down, tells taps that
/// hit a target from taps beside them, and shows each target as a pooled marker on the screen whose ring drains.
/// While the game runs the bag fades a little so the markers read over it; a stop makes it opaque again.
/// </summary>
public sealed class ActivityPropPunchingBag : ActivityProp
{
    /// <summary>Markers made ready when the bag is made.</summary>
    public const int MarkerPoolSize = 5;

    /// <summary>The most targets a group has (one per punch type).</summary>
    public const int MaxTargets = (int)AnimationConstants.PunchType.Super + 1;

    /// <summary>The shortest group: long streaks shorten groups down to this, so a group always runs out.</summary>
    public const float MinimumGroupTime = 0.3f;

    /// <summary>Seconds a bag fade takes.</summary>
    public const float FadeSeconds = 1f;

    /// <summary>The bag's alpha while the game runs.</summary>
    public const float RunningAlpha = 0.8f;

    /// <summary>The chain's creaking loop.</summary>
    public const string ChainSoundPath = SoundPaths.CadenaLoop;

    private const float ChainVolume = 0.3f, ChainFadeOut = 0.3f;
    private const float PopScale = 1.3f, PopTweenSeconds = 0.1f, PopHoldSeconds = 0.11f;
    private const int MaxCandidateRejections = 10;

    /// <summary>The bag's renderer; its own material copy fades.</summary>
    public MeshRenderer? BagRenderer;

    /// <summary>The points of the bag where targets may appear; only their positions are read.</summary>
    public List<Transform> TargetList = [];

    /// <summary>The marker template (an object with a <see cref="HUDBoxingTarget"/>).</summary>
    public Template? BoxingTarget;

    /// <summary>The colour every marker's ring is drawn in.</summary>
    public Color BoxingTargetColor = Color.White;

    /// <summary>The strongest punch unlocked: a group has 1 to this + 1 targets.</summary>
    [DataBound] private AnimationConstants.PunchType unlockedPunches = AnimationConstants.PunchType.Jab;

    /// <summary>Base seconds of a group.</summary>
    [DataBound] private float timePerTarget = 0.5f;

    /// <summary>Extra share of <see cref="timePerTarget"/> per target.</summary>
    [DataBound] private float percentTimePerTarget = 0.5f;

    /// <summary>Seconds taken off a group per streak step.</summary>
    [DataBound] private float streakTimeReduction = 0.05f;

    /// <summary>The screen width over this is the hit radius in pixels.</summary>
    [DataBound] private float targetSizeScreenPercentage = 10f;

    /// <summary>The streak step that shortens groups.</summary>
    public int currentStreak;

    /// <summary>The current group.</summary>
    public readonly PunchingBagTargetInfo currentInfo = new(AnimationConstants.PunchType.Jab, new List<PunchingBagTarget>(MaxTargets));

    private readonly PunchingBagTarget[] targetStore = new PunchingBagTarget[MaxTargets];
    private readonly Vector2[] targetScreen = new Vector2[MaxTargets];
    private readonly List<MarkerPop> pops = new(MaxTargets * 2);
    private object? chainSound;
    private Material? bagRendererMaterial;
    private Color fadeStart, fadeGoal;
    private float fadeTime = -1f;
    private Camera? worldCamera;
    private UICamera? uiCamera;

    // A marker's pop after its group: grow, hold, shrink, hold, back to the pool.
    private struct MarkerPop
    {
        public HUDBoxingTarget Marker;
        public float From, Elapsed;
        public bool Shrinking;
    }

    /// <summary>Seconds of game time of this frame; the scene clock's unless given.</summary>
    public Func<float>? FrameTime { get; set; }

    /// <summary>The random source of the groups; tests may give their own.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The 3D camera the bag is seen through; the follow camera's unless set.</summary>
    public Camera? WorldCamera
    {
        get => worldCamera.IsAlive() ? worldCamera : worldCamera = World.FindComponent<SmoothFollowCamera>()?.GetComponent<Camera>();
        set => worldCamera = value;
    }

    /// <summary>The strongest punch unlocked.</summary>
    public AnimationConstants.PunchType UnlockedPunches => unlockedPunches;

    /// <summary>The hit radius in screen pixels (0 when the size is not positive).</summary>
    public float HitRadius => targetSizeScreenPercentage > 0f ? ScreenWidth / targetSizeScreenPercentage : 0f;

    /// <summary>The bag's alpha now.</summary>
    public float BagAlpha => bagRendererMaterial?.Color.A ?? 1f;

    /// <summary>True while a fade runs.</summary>
    public bool IsFading => fadeTime >= 0f;

    /// <summary>Markers popping on their way back to the pool.</summary>
    public int PoppingMarkers => pops.Count;

    /// <summary>Why the bag cannot be played (no target points, no hit size), or null when it can.</summary>
    public string? Unplayable =>
        TargetList.Count == 0 ? "no target points" : targetSizeScreenPercentage > 0f ? null : "targetSizeScreenPercentage is not positive";

    /// <summary>The group's time for <paramref name="targets"/> targets at a streak step, never below <see cref="MinimumGroupTime"/>.</summary>
    public static float GroupTime(float timePerTarget, float percentTimePerTarget, int targets, float streakTimeReduction, int streak) =>
        MathF.Max(MinimumGroupTime, timePerTarget + timePerTarget * targets * percentTimePerTarget - streakTimeReduction * streak);

    /// <summary>The screen position of a target of the current group, in pixels from the bottom left.</summary>
    public Vector2 TargetScreenPosition(int index) => Project(currentInfo.currentTargets[index].transform);

    /// <summary>Starts a run: no streak, a first group, the bag fading to its running alpha.</summary>
    public override void Run()
    {
        currentStreak = 0;
        GenerateBagMarkers();
        FadeBag(RunningAlpha);
    }

    /// <summary>Stops: the group goes, the bag turns opaque, the chain falls silent for the rest of the activity.</summary>
    public override void Stop()
    {
        ClearTargetInfo(false);
        FadeBag(1f);
        StopChain();
    }

    /// <summary>Makes a new group on the bag's points; returns how many targets it has.</summary>
    public int GenerateBagMarkers()
    {
        ClearTargetInfo(false);
        var n = Random.Next(1, (int)unlockedPunches + 2);
        currentInfo.punchType = (AnimationConstants.PunchType)(n - 1);
        var time = GroupTime(timePerTarget, percentTimePerTarget, n, streakTimeReduction, currentStreak);
        currentInfo.SetTime(time);
        Log.Info("[ActivityPropPunchingBag] Created info with punch {0} and timeout {1}", currentInfo.punchType, time);
        if (TargetList.Count == 0) return 0;
        var spacing = 2f * HitRadius;
        var failures = 0;
        var targets = currentInfo.currentTargets;
        while (targets.Count < n)
        {
            var point = TargetList[Random.Next(TargetList.Count)];
            var screen = Project(point);
            if (failures < MaxCandidateRejections && TooClose(screen, spacing, out var near))
            {
                failures++;
                Log.Info("[ActivityPropPunchingBag] Target {0} was too close to existing target {1}. Failed {2} times.", screen, near, failures);
                continue;
            }
            var target = targetStore[targets.Count] ??= new PunchingBagTarget(point, time);
            target.transform = point;
            target.time = time;
            target.completed = false;
            target.boxingTarget = null;
            targetScreen[targets.Count] = screen;
            targets.Add(target);
            failures = 0;
        }
        return n;
    }

    /// <summary>
    /// A tap at a screen position: every open target closer than the hit radius is hit (one tap may hit several, still
    /// one punch). True with the result when any was; a group whose last target is hit is cleared at once.
    /// </summary>
    public bool CheckTargetsHit(Vector2 screenPosition, out PunchingBagHitResult? result)
    {
        result = null;
        if (currentInfo.expired) return false;
        var targets = currentInfo.currentTargets;
        var radius = HitRadius;
        var completed = 0;
        var hit = false;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target.completed)
            {
                completed++;
                continue;
            }
            var d = Vector2.Distance(Project(target.transform), screenPosition);
            Log.Info("[ActivityPropPunchingBag] Touch distance {0}", d);
            if (d >= radius) continue;
            target.completed = true;
            completed++;
            hit = true;
            Log.Info("[ActivityPropPunchingBag] Hit marker {0} of {1}", i, targets.Count);
            target.boxingTarget?.SetVisible(false);
        }
        if (!hit) return false;
        result = new PunchingBagHitResult(currentInfo.punchType, currentInfo.Rating);
        if (completed == targets.Count)
        {
            ClearTargetInfo(false);
            Log.Info("[ActivityPropPunchingBag] cleared target info");
        }
        return true;
    }

    /// <summary>True when the group ran out or was missed.</summary>
    public bool CheckTargetsExpired() => currentInfo.expired && currentInfo.currentTargets.Count > 0;

    /// <summary>True while a group is live.</summary>
    public bool CheckTargetsExist() => !currentInfo.expired && currentInfo.currentTargets.Count > 0;

    /// <summary>Ends the group: its markers pop back to the pool and its targets go.</summary>
    public void ClearTargetInfo(bool valid)
    {
        currentInfo.expired = false;
        currentInfo.currentTime = 0f;
        var targets = currentInfo.currentTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].boxingTarget is not { } marker) continue;
            TargetAnimation(marker, 1f, PopScale);
            targets[i].boxingTarget = null;
        }
        targets.Clear();
    }

    /// <summary>A tap beside the targets: the live group fails at the game's next step. Without a group nothing happens.</summary>
    public void SetTargetsMissed()
    {
        if (currentInfo.currentTargets.Count == 0) return;
        currentInfo.currentTime = 0f;
        currentInfo.expired = true;
    }

    /// <summary>Fades the bag to an alpha over a second; a new fade replaces the running one.</summary>
    public void FadeBag(float targetAlpha)
    {
        if (bagRendererMaterial is null) return;
        fadeStart = bagRendererMaterial.Color;
        fadeGoal = fadeStart.WithAlpha(targetAlpha);
        fadeTime = 0f;
    }

    /// <summary>Pops a marker from one scale to another and back, then returns it to the pool.</summary>
    public void TargetAnimation(HUDBoxingTarget marker, float fromScale, float toScale)
    {
        if (marker.IsDead()) return;
        Tween(marker, toScale, UITweenMethod.BounceIn);
        pops.Add(new MarkerPop { Marker = marker, From = fromScale });
    }

    /// <summary>The marker pool, the chain's loop and the bag's own material.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (BoxingTarget is not null) ObjectPool.CreatePool(BoxingTarget, MarkerPoolSize);
        chainSound = ActivityServices.Current.PlayLoop(ChainSoundPath, ChainVolume);
        bagRendererMaterial = BagRenderer?.Material;
    }

    // A bag that goes without a stop (a refused prop) must not leave its chain creaking.
    /// <inheritdoc />
    protected override void OnDestroy()
    {
        StopChain();
        for (var i = 0; i < pops.Count; i++) ObjectPool.Recycle(pops[i].Marker.SceneObject);
        pops.Clear();
        if (BagRenderer.IsAlive()) BagRenderer.Material = null;
        bagRendererMaterial = null;
        base.OnDestroy();
    }

    /// <summary>The group's countdown, the fade and the markers' pops.</summary>
    protected override void Update()
    {
        var dt = FrameTime?.Invoke() ?? Clock.DeltaTime;
        currentInfo.Update(dt);
        StepFade(dt);
        StepPops(dt);
    }

    /// <summary>Once a frame, after the scene has moved: a marker for every target without one, each over its point.</summary>
    protected override void LateUpdate()
    {
        if (currentInfo.expired || currentInfo.currentTargets.Count == 0 || BoxingTarget is null) return;
        if (UICamera() is not { } ui || WorldCamera is not { } camera) return;
        var targets = currentInfo.currentTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (target.boxingTarget is null)
            {
                if (target.completed) continue;
                target.boxingTarget = SpawnMarker(ui, target.time);
                if (target.boxingTarget is null) continue;
            }
            var marker = target.boxingTarget.Transform;
            marker.Position = ui.ViewportToWorld(camera.WorldToViewportPoint(target.transform.Position));
            marker.LocalPosition = marker.LocalPosition with { Z = 0f };
        }
    }

    private HUDBoxingTarget? SpawnMarker(UICamera ui, float time)
    {
        var instance = ObjectPool.Spawn(BoxingTarget!, new Vector3(-1000f, -1000f, -1000f), Quaternion.Identity);
        // Under the HUD camera, not the shared pool root: the pool also holds the scene's 3D effects.
        instance.Transform.SetParent(ui.Transform, worldPositionStays: false);
        instance.Transform.LocalScale = Vector3.One;
        if (instance.GetComponent<HUDBoxingTarget>() is not { } marker)
        {
            Log.Error("[ActivityPropPunchingBag] the marker template {0} has no HUDBoxingTarget", BoxingTarget!.Name);
            ObjectPool.Recycle(instance);
            BoxingTarget = null;
            return null;
        }
        marker.FrameTime = FrameTime;
        marker.SetDiameter(2f * HitRadius / ui.PixelsPerUnit);
        marker.SetTarget(time, BoxingTargetColor);
        return marker;
    }

    private bool TooClose(Vector2 screen, float spacing, out Vector2 near)
    {
        var targets = currentInfo.currentTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            if (Vector2.Distance(targetScreen[i], screen) >= spacing) continue;
            near = targetScreen[i];
            return true;
        }
        near = default;
        return false;
    }

    private void StepFade(float dt)
    {
        if (fadeTime < 0f || bagRendererMaterial is null) return;
        fadeTime += dt;
        var t = Math.Clamp(fadeTime / FadeSeconds, 0f, 1f);
        var colour = t >= 1f ? fadeGoal : Color.Lerp(fadeStart, fadeGoal, t);
        bagRendererMaterial.Color = colour;
        bagRendererMaterial.Transparent = colour.A < 1f;
        if (t >= 1f) fadeTime = -1f;
    }

    private void StepPops(float dt)
    {
        var kept = 0;
        for (var i = 0; i < pops.Count; i++)
        {
            var pop = pops[i];
            pop.Elapsed += dt;
            if (pop.Marker.IsDead()) continue;
            if (!pop.Shrinking && pop.Elapsed >= PopHoldSeconds)
            {
                pop.Shrinking = true;
                pop.Elapsed -= PopHoldSeconds;
                Tween(pop.Marker, pop.From, UITweenMethod.BounceOut);
            }
            else if (pop.Shrinking && pop.Elapsed >= PopHoldSeconds)
            {
                ObjectPool.Recycle(pop.Marker.SceneObject);
                continue;
            }
            pops[kept++] = pop;
        }
        pops.RemoveRange(kept, pops.Count - kept);
    }

    private static void Tween(HUDBoxingTarget marker, float scale, UITweenMethod method)
    {
        var tween = TweenScale.Begin(marker.SceneObject, PopTweenSeconds, new Vector3(scale));
        tween.Method = method;
        tween.IgnoreTimeScale = false;
    }

    private void StopChain()
    {
        if (chainSound is null) return;
        ActivityServices.Current.StopLoop(chainSound, ChainFadeOut);
        chainSound = null;
    }

    private UICamera? UICamera()
    {
        if (uiCamera.IsAlive()) return uiCamera;
        uiCamera = GUIManager.Existing?.Camera2D?.GetComponent<UICamera>();
        return uiCamera;
    }

    private Vector2 Project(Transform point)
    {
        if (WorldCamera is not { } camera) return new Vector2(float.MaxValue);
        var p = camera.WorldToScreenPoint(point.Position);
        return new Vector2(p.X, p.Y);
    }

    private float ScreenWidth => WorldCamera?.PixelWidth ?? World.Input.ScreenWidth;
}
