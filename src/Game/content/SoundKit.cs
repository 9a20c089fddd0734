using Quorvel.Platform.Audio;

namespace Quorvel.Content;

/// <summary>
/// The building blocks the game's sounds are made of (soft thumps, pops, bells, giggles, whooshes, drums) over the
/// synthesiser, and the finishing every clip gets: one loudness for all, a peak under -1 dBFS, and loops whose end
/// runs on into their start.
/// </summary>
public static class SoundKit
{
    /// <summary>Samples per second of every made sound.</summary>
    public const int SampleRate = 22050;

    /// <summary>Highest sample level after finishing (about -1.4 dBFS).</summary>
    public const float PeakLimit = 0.85f;

    /// <summary>Loudness of the loudest 90 ms of an effect after finishing.</summary>
    public const float EffectLoudness = 0.2f;

    /// <summary>Loudness of music and ambience after finishing: quieter, under the effects.</summary>
    public const float BedLoudness = 0.14f;

    private const int LoudnessWindow = 2048;

    /// <summary>A short note with a soft start and a clean fall.</summary>
    public static readonly Envelope Soft = new(0.01f, 0.08f, 0.5f, 0.06f);

    /// <summary>A struck note that dies away, as a bell or a marimba.</summary>
    public static Envelope Struck(float seconds) => new(0.003f, seconds, 0f, 0.02f);

    /// <summary>A new timeline with its own repeatable noise.</summary>
    public static Synth New(int seed) => new(SampleRate, seed);

    /// <summary>A soft thud (a step, a landing, a punch): a low tone dropping fast, with a breath of noise.</summary>
    public static Synth Thump(this Synth s, float start, float hz = 140f, float seconds = 0.12f, float volume = 0.6f) =>
        s.Sweep(hz, hz * 0.45f, start, seconds, Waveform.Sine, new Envelope(0.004f, seconds * 0.5f, 0.3f, seconds * 0.4f), volume)
            .Noise(start, seconds * 0.6f, new Envelope(0.002f, seconds * 0.2f, 0.2f, seconds * 0.3f), volume * 0.25f, 0.12f);

    /// <summary>A round bubbly pop gliding between two pitches.</summary>
    public static Synth Pop(this Synth s, float start, float fromHz, float toHz, float seconds = 0.07f, float volume = 0.5f) =>
        s.Sweep(fromHz, toHz, start, seconds, Waveform.Sine, new Envelope(0.003f, seconds * 0.5f, 0.4f, seconds * 0.4f), volume);

    /// <summary>A bell or chime: a struck sine with a quiet octave above.</summary>
    public static Synth Bell(this Synth s, float start, float hz, float seconds = 0.6f, float volume = 0.4f) =>
        s.Tone(hz, start, seconds, Waveform.Sine, Struck(seconds), volume)
            .Tone(hz * 2f, start, seconds * 0.5f, Waveform.Sine, Struck(seconds * 0.5f), volume * 0.25f)
            .Tone(hz * 3f, start, seconds * 0.25f, Waveform.Sine, Struck(seconds * 0.25f), volume * 0.08f);

    /// <summary>Bells one after another (a sparkle, a jingle), note names such as "C6".</summary>
    public static Synth Chimes(this Synth s, float start, float step, float seconds, float volume, params string[] notes)
    {
        for (var i = 0; i < notes.Length; i++) s.Bell(start + i * step, Synth.NoteFrequency(notes[i]), seconds, volume);
        return s;
    }

    /// <summary>A voice-like blip (a giggle's "hee", a grunt): a triangle falling a little, with a sine an octave up.</summary>
    public static Synth Blip(this Synth s, float start, float hz, float seconds = 0.09f, float volume = 0.4f, float bend = 0.88f) =>
        s.Sweep(hz, hz * bend, start, seconds, Waveform.Triangle, new Envelope(0.012f, seconds * 0.4f, 0.6f, seconds * 0.4f), volume)
            .Sweep(hz * 2f, hz * 2f * bend, start, seconds, Waveform.Sine, new Envelope(0.012f, seconds * 0.3f, 0.4f, seconds * 0.4f), volume * 0.2f);

    /// <summary>A hummed or sung line gliding through pitches (a yawn, a "mm-mm", a sigh).</summary>
    public static Synth Hum(this Synth s, float start, float seconds, float volume, Waveform wave, params float[] pitches) =>
        s.Glide(start, seconds, wave, new Envelope(MathF.Min(0.08f, seconds * 0.25f), 0f, 1f, MathF.Min(0.15f, seconds * 0.35f)), volume, pitches)
            .Glide(start, seconds, Waveform.Sine, new Envelope(MathF.Min(0.08f, seconds * 0.25f), 0f, 1f, MathF.Min(0.15f, seconds * 0.35f)), volume * 0.3f, Octave(pitches));

    /// <summary>Air moving (a swing, a swoosh): noise brightening as it swells and dulling as it fades.</summary>
    public static Synth Whoosh(this Synth s, float start, float seconds, float volume = 0.35f, float brightness = 0.35f)
    {
        const int parts = 6;
        var part = seconds / parts;
        for (var i = 0; i < parts; i++)
        {
            var swell = MathF.Sin((i + 0.5f) / parts * MathF.PI);
            s.Noise(start + i * part, part * 1.6f, new Envelope(part * 0.6f, 0f, 1f, part * 0.6f), volume * swell, brightness * (0.4f + 0.6f * swell));
        }
        return s;
    }

    /// <summary>A breath in or out: dull noise with a slow rise and fall.</summary>
    public static Synth Breath(this Synth s, float start, float seconds, float volume = 0.3f, float brightness = 0.08f) =>
        s.Noise(start, seconds, new Envelope(seconds * 0.35f, seconds * 0.2f, 0.7f, seconds * 0.4f), volume, brightness);

    /// <summary>A soft kick drum.</summary>
    public static Synth Kick(this Synth s, float start, float volume = 0.5f) =>
        s.Sweep(130f, 48f, start, 0.16f, Waveform.Sine, new Envelope(0.003f, 0.08f, 0.3f, 0.06f), volume);

    /// <summary>A light clap or snare.</summary>
    public static Synth Clap(this Synth s, float start, float volume = 0.22f) =>
        s.Noise(start, 0.12f, new Envelope(0.002f, 0.05f, 0.2f, 0.05f), volume, 0.45f)
            .Tone(220f, start, 0.06f, Waveform.Triangle, Envelope.Click, volume * 0.4f);

    /// <summary>A closed hi-hat tick.</summary>
    public static Synth Hat(this Synth s, float start, float volume = 0.06f) =>
        s.Noise(start, 0.035f, Envelope.Click, volume, 1f);

    private static float[] Octave(float[] pitches)
    {
        var up = new float[pitches.Length];
        for (var i = 0; i < up.Length; i++) up[i] = pitches[i] * 2f;
        return up;
    }

    /// <summary>The clip at one loudness with its peak under the limit.</summary>
    public static AudioClip Finish(this Synth s, string path, float loudness = EffectLoudness) => Level(s.Build(path), loudness);

    /// <summary>
    /// A looping clip of exactly <paramref name="seconds"/>: what sounds past the end (notes ringing on) is laid over
    /// the start, so the loop meets itself as if the piece simply went round again.
    /// </summary>
    public static AudioClip FinishLoop(this Synth s, string path, float seconds, float loudness, bool streamed)
    {
        var made = s.Build(path).Samples;
        var n = (int)(seconds * SampleRate);
        var samples = new float[n];
        Array.Copy(made, samples, Math.Min(n, made.Length));
        for (var i = n; i < made.Length; i++) samples[i % n] += made[i];
        return Level(new AudioClip(path, samples, SampleRate, streamed), loudness);
    }

    /// <summary>
    /// A looping clip of exactly <paramref name="seconds"/> from a longer steady texture (murmur, hum): its last part
    /// is blended into its first with equal power, so the seam cannot be heard.
    /// </summary>
    public static AudioClip FinishBlendedLoop(this Synth s, string path, float seconds, float blendSeconds, float loudness, bool streamed)
    {
        var n = (int)(seconds * SampleRate);
        var x = (int)(blendSeconds * SampleRate);
        var made = s.Build(path, seconds: seconds + blendSeconds).Samples;
        var samples = new float[n];
        Array.Copy(made, samples, n);
        for (var i = 0; i < x; i++)
        {
            var a = MathF.Sin(i / (float)x * MathF.PI * 0.5f);
            samples[i] = made[i] * a + made[n + i] * MathF.Cos(i / (float)x * MathF.PI * 0.5f);
        }
        return Level(new AudioClip(path, samples, SampleRate, streamed), loudness);
    }

    /// <summary>Scales a clip so its loudest moment reaches the loudness, never letting its peak pass the limit.</summary>
    public static AudioClip Level(AudioClip clip, float loudness)
    {
        var samples = clip.Samples;
        var peak = 0f;
        var loudest = 0f;
        for (var start = 0; start < samples.Length; start += LoudnessWindow / 2)
        {
            var end = Math.Min(samples.Length, start + LoudnessWindow);
            var sum = 0.0;
            for (var i = start; i < end; i++)
            {
                sum += samples[i] * samples[i];
                peak = MathF.Max(peak, MathF.Abs(samples[i]));
            }
            loudest = MathF.Max(loudest, (float)Math.Sqrt(sum / LoudnessWindow));
        }
        if (peak <= 0f) return clip;
        var gain = MathF.Min(loudness / MathF.Max(loudest, 1e-6f), PeakLimit / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return clip;
    }
}
