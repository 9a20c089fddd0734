using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// Passes the animation events of the clips on its own object to the receivers on <see cref="Target"/>: a clip's
/// event "AnimationEvent" carries the name of the event to pass in its text argument.
/// </summary>
public sealed class AnimationEventForwarder : Component, IAnimationEventReceiver
{
    /// <summary>The name of the clip event that asks for a forward.</summary>
    public const string ForwardEventName = "AnimationEvent";

    private readonly Dictionary<string, AnimationEvent> forwarded = new(StringComparer.Ordinal);
    private readonly List<IAnimationEventReceiver> receivers = [];

    /// <summary>The object whose receivers take the events.</summary>
    public SceneObject? Target;

    /// <inheritdoc />
    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == ForwardEventName) AnimationEvent(animationEvent.StringParameter);
    }

    /// <summary>Passes an event by name to the target's receivers; an error when the target takes none.</summary>
    public void AnimationEvent(string eventName)
    {
        if (!forwarded.TryGetValue(eventName, out var passed))
            forwarded[eventName] = passed = new AnimationEvent { FunctionName = eventName };
        receivers.Clear();
        if (Target.IsAlive()) Target.GetComponents(receivers);
        if (receivers.Count == 0)
        {
            Log.Error("[AnimationEventForwarder] {0} takes no animation event {1}", Target.IsAlive() ? Target.Name : "no target", eventName);
            return;
        }
        foreach (var receiver in receivers) receiver.OnAnimationEvent(passed);
    }
}
