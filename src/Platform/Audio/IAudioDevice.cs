namespace Quorvel.Platform.Audio;

/// <summary>Where sound goes: the sound card through Raylib, or nowhere.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for the null device.</summary>
    bool IsAudible { get; }

    /// <summary>A new voice for a clip.</summary>
    IAudioVoice CreateVoice(AudioClip clip);
}
