using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// The kitchen's invisible eat object: a trigger the plated items fall into and two grips moved onto the hands.
/// What it does with the items comes with the kitchen.
/// </summary>
public sealed class ActivityPropEatObject : ActivityProp
{
    /// <summary>Local offset of the right grip on its hand.</summary>
    public Vector3 RightHandPosition;

    /// <summary>Local offset of the left grip on its hand.</summary>
    public Vector3 LeftHandPosition;

    /// <summary>The right grip.</summary>
    public SceneObject? RightHilt;

    /// <summary>The left grip.</summary>
    public SceneObject? LeftHilt;
}
