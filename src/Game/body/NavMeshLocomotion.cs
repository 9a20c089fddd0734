using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Navigation;

namespace Quorvel.Body;

/// <summary>Walks an animated object to a target over the floor, speeding up from standing over one second.</summary>
public sealed class NavMeshLocomotion : Component
{
    /// <summary>The animator fed with "WalkSpeed" and "WalkTurn".</summary>
    public Animator? animator;

    /// <summary>The navigation agent that moves the object.</summary>
    public NavMeshAgent? agent;

    /// <summary>Where to walk; nothing happens without one.</summary>
    public SceneObject? target;

    /// <summary>The agent's full speed, taken when the component starts.</summary>
    public float agentDesiredSpeed;

    /// <summary>Seconds walked since the last stop (the speed-up lasts one).</summary>
    public float speedupTime;

    /// <inheritdoc />
    protected override void Start()
    {
        agent ??= GetComponentInChildren<NavMeshAgent>();
        animator ??= GetComponentInChildren<Animator>();
        if (agent is null) return;
        agentDesiredSpeed = agent.Speed;
        agent.Speed = 0f;
        speedupTime = 0f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!target.IsAlive() || agent is null) return;
        var here = Transform.Position;
        var there = target.Transform.Position;
        var d = Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(there.X, there.Z));
        var ramp = Math.Clamp(speedupTime, 0f, 1f);
        var walk = MathEx.Lerp(0f, Math.Clamp(d, 0f, 1f), ramp);
        agent.Speed = MathEx.Lerp(0f, agentDesiredSpeed, ramp);
        agent.SetDestination(there);

        var v = agent.DesiredVelocity;
        if (v.LengthSquared() > 1f) v = Vector3.Normalize(v);
        var local = Vector3.Transform(v, Quaternion.Inverse(Transform.Rotation));
        var turn = MathF.Atan2(local.X, local.Z);
        if (animator is not null)
        {
            animator.SetFloat(AnimationConstants.Parameters.WalkSpeed, walk);
            animator.SetFloat(AnimationConstants.Parameters.WalkTurn, turn);
        }

        if (d < 1e-4f)
        {
            agent.Speed = 0f;
            speedupTime = 0f;
        }
        else
        {
            speedupTime += Clock.DeltaTime;
        }
    }
}
