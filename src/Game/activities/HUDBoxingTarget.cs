using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Activities;

/// <summary>
/// A boxing target's marker on the screen: a ring that drains over the target's time around a glove, on a dark disc.
/// Once the ring is empty the marker switches itself off; the bag hands it back to the pool.
/// </summary>
public sealed class HUDBoxingTarget : Component
{
    /// <summary>The ring, drawn with a radial fill that drains.</summary>
    public UISprite? TargetSprite;

    /// <summary>The disc behind the ring.</summary>
    public UISprite? BackgroundSprite;

    /// <summary>The glove in the middle.</summary>
    public UISprite? ForegroundSprite;

    /// <summary>The ring's colour.</summary>
    public Color ColorSprite = Color.White;

    /// <summary>Seconds the ring takes to drain.</summary>
    public float TargetTime;

    /// <summary>Seconds since the ring started draining.</summary>
    public float _timeUpdate;

    /// <summary>Seconds of game time of this frame; the scene clock's unless given.</summary>
    public Func<float>? FrameTime { get; set; }

    /// <summary>How full the ring is, 1 to 0.</summary>
    public float Fill => TargetSprite?.FillAmount ?? 0f;

    /// <summary>Starts the ring full, draining over <paramref name="time"/> seconds, in a colour, and shows the marker.</summary>
    public void SetTarget(float time, Color color)
    {
        ColorSprite = color;
        if (TargetSprite is not null)
        {
            TargetSprite.Color = color;
            TargetSprite.FillAmount = 1f;
        }
        TargetTime = time;
        _timeUpdate = 0f;
        SetVisible(true);
    }

    /// <summary>Shows or hides the three sprites.</summary>
    public void SetVisible(bool visible)
    {
        var alpha = visible ? 1f : 0f;
        if (TargetSprite is not null) TargetSprite.Alpha = alpha;
        if (BackgroundSprite is not null) BackgroundSprite.Alpha = alpha;
        if (ForegroundSprite is not null) ForegroundSprite.Alpha = alpha;
    }

    /// <summary>Sizes the marker to a diameter in UI units, the glove keeping its share of it.</summary>
    public void SetDiameter(float diameter)
    {
        if (TargetSprite is not null) TargetSprite.Size = new(diameter, diameter);
        if (BackgroundSprite is not null) BackgroundSprite.Size = new(diameter, diameter);
        if (ForegroundSprite is not null) ForegroundSprite.Size = new(diameter * GloveShare, diameter * GloveShare);
    }

    /// <summary>The share of the diameter the glove takes.</summary>
    public const float GloveShare = 0.46f;

    /// <inheritdoc />
    protected override void Awake() => SetTarget(3f, ColorSprite);

    /// <inheritdoc />
    protected override void Update()
    {
        if (TargetSprite is null) return;
        _timeUpdate += FrameTime?.Invoke() ?? Clock.DeltaTime;
        var fill = TargetTime > 0f ? Math.Clamp(1f - _timeUpdate / TargetTime, 0f, 1f) : 0f;
        TargetSprite.FillAmount = fill;
        if (fill == 0f) SceneObject.SetActive(false);
    }
}
