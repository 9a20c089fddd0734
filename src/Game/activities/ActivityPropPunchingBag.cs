using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Activities;

/// <summary>The punching bag and the points where targets may appear. Its targets come with the boxing game.</summary>
public sealed class ActivityPropPunchingBag : ActivityProp
{
    /// <summary>The bag's renderer.</summary>
    public MeshRenderer? BagRenderer;

    /// <summary>The points of the bag where targets may appear.</summary>
    public List<Transform> TargetList = [];
}
