using Quorvel.Platform.Engine;

namespace Quorvel.Core.GameEvents;

/// <summary>The eating animation reached its bite.</summary>
public sealed class FoodEaten
{
    /// <summary>The character's mouth bone.</summary>
    public Transform? MouthTransform;

    /// <summary>The food objects eaten.</summary>
    public List<SceneObject>? FoodItems;
}
