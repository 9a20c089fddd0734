using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Animation;

/// <summary>A world with a humanoid rig and an animator on it; records animation events and behaviour calls.</summary>
internal sealed class AnimatorFixture : IDisposable
{
    public AnimatorFixture(AnimatorController controller)
    {
        World = new World();
        Root = World.CreateObject("Figure");
        Rig = HumanoidRigBuilder.Build(Root);
        Events = Root.AddComponent<EventLog>();
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public World World { get; }
    public SceneObject Root { get; }
    public Rig Rig { get; }
    public Animator Animator { get; }
    public EventLog Events { get; }

    public Transform Bone(HumanBone bone) => Rig.TryGetBone(bone, out var t) ? t : throw new InvalidOperationException();

    /// <summary>Steps the animator alone by a frame time, repeatedly.</summary>
    public void Advance(float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++) Animator.Advance(seconds);
    }

    public void Dispose() => World.Dispose();

    internal sealed class EventLog : Component, IAnimationEventReceiver
    {
        public readonly List<string> Calls = [];
        public void OnAnimationEvent(AnimationEvent e) =>
            Calls.Add(e.StringParameter.Length > 0 ? e.FunctionName + ":" + e.StringParameter : e.FunctionName);
    }

    /// <summary>A behaviour that writes its calls to a shared list.</summary>
    internal sealed class Recorder(string name, List<string> log) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add(name + ".Enter");
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add(name + ".Exit");
    }

    /// <summary>A clip that turns a bone about X from 0 to a peak and back over a length.</summary>
    public static AnimationClip Swing(string name, HumanBone bone, float degrees, float length = 1f)
    {
        var clip = new AnimationClip(name, length);
        clip.Rotate(bone).Key(0, 0, 0, 0).Key(length / 2, degrees, 0, 0).Key(length, 0, 0, 0);
        return clip;
    }

    /// <summary>A clip that holds a bone at a fixed angle about X.</summary>
    public static AnimationClip Hold(string name, HumanBone bone, float degrees, float length = 1f)
    {
        var clip = new AnimationClip(name, length);
        clip.Rotate(bone).Key(0, degrees, 0, 0).Key(length, degrees, 0, 0);
        return clip;
    }
}
