using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>
/// Flips the sprite on its object through a list of atlas sprites at a frame rate, from the first frame each time
/// the object becomes active; once through unless it loops, then it says so through <see cref="Finished"/>.
/// </summary>
public sealed class UISpriteAnimation : Component
{
    private UISprite? sprite;
    private float time;
    private int shown = -1;

    /// <summary>The sprite names of the frames, in order.</summary>
    public string[] Frames { get; set; } = [];

    /// <summary>Frames per second.</summary>
    public float FramesPerSecond { get; set; } = 30f;

    /// <summary>Whether it starts again after the last frame.</summary>
    public bool Loop { get; set; }

    /// <summary>Steps in real time instead of game time.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>True from the start until a non-looping run shows its last frame out.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Raised once each time a non-looping run ends.</summary>
    public event Action<UISpriteAnimation>? Finished;

    /// <summary>Seconds of one run.</summary>
    public float Length => FramesPerSecond > 0f ? Frames.Length / FramesPerSecond : 0f;

    /// <summary>Starts from the first frame.</summary>
    public void Play()
    {
        time = 0f;
        shown = -1;
        IsPlaying = true;
        Show(0);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Play();

    /// <inheritdoc />
    protected internal override void OnDisable() => IsPlaying = false;

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!IsPlaying) return;
        time += IgnoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        var frame = Frames.Length == 0 || FramesPerSecond <= 0f ? int.MaxValue : (int)(time * FramesPerSecond);
        if (frame >= Frames.Length)
        {
            if (Loop && Frames.Length > 0)
            {
                time %= Length;
                frame = (int)(time * FramesPerSecond) % Frames.Length;
            }
            else
            {
                IsPlaying = false;
                Finished?.Invoke(this);
                return;
            }
        }
        Show(frame);
    }

    private void Show(int frame)
    {
        if (frame == shown || (uint)frame >= (uint)Frames.Length) return;
        shown = frame;
        sprite ??= GetComponent<UISprite>();
        if (sprite is not null) sprite.SpriteName = Frames[frame];
    }
}
