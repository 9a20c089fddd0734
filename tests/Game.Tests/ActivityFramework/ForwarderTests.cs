/*
 * Tests the two components that pass events from one object to another: AnimationEventForwarder
 * for clip events and ForwardPhysicsEvent for trigger contacts. A Listener on the target writes
 * down what arrives, and the tests call the event methods directly instead of playing a clip or
 * running physics. Each test makes its own World and makes it current before adding objects.
 */
using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Game.Tests.ActivityFramework;

public sealed class ForwarderTests
{
    /// <summary>
    /// Keeps the events in order as text, so one list comparison checks count, order and content
    /// together.
    /// </summary>
    private sealed class Listener : Component, IAnimationEventReceiver, ITriggerReceiver
    {
        public readonly List<string> Heard = [];
        public void OnAnimationEvent(AnimationEvent animationEvent) => Heard.Add(animationEvent.FunctionName);
        public void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.SceneObject.Name);
        public void OnTriggerExit(Collider other) => Heard.Add("exit " + other.SceneObject.Name);
    }

    [Fact]
    public void AClipEventReachesTheTargetsReceiversByNameAndATargetWithoutOneIsAnError()
    {
        using var world = new World();
        world.MakeCurrent();
        var target = world.CreateObject("Rope");
        var listener = target.AddComponent<Listener>();
        var forwarder = world.CreateObject("Arm").AddComponent<AnimationEventForwarder>();
        forwarder.Target = target;
        // The event's function name says that it is to be forwarded, and its string parameter
        // holds the name the target receives. "Other" is not passed on, so the two "Swing" entries
        // come from this call and the direct one.
        forwarder.OnAnimationEvent(new AnimationEvent { FunctionName = AnimationEventForwarder.ForwardEventName, StringParameter = "Swing" });
        forwarder.OnAnimationEvent(new AnimationEvent { FunctionName = "Other" });
        forwarder.AnimationEvent("Swing");
        Assert.Equal(["Swing", "Swing"], listener.Heard);

        using var log = new LogCapture();
        // The new target has no receiver, so the event is lost and the error names both the object
        // and the event.
        forwarder.Target = world.CreateObject("Empty");
        forwarder.AnimationEvent("Swing");
        Assert.Contains(log.Errors, e => e.Contains("[AnimationEventForwarder] Empty takes no animation event Swing"));
    }

    [Fact]
    public void ContactsOnTheForwardersObjectReachTheTargetOnceAndNeverLoop()
    {
        using var world = new World();
        world.MakeCurrent();
        var prop = world.CreateObject("Prop");
        var listener = prop.AddComponent<Listener>();
        var rope = prop.CreateChild("RopeCollider");
        var forwarder = rope.AddComponent<ForwardPhysicsEvent>();
        // The prop forwards back to the rope while the rope forwards to the prop. Without a guard,
        // one contact could go round this ring without end or be heard twice.
        var back = prop.AddComponent<ForwardPhysicsEvent>();
        back.Target = rope;
        var foot = world.CreateObject("Foot").AddComponent<BoxCollider>();

        // Without a target the contact is dropped quietly.
        forwarder.OnTriggerEnter(foot);
        Assert.Empty(listener.Heard);
        forwarder.Target = prop;
        forwarder.OnTriggerEnter(foot);
        // The listener has no handler for a stay, so this call must pass without adding an entry.
        forwarder.OnTriggerStay(foot);
        forwarder.OnTriggerExit(foot);
        Assert.Equal(["enter Foot", "exit Foot"], listener.Heard);

        // A target that is the forwarder's own object already hears its contacts.
        back.Target = prop;
        back.OnTriggerEnter(foot);
        Assert.Equal(2, listener.Heard.Count);
    }
}
