using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>The jump rope: two handles and the rope that turns about its axis. Its turning comes with the jump-rope game.</summary>
public sealed class ActivityPropJumpRope : ActivityProp
{
    /// <summary>Local position of the right handle in its hand bone.</summary>
    public Vector3 RightHandPosition;

    /// <summary>Local position of the left handle in its hand bone.</summary>
    public Vector3 LeftHandPosition;

    /// <summary>The right handle.</summary>
    public SceneObject? RightHilt;

    /// <summary>The left handle.</summary>
    public SceneObject? LeftHilt;

    /// <summary>The node the rope turns about (its local x axis).</summary>
    public SceneObject? RopeAxis;
}
