using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Activities;

/// <summary>
/// Passes the contacts that start, go on and end on its own object to the contact handlers on <see cref="Target"/>,
/// as if they had happened there. A target without handlers is no error.
/// </summary>
public sealed class ForwardPhysicsEvent : Component, ITriggerReceiver
{
    private readonly List<ITriggerReceiver> receivers = [];

    /// <summary>The object whose handlers take the contacts, or null.</summary>
    public SceneObject? Target;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        foreach (var receiver in TargetReceivers()) receiver.OnTriggerEnter(other);
    }

    /// <inheritdoc />
    public void OnTriggerStay(Collider other)
    {
        foreach (var receiver in TargetReceivers()) receiver.OnTriggerStay(other);
    }

    /// <inheritdoc />
    public void OnTriggerExit(Collider other)
    {
        foreach (var receiver in TargetReceivers()) receiver.OnTriggerExit(other);
    }

    // Its own object's handlers hear the contact already, and forwarders are skipped so two never pass it in a loop.
    private List<ITriggerReceiver> TargetReceivers()
    {
        receivers.Clear();
        if (Target.IsDead() || Target == SceneObject) return receivers;
        Target!.GetComponents(receivers);
        receivers.RemoveAll(static r => r is ForwardPhysicsEvent);
        return receivers;
    }
}
