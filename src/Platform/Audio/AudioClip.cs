namespace Quorvel.Platform.Audio;

/// <summary>A sound in memory: mono samples in [-1, 1] at a sample rate, known by its resource path.</summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip from samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate, bool streamed = false)
    {
        Name = name;
        Samples = samples;
        SampleRate = Math.Max(1, sampleRate);
        Streamed = streamed;
    }

    /// <summary>The clip's name, its resource path.</summary>
    public string Name { get; }

    /// <summary>Mono samples.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Seconds of sound.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Whether a device streams it (long or looping sounds, such as music) instead of holding it decoded.</summary>
    public bool Streamed { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
