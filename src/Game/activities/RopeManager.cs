using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// Keeps the rope mesh stretched between the hands: it sits at their midpoint, swings about its x axis towards the
/// turning target and scales to the hands' spread and the target's distance. Works in its parent's space (the
/// prop, turned like the character), after the animation has posed the hands.
/// </summary>
public sealed class RopeManager : Component
{
    /// <summary>The point the rope's bottom reaches for.</summary>
    public Transform? rotationTarget;

    /// <summary>Where the rope leaves the left handle.</summary>
    public Transform? leftHand;

    /// <summary>Where the rope leaves the right handle.</summary>
    public Transform? rightHand;

    /// <summary>The mesh's left end as built.</summary>
    public Transform? leftEnd;

    /// <summary>The mesh's right end as built.</summary>
    public Transform? rightEnd;

    /// <summary>The mesh's bottom as built.</summary>
    public Transform? bottomEnd;

    private float _defaultWidth = 1f, _defaultLength = 1f;
    private Vector3 _defaultRotation = -Vector3.UnitY, rotationVector;

    /// <inheritdoc />
    protected override void Start()
    {
        if (leftEnd is null || rightEnd is null || bottomEnd is null) return;
        var width = InParent(leftEnd.Position).X - InParent(rightEnd.Position).X;
        if (MathF.Abs(width) > 1e-4f) _defaultWidth = width;
        _defaultRotation = InParent(bottomEnd.Position) - Transform.LocalPosition;
        _defaultLength = MathF.Max(_defaultRotation.Length(), 1e-4f);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (leftHand is null || rightHand is null || rotationTarget is null) return;
        var left = InParent(leftHand.Position);
        var right = InParent(rightHand.Position);
        var middle = (left + right) * 0.5f;
        Transform.LocalPosition = middle;
        var target = InParent(rotationTarget.Position);
        rotationVector = new Vector3(middle.X, target.Y, target.Z) - middle;
        var length = rotationVector.Length();
        if (length < 1e-4f) return;
        var cos = Math.Clamp(Vector3.Dot(_defaultRotation, rotationVector) / (_defaultLength * length), -1f, 1f);
        var sign = rotationVector.Z > 0f ? -1f : 1f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, sign * MathF.Acos(cos));
        Transform.LocalScale = new Vector3((left.X - right.X) / _defaultWidth, length / _defaultLength, 1f);
    }

    private Vector3 InParent(Vector3 world) => Transform.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
}
