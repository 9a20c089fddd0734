/*
 * Checks the icons that fly from the character to the status bars when something is collected, and
 * the completion callback that follows. Tests install FakeStatusBars, call
 * CollectParticlesFromPlayer and step frames while watching the particles, the recorded arrivals
 * and a callback counter. The callback runs on a timer of its own at 3 s, whether or not icons
 * fly. That is why it is tested with hidden bars and with a missing template too.
 */
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public class RewardFlightTests
{
    private static GameHarness InBedroom()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<Activities.GameStateBedroom>(), 600));
        return game;
    }

    /// <summary>
    /// The icon count is the quantity held between 1 and 20: -5 gives 1, 3 gives 3 and 250 gives
    /// 20. The coin sound plays once per flight, not once per icon.
    /// </summary>
    [Theory]
    [InlineData(Resource.ResourceType.COINS, -5, 1, true)]
    [InlineData(Resource.ResourceType.COINS, 20, 20, true)]
    [InlineData(Resource.ResourceType.COINS, 250, 20, true)]
    [InlineData(Resource.ResourceType.LEVEL, 3, 3, false)]
    [InlineData(Resource.ResourceType.STAMINA, 2, 2, false)]
    public void A_flight_spawns_one_to_twenty_icons_and_only_coins_sound(Resource.ResourceType type, int quantity, int icons, bool sound)
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        var bars = FakeStatusBars.Install(gui);
        var done = 0;
        gui.CollectParticlesFromPlayer(type, quantity, () => done++);
        var spawned = game.World.FindComponents<CollectParticle>();
        Assert.Equal(icons, spawned.Count);
        Assert.All(spawned, p => Assert.Same(bars.Transform, p.Transform.Parent));
        var coinSounds = game.World.FindComponents<Quorvel.Services.Sound>().Count(s => s.IsPlaying && s.Clip?.Name == GUIManager.CoinFlightSound);
        Assert.Equal(sound ? 1 : 0, coinSounds);
        // 174 frames are 2.9 s and the next 12 reach 3.1 s, which brackets the 3 s completion. A
        // further second shows that it does not repeat and lets the slower icons land and be
        // removed.
        game.Step((int)(2.9f * 60));
        Assert.Equal(0, done);
        game.Step(12);
        Assert.Equal(1, done);
        game.Step(60);
        Assert.Equal(1, done);
        Assert.Empty(game.World.FindComponents<CollectParticle>());
        Assert.Equal(icons, bars.Arrivals.Count);
        Assert.All(bars.Arrivals, a => Assert.Equal(type, a));
    }

    [Fact]
    public void Coins_end_at_the_coin_icon_and_start_around_the_character()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        var bars = FakeStatusBars.Install(gui);
        gui.CollectParticlesFromPlayer(Resource.ResourceType.COINS, 20, null);
        game.Step();
        var hud = gui.Camera2D!.GetComponent<Platform.UI.UICamera>()!;
        var main = game.World.FindComponent<SmoothFollowCamera>()!.GetComponent<Platform.Rendering.Camera>()!;
        // The character is seen by the main camera and the icons by the HUD camera, so both are
        // turned into viewport coordinates before they are compared.
        var anchor = main.WorldToViewportPoint(Player.Existing!.CameraPosition());
        var f = main.FieldOfView;
        foreach (var p in game.World.FindComponents<CollectParticle>())
        {
            var v = hud.WorldToViewport(p.Transform.Position);
            // The spread shrinks as the field of view grows: at 40 degrees the sideways limit
            // would be 20 / 40 = 0.5 of the viewport. The small extra terms are tolerance.
            Assert.InRange(v.X - anchor.X, -20f / f - 0.01f, 20f / f + 0.01f);
            Assert.InRange(v.Y - anchor.Y, -10f / f - 0.01f, 10f / f + 0.3f);
        }
        // The slowest icon: 0.3 s appear, 1.4 s rise, 0.5 s still, 1.4 s travel.
        game.Step(3 * 60);
        // 181 frames have run, while the slowest icon needs 3.6 s, or 216 frames. Some may still
        // be on their way, so the check accepts a range; 40 frames later all 20 must have landed.
        Assert.InRange(bars.Arrivals.Count, 1, 20);
        game.Step(40);
        Assert.Equal(20, bars.Arrivals.Count);
    }

    [Fact]
    public void With_the_bars_hidden_nothing_flies_but_the_completion_still_comes_at_3_s()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        var bars = FakeStatusBars.Install(gui);
        // Set before the request, since the bars' visibility decides whether icons are spawned at
        // all.
        bars.Shown = false;
        var done = 0;
        gui.CollectParticlesFromPlayer(Resource.ResourceType.COINS, 10, () => done++);
        Assert.Empty(game.World.FindComponents<CollectParticle>());
        // 179 frames stop just short of 3 s and two more pass it, so the callback is held to the
        // timer although nothing flies.
        game.Step(179);
        Assert.Equal(0, done);
        game.Step(2);
        Assert.Equal(1, done);
        Assert.Empty(bars.Arrivals);
    }

    [Fact]
    public void Without_its_icon_template_a_flight_logs_the_path_and_still_completes()
    {
        using var core = new Core.CoreWorld();
        using var log = new LogCapture();
        core.World.MakeCurrent();
        // Registers the cameras but no icon template, so the flight below has nothing to load. It
        // comes before the GUIManager is added and the step that lets it start.
        Content.GUICamerasTemplate.Register(core.World);
        var gui = core.World.CreateObject("GUI").AddComponent<GUIManager>();
        core.Step();
        FakeStatusBars.Install(gui);
        var done = 0;
        gui.CollectParticlesFromPlayer(Resource.ResourceType.XP, 5, () => done++);
        // Compared with whole log entries, so the text must match exactly, including its two
        // spaces before "path".
        Assert.Contains("[GUIManager] Could not load a resource  path GUIFx/PFX_CollectXp_01", log.Errors);
        core.Step(181);
        Assert.Equal(1, done);
    }
}
