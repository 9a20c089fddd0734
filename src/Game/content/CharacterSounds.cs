/*
 * Pairs each sound path with a recipe that synthesises its clip in code. All() builds a new table
 * on each call but makes no sound; a clip is made only when an entry's Make is called, which
 * passes its string on to Finish. Longer recipes start from a private helper that returns an
 * unfinished Synth, so an entry can still layer a hum or bell on top before Finish turns it into a
 * clip. Snore is the exception: it finishes its own looping clip under a fixed path and ignores
 * the string. Times are in seconds from the clip's start, and each recipe passes SoundKit.New its
 * own seed.
 */
using Quorvel.Platform.Audio;

namespace Quorvel.Content;

/// <summary>
/// The character's own sounds, heard with its animation events: steps, munching and gulps, giggles when touched,
/// yawns and sighs, snoring, the reactions' noises and the gym moves.
/// </summary>
public static class CharacterSounds
{
    /// <summary>Every path with its recipe.</summary>
    public static (string Path, Func<string, AudioClip> Make)[] All() =>
    [
        // Steps: a soft pad of a foot, each one a little different.
        (SoundPaths.LeftFootStep, p => SoundKit.New(11).Thump(0.005f, 150f, 0.1f).Finish(p, 0.12f)),
        (SoundPaths.LeftFootStep2, p => SoundKit.New(12).Thump(0.005f, 135f, 0.11f).Finish(p, 0.12f)),
        (SoundPaths.RightFootStep, p => SoundKit.New(13).Thump(0.005f, 160f, 0.1f).Finish(p, 0.12f)),
        (SoundPaths.RightFootStep2, p => SoundKit.New(14).Thump(0.005f, 142f, 0.11f).Finish(p, 0.12f)),

        // Treadmill
        (SoundPaths.TreadmillInplace, p => SoundKit.New(21).Hum(0f, 0.55f, 0.25f, Waveform.Triangle, 90f, 150f, 170f).Thump(0.02f, 120f).Finish(p)),
        (SoundPaths.DownThreadmill, p => SoundKit.New(22).Hum(0f, 0.5f, 0.25f, Waveform.Triangle, 170f, 120f, 80f).Thump(0.38f, 110f).Finish(p)),
        (SoundPaths.FallTreadmill, p => SoundKit.New(23)
            .Glide(0f, 0.55f, Waveform.Sine, SoundKit.Soft with { Release = 0.1f }, 0.3f, 900f, 700f, 420f, 240f)
            .Thump(0.55f, 120f, 0.16f, 0.7f).Thump(0.72f, 100f, 0.14f, 0.45f).Finish(p)),
        (SoundPaths.StumbleTreadmill01, p => Whoa(24, 1f).Finish(p)),
        (SoundPaths.StumbleTreadmill02, p => Whoa(25, 1.12f).Finish(p)),

        // Eating and drinking
        (SoundPaths.Drinks, p => Gulps(31).Finish(p)),
        (SoundPaths.Eat, p => Munch(32, 3, 0f).Finish(p)),
        (SoundPaths.EatSpoon, p => Munch(33, 3, 0.12f).Bell(0f, 2637f, 0.25f, 0.12f).Finish(p)),
        (SoundPaths.NotEat, p => SoundKit.New(34).Hum(0f, 0.22f, 0.3f, Waveform.Triangle, 330f, 320f).Hum(0.3f, 0.3f, 0.3f, Waveform.Triangle, 300f, 262f).Finish(p)),
        (SoundPaths.CheatMeal, p => Munch(35, 4, 0f).Hum(0.7f, 0.45f, 0.25f, Waveform.Triangle, 262f, 330f, 392f).Finish(p)),

        // Reactions
        (SoundPaths.BodyBuild, p => SoundKit.New(41).Hum(0f, 0.45f, 0.3f, Waveform.Triangle, 140f, 160f, 190f)
            .Chimes(0.5f, 0.07f, 0.5f, 0.25f, "C6", "E6", "G6", "C7").Finish(p)),
        (SoundPaths.Pushups, p => SoundKit.New(42).Blip(0f, 220f, 0.12f, 0.4f).Blip(0.55f, 230f, 0.12f, 0.4f).Blip(1.1f, 210f, 0.12f, 0.4f).Finish(p)),
        (SoundPaths.StretchNormal, p => SoundKit.New(43).Hum(0f, 1.1f, 0.3f, Waveform.Triangle, 300f, 420f, 460f, 330f, 260f).Breath(0.9f, 0.5f, 0.15f).Finish(p)),
        (SoundPaths.FunnyFaces, p => SoundKit.New(44)
            .Glide(0f, 0.9f, Waveform.Sine, SoundKit.Soft with { Release = 0.12f }, 0.35f, 400f, 800f, 420f, 820f, 440f, 700f)
            .Blip(0.95f, 700f, 0.1f).Blip(1.1f, 800f, 0.1f).Finish(p)),
        (SoundPaths.HungryNormal, p => Rumble(45, 1f).Finish(p)),
        (SoundPaths.HungryFat, p => Rumble(46, 0.8f).Finish(p)),
        (SoundPaths.Farting, p => Toot(47, 1f).Finish(p)),
        (SoundPaths.FartingFat, p => Toot(48, 0.75f).Finish(p)),
        (SoundPaths.ScratchHead01, p => Scratch(49, 4).Hum(0.5f, 0.4f, 0.2f, Waveform.Triangle, 250f, 235f).Finish(p)),
        (SoundPaths.ScratchHead02, p => Scratch(50, 5).Hum(0.55f, 0.4f, 0.2f, Waveform.Triangle, 262f, 290f).Finish(p)),
        (SoundPaths.SitTiredNormal, p => SoundKit.New(51).Hum(0f, 0.6f, 0.25f, Waveform.Triangle, 360f, 300f, 240f).Breath(0f, 0.7f, 0.2f).Thump(0.55f, 110f, 0.14f, 0.4f).Finish(p)),
        (SoundPaths.SitTiredFat, p => SoundKit.New(52).Hum(0f, 0.7f, 0.25f, Waveform.Triangle, 280f, 230f, 180f).Breath(0f, 0.8f, 0.2f).Thump(0.6f, 85f, 0.2f, 0.6f).Finish(p)),
        (SoundPaths.Soldier, p => SoundKit.New(53).Clap(0f, 0.3f).Clap(0.12f, 0.25f).Clap(0.24f, 0.3f)
            .Score("G4:0.5 C5:0.5 E5:0.5 G5:1.5", 220f, 0.4f, Waveform.Triangle, SoundKit.Soft, 0.3f).Finish(p)),
        (SoundPaths.Robot01, p => SoundKit.New(54).Score("E6:0.25 C6:0.25 G6:0.25 R:0.25 D6:0.25 A6:0.5", 200f, 0f, Waveform.Square, Envelope.Pluck, 0.12f)
            .Glide(0.6f, 0.35f, Waveform.Sine, SoundKit.Soft, 0.25f, 600f, 1200f, 900f).Finish(p)),
        (SoundPaths.Hyperactive, p => SoundKit.New(55).Score("C5:0.25 E5:0.25 G5:0.25 C6:0.25 E6:0.25 G6:0.25 C7:0.5", 300f, 0f, Waveform.Triangle, Envelope.Pluck, 0.35f)
            .Whoosh(0f, 0.5f, 0.15f, 0.5f).Finish(p)),

        // Idles: quiet breathing (played at a tenth of full volume).
        (SoundPaths.Idle, p => SoundKit.New(61).Breath(0f, 0.5f, 0.3f, 0.06f).Breath(0.55f, 0.6f, 0.25f, 0.05f).Finish(p, 0.14f)),
        (SoundPaths.IdleTired, p => SoundKit.New(62).Breath(0f, 0.8f, 0.3f, 0.08f).Hum(0.1f, 0.7f, 0.08f, Waveform.Sine, 220f, 190f).Finish(p, 0.14f)),
        (SoundPaths.IdleVeryTired, p => SoundKit.New(63).Breath(0f, 0.3f, 0.3f, 0.1f).Breath(0.35f, 0.3f, 0.3f, 0.1f).Breath(0.7f, 0.3f, 0.3f, 0.1f).Finish(p, 0.14f)),

        // Sleep
        (SoundPaths.GoToBed, p => SoundKit.New(71).Glide(0f, 0.4f, Waveform.Sine, SoundKit.Soft, 0.35f, 220f, 620f, 380f).Breath(0.35f, 0.35f, 0.3f, 0.1f).Finish(p)),
        (SoundPaths.WakeUpRollAndJumpOutOfBed, p => SoundKit.New(72).Hum(0f, 0.9f, 0.3f, Waveform.Triangle, 330f, 470f, 520f, 360f)
            .Glide(1f, 0.35f, Waveform.Sine, SoundKit.Soft, 0.35f, 260f, 700f, 520f).Thump(1.35f, 130f).Finish(p)),
        (SoundPaths.RonquidoLoop, p => Snore(73)),

        // Jump rope
        (SoundPaths.JumpRope, p => Skip(81, 0.35f, 1).Finish(p)),
        (SoundPaths.JumpRopeDouble, p => Skip(82, 0.35f, 2).Finish(p)),
        (SoundPaths.JumpRopeLeft, p => Skip(83, 0.3f, 1).Finish(p)),
        (SoundPaths.JumpRopeRight, p => Skip(84, 0.42f, 1).Finish(p)),
        (SoundPaths.JumpRopeStumble, p => SoundKit.New(85).Thump(0f, 150f).Blip(0.12f, 523f, 0.12f).Blip(0.26f, 392f, 0.18f).Finish(p)),
        (SoundPaths.JumpRopeFall, p => SoundKit.New(86).Glide(0f, 0.45f, Waveform.Sine, SoundKit.Soft, 0.3f, 700f, 420f, 250f).Thump(0.45f, 110f, 0.18f, 0.7f).Finish(p)),

        // Boxing
        (SoundPaths.HitPunching, p => Punch(91, 120f).Finish(p)),
        (SoundPaths.MissPunch, p => SoundKit.New(92).Whoosh(0f, 0.22f, 0.4f, 0.5f).Finish(p, 0.14f)),
        (SoundPaths.StreightJab00, p => Punch(93, 130f).Finish(p)),
        (SoundPaths.StreightJab01, p => Punch(94, 118f).Finish(p)),
        (SoundPaths.StreightJab02, p => Punch(95, 140f).Finish(p)),
        (SoundPaths.StreightJab03, p => Punch(96, 108f).Finish(p)),
        (SoundPaths.StreightJab04, p => Punch(97, 125f).Finish(p)),
        (SoundPaths.HighFiveA, p => SoundKit.New(98).Whoosh(0f, 0.25f, 0.3f, 0.4f).Blip(0.05f, 660f, 0.1f, 0.3f, 1.12f).Finish(p, 0.14f)),
        (SoundPaths.HighFiveC, p => SoundKit.New(99).Noise(0f, 0.06f, Envelope.Click, 0.6f, 0.7f).Thump(0f, 200f, 0.08f, 0.4f)
            .Chimes(0.05f, 0.06f, 0.5f, 0.25f, "E6", "G6", "C7").Finish(p)),

        // Touches: a giggle, and a deeper chuckle when the character is fat.
        (SoundPaths.TouchReaction01, p => Giggle(101, 880f, 3).Finish(p)),
        (SoundPaths.TouchReaction02, p => Giggle(102, 780f, 4).Finish(p)),
        (SoundPaths.TouchReaction03, p => Giggle(103, 940f, 3).Finish(p)),
        (SoundPaths.TouchReaction04, p => Giggle(104, 820f, 5).Finish(p)),
        (SoundPaths.TouchReaction05, p => Giggle(105, 990f, 4).Finish(p)),
        (SoundPaths.TouchReaction06, p => Giggle(106, 740f, 5).Finish(p)),
        (SoundPaths.TouchBody01, p => Giggle(111, 520f, 3).Finish(p)),
        (SoundPaths.TouchBody02, p => Giggle(112, 470f, 4).Finish(p)),
        (SoundPaths.TouchBody03, p => Giggle(113, 560f, 3).Finish(p)),
        (SoundPaths.TouchBody04, p => Giggle(114, 500f, 5).Finish(p)),
        (SoundPaths.TouchBody05, p => Giggle(115, 590f, 4).Finish(p)),
        (SoundPaths.TouchBody06, p => Giggle(116, 450f, 5).Finish(p)),
    ];

    // "Hee-hee-hee": blips falling a little in pitch, the last one longer.
    private static Synth Giggle(int seed, float hz, int count)
    {
        var s = SoundKit.New(seed);
        // Start time of the next blip. It moves by a fixed step however long the blip is, so the
        // rhythm stays even.
        var t = 0f;
        for (var i = 0; i < count; i++)
        {
            // The final blip has to be known inside the loop because it gets a different length
            // and last argument. With count 3 that is i = 2; a count of zero skips the loop and
            // returns a Synth with no blips.
            var last = i == count - 1;
            // Pitch drops by 4% of the starting value per blip, not of the previous one: 880 Hz
            // with three blips gives 880, 844.8 and 809.6. The factor would reach zero at i = 25,
            // far beyond the three to five blips the table asks for.
            s.Blip(t, hz * (1f - 0.04f * i), last ? 0.16f : 0.085f, 0.4f, last ? 0.8f : 0.9f);
            // The step is longer than the 0.085 of an ordinary blip, which leaves a short gap that
            // keeps the syllables apart. Only the last blip, at 0.16, outlasts the step, and
            // nothing follows it here.
            t += 0.12f;
        }
        // Returned without Finish, so the caller decides the path and any extra layers. The other
        // helpers that return a Synth follow the same rule.
        return s;
    }

    /// <summary>
    /// Two stumbling thumps, then a voice that rises and falls. Pitch scales only the voice, so at
    /// 1.12 it runs through 448, 672 and 403.2 Hz while the footfalls and all the timing stay as
    /// they are.
    /// </summary>
    private static Synth Whoa(int seed, float pitch) => SoundKit.New(seed)
        .Thump(0f, 140f).Thump(0.1f, 125f, 0.1f, 0.45f)
        .Hum(0.12f, 0.4f, 0.3f, Waveform.Triangle, 400f * pitch, 600f * pitch, 360f * pitch);

    /// <summary>
    /// A row of evenly spaced bites. The start value shifts the whole row, which lets a caller put
    /// something in front: the spoon sound passes 0.12 so its bell at time 0 rings before the first
    /// bite.
    /// </summary>
    private static Synth Munch(int seed, int bites, float start)
    {
        var s = SoundKit.New(seed);
        for (var i = 0; i < bites; i++)
        {
            // Computed from the index rather than summed up. Four bites from 0 fall at 0, 0.22,
            // 0.44 and 0.66, so the cheat meal's hum at 0.7 begins during the last one; changing
            // the spacing means checking such layers in the table.
            var t = start + i * 0.22f;
            // Noise and thump share the same start and length, so they are heard as one bite. At
            // 0.09 long they leave 0.13 of quiet before the next.
            s.Noise(t, 0.09f, new Envelope(0.004f, 0.04f, 0.3f, 0.04f), 0.5f, 0.35f)
                .Thump(t, 170f, 0.09f, 0.3f);
        }
        return s;
    }

    /// <summary>
    /// Three swallows with no parameters for count or pitch, since just one table entry uses them.
    /// </summary>
    private static Synth Gulps(int seed)
    {
        var s = SoundKit.New(seed);
        // Each swallow is two pops: a main one, and a quieter, higher one 0.05 later. Both are
        // given an end frequency twice their start, 260 to 520 and 320 to 640. The swallows begin
        // at 0, 0.28 and 0.56.
        for (var i = 0; i < 3; i++) s.Pop(i * 0.28f, 260f, 520f, 0.1f, 0.5f).Pop(i * 0.28f + 0.05f, 320f, 640f, 0.07f, 0.25f);
        return s;
    }

    /// <summary>
    /// A stomach growl from two wavering tones and a noise bed, followed by a small hum. The
    /// triangle's five points are each double the sine's point at the same position, so change both
    /// lists together to keep them an octave apart. Pitch scales the tones but not the times, so
    /// the hum at 1.15 still starts after the tones end at 1.1.
    /// </summary>
    private static Synth Rumble(int seed, float pitch) => SoundKit.New(seed)
        .Glide(0f, 1.1f, Waveform.Sine, new Envelope(0.15f, 0f, 1f, 0.3f), 0.5f, 80f * pitch, 95f * pitch, 70f * pitch, 100f * pitch, 75f * pitch, 85f * pitch)
        .Glide(0f, 1.1f, Waveform.Triangle, new Envelope(0.15f, 0f, 1f, 0.3f), 0.15f, 160f * pitch, 190f * pitch, 140f * pitch, 200f * pitch, 150f * pitch)
        .Noise(0.1f, 0.9f, new Envelope(0.2f, 0f, 1f, 0.3f), 0.15f, 0.03f)
        .Hum(1.15f, 0.35f, 0.22f, Waveform.Triangle, 330f * pitch, 280f * pitch);

    // A cartoon toot: a wobbling low tone that bends up and fades, then a little laugh.
    private static Synth Toot(int seed, float pitch)
    {
        // The points the low tone glides through; more of them in the same time would make the
        // wobble faster.
        var wobble = new float[14];
        // Even points are low and odd ones high, which makes the wobble, while the growing factor
        // bends the whole line upwards. At pitch 1 it starts 105, 127.5, 109.2 and ends at 157.5.
        for (var i = 0; i < wobble.Length; i++) wobble[i] = (i % 2 == 0 ? 105f : 125f) * pitch * (1f + i * 0.02f);
        // Dividing by pitch makes a deeper toot last longer: at 0.75 the tone takes about 0.73
        // instead of 0.55. The laugh starts at a fixed 0.75, so a pitch below about 0.73 would
        // make the tone run into it.
        return SoundKit.New(seed)
            .Glide(0f, 0.55f / pitch, Waveform.Triangle, new Envelope(0.01f, 0.1f, 0.8f, 0.15f), 0.45f, wobble)
            .Noise(0f, 0.5f / pitch, new Envelope(0.01f, 0.1f, 0.6f, 0.15f), 0.1f, 0.05f)
            .Blip(0.75f, 700f * pitch, 0.08f, 0.3f).Blip(0.87f, 660f * pitch, 0.12f, 0.3f, 0.82f);
    }

    /// <summary>
    /// Short noise strokes from time 0. The callers place their hum by hand after the last stroke,
    /// so a higher stroke count needs a later hum: four strokes end at 0.34 and five at 0.43,
    /// against hums at 0.5 and 0.55.
    /// </summary>
    private static Synth Scratch(int seed, int strokes)
    {
        var s = SoundKit.New(seed);
        // Strokes of 0.07 on a step of 0.09 leave a gap of 0.02, so they are heard as separate
        // scratches and not as one long hiss.
        for (var i = 0; i < strokes; i++) s.Noise(i * 0.09f, 0.07f, new Envelope(0.01f, 0.03f, 0.4f, 0.02f), 0.25f, 0.8f);
        return s;
    }

    /// <summary>
    /// One whoosh per turn of the rope and a single landing at the end. Brightness goes only to the
    /// whooshes, so the left and right variants differ in the rope's sound while the landing keeps
    /// its settings.
    /// </summary>
    private static Synth Skip(int seed, float brightness, int swings)
    {
        var s = SoundKit.New(seed);
        for (var i = 0; i < swings; i++) s.Whoosh(i * 0.16f, 0.15f, 0.3f, brightness);
        // The landing moves back with the number of swings: 0.15 for one and 0.3 for two, just as
        // the last whoosh dies away at 0.15 or 0.31.
        return s.Thump(0.15f * swings, 170f, 0.08f, 0.35f);
    }

    /// <summary>
    /// The thump and the click both start at 0 so they fuse into one impact. Only the thump follows
    /// hz, which is how the jabs, from 108 to 140, differ in weight while sharing the same click.
    /// </summary>
    private static Synth Punch(int seed, float hz) => SoundKit.New(seed)
        .Thump(0f, hz, 0.16f, 0.8f)
        .Noise(0f, 0.05f, Envelope.Click, 0.4f, 0.35f);

    // In with a rumble, out with a soft whistle; silent at both ends, so it repeats without a seam.
    private static AudioClip Snore(int seed) => SoundKit.New(seed)
        .Noise(0.2f, 1.3f, new Envelope(0.5f, 0.2f, 0.8f, 0.4f), 0.3f, 0.04f)
        .Glide(0.2f, 1.3f, Waveform.Triangle, new Envelope(0.5f, 0.2f, 0.8f, 0.4f), 0.2f, 85f, 95f, 88f, 92f)
        .Glide(2.0f, 1.1f, Waveform.Sine, new Envelope(0.3f, 0.2f, 0.7f, 0.5f), 0.12f, 620f, 560f, 480f)
        .Breath(1.9f, 1.3f, 0.12f, 0.05f)
        .FinishLoop(SoundPaths.RonquidoLoop, 3.4f, SoundKit.EffectLoudness, streamed: true);
}
