using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>
/// One pooled sound beside its audio source: plays a clip as music, an effect or an interface sound, runs its own
/// fades in game time (so a paused game holds them), and follows the user's music and sound switches and the mute
/// of everything but interface sounds. The volume sent is always the wanted level × the switch × the mute.
/// </summary>
public sealed class Sound : Component
{
    /// <summary>What a sound is, for the switches and the mute.</summary>
    public enum Type
    {
        /// <summary>A music theme (the music switch).</summary>
        Music = 0,
        /// <summary>A game sound (the sound switch; muted during an ad).</summary>
        FX = 1,
        /// <summary>An interface sound (the sound switch; heard during an ad).</summary>
        UI = 2,
    }

    /// <summary>Where a sound is in its life.</summary>
    public enum State
    {
        /// <summary>Sounding at its level.</summary>
        Playing = 0,
        /// <summary>Silent and free.</summary>
        Stopped = 1,
        /// <summary>Rising to its level.</summary>
        FadingIn = 2,
        /// <summary>Falling to silence, then ending.</summary>
        FadingOut = 3,
    }

    private AudioSource? source;
    private State state = State.Stopped;
    private Type type;
    private float desiredVolume;
    private float targetVolume;
    private float timer;
    private float fadeTime;
    private float globalMultiplier = 1f;
    private float multiplier = 1f;
    private Action<Sound>? soundEndsCallback;
    private EventManager? subscribedBus;
    private EventManager.EventDelegate<MusicState>? onMusicState;
    private EventManager.EventDelegate<AudioState>? onAudioState;

    /// <summary>The clip last given to <see cref="Play"/>; null when that path had none.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>Where the sound is in its life.</summary>
    public State CurrentState => state;

    /// <summary>Music, effect or interface sound.</summary>
    public Type SoundType => type;

    /// <summary>Counts the plays of this object, so a holder can tell its sound from a later one on the same object.</summary>
    public int PlayCount { get; private set; }

    /// <summary>True until the sound has ended or been stopped.</summary>
    public bool IsPlaying => state != State.Stopped;

    /// <summary>True for an interface sound.</summary>
    public bool IsUI => type == Type.UI;

    /// <summary>The volume handed to the audio source now.</summary>
    public float Volume => Source.Volume;

    private AudioSource Source => source ??= SceneObject.GetOrAddComponent<AudioSource>();

    /// <summary>Follows the user's music and sound switches from now on.</summary>
    protected override void Start()
    {
        if (GameEngine.Instance?.EventManager is not { } bus) return;
        subscribedBus = bus;
        onMusicState ??= OnMusicState;
        onAudioState ??= OnAudioState;
        bus.AddListener(onMusicState);
        bus.AddListener(onAudioState);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (subscribedBus is null) return;
        subscribedBus.RemoveListener(onMusicState!);
        subscribedBus.RemoveListener(onAudioState!);
        subscribedBus = null;
    }

    /// <summary>
    /// Plays a clip from its start as a type, at a volume (0 to 1), looped or not, fading in over game seconds when
    /// fadeIn is above 0; <paramref name="onEnd"/> is called once when it ends or is stopped. A missing clip plays
    /// nothing and ends on the next frame.
    /// </summary>
    public void Play(AudioClip? clip, Action<Sound>? onEnd, float volume, bool loop, float fadeIn, Type t)
    {
        PlayCount++;
        desiredVolume = volume;
        type = t;
        Clip = clip;
        globalMultiplier = SwitchOn(t) ? 1f : 0f;
        multiplier = SoundManager.Existing is { MuteAllExceptUI: true } && t != Type.UI ? 0f : 1f;
        var s = Source;
        s.Clip = clip;
        s.Loop = loop;
        if (fadeIn > 0f && clip is not null)
        {
            s.Volume = 0f;
            fadeTime = fadeIn;
            timer = 0f;
            targetVolume = volume;
            state = State.FadingIn;
        }
        else
        {
            s.Volume = globalMultiplier * volume * multiplier;
            state = State.Playing;
        }
        if (clip is not null) s.Play();
        soundEndsCallback = onEnd;
    }

    /// <summary>Stops, fading out over game seconds when fadeOut is above 0 (from the level a fade-in reached, at its rate).</summary>
    public void Stop(float fadeOut)
    {
        if (state == State.Stopped) return;
        if (fadeOut > 0f && state != State.FadingOut)
        {
            if (state == State.Playing)
            {
                targetVolume = Source.Volume;
                timer = fadeTime = fadeOut;
            }
            state = State.FadingOut;
            return;
        }
        End();
    }

    /// <summary>Silences (mute) or restores the sound for the mute of everything but interface sounds.</summary>
    public void Mute(bool mute)
    {
        multiplier = mute ? 0f : 1f;
        ManageSoundState(!mute);
    }

    /// <summary>Applies a switch or the mute at once: back to the wanted level, or silent.</summary>
    public void ManageSoundState(bool enabled)
    {
        if (state == State.Stopped) return;
        if (!enabled)
        {
            Source.Volume = 0f;
            return;
        }
        if (state == State.Playing) Source.Volume = multiplier * globalMultiplier * desiredVolume;
        else targetVolume = desiredVolume;
    }

    /// <summary>Steps the fades in game time and ends a one-shot whose clip has finished.</summary>
    protected override void Update()
    {
        switch (state)
        {
            case State.FadingOut:
                timer -= Clock.DeltaTime;
                if (timer > 0f) Source.Volume = multiplier * globalMultiplier * (timer / fadeTime * targetVolume);
                else End();
                break;
            case State.FadingIn:
                timer += Clock.DeltaTime;
                var share = 1f;
                if (fadeTime > timer) share = timer / fadeTime;
                else state = State.Playing;
                Source.Volume = multiplier * globalMultiplier * share * targetVolume;
                break;
            case State.Playing:
                if (!Source.IsPlaying) End();
                break;
        }
    }

    private void End()
    {
        state = State.Stopped;
        // A looped clip keeps sounding until told, even when no pool takes the object back.
        if (source is { IsPlaying: true }) source.Stop();
        var callback = soundEndsCallback;
        soundEndsCallback = null;
        callback?.Invoke(this);
    }

    private void OnMusicState(MusicState e)
    {
        if (type != Type.Music) return;
        globalMultiplier = e.Enabled ? 1f : 0f;
        ManageSoundState(e.Enabled);
    }

    private void OnAudioState(AudioState e)
    {
        if (type == Type.Music) return;
        globalMultiplier = e.Enabled ? 1f : 0f;
        ManageSoundState(e.Enabled);
    }

    private static bool SwitchOn(Type t)
    {
        var player = PlayerManager.Existing;
        if (player is null) return true;
        return t == Type.Music ? player.MusicEnabled : player.AudioEnabled;
    }
}
