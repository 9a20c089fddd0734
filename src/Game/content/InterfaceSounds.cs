/*
 * Builds a table that pairs each sound path with a function that synthesises its clip; nothing is
 * generated until a caller invokes that function. A recipe starts from SoundKit.New, layers sounds
 * at times given in seconds, and ends by turning the synth into a clip. Coins, Jingle, Alarm and
 * Whistle return the synth unfinished, so the table entry can add more layers and must call Finish
 * itself. Chain and Crowd return finished looping clips and name their own paths, ignoring the one
 * handed to the entry. No two entries share a seed; 201 to 228 are taken.
 */
using Quorvel.Platform.Audio;

namespace Quorvel.Content;

/// <summary>
/// The sounds around the character: buttons and popups, coins and rewards, the rating jingles of the activity
/// reward, the gift box, the alarm clock, and the gym's bell, whistle, dumbbells, bag chain and crowd.
/// </summary>
public static class InterfaceSounds
{
    /// <summary>Every path with its recipe.</summary>
    public static (string Path, Func<string, AudioClip> Make)[] All() =>
    [
        // Buttons and popups
        (SoundPaths.Botones1, p => SoundKit.New(201).Pop(0f, 620f, 940f, 0.06f).Finish(p, 0.16f)),
        (SoundPaths.PopUpButton, p => SoundKit.New(202).Pop(0f, 700f, 1050f, 0.06f).Pop(0.05f, 1050f, 1250f, 0.05f, 0.25f).Finish(p, 0.16f)),
        (SoundPaths.BlueFoodButton, p => SoundKit.New(203).Pop(0f, 480f, 900f, 0.07f).Pop(0.07f, 640f, 1150f, 0.07f, 0.35f).Finish(p, 0.16f)),
        (SoundPaths.PopUp, p => SoundKit.New(204).Pop(0f, 820f, 1250f, 0.08f).Finish(p, 0.16f)),
        (SoundPaths.DownMenuAppears, p => SoundKit.New(205).Whoosh(0f, 0.18f, 0.2f, 0.3f).Pop(0.12f, 420f, 760f, 0.09f).Finish(p, 0.16f)),
        (SoundPaths.DownMenuDisappears, p => SoundKit.New(206).Whoosh(0f, 0.18f, 0.2f, 0.3f).Pop(0.1f, 760f, 400f, 0.09f).Finish(p, 0.16f)),
        (SoundPaths.PopupNewScreen, p => SoundKit.New(207).Whoosh(0f, 0.2f, 0.18f, 0.35f).Chimes(0.1f, 0.09f, 0.45f, 0.3f, "G5", "D6").Finish(p, 0.16f)),
        (SoundPaths.PopUpSettings, p => SoundKit.New(208).Chimes(0f, 0.1f, 0.5f, 0.3f, "E5", "B5").Finish(p, 0.16f)),
        (SoundPaths.SliderAward, p => SoundKit.New(209).Whoosh(0f, 0.3f, 0.25f, 0.45f).Chimes(0.2f, 0.07f, 0.6f, 0.25f, "C6", "E6", "G6").Finish(p)),
        (SoundPaths.CameraSelfie, p => SoundKit.New(210).Noise(0f, 0.04f, Envelope.Click, 0.6f, 0.8f).Thump(0f, 300f, 0.05f, 0.3f)
            .Noise(0.09f, 0.05f, Envelope.Click, 0.5f, 0.6f).Thump(0.09f, 240f, 0.06f, 0.3f).Finish(p, 0.16f)),

        // Coins and rewards
        (SoundPaths.CoinAnimation01Coins, p => Coins(211, 4).Finish(p)),
        (SoundPaths.BuyCoins, p => Coins(212, 2).Chimes(0.18f, 0.08f, 0.6f, 0.3f, "E6", "G6").Finish(p)),
        // Coins themselves bought: a longer shower of coins rising into a bright chime.
        (SoundPaths.Coins, p => Coins(228, 5).Chimes(0.42f, 0.07f, 0.7f, 0.3f, "E6", "G#6", "B6").Finish(p)),
        (SoundPaths.Perfect, p => Jingle(213, "C5:0.5 E5:0.5 G5:0.5 C6:0.5 E6:0.5 G6:0.5 C5+E5+G5+C6:2", sparkle: true).Finish(p)),
        (SoundPaths.Awesome, p => Jingle(214, "D5:0.5 F#5:0.5 A5:0.5 D6:0.5 A5:0.5 D5+F#5+A5+D6:2", sparkle: true).Finish(p)),
        (SoundPaths.GreatJob, p => Jingle(215, "E5:0.5 G5:0.5 C6:0.5 G5:0.5 C5+E5+G5:2", sparkle: false).Finish(p)),
        (SoundPaths.WellDone, p => Jingle(216, "G5:0.5 E5:0.5 G5:0.5 C5+E5+G5:2", sparkle: false).Finish(p)),
        (SoundPaths.GettingThere, p => Jingle(217, "C5:0.5 D5:0.5 E5:0.5 R:0.25 D5+G5:1.5", sparkle: false).Finish(p)),
        (SoundPaths.TryAgain, p => Jingle(218, "E5:0.5 D5:0.5 C5:1 A4+C5+E5:2", sparkle: false).Finish(p)),
        (SoundPaths.Reaching150Lbs, p => Jingle(219, "G4:0.5 C5:0.5 E5:0.5 G5:0.75 E5:0.25 G5:0.5 C6:0.5 C5+E5+G5+C6:2.5", sparkle: true)
            .Clap(0f, 0.2f).Clap(0.53f, 0.2f).Clap(1.07f, 0.2f).Finish(p)),
        (SoundPaths.MagneticJetBonus, p => SoundKit.New(220).Glide(0f, 0.6f, Waveform.Triangle, SoundKit.Soft with { Release = 0.1f }, 0.3f, 300f, 700f, 1500f)
            .Whoosh(0f, 0.6f, 0.2f, 0.6f).Chimes(0.5f, 0.06f, 0.7f, 0.25f, "G6", "B6", "D7", "G7").Finish(p)),
        (SoundPaths.GiftBoxPreview01Box, p => SoundKit.New(221).Thump(0f, 200f, 0.08f, 0.4f).Thump(0.12f, 220f, 0.08f, 0.4f).Thump(0.24f, 190f, 0.08f, 0.4f)
            .Chimes(0.38f, 0.08f, 0.7f, 0.25f, "A5", "C#6", "E6", "A6").Finish(p)),

        // Rooms and the gym
        (SoundPaths.AlarmClock, p => Alarm(222).Finish(p)),
        (SoundPaths.BoxBell01, p => SoundKit.New(223).Bell(0f, 880f, 1.2f, 0.4f).Bell(0f, 2217f, 0.8f, 0.12f).Bell(0.35f, 880f, 1.4f, 0.4f).Bell(0.35f, 2217f, 0.8f, 0.12f).Finish(p)),
        (SoundPaths.WhistleReferee, p => Whistle(224).Finish(p, 0.16f)),
        (SoundPaths.BajaDumbbells, p => SoundKit.New(225).Thump(0f, 100f, 0.16f, 0.7f).Bell(0.01f, 1760f, 0.25f, 0.1f).Finish(p)),
        (SoundPaths.CadenaLoop, p => Chain(226)),
        (SoundPaths.AmbienceBoxPeople, p => Crowd(227)),
    ];

    /// <summary>
    /// Rings count coins 0.09 s apart and leaves the synth open for a closing chime. Callers time
    /// that chime by the last coin: with 5 coins the last E6 starts at 4 * 0.09 + 0.05 = 0.41 s,
    /// and the Coins entry starts its chimes at 0.42 s.
    /// </summary>
    private static Synth Coins(int seed, int count)
    {
        var s = SoundKit.New(seed);
        // Each coin is a short B5 followed 0.05 s later by a longer E6, which still rings when the
        // next coin's B5 strikes at 0.09 s. The calls add to s in place, so their result can be
        // dropped.
        for (var i = 0; i < count; i++) s.Bell(i * 0.09f, Synth.NoteFrequency("B5"), 0.08f, 0.3f).Bell(i * 0.09f + 0.05f, Synth.NoteFrequency("E6"), 0.35f, 0.3f);
        return s;
    }

    /// <summary>
    /// Plays a score written as notes with lengths in beats, where + stacks notes into a chord and
    /// R is a rest. Sparkle adds four high chimes at a fixed time, whatever the length of the
    /// score.
    /// </summary>
    private static Synth Jingle(int seed, string score, bool sparkle)
    {
        // At 300 beats a minute a beat lasts 0.2 s, so a note marked 0.5 takes 0.1 s.
        var s = SoundKit.New(seed).Score(score, 300f, 0f, Waveform.Triangle, new Envelope(0.005f, 0.15f, 0.45f, 0.12f), 0.35f);
        // In the Perfect score six half-beat notes take 0.6 s, so the chimes start with the final
        // chord. In Reaching150Lbs the chord starts at 0.8 s, and the chimes at 0.6, 0.66, 0.72
        // and 0.78 s run up to it.
        return sparkle ? s.Chimes(0.6f, 0.06f, 0.8f, 0.12f, "C7", "E7", "G7", "C8") : s;
    }

    /// <summary>
    /// Makes four bursts of four beeps that alternate between 1320 and 1760 Hz.
    /// </summary>
    private static Synth Alarm(int seed)
    {
        var s = SoundKit.New(seed);
        // Beeps start every 0.07 s, so the last of a burst starts at 0.21 s and ends near 0.27 s.
        // Bursts start every 0.45 s, which leaves the pause that separates them. Raising the beep
        // count to 7 would close that pause.
        for (var group = 0; group < 4; group++)
            for (var beep = 0; beep < 4; beep++)
                s.Tone(beep % 2 == 0 ? 1320f : 1760f, group * 0.45f + beep * 0.07f, 0.06f, Waveform.Triangle, SoundKit.Soft with { Attack = 0.004f, Release = 0.015f }, 0.3f);
        return s;
    }

    // A referee's trill: a bright tone warbling quickly, with its breath.
    private static Synth Whistle(int seed)
    {
        // Twelve pairs of high and low pitch within the 0.55 s glide give about 22 warbles a
        // second; a longer glide needs more points to keep that speed.
        var trill = new float[24];
        for (var i = 0; i < trill.Length; i++) trill[i] = i % 2 == 0 ? 2100f : 2350f;
        // The breath noise has the same start, length and envelope as the tone, so the two swell
        // and fade together. Change them as a pair.
        return SoundKit.New(seed)
            .Glide(0f, 0.55f, Waveform.Sine, new Envelope(0.02f, 0.05f, 0.8f, 0.1f), 0.35f, trill)
            .Noise(0f, 0.55f, new Envelope(0.02f, 0.05f, 0.8f, 0.1f), 0.04f, 0.9f);
    }

    // The punching bag's chain: soft clinks now and then, wrapped so the loop repeats without a seam.
    private static AudioClip Chain(int seed)
    {
        var s = SoundKit.New(seed);
        // Start times of the clinks in seconds, unevenly spaced so the chain doesn't tick like a
        // clock. They must stay below the 2.4 s loop length; the last, at 1.7 s, has faded by
        // about 2 s.
        float[] at = [0.05f, 0.22f, 0.9f, 1.02f, 1.7f];
        for (var i = 0; i < at.Length; i++)
            s.Bell(at[i], 2900f + i * 230f, 0.3f, 0.2f).Noise(at[i], 0.03f, Envelope.Click, 0.08f, 0.9f);
        // The path is fixed here because the table entry doesn't pass its own, so it must match
        // that entry's key.
        return s.FinishLoop(SoundPaths.CadenaLoop, 2.4f, SoundKit.BedLoudness, streamed: true);
    }

    // A gym full of people: a soft murmur with swells, blended round into a seamless loop.
    private static AudioClip Crowd(int seed)
    {
        var s = SoundKit.New(seed);
        // Bursts of 1.4 s start every 0.6 s, so after the opening at least two overlap and the
        // murmur has no holes. The last runs from 7.8 to 9.2 s, which covers the 8 s loop and its
        // 1 s blend; a longer loop needs more bursts.
        for (var i = 0; i < 14; i++)
            s.Noise(i * 0.6f, 1.4f, new Envelope(0.6f, 0f, 1f, 0.6f), 0.25f, 0.04f + 0.02f * (i % 3));
        // Ten brief voices stand out of the murmur. The remainders scatter their pitches without a
        // random source: for i = 4, 68 % 60 gives 188 Hz and 92 % 70 gives 222 Hz, before the
        // shared last pitch of 170 Hz.
        for (var i = 0; i < 10; i++)
            s.Hum(0.3f + i * 0.85f, 0.35f, 0.03f, Waveform.Triangle, 180f + i * 17 % 60, 200f + i * 23 % 70, 170f);
        return s.FinishBlendedLoop(SoundPaths.AmbienceBoxPeople, 8f, 1f, SoundKit.BedLoudness, streamed: true);
    }
}
