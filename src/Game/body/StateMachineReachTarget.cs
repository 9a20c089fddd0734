using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>Moves the animated object onto a target between two normalised times of the state.</summary>
public sealed class StateMachineReachTarget : StateMachineBehaviour
{
    /// <summary>Name of the target's scene object.</summary>
    public string targetName = string.Empty;

    /// <summary>Normalised time the move starts.</summary>
    public float matchStartTime;

    /// <summary>Normalised time the move ends.</summary>
    public float matchEndTime = 1f;

    /// <summary>The target, found by name on entering (or preset).</summary>
    public SceneObject? target;

    private Vector3 startPosition;
    private Vector3 endPosition;

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!string.IsNullOrEmpty(targetName)) target = animator.World.Find(targetName);
        startPosition = animator.Transform.Position;
        if (target.IsAlive()) endPosition = target.Transform.Position;
    }

    /// <inheritdoc />
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!target.IsAlive()) return;
        var span = matchEndTime - matchStartTime;
        var t = span <= 0f ? (stateInfo.NormalizedTime >= matchEndTime ? 1f : 0f) : Math.Clamp((stateInfo.NormalizedTime - matchStartTime) / span, 0f, 1f);
        animator.Transform.Position = startPosition + (endPosition - startPosition) * t;
    }

    /// <inheritdoc />
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (target.IsAlive()) animator.Transform.Position = endPosition;
    }
}
