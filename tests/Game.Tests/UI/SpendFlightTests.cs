/*
 * Starts an icon flight through the GUI manager in a running bedroom, then steps the game frame by
 * frame until the icons are gone. One theory body serves the four variants: the switch picks the
 * call, and later branches pick the expected parent, layer and end point. The done counter and the
 * fake bars' arrival list record what the flight reported. The bars are installed before the
 * flight starts, since icons are parented to them or end at their resource icon.
 */
using System.Numerics;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public class SpendFlightTests
{
    public enum Variant { FromWorld, FromUI, IconToObject, BarsToPoint }

    /// <summary>
    /// Asserts that the bedroom was reached, so a failed start shows here and not as a missing icon
    /// later. The caller owns the harness and disposes it.
    /// </summary>
    private static GameHarness InBedroom()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<Activities.GameStateBedroom>(), 600));
        return game;
    }

    // Each variant: where its icons are placed, how many arrivals the bars see, and the seconds until its completion.
    [Theory]
    [InlineData(Variant.FromWorld, 5, 2f)]
    [InlineData(Variant.FromUI, 5, -1f)]
    [InlineData(Variant.IconToObject, 0, 1.5f)]
    [InlineData(Variant.BarsToPoint, 5, 1.5f)]
    public void Every_flight_variant_flies_its_icons_to_their_end_and_completes_after_its_time(Variant variant, int arrivals, float doneAfter)
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        var bars = FakeStatusBars.Install(gui);
        var icon = gui.Camera2D!.SceneObject.CreateChild("ShopCoin", new Vector3(-200f, -300f, 0f));
        var target = gui.Camera2D.SceneObject.CreateChild("Target", new Vector3(150f, -400f, 0f));
        var done = 0;
        switch (variant)
        {
            case Variant.FromWorld:
                gui.CollectParticlesFromWorld(Resource.ResourceType.COINS, new Vector3(4f, 1f, -3f), 5, () => done++);
                break;
            case Variant.FromUI:
                gui.CollectParticlesFromUI(Resource.ResourceType.COINS, new Vector3(-100f, 0f, 0f), 5);
                break;
            case Variant.IconToObject:
                gui.SpendParticlesToUI(Resource.ResourceType.COINS, icon, target, 5, 1.5f, () => done++);
                break;
            case Variant.BarsToPoint:
                gui.SpendParticlesToUI(Resource.ResourceType.COINS, target.Transform.Position, 5, 1.5f, () => done++);
                break;
        }
        var flying = game.World.FindComponents<CollectParticle>();
        Assert.Equal(5, flying.Count);
        var parent = variant == Variant.IconToObject ? icon.Transform : bars.Transform;
        Assert.All(flying, p => Assert.Same(parent, p.Transform.Parent));
        if (variant is Variant.IconToObject or Variant.BarsToPoint)
            Assert.All(flying, p => Assert.Equal(Layers.NameToLayer("TopHUD"), p.SceneObject.Layer));

        var end = variant is Variant.IconToObject or Variant.BarsToPoint ? target.Transform.Position : bars.GetResourceIcon(Resource.ResourceType.COINS)!.Position;
        // Keeps the smallest distance to the end seen for each icon, starting at MaxValue so that
        // the first sample replaces it.
        var closest = new float[flying.Count];
        Array.Fill(closest, float.MaxValue);
        var frames = 0;
        while (game.World.FindComponents<CollectParticle>().Count > 0 && frames < 600)
        {
            // Sampled before the step because the step may remove an icon. The last stretch flown
            // inside that step goes unseen, so the check below accepts anything nearer than 40
            // units.
            for (var i = 0; i < flying.Count; i++)
                if (flying[i].IsAlive()) closest[i] = MathF.Min(closest[i], Vector3.Distance(flying[i].Transform.Position, end));
            game.Step();
            frames++;
            // Guards against an early callback: 2 s gives frame 117 of 120, 1.5 s gives frame 87
            // of 90. FromUI passes no callback, and its -1 turns the check off.
            if (doneAfter > 0f && frames == (int)(doneAfter * 60f) - 3) Assert.Equal(0, done);
        }
        Assert.True(frames < 600);
        Assert.All(closest, d => Assert.True(d < 40f, $"an icon stopped {d} units from its end"));
        Assert.Equal(arrivals, bars.Arrivals.Count);
        // Three more seconds at 60 frames each let a late completion arrive and would also expose
        // a second one.
        game.Step(180);
        Assert.Equal(doneAfter > 0f ? 1 : 0, done);
    }
}
