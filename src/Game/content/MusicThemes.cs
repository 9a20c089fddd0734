/*
 * Synthesises two looping tracks, each from a list of sixteen chords and a tune written as a
 * score. For each bar the chord name goes through Voicing to get four frequencies, from which
 * bass, chords and ornaments are built at times worked out from the tempo. The tune is laid over
 * the whole length afterwards, and FinishLoop cuts the loop at exactly sixteen bars of four beats.
 * Chord list, tune and Bars must therefore agree in length.
 */
using Quorvel.Platform.Audio;

namespace Quorvel.Content;

/// <summary>
/// The two music themes, sixteen looping bars each: the soft main theme of the rooms (marimba, pads and a gentle
/// tune) and the bouncier box theme of the gym games (a light beat, bouncing bass and a plucky lead).
/// </summary>
public static class MusicThemes
{
    /// <summary>
    /// Both chord arrays need at least this many entries, or chords[bar] throws, and both scores
    /// are written to fill 16 * 4 = 64 beats.
    /// </summary>
    private const int Bars = 16;

    /// <summary>
    /// Each entry is a bass note followed by three chord notes; the themes read index 0 as the bass
    /// and 1 to 3 as the chord, so keep four notes in that order.
    /// </summary>
    private static readonly Dictionary<string, string[]> voicings = new(StringComparer.Ordinal)
    {
        ["C"] = ["C3", "C4", "E4", "G4"],
        ["Am"] = ["A2", "A3", "C4", "E4"],
        ["F"] = ["F2", "A3", "C4", "F4"],
        ["G"] = ["G2", "B3", "D4", "G4"],
        ["Em"] = ["E3", "B3", "E4", "G4"],
        ["D"] = ["D3", "A3", "D4", "F#4"],
        ["Bm"] = ["B2", "B3", "D4", "F#4"],
    };

    /// <summary>Both themes with their recipes.</summary>
    public static (string Path, Func<string, AudioClip> Make)[] All() =>
    [
        (SoundPaths.QuorvelMainTheme, _ => Main()),
        (SoundPaths.BoxMusic, _ => Box()),
    ];

    /// <summary>The rooms' theme: 100 beats a minute, about 38 s.</summary>
    public static AudioClip Main()
    {
        const float bpm = 100f;
        var beat = 60f / bpm;
        string[] chords = ["C", "Am", "F", "G", "C", "Em", "F", "G", "Am", "F", "C", "G", "F", "G", "C", "C"];
        var s = SoundKit.New(301);
        for (var bar = 0; bar < Bars; bar++)
        {
            var t = bar * 4 * beat;
            var v = Voicing(chords[bar]);
            // The pad is held 0.3 s past its 2.4 s bar, so each chord melts into the next instead
            // of leaving a dip.
            s.Chord([v[1], v[2], v[3]], t, 4 * beat + 0.3f, Waveform.Triangle, new Envelope(0.6f, 0.4f, 0.7f, 0.8f), 0.16f);
            s.Tone(v[0], t, 1.8f * beat, Waveform.Sine, new Envelope(0.01f, 0.4f, 0.6f, 0.3f), 0.3f);
            s.Tone(v[0], t + 2 * beat, 1.8f * beat, Waveform.Sine, new Envelope(0.01f, 0.4f, 0.6f, 0.3f), 0.25f);
            // Indexes into the voicing for eight half-beat notes, skipping the bass at 0. They
            // sound an octave up, so C plays C5, E5, G5, E5 twice, slightly louder on the beat.
            int[] arp = [1, 2, 3, 2, 1, 2, 3, 2];
            for (var i = 0; i < arp.Length; i++)
                s.Bell(t + i * beat * 0.5f, v[arp[i]] * 2f, 0.45f, i % 2 == 0 ? 0.1f : 0.07f);
            // The first bar has no hats, so each return of the loop opens quietly.
            if (bar > 0) s.Hat(t + beat * 1.5f, 0.025f).Hat(t + beat * 3.5f, 0.025f);
        }
        // Each of the four lines adds up to 16 beats, or four bars. An edit must keep that sum, or
        // the tune drifts from the chords that follow.
        s.Score("E5 G5 C6:1.5 B5:0.5 A5:2 E5 C5 F5 A5 C6 A5 G5:3 R " +
                "E5 G5:0.5 A5:0.5 G5 E5 G5:2 B5 G5 A5 G5 F5 E5 D5:3 R " +
                "C5 E5 A5:1.5 G5:0.5 F5:2 A5 C6 G5 E5 C6 G5 B5:2 D6 B5 " +
                "A5 C6 A5 F5 G5 B5 D6 B5 C6:2 G5 E5 C5:3 R",
            bpm, 0f, Waveform.Triangle, new Envelope(0.03f, 0.2f, 0.55f, 0.15f), 0.26f);
        // 64 beats of 0.6 s make 38.4 s. The length comes from the bars, not from the last sound,
        // because the final pad is held beyond it.
        return s.FinishLoop(SoundPaths.QuorvelMainTheme, Bars * 4 * beat, SoundKit.BedLoudness, streamed: true);
    }

    /// <summary>The gym games' theme: 124 beats a minute, about 31 s.</summary>
    public static AudioClip Box()
    {
        const float bpm = 124f;
        var beat = 60f / bpm;
        string[] chords = ["G", "Em", "C", "D", "G", "Em", "C", "D", "C", "D", "Bm", "Em", "C", "D", "G", "G"];
        var s = SoundKit.New(302);
        // A short, plucked envelope shared by the bass and the chords, which keeps them clear of
        // each other as they alternate.
        var stab = new Envelope(0.004f, 0.08f, 0.3f, 0.05f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var t = bar * 4 * beat;
            var v = Voicing(chords[bar]);
            for (var b = 0; b < 4; b++)
            {
                var at = t + b * beat;
                s.Kick(at, 0.4f);
                // b counts from 0, so the claps fall on the second and fourth beats, against a
                // kick on all four.
                if (b % 2 == 1) s.Clap(at, 0.14f);
                s.Hat(at + beat * 0.5f, 0.04f);
                // Bass bounces between the root and its octave on every eighth.
                s.Tone(v[0], at, beat * 0.45f, Waveform.Triangle, stab, 0.28f);
                s.Tone(v[0] * 2f, at + beat * 0.5f, beat * 0.4f, Waveform.Triangle, stab, 0.16f);
                // The chord sounds on the half beat, an octave above its voicing, which keeps it
                // out of the bass's range.
                s.Chord([v[1] * 2f, v[2] * 2f, v[3] * 2f], at + beat * 0.5f, beat * 0.3f, Waveform.Triangle, stab, 0.09f);
            }
        }
        // Each of the eight lines holds 8 beats, or two bars, and should still do so after an
        // edit. The closing R:2 lets the tune breathe before the loop restarts.
        s.Score("G5:0.5 B5:0.5 D6:0.5 B5:0.5 G5 D5 E5:0.5 G5:0.5 B5 A5:0.5 G5:0.5 E5 " +
                "C6:0.5 B5:0.5 A5:0.5 G5:0.5 E5 G5 F#5:0.5 A5:0.5 D6 C6:0.5 A5:0.5 F#5 " +
                "G5:0.5 B5:0.5 D6:0.5 G6:0.5 D6 B5 E6:0.5 D6:0.5 B5 G5:0.5 B5:0.5 E5 " +
                "C6 E6:0.5 C6:0.5 G5 E5 D6 F#6 A6 R " +
                "E5:0.5 G5:0.5 C6 E5:0.5 G5:0.5 C6 F#5:0.5 A5:0.5 D6 F#5:0.5 A5:0.5 D6 " +
                "B5 D6:0.5 B5:0.5 F#5 B5 E6 B5:0.5 G5:0.5 E5 G5 " +
                "C6:0.5 E6:0.5 G6 E6:0.5 C6:0.5 G5 D6:0.5 F#6:0.5 A6 F#6:0.5 D6:0.5 A5 " +
                "G6 D6:0.5 B5:0.5 G5 B5 G5:2 R:2",
            bpm, 0f, Waveform.Triangle, new Envelope(0.006f, 0.12f, 0.4f, 0.06f), 0.24f);
        return s.FinishLoop(SoundPaths.BoxMusic, Bars * 4 * beat, SoundKit.BedLoudness, streamed: true);
    }

    /// <summary>
    /// Turns a chord name into frequencies in hertz, in the order of the table. The lookup is
    /// case-sensitive and throws for a chord that has no entry, so add it to voicings before using
    /// it in a theme.
    /// </summary>
    private static float[] Voicing(string chord)
    {
        var names = voicings[chord];
        var hz = new float[names.Length];
        for (var i = 0; i < names.Length; i++) hz[i] = Synth.NoteFrequency(names[i]);
        return hz;
    }
}
