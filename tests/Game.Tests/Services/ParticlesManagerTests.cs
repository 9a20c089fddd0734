/*
 * Boots the game to the bedroom and borrows effects from ParticlesManager, through SpawnParticle
 * or GetParticle, then steps frames until they go back. An active scene object means that the
 * effect is out, an inactive one that it is in its pool. Tests that need a special effect replace
 * an entry with their own template and call Initialize again before they spawn it. Each test has a
 * game of its own, so a replaced entry does not reach the others.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Particles;
using Quorvel.Platform.UI;
using Quorvel.Services;
using static Quorvel.Services.ParticlesManager;

namespace Quorvel.Game.Tests.Services;

/// <summary>The effects pool in the booted game: every kind spawns where asked and comes back once spent.</summary>
public sealed class ParticlesManagerTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();
    private readonly ParticlesManager particles;

    public ParticlesManagerTests()
    {
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>() && Player.Existing is not null, 900));
        game.Step(30);
        particles = game.Find<ParticlesManager>()!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rounds to the nearest frame, so a small float error in the division cannot cost a frame.
    /// </summary>
    private void Seconds(float seconds) => game.Step((int)MathF.Round(seconds / GameHarness.FrameSeconds));

    /// <summary>
    /// The particle system may sit below the object that is pooled; the ParticleType component
    /// marks that object.
    /// </summary>
    private static SceneObject Root(Component c) => c.GetComponentInParent<ParticleType>()!.SceneObject;

    /// <summary>
    /// Lists the whole enum, so a new kind is tested at once and fails if it has no effect to
    /// spawn.
    /// </summary>
    public static TheoryData<EParticleType> Kinds()
    {
        var data = new TheoryData<EParticleType>();
        foreach (var kind in Enum.GetValues<EParticleType>()) data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_bursts_where_asked_and_is_back_in_its_pool_soon_after_its_last_particle(EParticleType kind)
    {
        var at = new Vector3(1f, 0.5f, -2f);
        var system = particles.SpawnParticle(kind, at, Quaternion.Identity);
        Assert.NotNull(system);
        var root = Root(system);
        Assert.True(root.ActiveSelf);
        Assert.Equal(at, root.Transform.Position);
        game.Step();
        Assert.True(root.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount) > 0);

        var frames = 0;
        // The limit of 600 frames keeps an effect that never returns from hanging the run; it is
        // then still active and fails the check after the loop.
        while (root.ActiveSelf && frames++ < 600)
        {
            // Read before the step, because the last particle may die in the same frame in which
            // the effect is taken back; that case is allowed below.
            var alive = system.IsAlive(true);
            game.Step();
            // Never taken back while particles still fly.
            if (alive) Assert.True(root.ActiveSelf || !system.IsAlive(true));
        }
        Assert.False(root.ActiveSelf);
        // At least 10 frames, so the burst can be seen, and at most 240, so no effect keeps its
        // copy for long.
        Assert.InRange(frames, 10, 4 * 60);
        var again = particles.SpawnParticle(kind, Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_removed_effect_goes_back_to_its_pool_after_its_delay_and_is_given_out_again()
    {
        var effect = particles.GetParticle(EParticleType.PLAYER_SWEAT, new Vector3(0f, 1f, 0f))!;
        particles.RemoveParticle(effect, 0.2f);
        // Looks on both sides of the 0.2 s delay: still out after 0.1 s, back after 0.25 s.
        Seconds(0.1f);
        Assert.True(effect.SceneObject.ActiveSelf);
        Seconds(0.15f);
        Assert.False(effect.SceneObject.ActiveSelf);
        // The pool holds two copies; the returned one is among the next two given out.
        var next = new[] { particles.GetParticle(EParticleType.PLAYER_SWEAT), particles.GetParticle(EParticleType.PLAYER_SWEAT) };
        Assert.Contains(effect, next);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_kind_without_template_gives_nothing_and_an_emitting_effect_stays_out_until_its_last_particle_dies()
    {
        particles.entries[(int)EParticleType.CONFETTI] = new ParticleSystemEntry { type = EParticleType.CONFETTI };
        Assert.Null(particles.SpawnParticle(EParticleType.CONFETTI, Vector3.Zero, Quaternion.Identity));
        Assert.Null(particles.GetParticle(EParticleType.CONFETTI));

        var fountain = new Template("Fountain", root =>
        {
            var p = root.AddComponent<ParticleSystem>();
            p.Loop = true;
            p.EmissionRate = 20f;
            p.StartLifetime = 0.3f;
            root.AddComponent<ParticleType>();
            root.AddComponent<AutoDeactiveParticle>();
        });
        particles.entries[(int)EParticleType.CONFETTI] = new ParticleSystemEntry { type = EParticleType.CONFETTI, particleType = fountain };
        // Needed after the entry is replaced, so that the pool holds copies of the fountain.
        particles.Initialize();
        var system = particles.SpawnParticle(EParticleType.CONFETTI, Vector3.Zero, Quaternion.Identity)!;
        // Ten particle lifetimes: a looping effect must stay out however many of its particles
        // have died.
        Seconds(3f);
        Assert.True(system.SceneObject.ActiveSelf);

        system.Stop();
        // One lifetime after the stop the last particle is gone, but the return may come a little
        // later, hence the second wait.
        Seconds(0.3f);
        Assert.False(system.IsAlive(true));
        Seconds(0.55f);
        Assert.False(system.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_sprite_effect_goes_to_the_top_interface_layer_and_back_to_its_pool_when_its_animation_ends()
    {
        var spark = new Template("Spark", root =>
        {
            root.AddComponent<UISprite>();
            root.AddComponent<UISpriteAnimation>().Frames = ["a", "b", "c", "d", "e", "f"];
            root.AddComponent<ParticleType>();
        });
        particles.entries[(int)EParticleType.PLAYER_HIGH_FIVE] = new ParticleSystemEntry { type = EParticleType.PLAYER_HIGH_FIVE, particleType = spark };
        particles.Initialize();

        // The template has no particle system to return, so the answer is null although a copy was
        // taken out.
        Assert.Null(particles.SpawnParticle(EParticleType.PLAYER_HIGH_FIVE, Vector3.One, Quaternion.Identity));
        var effect = particles.GetParticle(EParticleType.PLAYER_HIGH_FIVE, new Vector3(10f, 20f, 0f))!;
        var root = effect.SceneObject;
        Assert.True(root.ActiveSelf);
        Assert.Equal(Layers.NameToLayer("TopHUD"), root.Layer);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        // Long enough for the six frames of the animation, whose end sends the effect back.
        Seconds(0.25f);
        Assert.False(root.ActiveSelf);
        // Two were out (the spawn and the get); both came back and are taken again.
        Assert.NotNull(particles.GetParticle(EParticleType.PLAYER_HIGH_FIVE));
    }

    [Fact]
    public void A_weight_milestone_throws_confetti_in_front_of_the_character()
    {
        var player = Player.Existing!;
        new DefaultBodyServices().SpawnConfetti();
        var confetti = game.World.FindComponents<ParticleType>().Single(p => p.SceneObject.ActiveSelf && p.SceneObject.Name.Contains("CONFETTI", StringComparison.Ordinal));
        // The character looks along its negative forward axis, so the sign is turned: a positive
        // result lies in front, and the range asks for 0.3 to 1 units.
        var ahead = Vector3.Dot(confetti.Transform.Position - player.Transform.Position, -player.Transform.Forward);
        Assert.InRange(ahead, 0.3f, 1f);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("SpawnConfetti not built yet", StringComparison.Ordinal));
    }
}
