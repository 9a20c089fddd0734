using System.Numerics;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// One reward icon in flight: it pops up at its origin with a spin, drifts up, waits, flies into the status bars'
/// icon of its resource, makes that icon react and disappears. A spend flight goes the other way, from an icon to a
/// point, in a time the caller gives. Everything runs in game time, stepped here, so a
/// flight allocates nothing once it has started.
/// </summary>
public class CollectParticle : Component
{
    /// <summary>Bounds of the random scale reached while rising.</summary>
    public const float kScaleMin = 0.8f, kScaleMax = 1.2f;

    /// <summary>Bounds of the appear time of a collect flight, in seconds.</summary>
    public const float kTimeMin = 0f, kTimeMax = 0.3f;

    /// <summary>Bounds of the rise and move times of a collect flight, in seconds.</summary>
    public const float kMoveMin = 0.6f, kMoveMax = 1.4f;

    /// <summary>Numerator of the appear scale.</summary>
    public const float kScaleFactor = 2f;

    /// <summary>Seconds the icon stays still between rising and flying.</summary>
    public const float PauseBeforeMove = 0.5f;

    /// <summary>How far the icon rises, as a share of the UI's height (0.3 of a screen two units high).</summary>
    public const float RiseShareOfScreen = 0.15f;

    /// <summary>Degrees per second of spin before the rotation factor.</summary>
    public const float SpinSpeed = 270f;

    private enum Phase { Idle, Appear, Rise, Pause, Move }

    private Phase phase;
    private float phaseTime, phaseLength;
    private Vector3 phaseFromPosition, phaseToPosition, phaseFromScale, phaseToScale;
    private IStatusBarsView? statusBars;
    private Resource.ResourceType type;
    private Vector3 origin, end;
    private float scaleFactor = 1f;
    private bool rises = true;

    /// <summary>The icon's picture (set on the template); hidden until the icon appears.</summary>
    public UISprite? Sprite { get; set; }

    /// <summary>Lower bound of this flight's appear time.</summary>
    public float timeMin { get; private set; }

    /// <summary>Upper bound of this flight's appear time.</summary>
    public float timeMax { get; private set; }

    /// <summary>Lower bound of this flight's rise and move times.</summary>
    public float moveMin { get; private set; }

    /// <summary>Upper bound of this flight's rise and move times.</summary>
    public float moveMax { get; private set; }

    /// <summary>Signed spin speed factor.</summary>
    public float RotationFactor { get; private set; } = 1f;

    /// <summary>The resource the icon shows.</summary>
    public Resource.ResourceType Type => type;

    /// <summary>True once the flight has started and until the icon arrives.</summary>
    public bool InFlight => phase != Phase.Idle;

    /// <summary>Starts a collect flight from a world position to the status bars' icon of the resource.</summary>
    public virtual void InitCollect(IStatusBarsView? hudBarsPresenter, Vector3 originPosition, float flightScaleFactor, Resource.ResourceType resourceType, int quantity = 0)
    {
        statusBars = hudBarsPresenter;
        scaleFactor = flightScaleFactor > 0f ? flightScaleFactor : 1f;
        origin = originPosition;
        type = resourceType;
        (timeMin, timeMax, moveMin, moveMax) = (kTimeMin, kTimeMax, kMoveMin, kMoveMax);
        end = hudBarsPresenter?.GetResourceIcon(resourceType)?.Position ?? originPosition;
        rises = true;
        Appear();
    }

    /// <summary>Starts a spend flight from the status bars' icon of the resource to a point, without rising, over about <paramref name="time"/> seconds.</summary>
    public void InitSpend(IStatusBarsView? hudBarsPresenter, Vector3 endPosition, Resource.ResourceType resourceType, float time)
    {
        statusBars = hudBarsPresenter;
        var from = hudBarsPresenter?.GetResourceIcon(resourceType)?.Position ?? Transform.Position;
        BeginSpend(from, endPosition, resourceType, time, rise: false);
    }

    /// <summary>Starts a spend flight from a given icon to a point, rising first, over about <paramref name="time"/> seconds; no icon reacts on arrival.</summary>
    public void InitSpend(Transform icon, Vector3 endPosition, Resource.ResourceType resourceType, float time)
    {
        statusBars = null;
        BeginSpend(icon.Position, endPosition, resourceType, time, rise: true);
    }

    private void BeginSpend(Vector3 from, Vector3 to, Resource.ResourceType resourceType, float time, bool rise)
    {
        scaleFactor = kScaleFactor;
        origin = from;
        end = to;
        type = resourceType;
        (timeMin, timeMax, moveMin, moveMax) = (time / 20f, time / 5f, time / 2f, time - time / 5f);
        rises = rise;
        Appear();
    }

    private void Appear()
    {
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.Shared.Next(0, 360) * MathF.PI / 180f);
        RotationFactor = Range(0.5f, 2f) * (Random.Shared.NextSingle() > 0.5f ? -1f : 1f);
        if (Sprite is not null)
        {
            Sprite.Enabled = true;
            Sprite.Depth = 100;
        }
        Transform.Position = origin;
        Transform.LocalScale = Vector3.Zero;
        var scale = Range(kScaleMin * kScaleFactor / scaleFactor, kScaleMax * kScaleFactor / scaleFactor);
        Begin(Phase.Appear, Range(timeMin, timeMax), origin, origin, Vector3.Zero, new Vector3(scale));
    }

    /// <summary>Steps the flight and the spin in game time.</summary>
    protected override void Update()
    {
        if (phase == Phase.Idle) return;
        var dt = Clock.DeltaTime;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SpinSpeed * RotationFactor * dt * MathF.PI / 180f);
        phaseTime += dt;
        var t = phaseLength > 0f ? Math.Clamp(phaseTime / phaseLength, 0f, 1f) : 1f;
        var eased = Easing.Evaluate(EaseType.easeInOutSine, t);
        if (phase != Phase.Pause)
        {
            Transform.Position = Vector3.Lerp(phaseFromPosition, phaseToPosition, eased);
            Transform.LocalScale = Vector3.Lerp(phaseFromScale, phaseToScale, eased);
        }
        if (t < 1f) return;
        // The time past this phase's end belongs to the next one, so frame steps never lengthen the flight.
        var overshoot = Math.Max(0f, phaseTime - phaseLength);
        var here = Transform.Position;
        var scale = Transform.LocalScale;
        switch (phase)
        {
            case Phase.Appear when !rises:
                Begin(Phase.Pause, PauseBeforeMove, here, here, scale, scale);
                break;
            case Phase.Appear:
                var rise = RiseShareOfScreen * (UIRoot.Find(World)?.ActiveHeight ?? 1280);
                var grown = new Vector3(Range(kScaleMin, kScaleMax));
                Begin(Phase.Rise, Range(moveMin, moveMax), here, here + new Vector3(0f, rise, 0f), scale, grown);
                break;
            case Phase.Rise:
                Begin(Phase.Pause, PauseBeforeMove, here, here, scale, scale);
                break;
            case Phase.Pause:
                Begin(Phase.Move, Range(moveMin, moveMax), here, end, scale, scale);
                break;
            case Phase.Move:
                Arrive();
                return;
        }
        phaseTime = overshoot;
    }

    private void Arrive()
    {
        phase = Phase.Idle;
        statusBars?.CollectEffect(type, -1f);
        World.Destroy(SceneObject);
    }

    private void Begin(Phase next, float length, Vector3 fromPosition, Vector3 toPosition, Vector3 fromScale, Vector3 toScale)
    {
        phase = next;
        phaseTime = 0f;
        phaseLength = length;
        (phaseFromPosition, phaseToPosition, phaseFromScale, phaseToScale) = (fromPosition, toPosition, fromScale, toScale);
    }

    private static float Range(float min, float max) => min + Random.Shared.NextSingle() * (max - min);
}
