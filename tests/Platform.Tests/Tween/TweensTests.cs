/*
 * Runs tweens in a World that is stepped by hand and checks where transforms end up. A tween is
 * started through Tweens, with either a Hash of name and value pairs or a TweenArgs, and moves
 * only as world.Step advances time. Each loop of 1/60 second steps is sized to stop clearly before
 * or after a delay or duration, so changing a time means checking the step counts too.
 */
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;

namespace Quorvel.Platform.Tests.Tween;

public sealed class TweensTests
{
    [Fact]
    public void Game_time_tweens_stand_still_at_time_scale_zero_while_real_time_ones_go_on()
    {
        using var world = new World();
        var game = world.CreateObject("game");
        var real = world.CreateObject("real");
        Tweens.ScaleTo(game, Tweens.Hash("scale", new Vector3(2f), "time", 0.5f, "easetype", EaseType.linear));
        var done = false;
        // The plain number and the ease name as text must work just like the Vector3 and the enum
        // value used above.
        Tweens.ScaleTo(real, Tweens.Hash("scale", 2f, "time", 0.5f, "easetype", "linear", "ignoretimescale", true, "oncomplete", (Action)(() => done = true)));
        world.Clock.TimeScale = 0f;
        // 40 steps make about 0.67 s, enough for the 0.5 s tween that ignores the time scale.
        for (var i = 0; i < 40; i++) world.Step(1 / 60f);
        Assert.Equal(Vector3.One, game.Transform.LocalScale);
        Assert.Equal(new Vector3(2f), real.Transform.LocalScale);
        Assert.True(done);
        world.Clock.TimeScale = 1f;
        // The halted tween was kept, not dropped, and finishes once game time runs again.
        for (var i = 0; i < 40; i++) world.Step(1 / 60f);
        Assert.Equal(2f, game.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Delay_holds_the_start_and_move_to_works_in_local_space()
    {
        using var world = new World();
        var parent = world.CreateObject("p", new Vector3(10, 0, 0));
        var child = parent.CreateChild("c");
        Tweens.MoveTo(child, new TweenArgs { Value = new Vector3(0, 5, 0), Time = 1f, Delay = 0.5f, IsLocal = true, Ease = EaseType.linear });
        // 29 steps are about 0.48 s, just short of the 0.5 s delay.
        for (var i = 0; i < 29; i++) world.Step(1 / 60f);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        // That makes 99 steps or 1.65 s in total, past the 1.5 s of delay and duration.
        for (var i = 0; i < 70; i++) world.Step(1 / 60f);
        Assert.Equal(new Vector3(0, 5, 0), child.Transform.LocalPosition);
        // The parent stands at x = 10, so the local target (0, 5, 0) lies at (10, 5, 0) in the
        // world.
        Assert.True(Vector3.Distance(new Vector3(10, 5, 0), child.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Scale_from_starts_at_the_given_scale_and_punch_returns_to_the_original()
    {
        using var world = new World();
        var o = world.CreateObject("o");
        Tweens.ScaleFrom(o, Tweens.Hash("scale", Vector3.Zero, "time", 0.2f));
        // No step has run yet: the start scale is applied by the call itself, and the scale held
        // before the call becomes the target.
        Assert.Equal(Vector3.Zero, o.Transform.LocalScale);
        for (var i = 0; i < 20; i++) world.Step(1 / 60f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        Tweens.PunchScale(o, Tweens.Hash("amount", new Vector3(0.5f), "time", 0.8f));
        // A short step into the 0.8 s punch, to catch the scale while it is displaced.
        world.Step(0.05f);
        Assert.NotEqual(Vector3.One, o.Transform.LocalScale);
        for (var i = 0; i < 60; i++) world.Step(1 / 60f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        Tweens.PunchRotation(o, Tweens.Hash("amount", new Vector3(0, 0, 15), "time", 0.5f));
        for (var i = 0; i < 40; i++) world.Step(1 / 60f);
        // The comparison is exact, so the rotation must be restored to its rest value and not
        // merely come close.
        Assert.Equal(Quaternion.Identity, o.Transform.LocalRotation);
    }

    [Fact]
    public void Stopping_drops_the_completion_and_bad_parameters_are_skipped()
    {
        using var world = new World();
        var o = world.CreateObject("o");
        var done = false;
        // The unknown name and the delay given as text are both bad, and neither may throw.
        var args = Tweens.Hash("scale", 3f, "time", 0.1f, "nonsense", 1, "delay", "soon", "oncomplete", (Action)(() => done = true));
        Tweens.ScaleTo(o, args);
        // Stopped before the first step. Left alone, the 0.1 s tween would complete within the 20
        // steps below and set the flag.
        Tweens.Stop(o);
        for (var i = 0; i < 20; i++) world.Step(1 / 60f);
        Assert.False(done);
        Assert.Equal(0, TweenSystem.Of(world).RunningCount);
        Assert.Null(Tweens.ScaleTo(null, args));
    }

    [Fact]
    public void Scale_from_again_before_the_first_ends_still_returns_to_the_original()
    {
        using var world = new World();
        var o = world.CreateObject("o");
        // A scale other than one tells a return to the original apart from a reset to the default.
        o.Transform.LocalScale = new Vector3(1.5f);
        Tweens.ScaleFrom(o, Tweens.Hash("scale", Vector3.Zero, "time", 0.3f));
        world.Step(1 / 60f);
        // The object is near zero scale here, in the middle of the first tween. Taking that as the
        // scale to return to would leave it shrunken for good, so 1.5 has to be remembered.
        Tweens.ScaleFrom(o, Tweens.Hash("scale", Vector3.Zero, "time", 0.3f));
        for (var i = 0; i < 30; i++) world.Step(1 / 60f);
        Assert.Equal(new Vector3(1.5f), o.Transform.LocalScale);
    }

    [Fact]
    public void Punches_restarted_mid_way_settle_at_the_rest_placement()
    {
        using var world = new World();
        var o = world.CreateObject("o");
        // Each round restarts both punches after 4 steps, about 0.07 s, while the former ones
        // still run. If a displaced placement were taken as the rest one, the error would grow
        // with the rounds.
        for (var n = 0; n < 5; n++)
        {
            Tweens.PunchScale(o, Tweens.Hash("amount", new Vector3(0.5f), "time", 0.8f));
            Tweens.PunchRotation(o, Tweens.Hash("amount", new Vector3(0, 0, 15), "time", 0.5f));
            for (var i = 0; i < 4; i++) world.Step(1 / 60f);
        }
        for (var i = 0; i < 60; i++) world.Step(1 / 60f);
        Assert.True(Vector3.Distance(Vector3.One, o.Transform.LocalScale) < 1e-4f, $"scale {o.Transform.LocalScale}");
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, o.Transform.LocalRotation)) > 0.99999f, $"rotation {o.Transform.LocalRotation}");
    }

    [Fact]
    public void A_finished_tween_stays_done_when_later_tweens_start()
    {
        using var world = new World();
        var a = world.CreateObject("a");
        var b = world.CreateObject("b");
        var first = Tweens.ScaleTo(a, new Vector3(2f), 0.1f)!;
        for (var i = 0; i < 10; i++) world.Step(1 / 60f);
        Assert.True(first.IsDone);
        var second = Tweens.MoveTo(b, Tweens.Hash("position", new Vector3(5, 0, 0), "time", 1f))!;
        world.Step(1 / 60f);
        // The caller may hold on to a finished tween. Were its object reused for the next one,
        // IsDone would turn false and Transform would point at another object.
        Assert.NotSame(first, second);
        Assert.True(first.IsDone);
        Assert.Equal(a.Transform, first.Transform);
        Assert.False(second.IsDone);
    }
}
