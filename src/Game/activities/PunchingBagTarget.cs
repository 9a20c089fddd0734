using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>One target of a group: the bag point it sits on, whether it was hit, and its marker on the screen.</summary>
public sealed class PunchingBagTarget
{
    /// <summary>Hit already.</summary>
    public bool completed;

    /// <summary>The group's time when the target was made (its ring drains over it).</summary>
    public float time;

    /// <summary>The bag point; only its position is read.</summary>
    public Transform transform;

    /// <summary>Its marker, once it shows.</summary>
    public HUDBoxingTarget? boxingTarget;

    /// <summary>A target on a bag point for a group of <paramref name="time"/> seconds.</summary>
    public PunchingBagTarget(Transform point, float time)
    {
        transform = point;
        this.time = time;
    }
}
