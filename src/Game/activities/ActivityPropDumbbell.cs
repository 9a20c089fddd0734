using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>A pair of dumbbells for the character's hands. Their lifting comes with the dumbbell game.</summary>
public sealed class ActivityPropDumbbell : ActivityProp
{
    /// <summary>Local position of the right dumbbell in its hand bone.</summary>
    public Vector3 RightHandPosition;

    /// <summary>Local position of the left dumbbell in its hand bone.</summary>
    public Vector3 LeftHandPosition;

    /// <summary>The right dumbbell.</summary>
    public SceneObject? RightDumbbell;

    /// <summary>The left dumbbell.</summary>
    public SceneObject? LeftDumbbell;
}
