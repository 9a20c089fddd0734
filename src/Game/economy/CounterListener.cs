using Quorvel.Core;
using Quorvel.Core.GameEvents;

namespace Quorvel.Economy;

/// <summary>
/// Hears the twelve events that move rule counters, hands each to every item its owner gave it, and calls the owner
/// back once after an event that touched any counter. The owner also feeds it game time once per frame.
/// </summary>
public sealed class CounterListener
{
    /// <summary>The owner's call after a change.</summary>
    public delegate void Callback();

    private Callback? callback;
    private List<BaseInProgress>? inProgressList;
    private BaseInProgress?[]? inProgressArray;
    private bool subscribed;

    /// <summary>Feeds an array of items (empty entries are skipped), subscribes and applies the closed time once.</summary>
    public void Initialize(BaseInProgress?[] array, Callback onChange)
    {
        inProgressArray = array;
        inProgressList = null;
        Begin(onChange);
    }

    /// <summary>Feeds a list of items, subscribes and applies the closed time once.</summary>
    public void Initialize(List<BaseInProgress> list, Callback onChange)
    {
        inProgressList = list;
        Begin(onChange);
    }

    /// <summary>Adds one listener per counter event on the game's bus; the owners live for the whole run.</summary>
    public void InternalInit()
    {
        if (subscribed || GameEngine.Instance is not { } engine) return;
        subscribed = true;
        var bus = engine.EventManager;
        bus.AddListener<ResourcesEvent>(OnResourceEvent);
        bus.AddListener<ActivityLevel>(OnActivityLevelEvent);
        bus.AddListener<WeightUpdateEvent>(OnWeightUpdateEvent);
        bus.AddListener<FoodEaten>(OnFoodEatenEvent);
        bus.AddListener<SleepTimeUpdate>(OnSleepTimeUpdateEvent);
        bus.AddListener<RopeSkipped>(OnRopesSkippedUpdateEvent);
        bus.AddListener<DumbbelsRepMade>(OnDumbbellsRepMadeUpdateEvent);
        bus.AddListener<BoxingPunchUpdate>(OnBoxingPunchUpdateEvent);
        bus.AddListener<BoxingStreakUpdate>(OnBoxingStreakUpdateEvent);
        bus.AddListener<IncentiveGiftUpdate>(OnIncentiveGiftUpdateEvent);
        bus.AddListener<DistanceWalked>(OnDistanceWalkedEvent);
        bus.AddListener<RunDepleteStaminaWithoutFailing>(OnRunDepleteStaminaWithoutFailingEvent);
    }

    /// <summary>The per-frame feed: the frame's game seconds to every item.</summary>
    public void FeedFrame(float seconds) => Forward(seconds, static (item, s) => item.OnUpdateEvent(s));

    /// <summary>Feeds the seconds the game was closed (since the saved suspend moment) to every item.</summary>
    public void OnGameRestored() => FeedFrame((float)Timers.ElapsedSuspendTime);

    /// <summary>A coins or level change.</summary>
    public void OnResourceEvent(ResourcesEvent e) => Forward(e, static (item, p) => item.OnResourceEvent(p));

    /// <summary>An activity unlocked or a prop upgraded.</summary>
    public void OnActivityLevelEvent(ActivityLevel e) => Forward(e, static (item, p) => item.OnActivityLevelEvent(p));

    /// <summary>A weight change.</summary>
    public void OnWeightUpdateEvent(WeightUpdateEvent e) => Forward(e, static (item, p) => item.OnWeightUpdateEvent(p));

    /// <summary>Food eaten.</summary>
    public void OnFoodEatenEvent(FoodEaten e) => Forward(e, static (item, p) => item.OnFoodEatenEvent(p));

    /// <summary>Time slept.</summary>
    public void OnSleepTimeUpdateEvent(SleepTimeUpdate e) => Forward(e, static (item, p) => item.OnSleepTimeUpdateEvent(p));

    /// <summary>Rope jumps.</summary>
    public void OnRopesSkippedUpdateEvent(RopeSkipped e) => Forward(e, static (item, p) => item.OnRopesSkippedUpdateEvent(p));

    /// <summary>Dumbbell repetitions.</summary>
    public void OnDumbbellsRepMadeUpdateEvent(DumbbelsRepMade e) => Forward(e, static (item, p) => item.OnDumbbellsRepMadeUpdateEvent(p));

    /// <summary>Boxing punches.</summary>
    public void OnBoxingPunchUpdateEvent(BoxingPunchUpdate e) => Forward(e, static (item, p) => item.OnBoxingPunchUpdateEvent(p));

    /// <summary>A boxing streak.</summary>
    public void OnBoxingStreakUpdateEvent(BoxingStreakUpdate e) => Forward(e, static (item, p) => item.OnBoxingStreakUpdateEvent(p));

    /// <summary>A free gift opened.</summary>
    public void OnIncentiveGiftUpdateEvent(IncentiveGiftUpdate e) => Forward(e, static (item, p) => item.OnIncentiveGiftUpdateEvent(p));

    /// <summary>Treadmill distance.</summary>
    public void OnDistanceWalkedEvent(DistanceWalked e) => Forward(e, static (item, p) => item.OnDistanceWalkedEvent(p));

    /// <summary>A treadmill run that emptied stamina without a fail.</summary>
    public void OnRunDepleteStaminaWithoutFailingEvent(RunDepleteStaminaWithoutFailing e) =>
        Forward(e, static (item, p) => item.OnRunDepleteStaminaWithoutFailingEvent(p));

    private void Begin(Callback onChange)
    {
        callback = onChange;
        InternalInit();
        OnGameRestored();
    }

    // Every item gets the payload; the owner hears once, after all of them, when any counter was touched.
    private void Forward<T>(T payload, Func<BaseInProgress, T, bool> move)
    {
        var changed = false;
        if (inProgressList is { } list)
        {
            for (var i = 0; i < list.Count; i++) changed |= move(list[i], payload);
        }
        else if (inProgressArray is { } array)
        {
            for (var i = 0; i < array.Length; i++)
                if (array[i] is { } item) changed |= move(item, payload);
        }
        if (changed) callback?.Invoke();
    }
}
