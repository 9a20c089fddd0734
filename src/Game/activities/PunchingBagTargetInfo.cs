using Quorvel.Body;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>The live group of targets on the bag: its punch, its targets and the time it has left.</summary>
public sealed class PunchingBagTargetInfo
{
    /// <summary>The group ran out of time or was missed.</summary>
    public bool expired;

    /// <summary>Seconds left.</summary>
    public float currentTime;

    /// <summary>The group's time.</summary>
    public float totalTime;

    /// <summary>The punch a hit on this group throws.</summary>
    public AnimationConstants.PunchType punchType;

    /// <summary>The group's targets; the list is kept and refilled for every group.</summary>
    public readonly List<PunchingBagTarget> currentTargets;

    /// <summary>An empty group of a punch.</summary>
    public PunchingBagTargetInfo(AnimationConstants.PunchType punchType, List<PunchingBagTarget> targets)
    {
        this.punchType = punchType;
        currentTargets = targets;
    }

    /// <summary>The share of the time left, 0 to 1: 1 when the group appears, 0 when it runs out.</summary>
    public float Rating => totalTime > 0f ? Math.Clamp(currentTime / totalTime, 0f, 1f) : 0f;

    /// <summary>Starts the countdown of a group of <paramref name="time"/> seconds.</summary>
    public void SetTime(float time) => currentTime = totalTime = time;

    /// <summary>Counts the group down; at 0 it has expired.</summary>
    public void Update(float dt)
    {
        if (currentTime <= 0f) return;
        if (currentTargets.Count == 0) Log.Error("[ActivityPropPunchingBag] We should have targets right now, or time was not reset properly!");
        currentTime -= dt;
        if (currentTime > 0f) return;
        expired = true;
        Log.Info("[ActivityPropPunchingBag] EXPIRED!!!");
    }
}
