using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Particles;

/// <summary>
/// Steps every enabled particle system after the frame steps and, after the late steps, turns their quads towards
/// the view camera (set by the renderer, else the world's first enabled camera of lowest depth drawing to the window).
/// </summary>
public sealed class ParticleSystems : IWorldSystem
{
    private readonly SteppedList<ParticleSystem> systems = new();
    private Camera? picked;
    private long pickedFrame = -1000;

    /// <summary>The world's particle systems, added on first use.</summary>
    public static ParticleSystems Of(World world) => world.GetOrAddSystem<ParticleSystems>();

    /// <summary>The camera the quads face; null picks one each frame.</summary>
    public Camera? ViewCamera { get; set; }

    internal void Add(ParticleSystem p) => systems.Add(p);

    internal void Remove(ParticleSystem p) => systems.Remove(p);

    /// <inheritdoc />
    public void FrameStep(World world)
    {
        Run(world, build: false);
    }

    /// <inheritdoc />
    public void LateStep(World world)
    {
        if (world.IsHeadless) return;
        Run(world, build: true);
    }

    private void Run(World world, bool build)
    {
        var right = Vector3.UnitX;
        var up = Vector3.UnitY;
        if (build)
        {
            var cam = ViewCamera.IsAlive() && ViewCamera.IsActiveAndEnabled ? ViewCamera : Picked(world);
            if (cam is not null)
            {
                right = cam.Transform.Right;
                up = cam.Transform.Up;
            }
        }
        systems.BeginStep();
        try
        {
            for (var i = 0; i < systems.Count; i++)
            {
                var p = systems[i];
                if (p is null || p.IsDestroyed) continue;
                if (build) p.BuildMesh(right, up);
                else p.Simulate(p.UseUnscaledTime ? world.Clock.UnscaledDeltaTime : world.Clock.DeltaTime);
            }
        }
        finally { systems.EndStep(); }
    }

    // Looked up again twice a second, or at once when the camera went away.
    private Camera? Picked(World world)
    {
        var frame = world.Clock.FrameCount;
        if (picked.IsAlive() && picked.IsActiveAndEnabled && frame - pickedFrame < 30) return picked;
        pickedFrame = frame;
        picked = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) picked = Pick(roots[i].Transform, picked);
        return picked;
    }

    private static Camera? Pick(Transform t, Camera? best)
    {
        var list = t.SceneObject.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Camera c && c.IsActiveAndEnabled && c.TargetTexture is null && c.GetComponent<ICameraPass>() is null && (best is null || c.Depth < best.Depth))
                best = c;
        for (var i = 0; i < t.ChildCount; i++) best = Pick(t.GetChild(i), best);
        return best;
    }
}
