using Quorvel.Platform.Physics;

namespace Quorvel.Body;

/// <summary>A collider that animation events can switch, by name.</summary>
public sealed class PlayerColliderInfo
{
    /// <summary>The name events use.</summary>
    public string name = string.Empty;

    /// <summary>The collider switched.</summary>
    public Collider? collider;
}
