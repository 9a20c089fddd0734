using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// Follows the character's camera anchor from behind and above with damped distance, height and yaw, so the view
/// glides when the character moves or an activity asks for another view.
/// </summary>
public sealed class SmoothFollowCamera : Component
{
    private readonly CameraSettingsStack settings = new();
    private float currentDistance;
    private Transform? target;
    private Transform? offsetTarget;

    /// <summary>The distance in use, approaching the settings' distance.</summary>
    public float CurrentDistance => currentDistance;

    /// <summary>The followed node (the character's camera anchor).</summary>
    public Transform? Target => target;

    /// <summary>The look-at node, a child of the target placed at the settings' target offset.</summary>
    public Transform? OffsetTarget => offsetTarget;

    /// <summary>The settings in force: the top pushed entry (even a null one), else the default.</summary>
    public CameraSettingsDataModel? CurrentSettings => settings.Current;

    /// <summary>The default settings.</summary>
    public CameraSettingsDataModel? DefaultSettings => settings.Default;

    /// <summary>Number of pushed settings.</summary>
    public int PushedCount => settings.Count;

    /// <summary>Starts following a node with default settings; with null settings the camera does not follow.</summary>
    public void SetSettings(Transform? followed, CameraSettingsDataModel? defaults)
    {
        target = followed;
        settings.Default = defaults;
        if (defaults is null || followed is null) return;
        currentDistance = defaults.Distance;
        if (offsetTarget is not null && offsetTarget.SceneObject.IsAlive()) World.Destroy(offsetTarget.SceneObject);
        var look = followed.SceneObject.CreateChild(followed.SceneObject.Name + " (LookAt)", defaults.TargetOffset);
        look.Transform.LocalRotation = Quaternion.Identity;
        offsetTarget = look.Transform;
        // Start where the follow settles, so the first frames do not swoop in from wherever the camera was made.
        currentDistance = defaults.Distance;
        var p = offsetTarget.Position;
        var back = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(Transform.Rotation) * MathEx.Deg2Rad));
        Transform.Position = new Vector3(p.X - back.X * currentDistance, p.Y + defaults.Height, p.Z - back.Z * currentDistance);
        Transform.LookAt(p);
    }

    /// <summary>Pushes a set over the current one (null stands the camera still); the owner can take it back later.</summary>
    public void PushSettings(CameraSettingsDataModel? pushed, object? owner = null) => settings.Push(pushed, owner);

    /// <summary>Pops the top set; nothing when none is pushed.</summary>
    public void PopSettings() => settings.Pop();

    /// <summary>Pops the newest set pushed by an owner, wherever it stands; false when it has none.</summary>
    public bool PopSettings(object owner) => settings.Pop(owner);

    /// <summary>Drops every set an owner pushed (a state that was replaced before it began).</summary>
    public int ReleaseSettings(object owner) => settings.Release(owner);

    /// <inheritdoc />
    protected override void LateUpdate() => Follow(Clock.DeltaTime);

    /// <summary>One follow step of dt seconds.</summary>
    public void Follow(float dt)
    {
        var s = settings.Current;
        if (target is null || offsetTarget is null || s is null) return;
        if (target.SceneObject.IsDead() || offsetTarget.SceneObject.IsDead()) return;

        offsetTarget.LocalPosition = s.TargetOffset;
        var p = offsetTarget.Position;
        var wantedYaw = Yaw(offsetTarget.Rotation);
        var yaw = Yaw(Transform.Rotation);
        var h = Transform.Position.Y;

        currentDistance = MathEx.Lerp(currentDistance, s.Distance, s.DistanceDamping * dt);
        yaw = LerpAngle(yaw, wantedYaw, s.RotationDamping * dt);
        h = MathEx.Lerp(h, p.Y + s.Height, s.HeightDamping * dt);

        var back = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathEx.Deg2Rad));
        var position = p - back * currentDistance;
        position.Y = h;
        Transform.Position = position;
        Transform.LookAt(p);
    }

    /// <summary>Rotation about the vertical axis in degrees, from where the forward axis points.</summary>
    private static float Yaw(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z) * MathEx.Rad2Deg;
    }

    /// <summary>Interpolates angles in degrees along the shorter arc.</summary>
    private static float LerpAngle(float from, float to, float t)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return from + delta * Math.Clamp(t, 0f, 1f);
    }
}
