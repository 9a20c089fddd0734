/*
 * Checks how the follow camera reads its settings, trails its anchor and chooses between stacked
 * settings. Rig builds a world with an anchor and a camera that has default settings; tests then
 * push, pop or release entries and step the world where movement matters. The newest pushed entry
 * applies, and the default applies when none is left. Entries may carry an owner, which lets a
 * game state take back its own entry wherever it lies in the stack.
 */
using System.Globalization;
using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Character;

public class FollowCameraTests
{
    private static CameraSettingsDataModel Settings(string json) => CameraSettingsDataModel.FromJson(json)!;

    /// <summary>
    /// The anchor stands at height 1, which the expected camera heights build on. Passing null for
    /// the defaults gives a camera with nothing to follow by.
    /// </summary>
    private static (World world, SmoothFollowCamera camera, SceneObject anchor) Rig(CameraSettingsDataModel? defaults)
    {
        var world = new World();
        world.MakeCurrent();
        var anchor = world.CreateObject("CameraAnchor", new Vector3(0, 1, 0));
        var camera = world.CreateObject("MainCamera").AddComponent<SmoothFollowCamera>();
        camera.SetSettings(anchor.Transform, defaults);
        return (world, camera, anchor);
    }

    [Fact]
    public void Settings_read_their_keys_and_fall_back_to_defaults()
    {
        // Height is given as text and Distance as a number, and both must be read. The three
        // damping values are absent and get their defaults: 0 for rotation, 1 for distance and
        // height.
        var s = Settings("""{"Name":"Gym","TargetOffset":"(0.0, 1.2, -0.5)","Distance":4,"Height":"2.5"}""");
        Assert.Equal("Gym", s.Name);
        Assert.Equal(new Vector3(0, 1.2f, -0.5f), s.TargetOffset);
        Assert.Equal(4f, s.Distance);
        Assert.Equal(2.5f, s.Height);
        Assert.Equal(0f, s.RotationDamping);
        Assert.Equal(1f, s.DistanceDamping);
        Assert.Equal(1f, s.HeightDamping);
    }

    /// <summary>
    /// Parentheses are optional. Two numbers, letters or empty text give the zero vector instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("(0.0, 1.2, 0.5)", 0f, 1.2f, 0.5f)]
    [InlineData("0, 2, -3", 0f, 2f, -3f)]
    [InlineData("(1.0, 2.0)", 0f, 0f, 0f)]
    [InlineData("(a, b, c)", 0f, 0f, 0f)]
    [InlineData("", 0f, 0f, 0f)]
    public void Target_offset_text_needs_exactly_three_numbers(string text, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), CameraSettingsDataModel.ParseVector(text));

    [Fact]
    public void Numbers_are_read_in_the_invariant_culture_whatever_the_device_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // In German the dot groups digits, so a parse bound to the culture could read 0.5 as
            // 5.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var s = Settings("""{"TargetOffset":"(0.5, 1.5, 0.25)","Height":"0.5"}""");
            Assert.Equal(new Vector3(0.5f, 1.5f, 0.25f), s.TargetOffset);
            Assert.Equal(0.5f, s.Height);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void Default_settings_trail_the_anchor_at_their_distance_and_height_keeping_the_yaw()
    {
        var (world, camera, anchor) = Rig(new CameraSettingsDataModel());
        // The camera starts where the defaults want it: 10 behind the anchor and 1 above it, so
        // ten seconds of steps must not make it drift.
        camera.Transform.Position = new Vector3(0, 2, -10);
        for (var i = 0; i < 600; i++) world.Step(1 / 60f);
        var p = camera.Transform.Position;
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(-10f, p.Z, 3);
        Assert.Equal(2f, p.Y, 2);

        anchor.Transform.Position = new Vector3(3, 1, 0);
        for (var i = 0; i < 600; i++) world.Step(1 / 60f);
        // The camera slides along with the anchor instead of turning towards it: X follows to 3
        // while Z stays at -10, as rotation damping is 0 by default.
        Assert.Equal(3f, camera.Transform.Position.X, 3);
        Assert.Equal(-10f, camera.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_pushed_distance_is_approached_gradually_while_the_target_offset_moves_at_once()
    {
        var (world, camera, _) = Rig(new CameraSettingsDataModel());
        camera.PushSettings(Settings("""{"Distance":4,"TargetOffset":"(0, 0.5, 0)"}"""));
        world.Step(1 / 60f);
        Assert.Equal(new Vector3(0, 0.5f, 0), camera.OffsetTarget!.LocalPosition);
        // Each step covers the remaining gap times the step time times the damping of 1: 10 +
        // (4-10)/60 = 9.9 after the first frame. The offset has no such easing.
        Assert.Equal(10f + (4f - 10f) / 60f, camera.CurrentDistance, 4);
        for (var i = 0; i < 900; i++) world.Step(1 / 60f);
        Assert.Equal(4f, camera.CurrentDistance, 2);
    }

    [Fact]
    public void Pushes_and_pops_stack_over_the_default()
    {
        var defaults = new CameraSettingsDataModel();
        var (_, camera, _) = Rig(defaults);
        var first = Settings("""{"Name":"first"}""");
        var second = Settings("""{"Name":"second"}""");
        camera.PushSettings(first);
        camera.PushSettings(second);
        camera.PopSettings();
        Assert.Same(first, camera.CurrentSettings);
        camera.PopSettings();
        Assert.Same(defaults, camera.CurrentSettings);
        // One pop more than there were pushes: the default is not part of the stack and must
        // survive it.
        camera.PopSettings();
        Assert.Same(defaults, camera.CurrentSettings);
    }

    [Fact]
    public void An_empty_pushed_entry_stands_the_camera_still_until_popped()
    {
        var (world, camera, anchor) = Rig(new CameraSettingsDataModel());
        world.Step(1 / 60f);
        // A null entry counts as an entry and hides the default, so the camera has no settings and
        // stays put although its anchor moves.
        camera.PushSettings(null);
        var before = camera.Transform.Position;
        anchor.Transform.Position += new Vector3(5, 0, 0);
        world.Step(1 / 60f);
        Assert.Null(camera.CurrentSettings);
        Assert.Equal(before, camera.Transform.Position);
        camera.PopSettings();
        world.Step(1 / 60f);
        Assert.NotEqual(before, camera.Transform.Position);
    }

    [Fact]
    public void A_state_dropped_before_it_began_leaves_no_settings_behind()
    {
        var defaults = new CameraSettingsDataModel();
        var (_, camera, _) = Rig(defaults);
        object dropped = new(), running = new();
        camera.PushSettings(Settings("""{"Name":"dropped"}"""), dropped);
        var mine = Settings("""{"Name":"running"}""");
        camera.PushSettings(mine, running);

        // Releasing returns how many entries were removed for that owner, and leaves the newer
        // entry of the other owner in force.
        Assert.Equal(1, camera.ReleaseSettings(dropped));
        Assert.Same(mine, camera.CurrentSettings);
        Assert.True(camera.PopSettings(running));
        Assert.Same(defaults, camera.CurrentSettings);
        // The default is not counted among the pushed entries.
        Assert.Equal(0, camera.PushedCount);
    }

    [Fact]
    public void An_owner_pop_takes_its_own_entry_even_under_another()
    {
        var (_, camera, _) = Rig(new CameraSettingsDataModel());
        object a = new(), b = new();
        camera.PushSettings(Settings("""{"Name":"a"}"""), a);
        var top = Settings("""{"Name":"b"}""");
        camera.PushSettings(top, b);
        // The entry of a lies under that of b, so this pop must not change the current settings.
        // The second attempt finds nothing left and returns false.
        Assert.True(camera.PopSettings(a));
        Assert.Same(top, camera.CurrentSettings);
        Assert.False(camera.PopSettings(a));
    }

    [Fact]
    public void Without_default_settings_the_camera_does_not_follow()
    {
        var (world, camera, _) = Rig(null);
        camera.Transform.Position = new Vector3(1, 2, 3);
        world.Step(1 / 60f);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position);
        // Without settings, the helper object that carries the target offset is not created
        // either.
        Assert.Null(camera.OffsetTarget);
    }

    /// <summary>
    /// Pushes its settings in the constructor, before Begin, with itself as owner. A request that
    /// is dropped gets no Begin, so its entry has to be found through the owner.
    /// </summary>
    private sealed class PushingState : Quorvel.Core.GameStateManager.GameState
    {
        public PushingState(SmoothFollowCamera camera, CameraSettingsDataModel settings) => camera.PushSettings(settings, this);
        public override void Begin() { }
        public override void Update() { }
        public override void End() { }
    }

    [Fact]
    public void A_state_request_replaced_before_it_began_takes_its_camera_settings_back()
    {
        var defaults = new CameraSettingsDataModel();
        var (world, camera, _) = Rig(defaults);
        var manager = world.CreateObject("Root").AddComponent<Quorvel.Core.GameStateManager>();
        var mine = Settings("""{"Name":"kept"}""");
        manager.ChangeGameState(new PushingState(camera, Settings("""{"Name":"dropped"}""")));
        // No step runs between the two requests, so the first state is replaced while still
        // waiting; just the second one's entry may remain.
        manager.ChangeGameState(new PushingState(camera, mine));
        Assert.Equal(1, camera.PushedCount);
        Assert.Same(mine, camera.CurrentSettings);
    }
}
