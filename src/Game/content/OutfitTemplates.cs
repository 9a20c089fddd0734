using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content;

/// <summary>
/// The outfits, "Themes/" + their resource name. Clothes are shells over the body, the upper arms and legs in the
/// outfit's colours that copy the covered part's body shapes (so they fit from thin to fat); hats, bands and
/// sneakers sit on the head, wrists and feet, which keep their shape.
/// </summary>
public static class OutfitTemplates
{
    /// <summary>The folder of the outfit templates.</summary>
    public const string Folder = "Themes/";

    /// <summary>What an outfit wears on top of its shirt and shorts.</summary>
    [Flags]
    public enum Extras
    {
        /// <summary>Nothing more.</summary>
        None = 0,
        /// <summary>A band round the head.</summary>
        Headband = 1,
        /// <summary>A cap with a brim.</summary>
        Cap = 2,
        /// <summary>A woolly hat with a pompom.</summary>
        Beanie = 4,
        /// <summary>Bands round both wrists.</summary>
        Wristbands = 8,
        /// <summary>Sneakers of the accent colour.</summary>
        Sneakers = 16,
        /// <summary>Sleeves down to the wrists.</summary>
        LongSleeves = 32,
    }

    /// <summary>Every outfit: resource name, shirt and shorts colours (none: the body's own clothes), accent colour, extras.</summary>
    public static readonly (string Name, Color? Shirt, Color? Shorts, Color Accent, Extras Extras)[] All =
    [
        ("Wearable0", null, null, Palette.White, Extras.None),
        ("Wearable1", Palette.Coral, Palette.Charcoal, Palette.White, Extras.Headband | Extras.Wristbands),
        ("Wearable2", Palette.Butter, Palette.Sky, Palette.Coral, Extras.Cap),
        ("Wearable3", Palette.Lilac, Palette.Pot, Palette.Sky, Extras.Sneakers | Extras.Wristbands),
        ("Wearable4", Palette.Curtain, Palette.Cream, Palette.Sky, Extras.LongSleeves | Extras.Beanie),
        ("Wearable5", Palette.Gold, Palette.Coral, Palette.Gold, Extras.Headband | Extras.Wristbands | Extras.Sneakers),
    ];

    /// <summary>Registers every outfit; each outfit's meshes are made when first worn and shared by its copies.</summary>
    public static void Register(World world)
    {
        foreach (var outfit in All)
        {
            Dictionary<string, object>? meshes = null;
            world.Resources.RegisterTemplate(Folder + outfit.Name, root => Build(root, outfit, meshes ??= Meshes(outfit)));
        }
    }

    private static void Build(SceneObject root, (string Name, Color? Shirt, Color? Shorts, Color Accent, Extras Extras) outfit,
        Dictionary<string, object> meshes)
    {
        var wardrobe = root.AddComponent<PlayerWardrobe>();
        // Its own material per copy: the night tint and the powerup glow colour the pieces of the worn copy only.
        var cloth = new Material(Color.White) { Name = "Outfit" };
        foreach (var (name, mesh) in meshes)
        {
            var (bone, position, scale, follows) = Placement(name);
            var piece = root.CreateChild(name);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = cloth;
            if (mesh is BlendShapeMesh shell)
            {
                renderer.Mesh = shell.BaseMesh;
                piece.AddComponent<SkinnedMeshRenderer>().SharedMesh = shell;
                var follower = piece.AddComponent<OutfitShapeFollower>();
                follower.Wardrobe = wardrobe;
                follower.PartName = follows;
            }
            else renderer.Mesh = (Mesh)mesh;
            wardrobe.WardrobeItems.Add(new PlayerWardrobe.ItemInfo
            {
                name = name, boneName = bone, position = position, scale = scale, item = piece,
            });
        }
    }

    // Each piece by name: the bone it sits on, its placement and the body part it copies the shape of.
    private static (HumanBone Bone, Vector3 Position, Vector3 Scale, string Follows) Placement(string name) => name switch
    {
        "Shirt" => (HumanBone.Spine, CharacterLayout.TorsoCentre, new Vector3(1.03f), CharacterParts.Body),
        "SleeveL" => (HumanBone.LeftUpperArm, Vector3.Zero, new Vector3(1.06f, 1.02f, 1.06f), "UpperArmL"),
        "SleeveR" => (HumanBone.RightUpperArm, Vector3.Zero, new Vector3(1.06f, 1.02f, 1.06f), "UpperArmR"),
        "CuffL" => (HumanBone.LeftLowerArm, Vector3.Zero, new Vector3(1.08f, 1f, 1.08f), "LowerArmL"),
        "CuffR" => (HumanBone.RightLowerArm, Vector3.Zero, new Vector3(1.08f, 1f, 1.08f), "LowerArmR"),
        "ShortsL" => (HumanBone.LeftUpperLeg, Vector3.Zero, new Vector3(1.06f, 1.02f, 1.06f), "UpperLegL"),
        "ShortsR" => (HumanBone.RightUpperLeg, Vector3.Zero, new Vector3(1.06f, 1.02f, 1.06f), "UpperLegR"),
        "Hat" => (HumanBone.Head, CharacterLayout.HeadCentre, Vector3.One, string.Empty),
        "BandL" => (HumanBone.LeftLowerArm, new Vector3(0, -0.14f, 0), Vector3.One, string.Empty),
        "BandR" => (HumanBone.RightLowerArm, new Vector3(0, -0.14f, 0), Vector3.One, string.Empty),
        "SneakerL" => (HumanBone.LeftFoot, new Vector3(0, -0.005f, 0.035f), Vector3.One, string.Empty),
        "SneakerR" => (HumanBone.RightFoot, new Vector3(0, -0.005f, 0.035f), Vector3.One, string.Empty),
        _ => (HumanBone.Hips, Vector3.Zero, Vector3.One, string.Empty),
    };

    private static Dictionary<string, object> Meshes((string Name, Color? Shirt, Color? Shorts, Color Accent, Extras Extras) outfit)
    {
        var meshes = new Dictionary<string, object>(StringComparer.Ordinal);
        var extras = outfit.Extras;
        if (outfit.Shirt is { } shirt && outfit.Shorts is { } shorts)
        {
            meshes["Shirt"] = Shell(CharacterMeshes.Torso(shirt, shorts));
            var sleeveEnd = extras.HasFlag(Extras.LongSleeves) ? shirt : Palette.Skin;
            var sleeveShare = extras.HasFlag(Extras.LongSleeves) ? 1f : 0.6f;
            foreach (var side in new[] { "L", "R" })
            {
                meshes["Sleeve" + side] = Shell(CharacterMeshes.Limb("UpperArm", 0.068f, 0.19f, shirt, sleeveEnd, sleeveShare, 0.6f, 1.1f, 0.35f, 0.35f));
                meshes["Shorts" + side] = Shell(CharacterMeshes.Limb("UpperLeg", 0.085f, 0.22f, shorts, Palette.Skin, 0.55f, 0.55f, 0.6f, 0.3f));
                if (extras.HasFlag(Extras.LongSleeves))
                    meshes["Cuff" + side] = Shell(CharacterMeshes.Limb("LowerArm", 0.06f, 0.17f, shirt, shirt, 0.85f, 0.5f, 0.6f, 0.3f));
            }
        }
        var r = CharacterMeshes.HeadRadius;
        if (extras.HasFlag(Extras.Headband))
            meshes["Hat"] = new ItemSketch().Ring(new Vector3(0, 0.13f, 0), new Vector3(2 * r * 0.97f, 0.07f, 2 * r * 0.97f), outfit.Accent, new Vector3(-8, 0, 0)).Build("Headband");
        // Hats are a dome set back on the head, so their front edge stays above the brows.
        var dome = new Vector3(0, 0.24f, -0.08f);
        var domeSize = new Vector3(0.75f, 0.52f, 0.78f);
        if (extras.HasFlag(Extras.Cap))
            meshes["Hat"] = new ItemSketch()
                .Ball(dome, domeSize, outfit.Accent)
                .Block(new Vector3(0, 0.22f, 0.35f), new Vector3(0.4f, 0.025f, 0.2f), outfit.Accent, new Vector3(-6, 0, 0))
                .Ball(dome + new Vector3(0, domeSize.Y * 0.5f, 0), new Vector3(0.05f, 0.03f, 0.05f), Palette.White)
                .Build("Cap");
        if (extras.HasFlag(Extras.Beanie))
            meshes["Hat"] = new ItemSketch()
                .Ball(dome, domeSize, outfit.Accent)
                .Ball(dome + new Vector3(0, domeSize.Y * 0.5f, 0), new Vector3(0.12f, 0.11f, 0.12f), Palette.White)
                .Build("Beanie");
        if (extras.HasFlag(Extras.Wristbands))
            foreach (var side in new[] { "L", "R" })
                meshes["Band" + side] = new ItemSketch().Ring(Vector3.Zero, new Vector3(0.15f, 0.05f, 0.15f), outfit.Accent).Build("Wristband");
        if (extras.HasFlag(Extras.Sneakers))
            foreach (var side in new[] { "L", "R" })
                meshes["Sneaker" + side] = new ItemSketch()
                    .Block(Vector3.Zero, new Vector3(0.158f, 0.1f, 0.248f), outfit.Accent)
                    .Block(new Vector3(0, 0.012f, 0.06f), new Vector3(0.1f, 0.08f, 0.06f), Palette.White)
                    .Build("Sneaker");
        return meshes;
    }

    // A shell of a body part: the same base and body shapes, behind a first shape that moves nothing, as the
    // outfit drives its pieces' first shape with the fat pose while the follower sets the real ones.
    private static BlendShapeMesh Shell(BlendShapeMesh part)
    {
        var shell = new BlendShapeMesh(part.BaseMesh);
        var count = part.BaseMesh.Vertices.Length;
        shell.AddBlendShape("Fit", new Vector3[count]);
        foreach (var shape in part.Shapes)
        {
            var offsets = new Vector3[count];
            for (var k = 0; k < shape.Indices.Length; k++) offsets[shape.Indices[k]] = shape.Offsets[k];
            shell.AddBlendShape(shape.Name, offsets);
        }
        return shell;
    }
}
