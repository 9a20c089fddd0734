using System.Globalization;

namespace Quorvel.Platform.Audio;

/// <summary>
/// The small synthesiser the game's sounds are made with at start: tones, sweeps, noise, chords and scored melodies
/// mixed onto one timeline, then built into a clip.
/// </summary>
public sealed class Synth
{
    private readonly int sampleRate;
    private readonly Random random;
    private float[] buffer = new float[1024];
    private int length;

    /// <summary>Starts an empty timeline.</summary>
    public Synth(int sampleRate = 22050, int seed = 1)
    {
        this.sampleRate = sampleRate;
        random = new Random(seed);
    }

    /// <summary>A tone at a frequency from a start time for a length.</summary>
    public Synth Tone(float hz, float start, float seconds, Waveform wave = Waveform.Sine, Envelope? envelope = null, float volume = 0.5f) =>
        Sweep(hz, hz, start, seconds, wave, envelope, volume);

    /// <summary>A tone gliding from one frequency to another.</summary>
    public Synth Sweep(float fromHz, float toHz, float start, float seconds, Waveform wave = Waveform.Sine, Envelope? envelope = null, float volume = 0.5f)
    {
        var env = envelope ?? Envelope.Pluck;
        var first = (int)(start * sampleRate);
        var n = (int)(seconds * sampleRate);
        Reserve(first + n);
        var phase = 0f;
        var glide = (toHz - fromHz) / Math.Max(1, n);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sampleRate;
            phase += (fromHz + glide * i) / sampleRate;
            phase -= MathF.Floor(phase);
            buffer[first + i] += Wave(wave, phase) * env.At(t, seconds) * volume;
        }
        return this;
    }

    /// <summary>
    /// One note gliding through several pitches evenly spread over its length (a voice's rise and fall, a wobble),
    /// without a break in the wave where the pitch turns.
    /// </summary>
    public Synth Glide(float start, float seconds, Waveform wave, Envelope envelope, float volume, params float[] pitches)
    {
        if (pitches.Length == 0) return this;
        var first = (int)(start * sampleRate);
        var n = (int)(seconds * sampleRate);
        Reserve(first + n);
        var segments = Math.Max(1, pitches.Length - 1);
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var at = i / (float)Math.Max(1, n) * segments;
            var k = Math.Min((int)at, segments - 1);
            var hz = pitches.Length == 1 ? pitches[0] : pitches[k] + (pitches[k + 1] - pitches[k]) * (at - k);
            phase += hz / sampleRate;
            phase -= MathF.Floor(phase);
            buffer[first + i] += Wave(wave, phase) * envelope.At(i / (float)sampleRate, seconds) * volume;
        }
        return this;
    }

    /// <summary>Noise, from harsh (brightness 1) to a dull rumble (near 0).</summary>
    public Synth Noise(float start, float seconds, Envelope? envelope = null, float volume = 0.3f, float brightness = 1f)
    {
        var env = envelope ?? Envelope.Click;
        var first = (int)(start * sampleRate);
        var n = (int)(seconds * sampleRate);
        Reserve(first + n);
        var k = Math.Clamp(brightness, 0.01f, 1f);
        var low = 0f;
        for (var i = 0; i < n; i++)
        {
            low += (random.NextSingle() * 2f - 1f - low) * k;
            buffer[first + i] += low * env.At(i / (float)sampleRate, seconds) * volume;
        }
        return this;
    }

    /// <summary>Several tones at once.</summary>
    public Synth Chord(float[] hz, float start, float seconds, Waveform wave = Waveform.Triangle, Envelope? envelope = null, float volume = 0.4f)
    {
        foreach (var f in hz) Tone(f, start, seconds, wave, envelope, volume / hz.Length);
        return this;
    }

    /// <summary>
    /// A melody from a score of notes such as "C4 E4:0.5 G4 R C4+E4+G4:2" (a note or chord joined by "+", an optional
    /// length in beats after ":", "R" for a rest) at a tempo from a start time; returns the synth for chaining.
    /// </summary>
    public Synth Score(string score, float bpm, float start = 0f, Waveform wave = Waveform.Triangle, Envelope? envelope = null, float volume = 0.4f)
    {
        var beat = 60f / bpm;
        var t = start;
        foreach (var token in score.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var beats = parts.Length > 1 && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var b) ? b : 1f;
            if (parts[0] != "R")
            {
                var notes = parts[0].Split('+');
                var freqs = new float[notes.Length];
                for (var i = 0; i < notes.Length; i++) freqs[i] = NoteFrequency(notes[i]);
                Chord(freqs, t, beats * beat, wave, envelope, volume * notes.Length);
            }
            t += beats * beat;
        }
        return this;
    }

    /// <summary>Frequency of a note name such as "A4" (440 Hz), "C#5" or "Bb3"; 0 for an unknown name.</summary>
    public static float NoteFrequency(string note)
    {
        if (note.Length < 2) return 0f;
        var semis = char.ToUpperInvariant(note[0]) switch { 'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2, _ => int.MinValue };
        if (semis == int.MinValue) return 0f;
        var i = 1;
        if (note[i] == '#') { semis++; i++; }
        else if (note[i] == 'b') { semis--; i++; }
        if (!int.TryParse(note.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave)) return 0f;
        return 440f * MathF.Pow(2f, (semis + (octave - 4) * 12) / 12f);
    }

    /// <summary>The mixed timeline as a clip, limited softly so overlapping parts never clip.</summary>
    public AudioClip Build(string name, bool streamed = false, float seconds = 0f)
    {
        var n = Math.Max(length, (int)(seconds * sampleRate));
        Reserve(n);
        var samples = new float[n];
        for (var i = 0; i < n; i++) samples[i] = MathF.Tanh(buffer[i]);
        return new AudioClip(name, samples, sampleRate, streamed);
    }

    private static float Wave(Waveform wave, float p) => wave switch
    {
        Waveform.Square => p < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        Waveform.Saw => 2f * p - 1f,
        _ => Sine(p),
    };

    // One cycle of a sine in a table, read with linear interpolation: far cheaper than a sine per sample, and its
    // error (under a millionth) is far below hearing.
    private const int SineSize = 4096;
    private static readonly float[] sineTable = MakeSineTable();

    private static float[] MakeSineTable()
    {
        var table = new float[SineSize + 1];
        for (var i = 0; i <= SineSize; i++) table[i] = MathF.Sin(i / (float)SineSize * MathF.Tau);
        return table;
    }

    private static float Sine(float p)
    {
        var x = p * SineSize;
        var i = (int)x;
        if ((uint)i >= SineSize) i = Math.Clamp(i, 0, SineSize - 1);
        var f = x - i;
        return sineTable[i] + (sineTable[i + 1] - sineTable[i]) * f;
    }

    private void Reserve(int samples)
    {
        if (samples > buffer.Length) Array.Resize(ref buffer, Math.Max(samples, buffer.Length * 2));
        length = Math.Max(length, samples);
    }
}
