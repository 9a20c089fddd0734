using System.Collections;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// Decides when the character plays its special idle animations (stretching, push-ups, funny faces...), shows
/// hunger after a start with no food, and reacts where it is touched; a touch beside it makes it scratch its head.
/// </summary>
public sealed class SpecialAnimationManager : ComponentSingleton<SpecialAnimationManager>, ManagerInterface
{
    /// <summary>Seconds after a game-state change during which touches play nothing.</summary>
    public const double TouchQuietSeconds = 5;

    /// <summary>Tag of the character's touch areas.</summary>
    public const string TouchReactionTag = "TouchReaction";

    /// <summary>Tag of the rooms' tappable objects, which have their own handlers.</summary>
    public const string InteractiveObjectTag = "InteractiveObject";

    private readonly List<SpecialAnimationDataModel> rows = new();
    private bool inGame;
    private bool ready;
    private bool firstReadyUpdate = true;
    private bool hasAnimationInactivityFinished;
    private float currentInactivityMinorTime;

    /// <summary>What the manager reads of the game and does to the character; nothing happens without it.</summary>
    public ISpecialAnimationHost? Host { get; set; } = new GameSpecialAnimationHost();

    /// <summary>Random source of the draws.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The table's rows, in table order.</summary>
    public IReadOnlyList<SpecialAnimationDataModel> Rows => rows;

    /// <summary>The after-start animation has been decided; until then nothing plays.</summary>
    public bool HasAnimationInactivityFinished => hasAnimationInactivityFinished;

    /// <summary>Seconds to the next idle animation.</summary>
    public float CurrentInactivityMinorTime => currentInactivityMinorTime;

    // Handshake

    /// <inheritdoc />
    protected override void Awake() => GameEngine.Existing?.AddManager(this);

    /// <summary>Appends the rows of the "SpecialAnimations" table; the manager is then ready.</summary>
    public void SetData(string? json)
    {
        rows.AddRange(SpecialAnimationDataModel.ListFromJson(json));
        ready = true;
    }

    /// <summary>True once the table arrived.</summary>
    public bool Ready() => ready;

    /// <summary>Nothing to set up.</summary>
    public void Initialize() { }

    /// <summary>Enters the game and draws the first countdown.</summary>
    public void PostInitialize()
    {
        inGame = true;
        ResetInactivityMinorOneMinuteTime();
    }

    // Public operations

    /// <summary>The first row of a kind, or null.</summary>
    public SpecialAnimationDataModel? GetAnimationByCategory(SpecialAnimationDataModel.EnumAnimationType type)
    {
        foreach (var row in rows)
            if (row.EAnimationType == type) return row;
        return null;
    }

    /// <summary>Draws the idle countdown anew from the "less_one_minute" row; returns that row (null when there is none).</summary>
    public SpecialAnimationDataModel? ResetInactivityMinorOneMinuteTime()
    {
        var row = GetAnimationByCategory(SpecialAnimationDataModel.EnumAnimationType.LESS_ONE_MINUTE);
        if (row is not null)
            currentInactivityMinorTime = (float)(row.MinInactivityTime + Random.NextDouble() * (row.MaxInactivityTime - row.MinInactivityTime));
        return row;
    }

    /// <summary>A random animation of the first row whose window holds the alone time; empty when none does.</summary>
    public string GetAnimationByTime(double seconds)
    {
        foreach (var row in rows)
            if (row.HoldsTime(seconds)) return row.RandomAnimation(Random, Host?.Fat ?? 0f);
        return string.Empty;
    }

    /// <summary>The reaction code of an animation name; 0 when it names none.</summary>
    public static int GetAnimationID(string? name) => SpecialAnimationDataModel.GetAnimationID(name);

    /// <summary>The idle countdown ran out: plays an animation of the "less_one_minute" row unless the character is too tired, asleep or in yoga.</summary>
    public void PlayLessOneMinuteInactivity()
    {
        var row = ResetInactivityMinorOneMinuteTime();
        if (row is null || Host is not { } host) return;
        if (host.StaminaPercent <= 0.1f || host.IsSleeping || host.CurrentState == SpecialAnimationStateKind.Yoga) return;
        var code = GetAnimationID(row.RandomAnimation(Random, host.Fat));
        if (code > 0) host.PlayReaction(code);
    }

    /// <summary>The after-start animation: hunger when there is no food, else one chosen by the alone time.</summary>
    public void PlayAnimationAfterInactivity()
    {
        if (Host is { } host)
        {
            var t = host.ElapsedAloneTime;
            if (t > 0)
            {
                var hunger = GetAnimationByCategory(SpecialAnimationDataModel.EnumAnimationType.HUNGER);
                var animation = host.Food <= 0f && hunger is not null && t > hunger.MinInactivityTime
                    ? hunger.RandomAnimation(Random, host.Fat)
                    : GetAnimationByTime(t);
                var code = GetAnimationID(animation);
                if (code > 0) host.PlayReaction(code);
            }
        }
        hasAnimationInactivityFinished = true;
    }

    /// <summary>A finger touched down at a screen point: restarts the alone time and may make the character react.</summary>
    public void OnFingerDown(Vector2 screenPoint)
    {
        if (Host is not { } host) return;
        host.ResetAloneTime();
        ResetInactivityMinorOneMinuteTime();
        if (host.TouchesHud(screenPoint) || host.IsPlayingReaction(-1) || !hasAnimationInactivityFinished || host.IsActivityPerfect) return;
        if (!TouchAllowedNow(host)) return;

        var hit = host.RayCast(screenPoint, out var tag, out var reaction);
        var idle = host.BaseLayerIsIdle;
        if (hit && tag == TouchReactionTag)
        {
            if (idle) host.PlayReaction(reaction);
            return;
        }
        if (hit && tag == InteractiveObjectTag) return;
        if (idle) host.PlayConfused();
    }

    // Frame steps

    /// <inheritdoc />
    protected override void Update()
    {
        var input = World.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) OnFingerDown(touch.Position);
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!ready || !inGame) return;
        if (firstReadyUpdate)
        {
            firstReadyUpdate = false;
            StartRoutine(AfterStart());
        }
        if (Host is not { } host || host.InGymActivity || !hasAnimationInactivityFinished || host.IsSleeping) return;
        currentInactivityMinorTime -= Clock.DeltaTime;
        if (currentInactivityMinorTime <= 0f) PlayLessOneMinuteInactivity();
    }

    // Private steps

    private bool TouchAllowedNow(ISpecialAnimationHost host)
    {
        var state = host.CurrentState;
        if (state is not (SpecialAnimationStateKind.Bedroom or SpecialAnimationStateKind.Gym or SpecialAnimationStateKind.EatAndDrink)) return false;
        return host.SecondsSinceStateChange > TouchQuietSeconds;
    }

    private IEnumerator AfterStart()
    {
        while (Host is not { ManagersExist: true }) yield return null;
        if (Host.IsSleeping)
        {
            hasAnimationInactivityFinished = true;
            yield break;
        }
        while (Host is not { SplashGone: true }) yield return null;
        yield return new WaitForSeconds(2f);
        ResetInactivityMinorOneMinuteTime();
        PlayAnimationAfterInactivity();
    }
}
