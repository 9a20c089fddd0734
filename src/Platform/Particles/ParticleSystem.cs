using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Particles;

/// <summary>
/// Emits particles in a cone along the object's +Z (at a rate and in bursts over a cycle of <see cref="Duration"/>),
/// moves them with gravity, fades their colour and size over their life, and draws them as quads facing the camera
/// through a mesh on the object's <see cref="MeshRenderer"/>, rebuilt in place each frame.
/// </summary>
public sealed class ParticleSystem : Component
{
    // A round particle with a soft edge, shared by every system.
    private static readonly Lazy<Texture> SoftDot = new(MakeSoftDot);

    private readonly List<ParticleSystem> childSystems = [];
    private Particle[] particles = [];
    private int count;
    private float time;
    private float emitCarry;
    private bool playing;
    private bool emitting;
    private Random random = new(1);
    private Mesh? mesh;
    private MeshRenderer? renderer;
    private int builtCount;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether the cycle repeats; otherwise emission stops after one cycle.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Whether the system starts playing each time its object becomes active (so pooled effects replay).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = 1f;

    /// <summary>Speed at emission, metres per second.</summary>
    public ParticleRange StartSpeed { get; set; } = 2f;

    /// <summary>Quad size at emission, metres.</summary>
    public ParticleRange StartSize { get; set; } = 0.2f;

    /// <summary>Colour at emission (one bound of a random blend).</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The other bound of the emission colour (the same as <see cref="StartColor"/> by default).</summary>
    public Color? StartColorAlt { get; set; }

    /// <summary>Multiplier of gravity (9.81 m/s² downwards).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Local or world simulation.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Cap on live particles; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 100;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Bursts of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Half-angle of the emission cone in degrees (0: straight along +Z, 90: a hemisphere, 180: every way).</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the sphere particles start in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Colour factor at the start of a particle's life.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    /// <summary>Colour factor at the end of a particle's life (alpha 0 fades out).</summary>
    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>Size factor at the start of a particle's life.</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;

    /// <summary>Size factor at the end of a particle's life.</summary>
    public float SizeOverLifetimeEnd { get; set; } = 1f;

    /// <summary>Steps in real time instead of game time (effects over a paused game).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Seed of the per-particle randomness (repeatable effects and tests).</summary>
    public int RandomSeed
    {
        set => random = new Random(value);
    }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>Live particles.</summary>
    public int ParticleCount => count;

    /// <summary>True from play until stop, or until a non-looping cycle ended and its particles died.</summary>
    public bool IsPlaying => playing;

    /// <summary>True while new particles come.</summary>
    public bool IsEmitting => emitting;

    /// <summary>The mesh drawn (quads of the live particles).</summary>
    public Mesh? Mesh => mesh;

    /// <summary>Starts (or resumes) emission, with the child systems.</summary>
    public void Play(bool withChildren = true)
    {
        if (!playing)
        {
            time = 0f;
            emitCarry = 0f;
            FireBursts(-1f, 0f);
        }
        playing = true;
        emitting = true;
        if (withChildren) ForChildren(static p => p.Play(false));
    }

    /// <summary>Stops emission; the live particles finish their lives unless cleared too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            count = 0;
            playing = false;
        }
        if (withChildren) ForChildren(clear ? static p => p.Stop(false, true) : static p => p.Stop(false, false));
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(static p => p.Clear(false));
    }

    /// <summary>True while emitting or while particles live (also in the child systems).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (emitting || count > 0) return true;
        return withChildren && AnyChildAlive(Transform);
    }

    /// <summary>Emits particles now.</summary>
    public void Emit(int amount)
    {
        EnsureCapacity();
        var toWorld = SimulationSpace == ParticleSimulationSpace.World;
        var m = Transform.LocalToWorldMatrix;
        var rot = Transform.Rotation;
        for (var i = 0; i < amount && count < particles.Length; i++)
        {
            var dir = ConeDirection();
            var start = ShapeRadius > 0f ? RandomInSphere() * ShapeRadius : Vector3.Zero;
            ref var p = ref particles[count++];
            p.Position = toWorld ? Vector3.Transform(start, m) : start;
            p.Velocity = (toWorld ? Vector3.Transform(dir, rot) : dir) * StartSpeed.At(random.NextSingle());
            p.Age = 0f;
            p.Lifetime = MathF.Max(0.01f, StartLifetime.At(random.NextSingle()));
            p.Size = StartSize.At(random.NextSingle());
            p.Color = StartColorAlt is { } alt ? Color.Lerp(StartColor, alt, random.NextSingle()) : StartColor;
        }
    }

    /// <summary>Moves the simulation on by a time step (the frame loop calls it with the frame time).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var gravity = new Vector3(0, -9.81f * GravityModifier, 0) * dt;
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (emitting)
        {
            var before = time;
            time += dt;
            var cycle = MathF.Max(0.01f, Duration);
            var end = Loop ? time : MathF.Min(time, cycle);
            emitCarry += EmissionRate * (end - before);
            var n = (int)emitCarry;
            emitCarry -= n;
            if (n > 0) Emit(n);
            FireBursts(before, end);
            if (Loop && time >= cycle)
            {
                time -= cycle;
                FireBursts(-1f, time);
            }
            else if (!Loop && time >= cycle) emitting = false;
        }
        if (!emitting && count == 0) playing = false;
    }

    /// <summary>Writes the quads of the live particles facing a camera with these world axes; unused quads collapse.</summary>
    public void BuildMesh(Vector3 cameraRight, Vector3 cameraUp)
    {
        EnsureCapacity();
        if (mesh is null) return;
        var verts = mesh.Vertices;
        var colors = mesh.Colors;
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var toWorld = Transform.LocalToWorldMatrix;
        var toLocal = Transform.WorldToLocalMatrix;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Lifetime;
            var half = p.Size * MathEx.Lerp(SizeOverLifetimeStart, SizeOverLifetimeEnd, t) * 0.5f;
            var c = p.Color * Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, t);
            var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var r = cameraRight * half;
            var u = cameraUp * half;
            var v = i * 4;
            verts[v] = Vector3.Transform(centre - r - u, toLocal);
            verts[v + 1] = Vector3.Transform(centre + r - u, toLocal);
            verts[v + 2] = Vector3.Transform(centre + r + u, toLocal);
            verts[v + 3] = Vector3.Transform(centre - r + u, toLocal);
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = c;
        }
        // Only the quads left over from the last build are folded away; the ones past them are still empty.
        for (var v = count * 4; v < builtCount * 4; v++)
        {
            verts[v] = Vector3.Zero;
            colors[v] = Color.Clear;
        }
        builtCount = count;
        mesh.MarkChanged();
    }

    /// <inheritdoc />
    protected internal override void Awake() => EnsureCapacity();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        ParticleSystems.Of(World).Add(this);
        if (PlayOnAwake) Play(withChildren: false);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Stop(withChildren: false, clear: true);
        ParticleSystems.Of(World).Remove(this);
    }

    private void EnsureCapacity()
    {
        var max = Math.Max(1, MaxParticles);
        if (particles.Length == max && mesh is not null) return;
        var old = particles;
        particles = new Particle[max];
        count = Math.Min(count, max);
        Array.Copy(old, particles, Math.Min(old.Length, count));
        var tris = new int[max * 6];
        for (var i = 0; i < max; i++)
        {
            var v = i * 4;
            tris[i * 6] = v;
            tris[i * 6 + 1] = v + 2;
            tris[i * 6 + 2] = v + 1;
            tris[i * 6 + 3] = v;
            tris[i * 6 + 4] = v + 3;
            tris[i * 6 + 5] = v + 2;
        }
        var uvs = new Vector2[max * 4];
        for (var i = 0; i < max; i++)
        {
            uvs[i * 4] = new Vector2(0, 1);
            uvs[i * 4 + 1] = new Vector2(1, 1);
            uvs[i * 4 + 2] = new Vector2(1, 0);
            uvs[i * 4 + 3] = new Vector2(0, 0);
        }
        mesh = new Mesh(new Vector3[max * 4], tris, null, uvs, new Color[max * 4]) { Name = Name + " (Particles)" };
        builtCount = 0;
        renderer ??= SceneObject.GetOrAddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.CastShadows = false;
        renderer.SharedMaterial ??= new Material(Color.White) { Name = "Particles", Transparent = true, Lit = false, Texture = SoftDot.Value };
    }

    private void FireBursts(float after, float upTo)
    {
        for (var i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            if (b.Time > after && b.Time <= upTo) Emit(b.Count);
        }
    }

    private Vector3 ConeDirection()
    {
        var angle = Math.Clamp(ShapeAngle, 0f, 180f) * MathEx.Deg2Rad;
        // Uniform over the spherical cap of the cone.
        var cosMax = MathF.Cos(angle);
        var z = 1f - random.NextSingle() * (1f - cosMax);
        var phi = random.NextSingle() * MathF.Tau;
        var s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(phi), s * MathF.Sin(phi), z);
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    private void ForChildren(Action<ParticleSystem> action)
    {
        // Gathered into a list kept for the next play or stop, then acted on, so a walk allocates nothing.
        childSystems.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.CollectInChildren(childSystems, includeInactive: true);
        for (var i = 0; i < childSystems.Count; i++) action(childSystems[i]);
        childSystems.Clear();
    }

    private static bool AnyChildAlive(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var list = child.SceneObject.Components;
            for (var k = 0; k < list.Count; k++)
                if (list[k] is ParticleSystem p && !p.IsDestroyed && p.IsAlive(false)) return true;
            if (AnyChildAlive(child)) return true;
        }
        return false;
    }

    private static Texture MakeSoftDot()
    {
        const int size = 32;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var a = Math.Clamp((1f - d) / 0.25f, 0f, 1f);
                var i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(a * 255f);
            }
        var t = Texture.FromPixels(size, size, rgba);
        t.Name = "Particle";
        return t;
    }
}
