/*
 * Checks that a screen touch on the framed character's head resolves to the matching touch
 * reaction. Each case builds a rig, aims the follow camera at the player, projects the head centre
 * to screen pixels and casts a ray from a finger position beside it. The host is built without
 * arguments, so it has to reach the camera and the character through the live world, which must
 * stay undisposed until the ray is cast.
 */
using System.Numerics;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;

namespace Quorvel.Game.Tests.Character;

public class TouchAreaTests
{
    [Theory]
    [InlineData(0f, AnimationConstants.Reaction.TouchCenterUp)]
    [InlineData(-70f, AnimationConstants.Reaction.TouchLeftUp)]
    [InlineData(70f, AnimationConstants.Reaction.TouchRightUp)]
    public void A_touch_on_the_framed_character_hits_the_touch_area_under_the_finger(float shiftPixels, float reaction)
    {
        using var rig = new CharacterRig();
        rig.World.Input.SetScreenSize(540, 960);
        var camera = rig.World.Resources.Instantiate(MainCameraTemplate.Path)!;
        camera.GetComponent<SmoothFollowCamera>()!.SetSettings(rig.Player.cameraTransform,
            CameraSettingsDataModel.FromJson("""{"TargetOffset":"(0.0, 0.1, 0.0)","Distance":5,"Height":0.9}"""));
        // Gives the follow camera frames in which to take up its new settings; the projection
        // below depends on where it ends up.
        rig.Run(0.2f);
        Assert.True(rig.Player.TryGetBone(HumanBone.Head, out var head));
        var cam = camera.GetComponent<Camera>()!;
        var point = cam.WorldToScreenPoint(head.TransformPoint(CharacterLayout.HeadCentre));
        // Only X moves: minus 70 pixels must give the left reaction, plus 70 the right.
        var finger = new Vector2(point.X + shiftPixels, point.Y);

        var host = new GameSpecialAnimationHost();
        Assert.True(host.RayCast(finger, out var tag, out var code));
        Assert.Equal(SpecialAnimationManager.TouchReactionTag, tag);
        Assert.Equal(reaction, code);
    }
}
