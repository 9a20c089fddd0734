/*
 * Checks that the toolkit's tweens keep to their timing and reach their targets exactly. Begin
 * starts a tween on a scene object towards a target value, and scene.Step then runs it for a
 * number of frames. The frame counts lie clearly before or after the end of a delay or duration,
 * so no check depends on the exact frame.
 */
using System.Numerics;
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

public sealed class ToolkitTweenTests
{
    [Fact]
    public void Toolkit_tweens_run_in_real_time_by_default_even_at_time_scale_zero()
    {
        using var scene = new UIScene();
        var s = scene.Builder.Sprite("s", "panel", 100, 100);
        s.Alpha = 0f;
        // Stops game time altogether, so only tweens that ignore the time scale can move.
        scene.World.Clock.TimeScale = 0f;
        var done = false;
        var alpha = TweenAlpha.Begin(s.SceneObject, 0.3f, 1f);
        alpha.Finished += () => done = true;
        var scale = TweenScale.Begin(s.SceneObject, 0.3f, new Vector3(2f));
        scale.Ease = EaseType.easeOutBack;
        var gameTime = TweenPosition.Begin(s.SceneObject, 0.3f, new Vector3(100, 0, 0));
        // The one tween tied to game time; it must still be at zero when the other two have
        // finished.
        gameTime.IgnoreTimeScale = false;
        scene.Step(25);
        Assert.True(done);
        Assert.Equal(1f, s.Alpha);
        // This easing overshoots on its way, but the last value must be exactly the target.
        Assert.Equal(new Vector3(2f), s.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, s.Transform.LocalPosition);
    }

    [Fact]
    public void Colour_tween_with_delay_and_bounce_in_scale_end_at_their_targets()
    {
        using var scene = new UIScene();
        var s = scene.Builder.Sprite("s", "panel", 100, 100);
        var c = TweenColor.Begin(s.SceneObject, 0.2f, UIPalette.Red);
        c.Delay = 0.2f;
        c.PlayForward();
        // Six frames lie within the 0.2 second delay, so the colour has not changed yet. The next
        // 30 cover the rest of the delay and the tween.
        scene.Step(6);
        Assert.Equal(Quorvel.Platform.Rendering.Color.White, s.Color);
        scene.Step(30);
        Assert.Equal(UIPalette.Red, s.Color);
        TweenScale.BounceIn(s.SceneObject, 0.2f, new Vector3(1.1f));
        scene.Step(20);
        Assert.Equal(1.1f, s.Transform.LocalScale.X, 4);
        var r = TweenRotation.Begin(s.SceneObject, 0.5f, new Vector3(0, 30, 0));
        r.Style = UITweenStyle.PingPong;
        scene.Step(120);
        // A ping-pong tween has no end of its own: it is still running long after its 0.5 seconds,
        // until Stop.
        Assert.True(r.Enabled);
        r.Stop();
        Assert.False(r.Enabled);
    }

    [Fact]
    public void A_delay_set_after_begin_holds_the_start()
    {
        using var scene = new UIScene();
        var s = scene.Builder.Sprite("s", "panel", 100, 100);
        s.Alpha = 0f;
        // Begin has already started the tween, and PlayForward is not called again. The delay must
        // still count, and alpha must stay at 0 meanwhile.
        TweenAlpha.Begin(s.SceneObject, 0.2f, 1f).Delay = 0.5f;
        scene.Step(20);
        Assert.Equal(0f, s.Alpha);
        scene.Step(30);
        Assert.Equal(1f, s.Alpha);
    }

    [Fact]
    public void A_finished_or_stopped_tween_restarts_from_its_start_value()
    {
        using var scene = new UIScene();
        var s = scene.Builder.Sprite("s", "panel", 100, 100);
        var move = TweenPosition.Begin(s.SceneObject, 0.5f, new Vector3(100, 0, 0));
        var finished = 0;
        move.Finished += () => finished++;
        scene.Step(40);
        Assert.Equal(1, finished);
        move.PlayForward();
        scene.Step(6);
        // The finished tween left X at 100, so a low value after six frames shows that it began
        // again from its start.
        Assert.InRange(s.Transform.LocalPosition.X, 1f, 50f);
        move.Stop();
        var stoppedAt = s.Transform.LocalPosition.X;
        scene.Step(10);
        // Stop leaves the value where it is, neither jumping to the target nor going back.
        Assert.Equal(stoppedAt, s.Transform.LocalPosition.X);
        move.PlayForward();
        scene.Step(40);
        Assert.Equal(100f, s.Transform.LocalPosition.X);
        // The stopped run must not report, so only the first and the last run count.
        Assert.Equal(2, finished);
    }
}
