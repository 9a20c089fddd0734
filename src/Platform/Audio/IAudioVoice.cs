namespace Quorvel.Platform.Audio;

/// <summary>One playing instance of a clip on a device.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts from the beginning.</summary>
    void Play(bool loop);

    /// <summary>Stops at once.</summary>
    void Stop();

    /// <summary>Sets the loudness, 0 to 1.</summary>
    void SetVolume(float volume);

    /// <summary>True while it sounds.</summary>
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float Position { get; }

    /// <summary>Called once per frame with the real frame time (streams refill, loops restart).</summary>
    void Tick(float seconds);
}
