using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Activities;

/// <summary>
/// The jump rope: two handles in the character's hands and the rope that turns about its axis, speeding up from the
/// level's lowest speed to its highest. It counts the turns (each pass under the feet), knows the rope's angle (0 at
/// the feet, 180 overhead; negative while behind the character) and tells the game when the rope catches a foot.
/// </summary>
/// <remarks>
/// The catch is found by boxes that cover the whole arc the rope's bottom has swept since the last fixed step, so a
/// fast rope or a long frame cannot carry it past the feet between two physics steps. One pass under the feet is at
/// most one catch, whichever and however many boxes and feet meet.
/// </remarks>
public sealed class ActivityPropJumpRope : ActivityProp, ITriggerReceiver
{
    /// <summary>The rope's phase.</summary>
    public enum RopeState
    {
        /// <summary>A round began: the rope rests at the feet and may not catch them yet.</summary>
        Ready = 0,
        /// <summary>The rope turns and catches the feet it meets.</summary>
        Moving = 1,
        /// <summary>The rope lies still.</summary>
        Stopped = 2,
    }

    // Past this angle the rope is away from the feet: a round's rope may start catching and a new pass begins.
    private const float AwayFromFeet = 90f;

    /// <summary>Local position of the right handle in its hand bone.</summary>
    public Vector3 RightHandPosition;

    /// <summary>Local position of the left handle in its hand bone.</summary>
    public Vector3 LeftHandPosition;

    /// <summary>Local rotation of the right handle in its hand bone, in Euler degrees.</summary>
    public Vector3 RightHandOrientation;

    /// <summary>Local rotation of the left handle in its hand bone, in Euler degrees.</summary>
    public Vector3 LeftHandOrientation;

    /// <summary>The right handle.</summary>
    public SceneObject? RightHilt;

    /// <summary>The left handle.</summary>
    public SceneObject? LeftHilt;

    /// <summary>The node the rope turns about (its local x axis).</summary>
    public SceneObject? RopeAxis;

    /// <summary>The rope's bottom point; its side of the character's plane gives the angle's sign.</summary>
    public SceneObject? RopeHandlePoint;

    /// <summary>The trigger boxes that sweep the rope's path between fixed steps.</summary>
    public readonly List<BoxCollider> SweepColliders = [];

    /// <summary>Half the width of the swept path, across the character.</summary>
    public float SweepHalfWidth = 0.25f;

    /// <summary>Half the rope's thickness as the sweep counts it.</summary>
    public float SweepHalfThickness = 0.02f;

    [DataBound] private float minSpeedPerSecond = 360f;
    [DataBound] private float maxSpeedPerSecond = 360f;
    [DataBound] private float increaseSpeed = 0.1f;
    private float currentRopeSpeed;
    private float currentIncreaseSpeed;
    private Plane playerPlane = new(Vector3.UnitZ, 0f);
    private float lastRopeAngle;
    private GameStateJumpRope? state;

    private float turn;
    private float sweptFrom;
    private float radius;
    private Vector3 axisPosition;
    private bool caughtThisPass;
    private int feetContacts;
    private Collider? leftFoot, rightFoot;

    /// <summary>Seconds of game time of this frame; tests may give their own.</summary>
    public Func<float>? FrameTime { get; set; }

    /// <summary>Full turns counted: passes under the feet from front to back.</summary>
    public int Turns { get; private set; }

    /// <summary>Degrees from the rope's rest at the feet, 0 to 180.</summary>
    public float Angle { get; private set; }

    /// <summary><see cref="Angle"/>, negative while the rope is behind the character.</summary>
    public float SignedAngle { get; private set; }

    /// <summary>The rope's phase.</summary>
    public RopeState CurrentRopeState { get; private set; } = RopeState.Stopped;

    /// <summary>Degrees per second the rope turns now.</summary>
    public float CurrentRopeSpeed => currentRopeSpeed;

    /// <summary>The lowest rope speed, at which a round starts.</summary>
    public float MinSpeedPerSecond => minSpeedPerSecond;

    /// <summary>The highest rope speed.</summary>
    public float MaxSpeedPerSecond => maxSpeedPerSecond;

    /// <summary>A round begins: the rope at the feet, turning from its lowest speed.</summary>
    public override void Run()
    {
        currentRopeSpeed = minSpeedPerSecond;
        currentIncreaseSpeed = increaseSpeed;
        ResetRope();
        CurrentRopeState = RopeState.Ready;
    }

    /// <summary>The rope falls still at the feet.</summary>
    public override void Stop()
    {
        currentRopeSpeed = currentIncreaseSpeed = 0f;
        ResetRope();
        CurrentRopeState = RopeState.Stopped;
    }

    /// <summary>A sweep box met something: a foot caught while the rope turns is the game's contact, once a pass.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!IsFoot(other)) return;
        feetContacts++;
        if (CurrentRopeState != RopeState.Moving || caughtThisPass) return;
        caughtThisPass = true;
        state?.OnPlayerFeetTrigger(other);
    }

    /// <summary>A sweep box left a foot: the rope that rested at the feet when the round began has left them.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (!IsFoot(other)) return;
        feetContacts = Math.Max(0, feetContacts - 1);
        if (feetContacts == 0 && CurrentRopeState == RopeState.Ready) CurrentRopeState = RopeState.Moving;
    }

    // The template sets the handles after adding the component, so they go into the hands before the first frame.
    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        state = GameStateManager.Existing?.currentGameState as GameStateJumpRope;
        foreach (var box in SweepColliders)
            if (box.SceneObject.GetComponent<ForwardPhysicsEvent>() is { } forward) forward.Target = SceneObject;
        if (Player.Existing is { } player)
        {
            Transform.Position = player.PlayerPosition();
            Transform.Rotation = (player.playerTransform ?? player.Transform).Rotation;
            var forward = (player.playerTransform ?? player.Transform).Forward;
            playerPlane = new Plane(forward, -Vector3.Dot(forward, player.PlayerPosition()));
            Hold(player, HumanBone.RightHand, RightHilt, RightHandPosition, RightHandOrientation);
            Hold(player, HumanBone.LeftHand, LeftHilt, LeftHandPosition, LeftHandOrientation);
            var feet = player.GetComponent<PlayerCollision>();
            leftFoot = feet?.Find(PlayerCollision.LeftFoot);
            rightFoot = feet?.Find(PlayerCollision.RightFoot);
        }
        if (RopeHandlePoint.IsAlive())
        {
            var p = RopeHandlePoint.Transform.Position;
            RopeHandlePoint.Transform.Position = new Vector3(p.X, 0f, p.Z);
        }
        if (RopeAxis.IsAlive())
        {
            axisPosition = RopeAxis.Transform.LocalPosition;
            radius = RopeHandlePoint.IsAlive() ? RopeHandlePoint.Transform.LocalPosition.Length() : axisPosition.Y;
        }
        PlaceSweep(0f, 0f);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = FrameTime?.Invoke() ?? World.Clock.DeltaTime;
        if (currentIncreaseSpeed > 0f)
            currentRopeSpeed = MathF.Min(MathF.Max(currentRopeSpeed + currentIncreaseSpeed * dt, minSpeedPerSecond), MathF.Max(minSpeedPerSecond, maxSpeedPerSecond));
        if (currentRopeSpeed > 0f) TurnTo(MathEx.Wrap360(turn + currentRopeSpeed * dt));
    }

    // Runs just before the physics step: the boxes cover the arc from the last step's rope to this one's.
    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        var span = turn - sweptFrom;
        if (span < 0f) span += 360f;
        PlaceSweep(sweptFrom, span);
        sweptFrom = turn;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // They live under the hand bones now, so the prop's own destruction would leave them behind.
        foreach (var hilt in new[] { RightHilt, LeftHilt })
        {
            if (!hilt.IsAlive()) continue;
            hilt.SetActive(false);
            World.Destroy(hilt);
        }
        base.OnDestroy();
    }

    private void TurnTo(float degrees)
    {
        turn = degrees;
        if (RopeAxis.IsAlive()) RopeAxis.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn * MathF.PI / 180f);
        Angle = turn <= 180f ? turn : 360f - turn;
        if (Angle > AwayFromFeet)
        {
            caughtThisPass = false;
            if (CurrentRopeState == RopeState.Ready) CurrentRopeState = RopeState.Moving;
        }
        var inFront = RopeHandlePoint.IsAlive() && Plane.DotCoordinate(playerPlane, RopeHandlePoint.Transform.Position) > 0f;
        SignedAngle = inFront ? Angle : -Angle;
        if (lastRopeAngle > 0f && SignedAngle < 0f) Turns++;
        lastRopeAngle = SignedAngle;
    }

    private void ResetRope()
    {
        sweptFrom = 0f;
        lastRopeAngle = 0f;
        caughtThisPass = false;
        TurnTo(0f);
    }

    // Each box covers an equal share of the swept arc: the annular sector between the rope's inner and outer edge.
    private void PlaceSweep(float from, float span)
    {
        var count = SweepColliders.Count;
        if (count == 0) return;
        var share = span / count;
        var half = share * 0.5f * MathF.PI / 180f;
        var inner = radius * MathF.Cos(half) - SweepHalfThickness;
        var outer = radius + SweepHalfThickness;
        var size = new Vector3(SweepHalfWidth * 2f, outer - inner, 2f * outer * MathF.Sin(half) + 2f * SweepHalfThickness);
        var centre = (inner + outer) * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var mid = (from + share * (i + 0.5f)) * MathF.PI / 180f;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, mid);
            var box = SweepColliders[i];
            box.Transform.LocalPosition = axisPosition + Vector3.Transform(new Vector3(0f, -centre, 0f), rotation);
            box.Transform.LocalRotation = rotation;
            box.Size = size;
        }
    }

    private bool IsFoot(Collider other) => other == leftFoot || other == rightFoot;

    private static void Hold(Player player, HumanBone bone, SceneObject? hilt, Vector3 position, Vector3 euler)
    {
        if (!hilt.IsAlive() || !player.TryGetBone(bone, out var hand)) return;
        hilt.Transform.SetParent(hand, false);
        hilt.Transform.LocalPosition = position;
        hilt.Transform.LocalRotation = MathEx.FromEuler(euler.X, euler.Y, euler.Z);
    }
}
