using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>The yoga mat and the place where the character stands on it.</summary>
public sealed class ActivityPropYogaMat : ActivityProp
{
    /// <summary>Where the character stands on the mat.</summary>
    public SceneObject? PlayerPosition;
}
