/*
 * Assembles the playable character from code when the registered template is built. Build first
 * calls BuildBody for the rig, meshes, face, touch areas and animator, then attaches the Player
 * component, hands it the references and adds the foot triggers. The UI copy calls BuildBody
 * alone, so whatever belongs in both goes there and gameplay parts go in Build. Bones have to
 * exist before parts, face and colliders are hung on them. The meshes are shared by all bodies,
 * while the material is made anew for each.
 */
using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The template "Player": the cartoon character rigged on humanoid bones, with its body shapes, face, animator,
/// touch areas, camera anchor and mouth node. It faces the camera (-Z) as it is made.
/// </summary>
public static class PlayerTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = "Player";

    private const int IgnoreRaycastLayer = 2;
    private const float FootTriggerRadius = 0.065f;
    /// <summary>
    /// In the foot bone's space the sphere reaches from -0.07 to 0.06 in height and from -0.035 to
    /// 0.095 in depth, so it lies towards the toes.
    /// </summary>
    private static readonly Vector3 FootTriggerCentre = new(0, -0.005f, 0.03f);

    /// <summary>The touch areas: reaction code, bone, centre and size in the bone's space.</summary>
    private static readonly (float Reaction, HumanBone Bone, Vector3 Centre, Vector3 Size)[] TouchAreas =
    [
        // "Left" is the screen's left, the character's right (+X) as it faces the camera.
        (AnimationConstants.Reaction.TouchLeftUp, HumanBone.Head, CharacterLayout.HeadCentre + new Vector3(0.22f, 0, 0), new Vector3(0.24f, 0.66f, 0.7f)),
        (AnimationConstants.Reaction.TouchCenterUp, HumanBone.Head, CharacterLayout.HeadCentre, new Vector3(0.2f, 0.66f, 0.7f)),
        (AnimationConstants.Reaction.TouchRightUp, HumanBone.Head, CharacterLayout.HeadCentre + new Vector3(-0.22f, 0, 0), new Vector3(0.24f, 0.66f, 0.7f)),
        (AnimationConstants.Reaction.TouchLeftDown, HumanBone.Spine, CharacterLayout.TorsoCentre + new Vector3(0.24f, 0, 0), new Vector3(0.3f, 0.62f, 0.5f)),
        (AnimationConstants.Reaction.TouchCenterDown, HumanBone.Spine, CharacterLayout.TorsoCentre, new Vector3(0.18f, 0.62f, 0.5f)),
        (AnimationConstants.Reaction.TouchRightDown, HumanBone.Spine, CharacterLayout.TorsoCentre + new Vector3(-0.24f, 0, 0), new Vector3(0.3f, 0.62f, 0.5f)),
    ];

    // Made once and shared by the character and every UI copy: each shaped part morphs into its own output mesh, so
    // sharing the base and its shapes changes nobody's body, and a copy costs no mesh building.
    private static readonly Lazy<BodyMeshes> SharedMeshes = new(() => new BodyMeshes(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Registers the template.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(Path, Build);

    /// <summary>Builds the character on a root object.</summary>
    public static void Build(SceneObject root)
    {
        var body = BuildBody(root);
        var player = root.AddComponent<Player>();
        player.animator = body.Animator;
        player.animationEventDispatcher = body.Dispatcher;
        player.playerTransform = root.Transform;
        player.cameraTransform = body.CameraAnchor.Transform;
        player.skinnedMesh = body.Body;
        // Limbs holds just the parts with blend shapes; hands and shoes are plain meshes and are
        // not in it.
        player.bodyParts.AddRange(body.Limbs);
        player.Bones.AddRange(body.Rig.Bones);
        AddFootTriggers(root, body.Rig);
    }

    /// <summary>
    /// Builds the character's body without its game component: rig, shaped parts, face, touch areas, camera anchor,
    /// mouth node, animator and event dispatcher. The character and its UI copy share it.
    /// </summary>
    public static CharacterBody BuildBody(SceneObject root)
    {
        // The body is modelled facing +Z, so a half turn makes it face the camera. Positive z
        // offsets below therefore point out of the face, and +X ends up on the screen's left.
        root.Transform.LocalRotation = MathEx.FromEuler(0, 180, 0);
        var skin = new Material(Color.White) { Name = "PlayerBody" };
        var rig = root.AddComponent<Rig>();
        // A parent is found only if it was created earlier in this loop, so CharacterLayout.Bones
        // must list parents before their children. A bone listed too early would be created with a
        // null parent.
        foreach (var (bone, parent, local) in CharacterLayout.Bones)
            rig.CreateBone(bone, parent is { } p && rig.TryGetBone(p, out var pt) ? pt : null, local);

        // The first body built pays for making the meshes; later ones get the same instances, so
        // they must not be edited in place.
        var meshes = SharedMeshes.Value;
        var body = rig.AddBlendShapePart(HumanBone.Spine, CharacterParts.Body, meshes.Torso, skin, CharacterLayout.TorsoCentre);
        var limbs = new List<SkinnedMeshRenderer>();
        // False is the left side and true the right, so limbs ends up with eight entries: upper
        // arm, lower arm, upper leg and lower leg for the left, then the same for the right.
        foreach (var side in new[] { false, true })
        {
            var s = side ? "R" : "L";
            limbs.Add(rig.AddBlendShapePart(side ? HumanBone.RightUpperArm : HumanBone.LeftUpperArm, "UpperArm" + s, meshes.UpperArm, skin, Vector3.Zero));
            limbs.Add(rig.AddBlendShapePart(side ? HumanBone.RightLowerArm : HumanBone.LeftLowerArm, "LowerArm" + s, meshes.LowerArm, skin, Vector3.Zero));
            rig.AddPart(side ? HumanBone.RightHand : HumanBone.LeftHand, "Hand" + s, meshes.Hand, skin, new Vector3(0, -0.045f, 0));
            limbs.Add(rig.AddBlendShapePart(side ? HumanBone.RightUpperLeg : HumanBone.LeftUpperLeg, "UpperLeg" + s, meshes.UpperLeg, skin, Vector3.Zero));
            limbs.Add(rig.AddBlendShapePart(side ? HumanBone.RightLowerLeg : HumanBone.LeftLowerLeg, "LowerLeg" + s, meshes.LowerLeg, skin, Vector3.Zero));
            rig.AddPart(side ? HumanBone.RightFoot : HumanBone.LeftFoot, "Shoe" + s, meshes.Shoe, skin, new Vector3(0, -0.01f, 0));
        }
        BuildFace(rig, skin, meshes);

        // The anchor hangs on the root and not on the head, so head animation does not shake it.
        // The mouth node below does follow the head, and sits 0.04 further forward than the
        // mouth's own pivot.
        var anchor = root.CreateChild(CharacterParts.CameraAnchor, new Vector3(0, CharacterLayout.CameraAnchorHeight, 0));
        if (rig.TryGetBone(HumanBone.Head, out var head))
            head.SceneObject.CreateChild(Player.MouthLocation, CharacterLayout.HeadCentre + new Vector3(0, -0.115f, 0.33f));
        AddTouchAreas(rig);

        var animator = root.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorController.Instance;
        var dispatcher = root.AddComponent<Quorvel.Core.AnimationEventDispatcher>();
        return new CharacterBody(rig, body, limbs, animator, dispatcher, anchor);
    }

    /// <summary>
    /// Hangs the head and its features on the head bone, so they turn with it. Each feature sits
    /// under a pivot that carries its resting place and tilt, which leaves the feature itself at
    /// zero for clips to offset. Without a head bone, no face is built.
    /// </summary>
    private static void BuildFace(Rig rig, Material skin, BodyMeshes meshes)
    {
        if (!rig.TryGetBone(HumanBone.Head, out var headBone)) return;
        var c = CharacterLayout.HeadCentre;
        rig.AddPart(HumanBone.Head, CharacterParts.Head, meshes.Head, skin, c);
        foreach (var side in new[] { -1f, 1f })
        {
            var pivot = headBone.SceneObject.CreateChild(side < 0 ? "EyeLPivot" : "EyeRPivot", c + new Vector3(side * 0.118f, 0.035f, 0.283f));
            // The yaw follows the curve of the head: -22 degrees for the left eye and 22 for the
            // right, each turned outwards.
            pivot.Transform.LocalRotation = MathEx.FromEuler(-4, side * 22f, 0);
            AddShaped(pivot, side < 0 ? CharacterParts.EyeLeft : CharacterParts.EyeRight, side < 0 ? meshes.EyeLeft : meshes.EyeRight, skin);
            var browPivot = headBone.SceneObject.CreateChild(side < 0 ? "BrowLPivot" : "BrowRPivot", c + new Vector3(side * 0.125f, 0.128f, 0.272f));
            browPivot.Transform.LocalRotation = MathEx.FromEuler(-18, side * 22f, -side * 8f);
            // Brows have no blend shapes: they are plain meshes that expressions move and rotate,
            // and both use the same one.
            var brow = browPivot.CreateChild(side < 0 ? CharacterParts.BrowLeft : CharacterParts.BrowRight);
            var r = brow.AddComponent<MeshRenderer>();
            r.Mesh = meshes.Brow;
            r.SharedMaterial = skin;
        }
        var mouthPivot = headBone.SceneObject.CreateChild("MouthPivot", c + new Vector3(0, -0.112f, 0.29f));
        mouthPivot.Transform.LocalRotation = MathEx.FromEuler(20, 0, 0);
        AddShaped(mouthPivot, CharacterParts.Mouth, meshes.Mouth, skin);
    }

    private static void AddShaped(SceneObject parent, string name, BlendShapeMesh mesh, Material material)
    {
        var part = parent.CreateChild(name);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        // The blend shape mesh goes to the skinned renderer, while the material and shadow setting
        // go to the MeshRenderer on the same object. The part needs both components.
        part.AddComponent<SkinnedMeshRenderer>().SharedMesh = mesh;
    }

    // Spheres around the shoes that the jump rope meets; on "Ignore Raycast", so taps on the feet reach the room behind.
    private static void AddFootTriggers(SceneObject root, Rig rig)
    {
        var collision = root.AddComponent<PlayerCollision>();
        foreach (var (bone, name) in new[] { (HumanBone.LeftFoot, PlayerCollision.LeftFoot), (HumanBone.RightFoot, PlayerCollision.RightFoot) })
        {
            // A missing foot is skipped, so colliderList may hold fewer than two entries. Its
            // entries carry the bare foot name, while the scene node has "Trigger" added.
            if (!rig.TryGetBone(bone, out var foot)) continue;
            var node = foot.SceneObject.CreateChild(name + "Trigger", FootTriggerCentre);
            node.Layer = IgnoreRaycastLayer;
            var sphere = node.AddComponent<SphereCollider>();
            sphere.Radius = FootTriggerRadius;
            sphere.IsTrigger = true;
            collision.colliderList.Add(new PlayerColliderInfo { name = name, collider = sphere });
        }
    }

    private static void AddTouchAreas(Rig rig)
    {
        // The boxes of a row meet without overlapping, so a touch falls to one reaction. On the
        // head the middle box spans -0.1 to 0.1 and a side box, centred at 0.22 and 0.24 wide,
        // starts at 0.1. On the torso the border is at 0.09. Change a width and its neighbour's
        // centre or width has to follow.
        foreach (var (reaction, bone, centre, size) in TouchAreas)
        {
            if (!rig.TryGetBone(bone, out var node)) continue;
            // The invariant culture keeps the node name the same on every device; a fractional
            // code would otherwise be written with a comma in some locales.
            var area = node.SceneObject.CreateChild("Touch" + reaction.ToString(System.Globalization.CultureInfo.InvariantCulture), centre);
            area.Tag = SpecialAnimationManager.TouchReactionTag;
            var box = area.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = true;
            // This is the same code that PlayerReactionClips pairs with a clip, which links the
            // touched box to its animation.
            area.AddComponent<TouchReactionColliderData>().Reaction = reaction;
        }
    }

    // The body's meshes; both sides' limbs are alike, so one of each serves left and right.
    private sealed class BodyMeshes
    {
        /// <summary>
        /// The field types decide how a part is attached: BlendShapeMesh fields go through
        /// AddBlendShapePart or AddShaped, and plain Mesh fields through AddPart or straight onto a
        /// MeshRenderer.
        /// </summary>
        public readonly BlendShapeMesh Torso = CharacterMeshes.Torso();
        public readonly BlendShapeMesh UpperArm = CharacterMeshes.Limb("UpperArm", 0.068f, 0.19f, Palette.Shirt, Palette.Skin, 0.6f, 0.6f, 1.1f, 0.35f, 0.35f);
        public readonly BlendShapeMesh LowerArm = CharacterMeshes.Limb("LowerArm", 0.06f, 0.17f, Palette.Skin, Palette.Skin, 1f, 0.5f, 0.6f, 0.3f);
        public readonly BlendShapeMesh UpperLeg = CharacterMeshes.Limb("UpperLeg", 0.085f, 0.22f, Palette.Shorts, Palette.Skin, 0.55f, 0.55f, 0.6f, 0.3f);
        public readonly BlendShapeMesh LowerLeg = CharacterMeshes.Limb("LowerLeg", 0.07f, 0.2f, Palette.Skin, Palette.Sole, 0.72f, 0.45f, 0.4f, 0.3f, -0.4f);
        public readonly Mesh Hand = CharacterMeshes.Hand();
        public readonly Mesh Shoe = CharacterMeshes.Shoe();
        public readonly Mesh Head = CharacterMeshes.Head();
        /// <summary>
        /// Unlike the limbs and the brow, the eyes are made once per side, with -1 for left and 1
        /// for right as in BuildFace.
        /// </summary>
        public readonly BlendShapeMesh EyeLeft = CharacterMeshes.Eye(-1f);
        public readonly BlendShapeMesh EyeRight = CharacterMeshes.Eye(1f);
        public readonly BlendShapeMesh Mouth = CharacterMeshes.Mouth();
        public readonly Mesh Brow = CharacterMeshes.Brow();
    }
}
