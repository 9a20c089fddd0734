using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>
/// What a reward flight needs of the status bars' view: whether it is shown, the object icons fly under, the icon of
/// each resource they fly to, and the icon's reaction when one arrives.
/// </summary>
public interface IStatusBarsView
{
    /// <summary>True while the status bars are shown or showing.</summary>
    bool IsShown { get; }

    /// <summary>The view's root object; flying icons are placed under it.</summary>
    SceneObject SceneObject { get; }

    /// <summary>The icon a resource's flight ends at, or null when the bars have none for it.</summary>
    Transform? GetResourceIcon(Resource.ResourceType type);

    /// <summary>Makes a resource's icon react to an arrival after a delay in seconds (negative: at once).</summary>
    void CollectEffect(Resource.ResourceType type, float delay);
}
