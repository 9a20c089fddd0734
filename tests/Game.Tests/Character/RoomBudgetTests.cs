using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Game.Tests.Character;

/// <summary>
/// Each room with the character framed by its camera stays inside the software-rendering budget (draw calls and
/// triangles per frame, as the renderer counts them) and allocates nothing per frame in steady state.
/// </summary>
public sealed class RoomBudgetTests
{
    private const int MaxDrawCalls = 150;
    private const int MaxTriangles = 40_000;

    [Theory]
    [InlineData(BedroomScene.Name)]
    [InlineData(KitchenScene.Name)]
    [InlineData(GymScene.Name)]
    public void A_room_with_the_character_stays_inside_the_frame_budget_and_allocates_nothing_per_frame(string room)
    {
        using var world = new World();
        world.MakeCurrent();
        CharacterContent.Register(world);
        Assert.True(world.Scenes.Load(room));
        world.Step(1 / 60f);
        var player = world.Resources.Instantiate(PlayerTemplate.Path)!.GetComponent<Player>()!;
        player.Stats = new CharacterRig.Stats { Fat = 60, Muscle = 20, Thin = 10, Stamina = 50 };
        var camera = world.Resources.Instantiate(MainCameraTemplate.Path)!;
        camera.GetComponent<SmoothFollowCamera>()!.SetSettings(player.cameraTransform, new CameraSettingsDataModel());
        for (var i = 0; i < 180; i++) world.Step(1 / 60f);

        var (calls, triangles) = RenderStatistics.Count(world);
        Assert.InRange(calls, 1, MaxDrawCalls);
        Assert.InRange(triangles, 1, MaxTriangles);
        // The furniture is merged: the room's own draws are few next to the character's parts.
        var combined = 0;
        foreach (var r in world.FindComponents<MeshRenderer>())
            if (r.Enabled && r.Mesh is not null && r.Mesh.Name.EndsWith("(Combined)", StringComparison.Ordinal)) combined++;
        Assert.InRange(combined, 1, 4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) world.Step(1 / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Idle_reactions_played_one_after_another_allocate_nothing()
    {
        using var rig = new CharacterRig();
        rig.BodyStats.Fat = 40;
        rig.Run(2f);
        void Cycle(float reaction)
        {
            rig.Player.PlayReaction(reaction, false);
            rig.Run(0.5f);
            rig.Player.StopCurrentReaction();
            rig.Run(0.3f); // a new reaction starts while the last one still fades
        }
        Cycle(AnimationConstants.Reaction.TouchCenterUp);
        Cycle(AnimationConstants.Reaction.ScratchHead);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 6; i++) Cycle(i % 2 == 0 ? AnimationConstants.Reaction.TouchCenterUp : AnimationConstants.Reaction.ScratchHead);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
