using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Audio;

/// <summary>
/// Plays a clip on its object: volume, loop, play, stop, fade in and out (real seconds), in a mixer group. On a
/// machine without sound it keeps the same state and timing, silently.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private AudioClip? voiceClip;
    private IAudioDevice? voiceDevice;
    private bool playing;
    private float level = 1f;
    private float fadeFrom;
    private float fadeTo = 1f;
    private float fadeTime;
    private float fadeElapsed;
    private bool stopAfterFade;
    private float sentVolume = -1f;

    /// <summary>The clip played.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness asked for, 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Whether the clip repeats.</summary>
    public bool Loop { get; set; }

    /// <summary>The mixer group.</summary>
    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    /// <summary>Silences this source alone.</summary>
    public bool Mute { get; set; }

    /// <summary>True from play until stopped or a one-shot ends (a fade-out still counts as playing).</summary>
    public bool IsPlaying => playing;

    /// <summary>True while a fade runs.</summary>
    public bool IsFading => playing && fadeElapsed < fadeTime;

    /// <summary>The fade's share of <see cref="Volume"/>, 0 to 1.</summary>
    public float FadeLevel => level;

    /// <summary>Seconds into the clip.</summary>
    public float Time => voice?.Position ?? 0f;

    /// <summary>The loudness sent to the device now (volume, fade, group and mutes).</summary>
    public float EffectiveVolume => sentVolume < 0f ? 0f : sentVolume;

    /// <summary>Raised once when the sound ends or is stopped.</summary>
    public event Action<AudioSource>? Ended;

    internal bool Pooled { get; set; }

    /// <summary>Plays the clip from the start at full fade level.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Log.Warning("[AudioSource] {0}: no clip to play", Name);
            return;
        }
        var system = AudioSystem.Of(World);
        if (voice is null || voiceClip != Clip || voiceDevice != system.Device) NewVoice(system, Clip);
        level = 1f;
        fadeTime = fadeElapsed = 0f;
        stopAfterFade = false;
        playing = true;
        sentVolume = -1f;
        PushVolume(system);
        voice.Play(Loop);
    }

    /// <summary>Plays a clip from the start.</summary>
    public void Play(AudioClip clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Stops at once.</summary>
    public void Stop()
    {
        if (!playing) return;
        playing = false;
        voice?.Stop();
        Ended?.Invoke(this);
    }

    /// <summary>Fades up to full over real seconds, starting the clip from silence when it is not playing.</summary>
    public void FadeIn(float seconds)
    {
        if (!playing)
        {
            Play();
            if (!playing) return;
            level = 0f;
        }
        StartFade(1f, seconds, stop: false);
    }

    /// <summary>Fades down to silence over real seconds, then stops; nothing when not playing.</summary>
    public void FadeOut(float seconds)
    {
        if (!playing) return;
        if (seconds <= 0f)
        {
            Stop();
            return;
        }
        StartFade(0f, seconds, stop: true);
    }

    /// <summary>Moves fades and timing on by real seconds (the frame loop calls it).</summary>
    public void Tick(float seconds) => Tick(seconds, AudioSystem.Of(World));

    // The system passes itself so the per-frame step skips the system look-up.
    internal void Tick(float seconds, AudioSystem system)
    {
        if (!playing || voice is null) return;
        voice.Tick(seconds);
        if (fadeElapsed < fadeTime)
        {
            fadeElapsed = MathF.Min(fadeTime, fadeElapsed + seconds);
            level = fadeFrom + (fadeTo - fadeFrom) * (fadeElapsed / fadeTime);
            if (fadeElapsed >= fadeTime && stopAfterFade)
            {
                Stop();
                return;
            }
        }
        if (!voice.IsPlaying)
        {
            Stop();
            return;
        }
        PushVolume(system);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => AudioSystem.Of(World).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Of(World).Remove(this);
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }

    // The device changed: a playing sound starts again on the new one, keeping its fade; a silent one waits for its next play.
    internal void MoveToDevice(AudioSystem system)
    {
        if (voice is null || voiceDevice == system.Device) return;
        voice.Dispose();
        voice = null;
        if (!playing || Clip is null) return;
        NewVoice(system, Clip);
        sentVolume = -1f;
        PushVolume(system);
        voice.Play(Loop);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(voice))]
    private void NewVoice(AudioSystem system, AudioClip clip)
    {
        voice?.Dispose();
        voice = system.Device.CreateVoice(clip);
        voiceClip = clip;
        voiceDevice = system.Device;
    }

    private void StartFade(float to, float seconds, bool stop)
    {
        fadeFrom = level;
        fadeTo = to;
        fadeTime = MathF.Max(0f, seconds);
        fadeElapsed = 0f;
        stopAfterFade = stop;
        if (fadeTime == 0f)
        {
            level = to;
            if (stop) Stop();
        }
    }

    private void PushVolume(AudioSystem system)
    {
        var v = Mute || system.IsGroupMuted(Group) ? 0f : Math.Clamp(Volume, 0f, 1f) * level * system.GetGroupVolume(Group);
        if (v == sentVolume) return;
        sentVolume = v;
        voice?.SetVolume(v);
    }
}
