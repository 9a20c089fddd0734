using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>Relays the event markers of animation clips on its object to its subscribers as (sender, text).</summary>
public sealed class AnimationEventDispatcher : Component
{
    /// <summary>A handler of a marker: the dispatcher's object and the marker's text.</summary>
    public delegate void AnimationEventHandler(SceneObject sender, string eventName);

    private AnimationEventHandler[] handlers = [];

    /// <summary>The subscribed handlers; a handler subscribed twice is called twice.</summary>
    public event AnimationEventHandler AnimationEvent
    {
        add => handlers = [.. handlers, value];
        remove
        {
            var index = Array.LastIndexOf(handlers, value);
            if (index < 0) return;
            var next = new List<AnimationEventHandler>(handlers);
            next.RemoveAt(index);
            handlers = [.. next];
        }
    }

    /// <summary>True when a handler of this receiver (an operation of that object) is subscribed.</summary>
    public bool HasSubscriber(object receiver)
    {
        var snapshot = handlers;
        for (var i = 0; i < snapshot.Length; i++)
            if (ReferenceEquals(snapshot[i].Target, receiver)) return true;
        return false;
    }

    /// <summary>Calls every subscribed handler, in order, with this object and the marker's text.</summary>
    public void OnAnimationEvent(string eventName)
    {
        var snapshot = handlers;
        for (var i = 0; i < snapshot.Length; i++)
        {
            try { snapshot[i](SceneObject, eventName); }
            catch (Exception e) { Log.Exception(e, "[AnimationEventDispatcher] handler of " + eventName + " failed"); }
        }
    }
}
