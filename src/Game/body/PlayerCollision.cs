using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Body;

/// <summary>Named colliders that an animation clip can switch on and off through events carrying the collider's name.</summary>
public sealed class PlayerCollision : Component, IAnimationEventReceiver
{
    /// <summary>The name of the left foot's trigger.</summary>
    public const string LeftFoot = "LeftFoot";

    /// <summary>The name of the right foot's trigger.</summary>
    public const string RightFoot = "RightFoot";

    /// <summary>The switchable colliders.</summary>
    public List<PlayerColliderInfo> colliderList { get; } = new();

    /// <summary>The first collider of that name, or null.</summary>
    public Collider? Find(string colliderName)
    {
        foreach (var info in colliderList)
            if (info.name == colliderName) return info.collider;
        return null;
    }

    /// <summary>Enables the first collider of that name; an unknown name changes nothing.</summary>
    public void EnableCollider(string colliderName) => Switch(colliderName, true);

    /// <summary>Disables the first collider of that name; an unknown name changes nothing.</summary>
    public void DisableCollider(string colliderName) => Switch(colliderName, false);

    /// <summary>A clip's "EnableCollider" or "DisableCollider" event, its text the collider's name.</summary>
    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.FunctionName)
        {
            case nameof(EnableCollider): EnableCollider(animationEvent.StringParameter); break;
            case nameof(DisableCollider): DisableCollider(animationEvent.StringParameter); break;
        }
    }

    private void Switch(string colliderName, bool enabled)
    {
        foreach (var info in colliderList)
        {
            if (info.name != colliderName) continue;
            Log.Info(enabled ? "[PlayerCollision] Enabling Collider {0}" : "[PlayerCollision] Disabling Collider {0}", colliderName);
            if (info.collider is not null) info.collider.Enabled = enabled;
            return;
        }
    }
}
