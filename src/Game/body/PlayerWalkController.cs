using System.Collections;
using System.Numerics;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Body;

/// <summary>A stand-alone walk-to-bed sequence driven by taps: turn, walk, lie down, get up on a tap, walk back.</summary>
public sealed class PlayerWalkController : Component
{
    /// <summary>The sequence's steps.</summary>
    public enum State
    {
        /// <summary>Standing.</summary>
        Idle = 0,
        /// <summary>Turning to the bed.</summary>
        RotatingTowardsBed = 1,
        /// <summary>Walking to the bed.</summary>
        WalkTowadsBed = 2,
        /// <summary>Turning back to the camera and lying down.</summary>
        RotatingTowardsCamera = 3,
        /// <summary>Asleep.</summary>
        Sleeping = 4,
        /// <summary>Walking back.</summary>
        WalkTowadsInitialPos = 5,
        /// <summary>Getting off the bed.</summary>
        LandOnFloor = 6,
        /// <summary>Waiting to walk back.</summary>
        WaitToWalk = 7,
        /// <summary>Turning to face the camera again.</summary>
        RotateTowardsInitialPos = 8,
    }

    /// <summary>The animator's integer parameter of this sequence.</summary>
    public const string SleepController = "SleepController";

    /// <summary>Where the character starts (moved to the object's position when created).</summary>
    public Transform? InitialPlayerPosition;

    /// <summary>Where the character lies down.</summary>
    public Transform? FinalPlayerPosition;

    /// <summary>The bed's tap area, hidden while the sequence runs.</summary>
    public SceneObject? bedDetecter;

    /// <summary>The sleeping character's tap area, shown while it sleeps.</summary>
    public SceneObject? playerDetecter;

    /// <summary>Turning factor per second.</summary>
    public float rotateSpeed = 3f;

    /// <summary>Walking progress per second.</summary>
    public float walkSpeed = 3f;

    /// <summary>The animator driven.</summary>
    public Animator? playerAnimatorController;

    /// <summary>The yaw being turned to, degrees.</summary>
    public float angleToBeRotated;

    /// <summary>Progress of the current move, 0 to 1.</summary>
    public float walkDistanceLerpValue;

    /// <summary>The current step.</summary>
    public State state;

    private bool waiting;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (InitialPlayerPosition is not null) InitialPlayerPosition.Position = Transform.Position;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = Clock.DeltaTime;
        switch (state)
        {
            case State.Idle:
                if (World.Input.GetKeyDown(Key.Space))
                {
                    SetController(6);
                    StartRoutine(After(1f, () => SetController(0)));
                }
                if (TappedTag() == "Bed")
                {
                    SetController(1);
                    angleToBeRotated = 225f;
                    bedDetecter?.SetActive(false);
                    state = State.RotatingTowardsBed;
                }
                break;
            case State.RotatingTowardsBed:
                if (Turn(dt) && !waiting) Then(0f, () => state = State.WalkTowadsBed);
                break;
            case State.WalkTowadsBed:
                if (InitialPlayerPosition is not null && FinalPlayerPosition is not null)
                    Transform.Position = Vector3.Lerp(InitialPlayerPosition.Position, FinalPlayerPosition.Position, Math.Min(1f, walkDistanceLerpValue));
                walkDistanceLerpValue += walkSpeed * dt;
                if (walkDistanceLerpValue >= 1f)
                {
                    angleToBeRotated = 0f;
                    SetController(2);
                    walkDistanceLerpValue = 0f;
                    state = State.RotatingTowardsCamera;
                }
                break;
            case State.RotatingTowardsCamera:
            {
                var p = Transform.Position;
                Transform.Position = Vector3.Lerp(p, new Vector3(p.X, 0.65f, p.Z), Math.Min(1f, walkDistanceLerpValue));
                walkDistanceLerpValue += 0.1f * dt;
                if (Turn(dt))
                {
                    state = State.Sleeping;
                    StartRoutine(After(0.5f, () => playerDetecter?.SetActive(true)));
                }
                break;
            }
            case State.Sleeping:
                if (TappedTag() == "PlayerDetector")
                {
                    SetController(3);
                    playerDetecter?.SetActive(false);
                    walkDistanceLerpValue = 0f;
                    state = State.LandOnFloor;
                    StartRoutine(After(2f, () =>
                    {
                        SetController(4);
                        var p = Transform.Position;
                        Transform.Position = new Vector3(p.X, 0f, p.Z);
                        state = State.WaitToWalk;
                        StartRoutine(After(0.5f, () =>
                        {
                            if (state != State.WaitToWalk) return;
                            bedDetecter?.SetActive(true);
                            state = State.WalkTowadsInitialPos;
                        }));
                    }));
                }
                break;
            case State.WalkTowadsInitialPos:
                if (InitialPlayerPosition is not null)
                    Transform.Position = Vector3.Lerp(Transform.Position, InitialPlayerPosition.Position, Math.Min(1f, walkDistanceLerpValue));
                walkDistanceLerpValue += walkSpeed * dt;
                if (walkDistanceLerpValue >= 1f)
                {
                    SetController(5);
                    angleToBeRotated = 0f;
                    state = State.RotateTowardsInitialPos;
                }
                break;
            case State.RotateTowardsInitialPos:
                if (Turn(dt)) state = State.Idle;
                break;
        }
    }

    // Turns the local yaw along the shorter arc; true once within a degree of the goal.
    private bool Turn(float dt)
    {
        var yaw = Transform.LocalEulerAngles.Y;
        var delta = ((angleToBeRotated - yaw) % 360f + 540f) % 360f - 180f;
        yaw += delta * Math.Clamp(rotateSpeed * dt, 0f, 1f);
        Transform.LocalRotation = MathEx.FromEuler(0, yaw, 0);
        var left = ((angleToBeRotated - yaw) % 360f + 540f) % 360f - 180f;
        return MathF.Abs(left) <= 1f;
    }

    private void SetController(int value) => playerAnimatorController?.SetInteger(SleepController, value);

    private void Then(float seconds, Action step)
    {
        waiting = true;
        StartRoutine(After(seconds, () =>
        {
            waiting = false;
            step();
        }));
    }

    private static IEnumerator After(float seconds, Action step)
    {
        if (seconds > 0f) yield return new WaitForSeconds(seconds);
        else yield return null;
        step();
    }

    private string? TappedTag()
    {
        var input = World.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            var camera = World.FindComponent<SmoothFollowCamera>()?.GetComponent<Camera>() ?? World.FindComponent<Camera>();
            if (camera is null) return null;
            return Physics.Raycast(camera.ScreenPointToRay(touch.Position), out var hit) ? hit.Tag : null;
        }
        return null;
    }
}
