/*
 * Exercises scene components by placing them in a small world, running it for a few frames and
 * reading back colliders, layer weights, materials and lights. Tests that need only plain objects
 * build a World and make it current before creating anything in it, while tests that need an
 * animated body use CharacterRig. Room tests register the character content first, then load a
 * scene by name and step the world before looking objects up by name. Every test owns its world or
 * rig and disposes it on exit, so no state passes from one test to another.
 */
using System.Numerics;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Economy;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Lighting;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Game.Tests.Character;

public class SceneHelperTests
{
    [Fact]
    public void Player_collision_switches_only_the_first_collider_of_a_name()
    {
        using var world = new World();
        world.MakeCurrent();
        var obj = world.CreateObject("Player");
        var first = obj.CreateChild("A").AddComponent<BoxCollider>();
        var second = obj.CreateChild("B").AddComponent<BoxCollider>();
        var collision = obj.AddComponent<PlayerCollision>();
        // Both entries carry the same name, so the order of adding decides which collider a lookup
        // by name reaches. The second one must keep its state.
        collision.colliderList.Add(new PlayerColliderInfo { name = "Hand", collider = first });
        collision.colliderList.Add(new PlayerColliderInfo { name = "Hand", collider = second });
        collision.DisableCollider("Hand");
        Assert.False(first.Enabled);
        Assert.True(second.Enabled);
        collision.EnableCollider("Hand");
        // No entry is called Foot. The call has to pass without an exception and without touching
        // the collider that was just enabled again.
        collision.DisableCollider("Foot");
        Assert.True(first.Enabled);
    }

    [Fact]
    public void Player_collision_is_switched_by_the_animation_events_of_its_object_clips()
    {
        using var world = new World();
        world.MakeCurrent();
        var obj = world.CreateObject("Player");
        var hand = obj.CreateChild("A").AddComponent<BoxCollider>();
        var collision = obj.AddComponent<PlayerCollision>();
        collision.colliderList.Add(new PlayerColliderInfo { name = "Hand", collider = hand });
        // The events name methods of PlayerCollision and pass the collider name as their argument.
        // They can reach it because the Animator is added to the same object as the component.
        var clip = new AnimationClip("Swing", 1f)
            .AddEvent(0.2f, "DisableCollider", "Hand")
            .AddEvent(0.6f, "EnableCollider", "Hand");
        var controller = new AnimatorController("Swing");
        controller.AddLayer("Base").AddState("Swing", clip);
        obj.AddComponent<Animator>().Controller = controller;

        // 24 steps of 1/60 s come to 0.4 s, after the event at 0.2 s and before the one at 0.6 s.
        // The next 24 end at 0.8 s, past the second event but still short of the clip's end at 1
        // s, so a repeat of the first event cannot blur the result.
        for (var i = 0; i < 24; i++) world.Step(1 / 60f);
        Assert.False(hand.Enabled);
        for (var i = 0; i < 24; i++) world.Step(1 / 60f);
        Assert.True(hand.Enabled);
    }

    /// <summary>
    /// Fat wins when it is above zero, and half the muscle stands in when it is zero; the result is
    /// scaled from percent to a layer weight. Fat 0 with muscle 60 gives 60 / 2 / 100 = 0.3. Fat 20
    /// with muscle 60 gives 0.2 and not 0.3, so the two are neither added nor compared for the
    /// larger.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f, 0.3f)]
    [InlineData(20f, 60f, 0.2f)]
    [InlineData(20f, 0f, 0.2f)]
    public void Blend_shape_test_drives_the_fat_pose_from_fat_or_half_the_muscle(float fat, float muscle, float pose)
    {
        using var rig = new CharacterRig();
        rig.BodyStats.IsReady = false;
        var test = rig.Object.AddComponent<BlendShapeTest>();
        test.skinnedMesh = rig.Player.skinnedMesh;
        test.animator = rig.Animator;
        // The numbers expected below come from these two fields of the component, not from the
        // rig's own body stats.
        test.fat = fat;
        test.muscle = muscle;
        rig.Run(0.1f);
        Assert.Equal(pose, rig.Animator.GetLayerWeight(AnimationConstants.Layers.FatPose), 4);
        // The blend shape takes the fat on its 0 to 100 scale and ignores the muscle, so the first
        // row expects 0 here although its pose weight is 0.3.
        Assert.Equal(fat, rig.Player.skinnedMesh!.GetBlendShapeWeight(1));
    }

    [Fact]
    public void Nav_mesh_locomotion_without_a_target_leaves_the_walk_at_rest()
    {
        using var rig = new CharacterRig();
        // The agent and the locomotion are added with no target set, and half a second of frames
        // must pass without an exception or any walk speed.
        rig.Object.AddComponent<Quorvel.Platform.Navigation.NavMeshAgent>();
        rig.Object.AddComponent<NavMeshLocomotion>();
        rig.Run(0.5f);
        Assert.Equal(0f, rig.Animator.GetFloat(AnimationConstants.Parameters.WalkSpeed));
    }

    [Fact]
    public void Light_maps_pair_near_and_far_in_natural_name_order()
    {
        using var world = new World();
        world.MakeCurrent();
        var switcher = world.CreateObject("Lights").AddComponent<LightMapSwitcher>();
        // The two lists are filled in different orders, so pairing by position of adding would mix
        // them up. Each number is also written into a colour as n / 10, red for the near light and
        // green for the far ambient, which lets the result show which two sets were joined.
        foreach (var n in new[] { 10, 1, 2 })
            switcher.DayNear.Add(new LightMapSet("Near_" + n, Color.Black, new Color(n / 10f, 0, 0)));
        foreach (var n in new[] { 2, 10, 1 })
            switcher.DayFar.Add(new LightMapSet("Far_" + n, new Color(0, n / 10f, 0), Color.White));
        switcher.Build();
        // Natural order puts 10 after 2, where a plain text sort would give Far_1, Far_10, Far_2.
        // The built map takes its name and ambient colour from the far set and its light colour
        // from the near set.
        Assert.Equal(["Far_1", "Far_2", "Far_10"], switcher.DayLightMaps.Select(m => m.Name));
        Assert.Equal([0.1f, 0.2f, 1f], switcher.DayLightMaps.Select(m => m.LightColor.R));
        Assert.Equal([0.1f, 0.2f, 1f], switcher.DayLightMaps.Select(m => m.Ambient.G));
    }

    [Fact]
    public void Light_maps_of_unequal_lists_build_nothing_and_switch_nothing()
    {
        using var world = new World();
        world.MakeCurrent();
        var obj = world.CreateObject("Lights");
        var renderer = obj.AddComponent<MeshRenderer>();
        var own = new Material(Color.White);
        renderer.SharedMaterial = own;
        var switcher = obj.AddComponent<LightMapSwitcher>();
        // One near set faces an empty far list, so there is no pair to build. The renderer and its
        // night material are still filled in, because otherwise an unwanted material swap could
        // not be noticed.
        switcher.NightNear.Add(new LightMapSet("Night_1", Color.Black, Color.White));
        switcher.ObjectsRenderer.Add(renderer);
        switcher.MaterialNight.Add(new Material(Color.Black));
        switcher.Build();
        switcher.SetToNight();
        Assert.Empty(switcher.NightLightMaps);
        // Compared by reference, so even an equal copy of the renderer's first material would
        // fail.
        Assert.Same(own, renderer.SharedMaterial);
    }

    [Fact]
    public void The_bedroom_alarm_clock_rings_on_its_trigger_and_comes_back_to_rest()
    {
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        world.Scenes.Load(BedroomScene.Name);
        world.Step(1 / 60f);
        var clock = world.Find("Clock")!;
        var body = world.Find("ClockBody")!.Transform;
        var animator = clock.GetComponent<Animator>();
        Assert.NotNull(animator);

        animator.SetTrigger(AnimationConstants.Clock.ClockAlarm);
        var turned = 0f;
        // The largest swing over 40 frames, about 0.67 s, is kept because the clock may be passing
        // through its rest position on any single frame.
        for (var i = 0; i < 40; i++)
        {
            world.Step(1 / 60f);
            // Angles above 180 are turned into negative ones before the size is taken: 350 becomes
            // -10 and counts as a swing of 10 degrees, not 350.
            turned = MathF.Max(turned, MathF.Abs(MathEx.ToEuler(body.LocalRotation).Z is var z && z > 180 ? z - 360 : z));
        }
        Assert.True(turned > 5f, $"the clock shook by {turned:0.0} degrees");
        for (var i = 0; i < 120; i++) world.Step(1 / 60f);
        // For unit quaternions this dot product is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees from rest. Two more seconds have been stepped by now to
        // let the ringing end.
        Assert.True(Quaternion.Dot(body.LocalRotation, Quaternion.Identity) > 0.9999f);
    }

    [Fact]
    public void The_bedroom_switches_between_day_and_night()
    {
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        world.Scenes.Load(BedroomScene.Name);
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        var switcher = world.FindComponent<LightMapSwitcher>()!;
        // Read before any switch, so this is the ambient colour the room starts with. Night must
        // have less red than it, and the return to day must restore it exactly.
        var dayAmbient = LightingSettings.Of(world).AmbientColor;
        switcher.SetLight(false);
        Assert.True(switcher.IsNight);
        Assert.True(LightingSettings.Of(world).AmbientColor.R < dayAmbient.R);
        switcher.SetLight(true);
        Assert.Equal(dayAmbient, LightingSettings.Of(world).AmbientColor);
    }

    public static TheoryData<string, string[]> RoomMarkers => new()
    {
        { BedroomScene.Name, ["FinalPlayerPosition", "Bed", "BedDetector", "Lamp", "Clock", "Mirror", "SleepFinalPosition", "SleepInitialPosition"] },
        { KitchenScene.Name, ["FinalPlayerPosition", "PositionInKitchen", "FoodPlacer", "DrinksPlacer"] },
        { GymScene.Name, ["FinalPlayerPosition", "TreadmillSpot", "JumpRopeSpot", "BoxingSpot", "DumbbellsSpot", "YogaSpot"] },
    };

    [Theory]
    [MemberData(nameof(RoomMarkers))]
    public void Each_room_has_its_markers_and_stays_within_the_frame_budget(string scene, string[] markers)
    {
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        world.Scenes.Load(scene);
        world.Step(1 / 60f);
        // The marker's name is passed as the failure message, so a failing row says which object
        // is missing.
        foreach (var m in markers) Assert.True(world.Find(m) is not null, m);
        world.Resources.Instantiate(PlayerTemplate.Path);
        world.Step(1 / 60f);
        // Each active renderer with a mesh counts as one draw, whether or not a camera would see
        // it. The player is created and stepped first so that its parts are included. The lower
        // bounds of 1 keep an empty scene from passing.
        var drawn = world.FindComponents<MeshRenderer>().Where(r => r.IsActiveAndEnabled && r.Mesh is not null).ToList();
        Assert.InRange(drawn.Count, 1, 150);
        Assert.InRange(drawn.Sum(r => r.Mesh!.TriangleCount), 1, 40000);
    }

    [Fact]
    public void Tagged_room_objects_carry_their_kinds_and_colliders()
    {
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        world.Scenes.Load(KitchenScene.Name);
        world.Step(1 / 60f);
        // The tag is spelled with a small k while the object's name has a capital K. The
        // comparison is case-sensitive, so the two spellings must not be unified on one side only.
        Assert.Equal("PositionInkitchen", world.Find("PositionInKitchen")!.Tag);
        Assert.Equal("FoodPlacer", world.Find("FoodPlacer")!.Tag);
        Assert.Equal("DrinksPlacer", world.Find("DrinksPlacer")!.Tag);
        world.Scenes.Load(BedroomScene.Name);
        world.Step(1 / 60f);
        foreach (var (name, type) in new[] { ("Bed", InteractiveType.BED), ("Lamp", InteractiveType.LIGHTS), ("Clock", InteractiveType.CLOCK), ("Mirror", InteractiveType.MIRROR) })
        {
            var obj = world.Find(name)!;
            Assert.Equal(SpecialAnimationManager.InteractiveObjectTag, obj.Tag);
            Assert.Equal(type, obj.GetComponent<InteractiveObject>()!.Type);
            Assert.NotNull(obj.GetComponent<Collider>());
        }
    }

    [Fact]
    public void An_outfit_follows_the_fat_pose_and_gives_the_body_its_material_back()
    {
        using var rig = new CharacterRig();
        rig.BodyStats.Fat = 30;
        var outfitMaterial = new Material(Color.White) { Name = "Outfit" };
        // The last part of this path has to match the ResourceName in the catalog item's
        // CustomData below, since that is how the outfit finds its template.
        var template = rig.World.Resources.RegisterTemplate("Themes/Test", root =>
        {
            var wardrobe = root.AddComponent<PlayerWardrobe>();
            wardrobe.WardrobePlayerMaterial = outfitMaterial;
            var hat = root.CreateChild("Hat");
            hat.AddComponent<MeshRenderer>().SharedMaterial = new Material(Color.White);
            var shape = new BlendShapeMesh(MeshFactory.Sphere(0.2f, 8, 6));
            shape.AddBlendShape("Fit", v => v * 0.1f);
            hat.AddComponent<SkinnedMeshRenderer>().SharedMesh = shape;
            wardrobe.WardrobeItems.Add(new PlayerWardrobe.ItemInfo { name = "Hat", boneName = HumanBone.Head, item = hat });
            var cape = root.CreateChild("Cape");
            // The cape asks for bone number 99. It is expected to stay inactive while the hat is
            // still worn, so one piece that cannot be attached does not spoil the outfit.
            wardrobe.WardrobeItems.Add(new PlayerWardrobe.ItemInfo { name = "Cape", boneName = (HumanBone)99, item = cape });
        });
        // Kept before dressing, because taking the outfit off must give back this very instance.
        var own = rig.Player.skinnedMesh!.Renderer.SharedMaterial;
        rig.Run(0.1f);
        var outfit = new WardrobeDataModel(new CatalogItem
        {
            ItemId = "outfit_test", ItemClass = "WardrobeDataModel", CustomData = "{\"ResourceName\":\"Test\"}",
        });
        rig.Player.SetWardrobe(outfit);
        rig.Run(0.1f);
        var worn = rig.Player.CurrentWardrobe!;
        var hatPiece = worn.WardrobeItems[0];
        Assert.True(hatPiece.item!.ActiveSelf);
        Assert.True(rig.Player.TryGetBone(HumanBone.Head, out var head) && hatPiece.item.Transform.Parent == head);
        // The hat's shape runs against the body's fat: with fat 30 it is expected at 70, which
        // matches 100 - 30.
        Assert.Equal(70f, hatPiece.mesh!.GetBlendShapeWeight(0), 3);
        Assert.False(worn.WardrobeItems[1].item!.ActiveSelf);
        Assert.Same(outfitMaterial, rig.Player.skinnedMesh.Renderer.SharedMaterial);

        // No frame is run after this call, so the material and the wardrobe id must be reset
        // within the call itself.
        rig.Player.SetWardrobe(null);
        Assert.Same(own, rig.Player.skinnedMesh.Renderer.SharedMaterial);
        Assert.Null(rig.Player.CurrentWardrobeId);
    }
}
