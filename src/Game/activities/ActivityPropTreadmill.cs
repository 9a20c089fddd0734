using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Activities;

/// <summary>The treadmill: its belt speeds up while the game drives it and slows to a stop otherwise, scrolling its texture.</summary>
public sealed class ActivityPropTreadmill : ActivityProp
{
    /// <summary>The belt.</summary>
    public SceneObject? BandObject;

    /// <summary>The belt is driven.</summary>
    public bool running;

    /// <summary>The belt speed it accelerates to, in belt lengths per second.</summary>
    public float bandSpeed = 1f;

    /// <summary>The belt speed now.</summary>
    public float currentBandSpeed;

    /// <summary>The belt's renderer, with its own copy of its material.</summary>
    public MeshRenderer? bandRenderer;

    private Material? bandMaterial;

    /// <summary>Seconds of game time of this frame; tests may give their own.</summary>
    public Func<float>? FrameTime { get; set; }

    /// <inheritdoc />
    public override void Run() => running = true;

    /// <inheritdoc />
    public override void Stop() => running = false;

    /// <summary>Scrolls the belt's texture back by an offset, wrapping in [0, 1].</summary>
    public void AddBandOffset(float offset)
    {
        if (bandMaterial is null) return;
        var uv = bandMaterial.UvOffset;
        bandMaterial.UvOffset = new Vector2(uv.X, MathUtils.Wrap(uv.Y - offset, 0f, 1f));
    }

    // The template sets the belt after adding the component, so the renderer is found before the first frame.
    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        bandRenderer = BandObject?.GetComponent<MeshRenderer>();
        if (bandRenderer is null)
        {
            Log.Warning("[ActivityPropTreadmill] the belt has no mesh renderer");
            return;
        }
        bandMaterial = bandRenderer.Material;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = FrameTime?.Invoke() ?? World.Clock.DeltaTime;
        var accel = running ? 0.5f : -0.5f;
        currentBandSpeed = Math.Clamp(currentBandSpeed + bandSpeed * accel * dt, 0f, MathF.Max(bandSpeed, 0f));
        AddBandOffset(currentBandSpeed * dt);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (bandRenderer is not null && bandRenderer.IsAlive()) bandRenderer.Material = null;
        bandMaterial = null;
        base.OnDestroy();
    }
}
