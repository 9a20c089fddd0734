using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// A pair of dumbbells held in the character's hands, shown once the lifting pose starts, with a puff of smoke on
/// demand. They follow the fists but keep their bars level across the character, whatever the arms' spread.
/// </summary>
public sealed class ActivityPropDumbbell : ActivityProp
{
    private const float SmokeLifetime = 2f;

    /// <summary>Local position of the right dumbbell in its hand bone.</summary>
    public Vector3 RightHandPosition;

    /// <summary>Local position of the left dumbbell in its hand bone.</summary>
    public Vector3 LeftHandPosition;

    /// <summary>Local rotation of the right dumbbell in its hand bone, in Euler degrees.</summary>
    public Vector3 RightHandOrientation;

    /// <summary>Local rotation of the left dumbbell in its hand bone, in Euler degrees.</summary>
    public Vector3 LeftHandOrientation;

    /// <summary>The right dumbbell.</summary>
    public SceneObject? RightDumbbell;

    /// <summary>The left dumbbell.</summary>
    public SceneObject? LeftDumbbell;

    /// <summary>The smoke effect's template, or null for none.</summary>
    public Template? SmokeEffect;

    private Quaternion rightTurn = Quaternion.Identity, leftTurn = Quaternion.Identity;

    /// <summary>Shows or hides both dumbbells.</summary>
    public void ShowDumbbells(bool show)
    {
        if (RightDumbbell.IsAlive()) RightDumbbell.SetActive(show);
        if (LeftDumbbell.IsAlive()) LeftDumbbell.SetActive(show);
    }

    /// <summary>A puff of smoke at each dumbbell, gone after two seconds.</summary>
    public void ShowVFX()
    {
        if (SmokeEffect is null) return;
        foreach (var bell in new[] { RightDumbbell, LeftDumbbell })
        {
            if (!bell.IsAlive()) continue;
            var smoke = World.Instantiate(SmokeEffect);
            smoke.Transform.Position = bell.Transform.Position;
            smoke.Transform.Rotation = Quaternion.Identity;
            World.Destroy(smoke, SmokeLifetime);
        }
    }

    // The template sets the dumbbells after adding the component, so they go into the hands before the first frame.
    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        if (Player.Existing is not { } player) return;
        Transform.Position = player.Transform.Position;
        Transform.Rotation = player.Transform.Rotation;
        rightTurn = MathEx.FromEuler(RightHandOrientation);
        leftTurn = MathEx.FromEuler(LeftHandOrientation);
        Hold(player, HumanBone.RightHand, RightDumbbell, RightHandPosition, RightHandOrientation);
        Hold(player, HumanBone.LeftHand, LeftDumbbell, LeftHandPosition, LeftHandOrientation);
        ShowDumbbells(false);
    }

    // After the pose: a hand bone turns with the arm's spread and the curl, which would tilt a bar held in it.
    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (RightDumbbell.IsAlive()) RightDumbbell.Transform.Rotation = Transform.Rotation * rightTurn;
        if (LeftDumbbell.IsAlive()) LeftDumbbell.Transform.Rotation = Transform.Rotation * leftTurn;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        ShowDumbbells(false);
        // They live under the hand bones now, so the prop's own destruction would leave them behind.
        if (RightDumbbell.IsAlive()) World.Destroy(RightDumbbell);
        if (LeftDumbbell.IsAlive()) World.Destroy(LeftDumbbell);
        base.OnDestroy();
    }

    private static void Hold(Player player, HumanBone bone, SceneObject? bell, Vector3 position, Vector3 euler)
    {
        if (!bell.IsAlive() || !player.TryGetBone(bone, out var hand)) return;
        bell.Transform.SetParent(hand, false);
        bell.Transform.LocalPosition = position;
        bell.Transform.LocalRotation = MathEx.FromEuler(euler.X, euler.Y, euler.Z);
    }
}
