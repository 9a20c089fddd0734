using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Services;
using static Quorvel.Services.ParticlesManager;

namespace Quorvel.Content;

/// <summary>
/// The eleven effect templates in the game's palette, each a short burst that dies by itself: sparkles, crumbs,
/// bubbles, dust, sweat drops, punch sparks, a gift's glow and opening, and confetti. Effects that rise are built
/// pointing up, so callers place them with no rotation.
/// </summary>
public static class ParticleEffects
{
    /// <summary>The resource path of a kind's template.</summary>
    public static string PathOf(EParticleType type) => "Particles/" + type;

    /// <summary>Registers every kind's template under its path.</summary>
    public static void Register(World world)
    {
        foreach (var (type, build) in All()) world.Resources.RegisterTemplate(PathOf(type), root => Root(root, build));
    }

    /// <summary>The manager's entries, each with its kind's registered template.</summary>
    public static ParticleSystemEntry[] Entries(World world)
    {
        var entries = ParticlesManager.NewEntries();
        foreach (var entry in entries)
            if (world.Resources.Exists(PathOf(entry.type))) entry.particleType = world.Resources.Load<Template>(PathOf(entry.type));
        return entries;
    }

    /// <summary>Every kind with the build of its particle systems.</summary>
    public static (EParticleType Type, Action<SceneObject> Build)[] All() =>
    [
        (EParticleType.POWERUP_PLAYER_CONSUMING, PowerupSparkles),
        (EParticleType.FOOD_PLAYER_CONSUMING, Crumbs),
        (EParticleType.GIFT_OPENED, GiftOpened),
        (EParticleType.GIFT_GLOW, GiftGlow),
        (EParticleType.PLAYER_JUMP_JUMPROPE, JumpDust),
        (EParticleType.PLAYER_SWEAT, Sweat),
        (EParticleType.PLAYER_PUNCHING_BAG, PunchHit),
        (EParticleType.PLAYER_HIGH_FIVE, HighFive),
        (EParticleType.PLAYER_RUN, RunDust),
        (EParticleType.DRINK_PLAYER_CONSUMING, Bubbles),
        (EParticleType.CONFETTI, Confetti),
    ];

    private static void Root(SceneObject root, Action<SceneObject> build)
    {
        build(root);
        root.AddComponent<ParticleType>();
        root.AddComponent<AutoDeactiveParticle>();
    }

    // A burst of one shot: the cycle emits once, then the particles live out their lives.
    private static ParticleSystem Burst(SceneObject root, string name, bool up, int count, float duration = 0.1f, Material? material = null)
    {
        var child = root.CreateChild(name);
        if (up) child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var p = child.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.Duration = duration;
        p.EmissionRate = 0f;
        p.MaxParticles = Math.Max(8, count + 4);
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.Bursts.Add(new ParticleBurst(0f, count));
        p.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        if (material is not null) child.GetOrAddComponent<MeshRenderer>().SharedMaterial = material;
        return p;
    }

    private static void PowerupSparkles(SceneObject root)
    {
        var stars = Burst(root, "Stars", up: true, 16, material: ParticleTextures.Star);
        stars.StartColor = Palette.Butter;
        stars.StartColorAlt = Palette.Lilac;
        stars.StartSpeed = new ParticleRange(0.8f, 1.8f);
        stars.StartSize = new ParticleRange(0.08f, 0.16f);
        stars.StartLifetime = new ParticleRange(0.6f, 1.0f);
        stars.ShapeAngle = 50f;
        stars.ShapeRadius = 0.15f;
        stars.GravityModifier = -0.05f;
        stars.SizeOverLifetimeEnd = 0.4f;
        var glow = Burst(root, "Glow", up: true, 4);
        glow.StartColor = Palette.Butter.WithAlpha(0.7f);
        glow.StartSpeed = new ParticleRange(0.2f, 0.4f);
        glow.StartSize = new ParticleRange(0.3f, 0.4f);
        glow.StartLifetime = 0.6f;
        glow.SizeOverLifetimeEnd = 1.8f;
    }

    private static void Crumbs(SceneObject root)
    {
        var crumbs = Burst(root, "Crumbs", up: true, 12);
        crumbs.StartColor = Palette.Wood;
        crumbs.StartColorAlt = Palette.Butter;
        crumbs.StartSpeed = new ParticleRange(0.8f, 1.6f);
        crumbs.StartSize = new ParticleRange(0.03f, 0.06f);
        crumbs.StartLifetime = new ParticleRange(0.5f, 0.8f);
        crumbs.ShapeAngle = 60f;
        crumbs.GravityModifier = 0.6f;
        crumbs.ColorOverLifetimeEnd = Color.White.WithAlpha(0.2f);
    }

    private static void GiftOpened(SceneObject root)
    {
        var stars = Burst(root, "Stars", up: true, 22, material: ParticleTextures.Star);
        stars.StartColor = Palette.Butter;
        stars.StartColorAlt = Palette.Curtain;
        stars.StartSpeed = new ParticleRange(1.6f, 3.0f);
        stars.StartSize = new ParticleRange(0.14f, 0.24f);
        stars.StartLifetime = new ParticleRange(0.7f, 1.1f);
        stars.ShapeAngle = 70f;
        stars.GravityModifier = 0.25f;
        stars.SizeOverLifetimeEnd = 0.3f;
        var dots = Burst(root, "Dots", up: true, 18);
        dots.StartColor = Palette.Sky;
        dots.StartColorAlt = Palette.Lilac;
        dots.StartSpeed = new ParticleRange(1.2f, 2.4f);
        dots.StartSize = new ParticleRange(0.06f, 0.1f);
        dots.StartLifetime = new ParticleRange(0.6f, 1.0f);
        dots.ShapeAngle = 80f;
        dots.GravityModifier = 0.3f;
    }

    private static void GiftGlow(SceneObject root)
    {
        var glow = Burst(root, "Glow", up: true, 3, duration: 1.6f);
        glow.MaxParticles = 20;
        glow.EmissionRate = 7f;
        glow.StartColor = Palette.Butter.WithAlpha(0.8f);
        glow.StartColorAlt = Palette.White.WithAlpha(0.8f);
        glow.StartSpeed = new ParticleRange(0.15f, 0.35f);
        glow.StartSize = new ParticleRange(0.22f, 0.34f);
        glow.StartLifetime = new ParticleRange(0.9f, 1.3f);
        glow.ShapeAngle = 40f;
        glow.ShapeRadius = 0.2f;
        glow.ColorOverLifetimeStart = Color.White.WithAlpha(0.9f);
        var twinkles = Burst(root, "Twinkles", up: true, 2, duration: 1.6f, material: ParticleTextures.Star);
        twinkles.MaxParticles = 16;
        twinkles.EmissionRate = 5f;
        twinkles.StartColor = Palette.Butter;
        twinkles.StartSpeed = new ParticleRange(0.3f, 0.6f);
        twinkles.StartSize = new ParticleRange(0.08f, 0.14f);
        twinkles.StartLifetime = 0.9f;
        twinkles.ShapeRadius = 0.3f;
    }

    private static void JumpDust(SceneObject root)
    {
        // Nearly flat around the up axis: a ring of dust where the feet land.
        var dust = Burst(root, "Dust", up: true, 14);
        dust.StartColor = Palette.Cream;
        dust.StartColorAlt = Palette.KitchenFloorDark;
        dust.StartSpeed = new ParticleRange(0.6f, 1.1f);
        dust.StartSize = new ParticleRange(0.1f, 0.18f);
        dust.StartLifetime = new ParticleRange(0.45f, 0.7f);
        dust.ShapeAngle = 84f;
        dust.ColorOverLifetimeStart = Color.White.WithAlpha(0.85f);
        dust.SizeOverLifetimeEnd = 2f;
    }

    private static void Sweat(SceneObject root)
    {
        var drops = Burst(root, "Drops", up: true, 4, duration: 0.5f, material: ParticleTextures.Drop);
        drops.MaxParticles = 12;
        drops.EmissionRate = 4f;
        drops.StartColor = Palette.Sky;
        drops.StartColorAlt = Palette.Shorts;
        drops.StartSpeed = new ParticleRange(0.8f, 1.4f);
        drops.StartSize = new ParticleRange(0.11f, 0.15f);
        drops.StartLifetime = new ParticleRange(0.55f, 0.8f);
        drops.ShapeAngle = 40f;
        drops.ShapeRadius = 0.08f;
        drops.GravityModifier = 0.5f;
        drops.ColorOverLifetimeStart = Color.White;
        drops.ColorOverLifetimeEnd = Color.White.WithAlpha(0.1f);
    }

    private static void PunchHit(SceneObject root)
    {
        var flash = Burst(root, "Flash", up: false, 1, material: ParticleTextures.Star);
        flash.StartColor = Palette.Butter;
        flash.StartSpeed = 0f;
        flash.StartSize = 0.5f;
        flash.StartLifetime = 0.25f;
        flash.SizeOverLifetimeEnd = 1.6f;
        var sparks = Burst(root, "Sparks", up: false, 14, material: ParticleTextures.Star);
        sparks.StartColor = Palette.Butter;
        sparks.StartColorAlt = Palette.Coral;
        sparks.StartSpeed = new ParticleRange(1.8f, 3.0f);
        sparks.StartSize = new ParticleRange(0.14f, 0.22f);
        sparks.StartLifetime = new ParticleRange(0.3f, 0.45f);
        sparks.ShapeAngle = 180f;
        sparks.SizeOverLifetimeEnd = 0.4f;
        sparks.ColorOverLifetimeEnd = Color.White.WithAlpha(0.5f);
    }

    private static void HighFive(SceneObject root)
    {
        var stars = Burst(root, "Stars", up: false, 16, material: ParticleTextures.Star);
        stars.StartColor = Palette.Butter;
        stars.StartColorAlt = Palette.Curtain;
        stars.StartSpeed = new ParticleRange(1.2f, 2.2f);
        stars.StartSize = new ParticleRange(0.08f, 0.15f);
        stars.StartLifetime = new ParticleRange(0.45f, 0.7f);
        stars.ShapeAngle = 180f;
        stars.SizeOverLifetimeEnd = 0.3f;
    }

    private static void RunDust(SceneObject root)
    {
        var puff = Burst(root, "Puff", up: true, 7);
        puff.StartColor = Palette.Cream;
        puff.StartColorAlt = Palette.KitchenFloorDark;
        puff.StartSpeed = new ParticleRange(0.3f, 0.7f);
        puff.StartSize = new ParticleRange(0.14f, 0.22f);
        puff.StartLifetime = new ParticleRange(0.4f, 0.6f);
        puff.ShapeAngle = 75f;
        puff.ShapeRadius = 0.06f;
        puff.ColorOverLifetimeStart = Color.White.WithAlpha(0.9f);
        puff.SizeOverLifetimeEnd = 2f;
    }

    private static void Bubbles(SceneObject root)
    {
        var bubbles = Burst(root, "Bubbles", up: true, 4, duration: 0.6f);
        bubbles.MaxParticles = 16;
        bubbles.EmissionRate = 12f;
        bubbles.StartColor = Palette.Sky.WithAlpha(0.85f);
        bubbles.StartColorAlt = Palette.White.WithAlpha(0.85f);
        bubbles.StartSpeed = new ParticleRange(0.3f, 0.7f);
        bubbles.StartSize = new ParticleRange(0.04f, 0.08f);
        bubbles.StartLifetime = new ParticleRange(0.6f, 0.9f);
        bubbles.ShapeAngle = 30f;
        bubbles.ShapeRadius = 0.06f;
        bubbles.SizeOverLifetimeEnd = 1.4f;
    }

    private static void Confetti(SceneObject root)
    {
        // One colour a system: blends between two hues would turn muddy.
        Color[] colours = [Palette.Coral, Palette.Butter, Palette.Sky, Palette.Lilac, Palette.Leaf, Palette.Curtain];
        for (var i = 0; i < colours.Length; i++)
        {
            var slips = Burst(root, "Confetti " + i, up: true, 12, material: ParticleTextures.Slip);
            slips.RandomSeed = 7 + i;
            slips.StartColor = colours[i];
            slips.StartSpeed = new ParticleRange(3.2f, 5.6f);
            slips.StartSize = new ParticleRange(0.1f, 0.14f);
            slips.StartLifetime = new ParticleRange(1.6f, 2.4f);
            slips.ShapeAngle = 45f;
            slips.ShapeRadius = 0.2f;
            slips.GravityModifier = 0.5f;
            slips.ColorOverLifetimeStart = Color.White;
            slips.ColorOverLifetimeEnd = Color.White.WithAlpha(0.6f);
        }
    }
}
