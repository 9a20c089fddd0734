using Quorvel.Body;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>What a tap on the bag's targets scored: the group's punch and the share of its time still left (0 to 1).</summary>
public readonly record struct PunchingBagHitResult
{
    /// <summary>The result of a hit; logged as it is made.</summary>
    public PunchingBagHitResult(AnimationConstants.PunchType punchType, float punchRating)
    {
        this.punchType = punchType;
        this.punchRating = punchRating;
        Log.Info("[ActivityPropPunchingBag] Punch {0} Rating {1}", punchType, punchRating);
    }

    /// <summary>The punch thrown.</summary>
    public AnimationConstants.PunchType punchType { get; }

    /// <summary>How quick the hit was, 0 to 1.</summary>
    public float punchRating { get; }
}
