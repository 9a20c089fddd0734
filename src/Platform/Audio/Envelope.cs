namespace Quorvel.Platform.Audio;

/// <summary>Loudness over a note: rise (attack), fall to the sustain level (decay), hold, fade (release) — seconds and a 0..1 level.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short plucked note.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.12f, 0.3f, 0.08f);

    /// <summary>A soft held note.</summary>
    public static readonly Envelope Pad = new(0.08f, 0.1f, 0.8f, 0.2f);

    /// <summary>A click or tap.</summary>
    public static readonly Envelope Click = new(0.001f, 0.03f, 0f, 0.01f);

    /// <summary>Even loudness with short edges against clicks.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>The level at a time into a note of a length (release runs over the note's last seconds).</summary>
    public float At(float t, float length)
    {
        if (t < 0f || t > length) return 0f;
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay) level = 1f - (1f - Sustain) * (t - Attack) / Decay;
        else level = Sustain;
        var left = length - t;
        if (Release > 0f && left < Release) level *= left / Release;
        return level;
    }
}
