using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Navigation;

/// <summary>
/// Walks its object over the floor plane (its height stays) towards a destination: accelerates up to a speed, brakes
/// to stop at the stopping distance, and turns to face where it goes. The room floors are open, so the path is the
/// straight line; an optional walkable rectangle keeps the agent inside the room.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private Vector3 destination;
    private bool hasPath;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Speed gained (and lost when braking) per second.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>How close to the destination the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent turns its object to face its movement.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>When true the agent brakes to a stop and holds its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The floor rectangle the agent may walk on (x and z of the minimum and maximum corners), or null for everywhere.</summary>
    public (Vector2 Min, Vector2 Max)? WalkableArea { get; set; }

    /// <summary>The destination on the floor plane.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>True while a destination is set.</summary>
    public bool HasPath => hasPath;

    /// <summary>The velocity the agent moves with now.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The velocity the agent wants: towards the destination at the speed it may have there (zero when arrived or stopped).</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>Distance left on the floor plane (0 without a destination).</summary>
    public float RemainingDistance => hasPath ? Flat(destination - Transform.Position).Length() : 0f;

    /// <summary>True when there is no destination or the agent is within its stopping distance of it.</summary>
    public bool HasArrived => !hasPath || RemainingDistance <= StoppingDistance + 1e-3f;

    /// <summary>Sets where to go (kept inside the walkable area); returns whether it could.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Z)) return false;
        destination = Clamp(target);
        hasPath = true;
        UpdateDesired();
        return true;
    }

    /// <summary>Forgets the destination; the agent brakes to a stop.</summary>
    public void ResetPath()
    {
        hasPath = false;
        DesiredVelocity = Vector3.Zero;
    }

    /// <summary>Moves the object to a position at once, without walking, and stops it.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        Velocity = Vector3.Zero;
        UpdateDesired();
    }

    /// <summary>Moves the agent by a time step (the frame loop calls it with the frame time).</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        UpdateDesired();
        var dv = DesiredVelocity - Velocity;
        var maxDv = Acceleration * dt;
        Velocity = dv.Length() <= maxDv ? DesiredVelocity : Velocity + Vector3.Normalize(dv) * maxDv;
        var move = Velocity * dt;
        if (hasPath)
        {
            // Never step past the destination's stopping circle.
            var remaining = RemainingDistance - StoppingDistance;
            var len = move.Length();
            if (remaining <= 0f) move = Vector3.Zero;
            else if (len > remaining) move *= remaining / len;
        }
        if (move != Vector3.Zero) Transform.Position = Clamp(Transform.Position + move);
        if (HasArrived && DesiredVelocity == Vector3.Zero && Velocity.Length() < 0.05f) Velocity = Vector3.Zero;
        if (UpdateRotation && Velocity.LengthSquared() > 1e-6f) TurnTowards(Velocity, dt);
    }

    /// <inheritdoc />
    protected internal override void Update() => Step(Clock.DeltaTime);

    private void UpdateDesired()
    {
        if (!hasPath || IsStopped)
        {
            DesiredVelocity = Vector3.Zero;
            return;
        }
        var to = Flat(destination - Transform.Position);
        var left = to.Length() - StoppingDistance;
        if (left <= 1e-3f)
        {
            DesiredVelocity = Vector3.Zero;
            return;
        }
        // Brake so the agent comes to rest at the stopping distance.
        var speed = MathF.Min(Speed, MathF.Sqrt(2f * MathF.Max(0.01f, Acceleration) * left));
        DesiredVelocity = to / to.Length() * speed;
    }

    private void TurnTowards(Vector3 direction, float dt)
    {
        var flat = Flat(direction);
        if (flat.LengthSquared() < 1e-8f) return;
        var target = MathEx.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f)) * MathEx.Rad2Deg;
        var step = AngularSpeed * dt;
        Transform.Rotation = angle <= step || angle < 1e-3f ? target : Quaternion.Slerp(current, target, step / angle);
    }

    private Vector3 Clamp(Vector3 p)
    {
        if (WalkableArea is not { } area) return p;
        return new Vector3(Math.Clamp(p.X, area.Min.X, area.Max.X), p.Y, Math.Clamp(p.Z, area.Min.Y, area.Max.Y));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
