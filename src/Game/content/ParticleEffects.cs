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
        (EParticleType.POWERUP_PLAYER_CONSUMING, Build(PowerupSparkles)),
        (EParticleType.FOOD_PLAYER_CONSUMING, Build(Crumbs)),
        (EParticleType.GIFT_OPENED, Build(GiftOpened)),
        (EParticleType.GIFT_GLOW, Build(GiftGlow)),
        (EParticleType.PLAYER_JUMP_JUMPROPE, Build(JumpDust)),
        (EParticleType.PLAYER_SWEAT, Build(Sweat)),
        (EParticleType.PLAYER_PUNCHING_BAG, Build(PunchHit)),
        (EParticleType.PLAYER_HIGH_FIVE, Build(HighFive)),
        (EParticleType.PLAYER_RUN, Build(RunDust)),
        (EParticleType.DRINK_PLAYER_CONSUMING, Build(Bubbles)),
        (EParticleType.CONFETTI, Build(Confetti)),
    ];

    private static void Root(SceneObject root, Action<SceneObject> build)
    {
        build(root);
        root.AddComponent<ParticleType>();
        root.AddComponent<AutoDeactiveParticle>();
    }

    // The looks are made when a template is built, not before: their materials are drawn on first use.
    private static Action<SceneObject> Build(Func<ParticleLook[]> looks) => root =>
    {
        foreach (var look in looks()) Burst(root, look);
    };

    // A burst of one shot: the cycle emits once (or for its duration, at the look's rate), then the particles live
    // out their lives and fade.
    private static void Burst(SceneObject root, ParticleLook look)
    {
        var child = root.CreateChild(look.Name);
        if (look.Up) child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var p = child.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.Duration = look.Duration;
        p.EmissionRate = look.EmissionRate;
        p.MaxParticles = look.MaxParticles ?? Math.Max(8, look.Count + 4);
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.Bursts.Add(new ParticleBurst(0f, look.Count));
        p.StartColor = look.Colour;
        p.StartColorAlt = look.ColourAlt;
        p.StartSpeed = look.Speed;
        p.StartSize = look.Size;
        p.StartLifetime = look.Lifetime;
        p.ShapeAngle = look.ShapeAngle;
        p.ShapeRadius = look.ShapeRadius;
        p.GravityModifier = look.Gravity;
        p.SizeOverLifetimeEnd = look.SizeEnd;
        p.ColorOverLifetimeStart = look.FadeStart;
        p.ColorOverLifetimeEnd = look.FadeEnd;
        if (look.RandomSeed is { } seed) p.RandomSeed = seed;
        if (look.Material is not null) child.GetOrAddComponent<MeshRenderer>().SharedMaterial = look.Material;
    }

    private static ParticleLook[] PowerupSparkles() =>
    [
        new("Stars", 16, Palette.Butter, new(0.8f, 1.8f), new(0.08f, 0.16f), new(0.6f, 1.0f))
        {
            ColourAlt = Palette.Lilac, Material = ParticleTextures.Star,
            ShapeAngle = 50f, ShapeRadius = 0.15f, Gravity = -0.05f, SizeEnd = 0.4f,
        },
        new("Glow", 4, Palette.Butter.WithAlpha(0.7f), new(0.2f, 0.4f), new(0.3f, 0.4f), 0.6f) { SizeEnd = 1.8f },
    ];

    private static ParticleLook[] Crumbs() =>
    [
        new("Crumbs", 12, Palette.Wood, new(0.8f, 1.6f), new(0.03f, 0.06f), new(0.5f, 0.8f))
        {
            ColourAlt = Palette.Butter, ShapeAngle = 60f, Gravity = 0.6f, FadeEnd = Color.White.WithAlpha(0.2f),
        },
    ];

    private static ParticleLook[] GiftOpened() =>
    [
        new("Stars", 22, Palette.Butter, new(1.6f, 3.0f), new(0.14f, 0.24f), new(0.7f, 1.1f))
        {
            ColourAlt = Palette.Curtain, Material = ParticleTextures.Star, ShapeAngle = 70f, Gravity = 0.25f, SizeEnd = 0.3f,
        },
        new("Dots", 18, Palette.Sky, new(1.2f, 2.4f), new(0.06f, 0.1f), new(0.6f, 1.0f))
        {
            ColourAlt = Palette.Lilac, ShapeAngle = 80f, Gravity = 0.3f,
        },
    ];

    // A slow glow that keeps rising for its duration, with stars twinkling in it.
    private static ParticleLook[] GiftGlow() =>
    [
        new("Glow", 3, Palette.Butter.WithAlpha(0.8f), new(0.15f, 0.35f), new(0.22f, 0.34f), new(0.9f, 1.3f))
        {
            Duration = 1.6f, MaxParticles = 20, EmissionRate = 7f, ColourAlt = Palette.White.WithAlpha(0.8f),
            ShapeAngle = 40f, ShapeRadius = 0.2f, FadeStart = Color.White.WithAlpha(0.9f),
        },
        new("Twinkles", 2, Palette.Butter, new(0.3f, 0.6f), new(0.08f, 0.14f), 0.9f)
        {
            Duration = 1.6f, MaxParticles = 16, EmissionRate = 5f, Material = ParticleTextures.Star, ShapeRadius = 0.3f,
        },
    ];

    // Nearly flat around the up axis: a ring of dust where the feet land.
    private static ParticleLook[] JumpDust() =>
    [
        new("Dust", 14, Palette.Cream, new(0.6f, 1.1f), new(0.1f, 0.18f), new(0.45f, 0.7f))
        {
            ColourAlt = Palette.KitchenFloorDark, ShapeAngle = 84f, FadeStart = Color.White.WithAlpha(0.85f), SizeEnd = 2f,
        },
    ];

    private static ParticleLook[] Sweat() =>
    [
        new("Drops", 4, Palette.Sky, new(0.8f, 1.4f), new(0.11f, 0.15f), new(0.55f, 0.8f))
        {
            Duration = 0.5f, MaxParticles = 12, EmissionRate = 4f, ColourAlt = Palette.Shorts, Material = ParticleTextures.Drop,
            ShapeAngle = 40f, ShapeRadius = 0.08f, Gravity = 0.5f, FadeEnd = Color.White.WithAlpha(0.1f),
        },
    ];

    private static ParticleLook[] PunchHit() =>
    [
        new("Flash", 1, Palette.Butter, 0f, 0.5f, 0.25f) { Up = false, Material = ParticleTextures.Star, SizeEnd = 1.6f },
        new("Sparks", 14, Palette.Butter, new(1.8f, 3.0f), new(0.14f, 0.22f), new(0.3f, 0.45f))
        {
            Up = false, ColourAlt = Palette.Coral, Material = ParticleTextures.Star,
            ShapeAngle = 180f, SizeEnd = 0.4f, FadeEnd = Color.White.WithAlpha(0.5f),
        },
    ];

    private static ParticleLook[] HighFive() =>
    [
        new("Stars", 16, Palette.Butter, new(1.2f, 2.2f), new(0.08f, 0.15f), new(0.45f, 0.7f))
        {
            Up = false, ColourAlt = Palette.Curtain, Material = ParticleTextures.Star, ShapeAngle = 180f, SizeEnd = 0.3f,
        },
    ];

    private static ParticleLook[] RunDust() =>
    [
        new("Puff", 7, Palette.Cream, new(0.3f, 0.7f), new(0.14f, 0.22f), new(0.4f, 0.6f))
        {
            ColourAlt = Palette.KitchenFloorDark, ShapeAngle = 75f, ShapeRadius = 0.06f,
            FadeStart = Color.White.WithAlpha(0.9f), SizeEnd = 2f,
        },
    ];

    private static ParticleLook[] Bubbles() =>
    [
        new("Bubbles", 4, Palette.Sky.WithAlpha(0.85f), new(0.3f, 0.7f), new(0.04f, 0.08f), new(0.6f, 0.9f))
        {
            Duration = 0.6f, MaxParticles = 16, EmissionRate = 12f, ColourAlt = Palette.White.WithAlpha(0.85f),
            ShapeAngle = 30f, ShapeRadius = 0.06f, SizeEnd = 1.4f,
        },
    ];

    // One colour a system: blends between two hues would turn muddy.
    private static readonly Color[] ConfettiColours = [Palette.Coral, Palette.Butter, Palette.Sky, Palette.Lilac, Palette.Leaf, Palette.Curtain];

    private static ParticleLook[] Confetti() =>
    [
        .. ConfettiColours.Select((colour, i) =>
            new ParticleLook("Confetti " + i, 12, colour, new(3.2f, 5.6f), new(0.1f, 0.14f), new(1.6f, 2.4f))
            {
                RandomSeed = 7 + i, Material = ParticleTextures.Slip,
                ShapeAngle = 45f, ShapeRadius = 0.2f, Gravity = 0.5f, FadeEnd = Color.White.WithAlpha(0.6f),
            }),
    ];
}
