/*
 * Times two independent paths on state prepared once: stepping an animator and recomputing a
 * morphed mesh. Setup must run first; it builds the rig and its controller for the animator, and a
 * separate sphere with three shapes for the morpher, so no benchmark pays for construction. State
 * carries over between calls: the animator moves on from where it stopped, and both morph
 * benchmarks work on the same morpher and its last weights.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Bench;

/// <summary>One character's animator with four layers, and the blend-shape morph of a 5,000-vertex mesh.</summary>
[MemoryDiagnoser]
[InProcess]
public class AnimationBench
{
    private World world = null!;
    private Animator animator = null!;
    private BlendShapeMorpher morpher = null!;
    private float weight;

    /// <summary>Builds the character and the mesh.</summary>
    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        var player = world.CreateObject("Player");
        var rig = HumanoidRigBuilder.Build(player);
        var face = new BlendShapeMesh(MeshFactory.Sphere(0.2f, 16, 12));
        face.AddBlendShape("Smile", v => new Vector3(0, v.Y * 0.1f, 0));
        rig.AddBlendShapePart(HumanBone.Head, "Face", face, new Material(Color.White), Vector3.Zero);
        animator = player.AddComponent<Animator>();
        // The parameter and layer names used below must match those declared in FourLayers. Idle
        // at 0.4 lies between the blend tree's entries at 0 and 1, so both idle clips shape the
        // pose; the three upper layers are added with 0 and get their weights here.
        animator.Controller = FourLayers();
        animator.SetFloat("Idle", 0.4f);
        animator.SetLayerWeight("FacialOverride", 1f);
        animator.SetLayerWeight("FatAdditivePose", 0.6f);
        animator.SetLayerWeight("ReactionsAdditive", 0.5f);
        for (var i = 0; i < 10; i++) animator.Advance(1 / 60f);

        var mesh = MeshFactory.Sphere(1f, 99, 49);
        var shapes = new BlendShapeMesh(mesh);
        shapes.AddBlendShape("Fat", v => new Vector3(v.X, 0, v.Z) * 0.5f);
        shapes.AddBlendShape("Strong", v => new Vector3(v.X * 0.2f, v.Y * 0.1f, 0));
        shapes.AddBlendShape("Thin", v => new Vector3(-v.X, 0, -v.Z) * 0.3f);
        morpher = new BlendShapeMorpher(shapes);
        // Applied once here so that the first application stays out of the measurements.
        morpher.Apply();
        Console.WriteLine($"[AnimationBench] morph mesh has {mesh.Vertices.Length} vertices");
    }

    /// <summary>Releases the world.</summary>
    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>One frame of the four-layer animator.</summary>
    [Benchmark]
    public void AnimatorUpdateFourLayers() => animator.Advance(1 / 60f);

    /// <summary>A weight changed: the morph runs.</summary>
    [Benchmark]
    public bool MorphWhenWeightsChange()
    {
        // Starting from 0, the two weights run 60/40, 10/90, 60/40 and so on, so each call differs
        // from the one before and Apply has a change to process.
        weight = weight > 50f ? 10f : 60f;
        morpher.SetWeight(0, weight);
        morpher.SetWeight(1, 100f - weight);
        return morpher.Apply();
    }

    /// <summary>Weights set to what they are: no work.</summary>
    [Benchmark]
    public bool MorphWhenUnchanged()
    {
        morpher.SetWeight(0, morpher.GetWeight(0));
        morpher.SetWeight(1, morpher.GetWeight(1));
        return morpher.Apply();
    }

    private static AnimatorController FourLayers()
    {
        var c = new AnimatorController("Bench");
        c.AddParameter("Idle", AnimatorParameterType.Float).AddParameter("PlayReaction", AnimatorParameterType.Trigger);
        var rested = Swing("idle", 6f, HumanBone.Spine, HumanBone.Chest, HumanBone.Head, HumanBone.LeftUpperArm, HumanBone.RightUpperArm);
        var tired = Swing("idle_tired", 14f, HumanBone.Spine, HumanBone.Chest, HumanBone.Head, HumanBone.LeftUpperArm, HumanBone.RightUpperArm, HumanBone.Neck);
        rested.AddEvent(0.5f, "Idle");
        c.AddLayer("Base").AddState("Idle", new BlendTree1D("Idle").Add(0f, rested).Add(1f, tired)).Tag = "Idle";
        var smile = new AnimationClip("smile", 1f);
        // Face and Smile must match the part name and the shape name given in Setup, or the track
        // has nothing to drive.
        smile.Shape("Face", "Smile").Key(0, 0).Key(0.5f, 100).Key(1, 0);
        c.AddLayer("FacialOverride", AnimatorLayerBlending.Override, 0f).AddState("Smile", smile);
        c.AddLayer("FatAdditivePose", AnimatorLayerBlending.Additive, 0f).AddState("Fat", Swing("fat_pose", 10f, HumanBone.LeftUpperArm, HumanBone.RightUpperArm, HumanBone.LeftUpperLeg, HumanBone.RightUpperLeg));
        // Swing also adds a hip track; the mask keeps this layer to the chest, head and neck.
        c.AddLayer("ReactionsAdditive", AnimatorLayerBlending.Additive, 0f).MaskTo(HumanBone.Chest, HumanBone.Head, HumanBone.Neck)
            .AddState("Scratch", Swing("scratch_head", 20f, HumanBone.Chest, HumanBone.Head, HumanBone.Neck));
        return c;
    }

    /// <summary>
    /// Builds a 1.5 second clip whose last key equals its first, so it ends in the pose it began
    /// with. With degrees 6, each bone goes from zero to (6, 0, 3), then (0, 2, 0), then back to
    /// zero, while the hips dip from 0.82 to 0.8 and return.
    /// </summary>
    private static AnimationClip Swing(string name, float degrees, params HumanBone[] bones)
    {
        var clip = new AnimationClip(name, 1.5f);
        foreach (var b in bones)
            clip.Rotate(b).Key(0, 0, 0, 0).Key(0.5f, degrees, 0, degrees / 2).Key(1f, 0, degrees / 3, 0).Key(1.5f, 0, 0, 0);
        clip.Move(HumanBone.Hips).Key(0, 0, 0.82f, 0).Key(0.75f, 0, 0.8f, 0).Key(1.5f, 0, 0.82f, 0);
        return clip;
    }
}
