namespace Quorvel.Platform.Animation;

/// <summary>A component on an animator's object that takes the animation events of the clips it plays.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>An event was passed; switch on <see cref="AnimationEvent.FunctionName"/>.</summary>
    void OnAnimationEvent(AnimationEvent animationEvent);
}
