using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Particles;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// The game's one-shot visual effects (dust, sweat, sparks, a gift's glow, confetti ...): one template per kind,
/// pooled through the shared object pool; a particle effect returns to its pool once its last particle has died,
/// and a 2D sprite effect once its animation has run.
/// </summary>
public sealed class ParticlesManager : ComponentSingleton<ParticlesManager>, ManagerInterface
{
    /// <summary>The effect kinds.</summary>
    public enum EParticleType
    {
        /// <summary>The character drinks a powerup.</summary>
        POWERUP_PLAYER_CONSUMING = 0,
        /// <summary>The character eats.</summary>
        FOOD_PLAYER_CONSUMING = 1,
        /// <summary>The gift box opens.</summary>
        GIFT_OPENED = 2,
        /// <summary>The gift box glows.</summary>
        GIFT_GLOW = 3,
        /// <summary>The character lands a jump over the rope.</summary>
        PLAYER_JUMP_JUMPROPE = 4,
        /// <summary>The character sweats.</summary>
        PLAYER_SWEAT = 5,
        /// <summary>A punch hits the bag.</summary>
        PLAYER_PUNCHING_BAG = 6,
        /// <summary>The gym's high five.</summary>
        PLAYER_HIGH_FIVE = 7,
        /// <summary>A running step on the treadmill.</summary>
        PLAYER_RUN = 8,
        /// <summary>The character drinks.</summary>
        DRINK_PLAYER_CONSUMING = 9,
        /// <summary>A weight milestone.</summary>
        CONFETTI = 10,
    }

    /// <summary>One kind's template and pool size.</summary>
    public sealed class ParticleSystemEntry
    {
        /// <summary>The kind.</summary>
        public EParticleType type;

        /// <summary>The effect's template (its root carries <see cref="ParticleType"/>); none leaves the kind without effect.</summary>
        public Template? particleType;

        /// <summary>The template's particle system, found at start.</summary>
        public ParticleSystem? particleSystem;

        /// <summary>The template's 2D sprite animation, found at start when it has no particle system.</summary>
        public UISpriteAnimation? sprite2DAnim;

        /// <summary>How many copies are pooled.</summary>
        public int poolNumberElements = 2;

        // The pool is per scene: the kind's copies are made again in each scene's pool.
        internal ObjectPool? pooledIn;
    }

    /// <summary>Number of kinds.</summary>
    public const int KindCount = 11;

    /// <summary>The entries, indexed by kind.</summary>
    public ParticleSystemEntry[] entries = NewEntries();

    private readonly HashSet<UISpriteAnimation> watchedSprites = [];
    private Action<UISpriteAnimation>? onSpriteFinished;

    /// <summary>Empty entries, one per kind.</summary>
    public static ParticleSystemEntry[] NewEntries()
    {
        var list = new ParticleSystemEntry[KindCount];
        for (var i = 0; i < list.Length; i++) list[i] = new ParticleSystemEntry { type = (EParticleType)i };
        return list;
    }

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <inheritdoc />
    public bool Ready() => true;

    /// <summary>Pools every kind that has a template and notes whether it is particles or a sprite animation.</summary>
    public void Initialize()
    {
        foreach (var entry in entries)
        {
            if (entry.particleType is not { } template) continue;
            FillPool(entry);
            var probe = ObjectPool.Spawn(template, Vector3.Zero, Quaternion.Identity, false);
            entry.particleSystem = probe.GetComponentInChildren<ParticleSystem>(includeInactive: true);
            if (entry.particleSystem is null) entry.sprite2DAnim = probe.GetComponentInChildren<UISpriteAnimation>(includeInactive: true);
            ObjectPool.Recycle(probe);
        }
    }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>
    /// An effect of a kind placed at a world position and rotation, returned as its particle system; null when the
    /// kind has no template or its effect is a sprite animation (which still plays, on the top UI camera).
    /// </summary>
    public ParticleSystem? SpawnParticle(EParticleType type, Vector3 position, Quaternion rotation)
    {
        // Placed before it wakes, so the particles of its first burst leave from the right place and way.
        var effect = GetParticle(type, position, false);
        if (effect is null) return null;
        var system = effect.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        if (system is not null)
        {
            effect.Transform.Position = position;
            effect.Transform.Rotation = rotation;
        }
        effect.SceneObject.SetActive(true);
        return system;
    }

    /// <summary>An active effect of a kind at the origin, or null.</summary>
    public ParticleType? GetParticle(EParticleType type) => GetParticle(type, Vector3.Zero, true);

    /// <summary>An active effect of a kind at a position, or null.</summary>
    public ParticleType? GetParticle(EParticleType type, Vector3 position) => GetParticle(type, position, true);

    /// <summary>
    /// An effect of a kind from its pool at a position with no rotation, active unless told otherwise; a sprite
    /// effect goes under the top UI camera on the layer "TopHUD" at scale 1. Null when the kind has neither.
    /// </summary>
    public ParticleType? GetParticle(EParticleType type, Vector3 position, bool isActive)
    {
        if ((uint)type >= (uint)entries.Length) return null;
        var entry = entries[(int)type];
        if (entry.particleType is not { } template || (entry.particleSystem is null && entry.sprite2DAnim is null)) return null;
        if (entry.pooledIn != ObjectPool.Current) FillPool(entry);
        var effect = ObjectPool.Spawn(template, position, Quaternion.Identity, false);
        if (entry.particleSystem is null && effect.GetComponentInChildren<UISpriteAnimation>(includeInactive: true) is { } sprite)
            ShowOnTopCamera(effect, sprite);
        if (isActive) effect.SetActive(true);
        return effect.GetComponent<ParticleType>();
    }

    /// <summary>Returns an effect to its pool after <paramref name="delay"/> seconds of game time (at once with 0).</summary>
    public void RemoveParticle(ParticleType? particle, float delay)
    {
        if (!particle.IsAlive()) return;
        ObjectPool.Recycle(particle.SceneObject, delay);
    }

    private static void FillPool(ParticleSystemEntry entry)
    {
        ObjectPool.CreatePool(entry.particleType!, entry.poolNumberElements);
        entry.pooledIn = ObjectPool.Current;
    }

    private void ShowOnTopCamera(SceneObject effect, UISpriteAnimation sprite)
    {
        if (TopCamera2D() is { } camera) effect.Transform.SetParent(camera, worldPositionStays: false);
        effect.SetLayerRecursively(Layers.NameToLayer("TopHUD"));
        effect.Transform.LocalScale = Vector3.One;
        if (!watchedSprites.Add(sprite)) return;
        onSpriteFinished ??= OnSpriteFinished;
        sprite.Finished += onSpriteFinished;
    }

    // A sprite effect is back in its pool once its animation has run.
    private void OnSpriteFinished(UISpriteAnimation sprite)
    {
        var root = sprite.GetComponentInParent<ParticleType>();
        ObjectPool.Recycle(root?.SceneObject ?? sprite.SceneObject);
    }

    private static Transform? TopCamera2D() => GUIManager.Existing?.TopCamera2D?.Transform;
}
