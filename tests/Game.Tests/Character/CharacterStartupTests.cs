/*
 * Boots the game through the harness and checks what has to be in place once the bedroom is
 * reached: character on its marker, body shape, idle animation, camera target and special
 * animations. The test steps frames until all parts are ready or the attempts run out, and then
 * checks them against each other.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Animation;

namespace Quorvel.Game.Tests.Character;

public class CharacterStartupTests
{
    [Fact]
    public void A_fresh_start_puts_the_framed_character_in_the_furnished_bedroom_with_its_body_and_idle_animations()
    {
        using var game = GameHarness.Start();
        // The state alone is not enough: furniture and the animator are awaited as well.
        bool Ready() => GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && game.World.Find("Furniture") is not null
                        && Player.Existing is { } p && p.animator is not null;
        for (var i = 0; i < 3000 && !Ready(); i++)
        {
            game.Step();
            // The pause gives work outside the frame loop time to finish; 3000 attempts bound the
            // wait.
            if (!Ready()) Thread.Sleep(1);
        }
        Assert.True(Ready(), "the start-up did not reach the furnished bedroom:\n" + string.Join("\n", game.Errors));
        game.Step(30);

        var player = Player.Existing!;
        Assert.Equal(game.World.Find(RoomShell.PlayerMarker)!.Transform.Position, player.PlayerPosition());
        var fat = StatsManager.Existing!.GetCurrentResource(StatDataModel.EnumStatsType.FAT);
        var body = player.skinnedMesh!;
        // The weight must equal the stat itself, without scaling.
        Assert.Equal(fat, body.GetBlendShapeWeight(body.GetBlendShapeIndex("Fat")));
        Assert.True(player.animator!.GetCurrentStateInfo(AnimationConstants.Layers.BaseLayer).IsTag(AnimationConstants.IdleTag));

        var camera = game.World.FindComponent<SmoothFollowCamera>()!;
        Assert.Same(player.cameraTransform, camera.Target);
        Assert.NotNull(camera.CurrentSettings);

        var special = game.Find<SpecialAnimationManager>()!;
        Assert.True(special.Ready());
        Assert.NotEmpty(special.Rows);
        // Errors from other sources do not fail this test.
        Assert.DoesNotContain(game.Errors, e => e.Contains("[Player]") || e.Contains("SpecialAnimation") || e.Contains("[GameStateInit]"));
    }
}
