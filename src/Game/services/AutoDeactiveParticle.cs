using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Particles;

namespace Quorvel.Services;

/// <summary>
/// Returns a particle effect to its pool once it is spent: while the effect is out, every half second of game time
/// it looks whether its particle system (children included) still has a live particle.
/// </summary>
public sealed class AutoDeactiveParticle : Component
{
    /// <summary>Seconds of game time between two looks.</summary>
    public const float CheckInterval = 0.5f;

    private ParticleSystem? system;
    private bool running;
    private float untilCheck;

    /// <summary>True while the effect is out and being watched.</summary>
    public bool IsChecking => running;

    /// <inheritdoc />
    protected override void Awake() => system = GetComponentInChildren<ParticleSystem>(includeInactive: true);

    /// <summary>Starts watching when the effect is taken from the pool.</summary>
    protected override void OnEnable()
    {
        if (running) return;
        running = true;
        untilCheck = CheckInterval;
    }

    /// <summary>Stops watching when the effect goes back to the pool.</summary>
    protected override void OnDisable() => Deactivate();

    /// <summary>Stops watching.</summary>
    public void Deactivate() => running = false;

    /// <summary>The same as <see cref="Deactivate"/>.</summary>
    public void StopCheck() => Deactivate();

    /// <summary>Counts down to the next look; a spent effect goes back to its pool at once.</summary>
    protected override void Update()
    {
        if (!running) return;
        untilCheck -= Clock.DeltaTime;
        if (untilCheck > 0f) return;
        untilCheck += CheckInterval;
        if (system is { IsDestroyed: false } && system.IsAlive(true)) return;
        running = false;
        ObjectPool.Recycle(SceneObject);
    }
}
