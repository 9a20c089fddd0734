/*
 * Tests the high five that the gym offers after a perfect game. The perfect flag is set on the
 * player manager before the gym is entered, and the test waits for the offer's animation loop. A
 * tap on the character or the passing of time then ends the offer, each with its own animation,
 * and both must clear the flag.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Touch;

namespace Quorvel.Game.Tests.Rooms;

public sealed class GymTests
{
    // A tap on the character's middle, clear of the HUD.
    private static Finger TapOnCharacter(RoomGame r)
    {
        var camera = r.Game.World.FindComponent<SmoothFollowCamera>()!.GetComponent<Camera>()!;
        var at = camera.WorldToScreenPoint(r.Player.Transform.Position + new Vector3(0f, 1f, 0f));
        var point = new Vector2(at.X, at.Y);
        // A point covered by the HUD would not be a fair tap on the character, so the aim is
        // checked first.
        Assert.False(RoomTouch.IsOverScreen(point), "over the HUD at " + point);
        return new Finger(0, point);
    }

    [Theory]
    [InlineData("tapped in the loop", true, "High Five")]
    [InlineData("left for ten seconds", false, "High Five Fail")]
    public void AfterAPerfectGameTheGymOffersAHighFiveUntilTappedOrTenSecondsPass(string when, bool tap, string played)
    {
        using var r = RoomGame.ToBedroom();
        PlayerManager.Existing!.IsActivityPerfect = true;
        var gym = new GameStateGym();
        r.States.ChangeGameState(gym);
        r.Until(() => r.AnimatorState == AnimationConstants.HighFiveLoopState, 300, "the high five's offer");
        Assert.True(gym.OffersHighFive, when);

        if (tap) gym.OnFingerTap(TapOnCharacter(r));
        else
        {
            // Stops half a second short of the limit at 60 frames a second: ten seconds give 600 -
            // 30 = 570 steps. The 40 steps below then pass the limit by 10.
            r.Game.Step((int)(GameStateGym.HighFiveSeconds * 60) - 30);
            Assert.True(gym.OffersHighFive, "the offer ran out early");
            Assert.Equal(AnimationConstants.HighFiveLoopState, r.AnimatorState);
            r.Game.Step(40);
        }

        Assert.False(gym.OffersHighFive);
        // The flag is cleared on the player manager and in the animator, so the finished offer
        // leaves neither set.
        Assert.False(PlayerManager.Existing.IsActivityPerfect);
        Assert.False(r.Animator.GetBool(AnimationConstants.Parameters.IsActivityPerfect));
        r.Until(() => r.AnimatorState == played, 60, played);
        Assert.Empty(r.Game.Errors);
    }
}
