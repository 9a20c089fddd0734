using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>Marks one of the character's touch areas (collider tag "TouchReaction") with the reaction it plays.</summary>
public sealed class TouchReactionColliderData : Component
{
    /// <summary>The reaction code played when this area is touched (TouchLeftUp 1 to TouchRightDown 6).</summary>
    public float Reaction { get; set; }
}
