/*
 * Covers the audio system from sound synthesis to playback: fades, looping, group muting, source
 * pooling, WAV reading and writing, and changing the device in mid-play. Most playback tests take
 * a world and its audio system from one helper and advance time with another, so sounds progress
 * by world steps and not by the wall clock. No test here opens a real sound card; where a second
 * device is needed, a counting one wraps the null device.
 */
using Quorvel.Platform.Audio;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose of it. "FX/Beep" lasts 0.5 seconds, a
    /// length that the timing checks in several tests rely on.
    /// </summary>
    private static (World World, AudioSystem Audio) Quiet()
    {
        var world = new World();
        var audio = AudioSystem.Of(world);
        audio.Register("FX/Beep", () => new Synth().Tone(880, 0, 0.5f).Build("FX/Beep"));
        audio.Register("Music/Theme", () => new Synth().Score("C4 E4 G4 C5+E5:2", bpm: 120).Build("Music/Theme", streamed: true));
        return (world, audio);
    }

    /// <summary>
    /// Advances in steps of 0.02 seconds. The small tolerance stops rounding in the summed t from
    /// adding one step too many: 0.5 seconds should be 25 steps, not 26.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f) world.Step(0.02f);
    }

    [Fact]
    public void Fades_take_their_time_on_the_null_device()
    {
        var (world, audio) = Quiet();
        using var _ = world;
        Assert.False(audio.Device.IsAudible);
        var music = audio.Play("Music/Theme", volume: 0.8f, loop: true, fadeIn: 1f)!;
        Run(world, 0.5f);
        // Half of the one second fade gives level 0.5, and the effective volume is 0.8 * 0.5 =
        // 0.4.
        Assert.Equal(0.5f, music.FadeLevel, 0.03f);
        Assert.Equal(0.4f, music.EffectiveVolume, 0.03f);
        Run(world, 0.6f);
        Assert.Equal(1f, music.FadeLevel);
        Assert.False(music.IsFading);
        music.FadeOut(0.8f);
        Run(world, 0.4f);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.5f, music.FadeLevel, 0.03f);
        // Together with the 0.4 seconds above this makes 0.82, just past the 0.8 second fade, and
        // a completed fade-out stops the source.
        Run(world, 0.42f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_one_shot_ends_after_its_length_and_a_loop_goes_on()
    {
        var (world, audio) = Quiet();
        using var _ = world;
        var ended = 0;
        var beep = audio.Play("FX/Beep")!;
        beep.Ended += _ => ended++;
        var loop = audio.Play("FX/Beep", loop: true)!;
        Run(world, 0.4f);
        Assert.True(beep.IsPlaying);
        Assert.Equal(0.4f, beep.Time, 0.03f);
        Run(world, 0.2f);
        Assert.False(beep.IsPlaying);
        Assert.Equal(1, ended);
        Run(world, 1f);
        Assert.True(loop.IsPlaying);
        // After 1.6 seconds the 0.5 second loop has wrapped three times, so its time must stay
        // within one pass.
        Assert.InRange(loop.Time, 0f, 0.5f);
    }

    [Fact]
    public void Muting_effects_leaves_interface_sounds_audible()
    {
        var (world, audio) = Quiet();
        using var _ = world;
        var fx = audio.Play("FX/Beep", loop: true)!;
        var ui = audio.Play("FX/Beep", loop: true, group: AudioGroup.UI)!;
        audio.SetGroupMuted(AudioGroup.Effects, true);
        world.Step(0.02f);
        Assert.Equal(0f, fx.EffectiveVolume);
        Assert.Equal(1f, ui.EffectiveVolume);
        // Muting brings the volume to zero but leaves the source running, so it can be heard again
        // after unmuting.
        Assert.True(fx.IsPlaying);
        audio.SetGroupMuted(AudioGroup.Effects, false);
        world.Step(0.02f);
        Assert.Equal(1f, fx.EffectiveVolume);
    }

    [Fact]
    public void Finished_sources_go_back_to_the_pool_and_missing_paths_play_nothing()
    {
        var (world, audio) = Quiet();
        using var _ = world;
        var a = audio.Play("FX/Beep")!;
        // The beep must have ended before the next Play, or its source would still be in use and a
        // second one would be needed.
        Run(world, 0.6f);
        var b = audio.Play("FX/Beep")!;
        Assert.Same(a, b);
        Assert.Equal(1, audio.PooledSources);
        Assert.Null(audio.Play("FX/Nothing"));
        Assert.Null(audio.Play("../etc/passwd"));
    }

    [Fact]
    public void Wav_data_round_trips_and_bad_files_are_refused()
    {
        var clip = new Synth(8000).Tone(440, 0, 0.1f, Waveform.Square, Envelope.Flat, 0.5f).Build("FX/Square");
        var back = WavFile.Read("FX/Square", WavFile.Write(clip))!;
        // The square tone has 8000 * 0.1 = 800 samples, so index 200 lies well inside it. The
        // small tolerance allows for rounding in the stored sample format.
        Assert.Equal(clip.SampleRate, back.SampleRate);
        Assert.Equal(clip.Samples.Length, back.Samples.Length);
        Assert.Equal(clip.Samples[200], back.Samples[200], 0.001f);
        Assert.Null(WavFile.Read("FX/Bad", "RIFF0000WAVEjunk"u8));
        Assert.Null(WavFile.Read("FX/Empty", []));
    }

    [Fact]
    public void Shipped_wav_files_become_clips_by_path_and_a_broken_file_plays_silence()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvel-wav-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Steps"));
        try
        {
            // The folder and file name, with its spaces, become part of the clip path after the
            // prefix, and the extension is dropped.
            File.WriteAllBytes(Path.Combine(folder, "Steps", "Left foot step.wav"), WavFile.Write(new Synth(8000).Noise(0, 0.3f).Build("x")));
            File.WriteAllBytes(Path.Combine(folder, "Broken.wav"), [1, 2, 3]);
            using var world = new World();
            var audio = AudioSystem.Of(world);
            // The broken file counts as registered too; its path then gives a clip and not null,
            // so callers need no special case.
            Assert.Equal(2, audio.RegisterWavFolder(folder, "FX/"));
            Assert.Equal(0.3f, audio.Clip("FX/Steps/Left foot step")!.Length, 0.01f);
            Assert.NotNull(audio.Clip("FX/Broken"));
            Assert.Equal(0, audio.RegisterWavFolder(Path.Combine(folder, "missing"), "FX/"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A4 is the 440 Hz reference, and an octave up doubles it. "H2" is not a valid name here and
    /// gives 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("H2", 0f)]
    public void Note_names_give_their_frequency(string note, float hz) => Assert.Equal(hz, Synth.NoteFrequency(note), 0.01f);

    [Fact]
    public void A_score_lasts_its_beats_and_never_clips()
    {
        var clip = new Synth().Score("C4 E4:0.5 R:0.5 C4+E4+G4:2", bpm: 120, volume: 3f).Build("Music/Test");
        // The beats are 1 + 0.5 + 0.5 + 2 = 4, and at 120 beats per minute each takes 0.5 seconds,
        // so the clip lasts 2 seconds. The chord at volume 3 would pass the sample range if it
        // were not limited.
        Assert.Equal(2f, clip.Length, 0.01f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    /// <summary>
    /// Counts the voices requested from it, which shows which sources moved to this device, and
    /// leaves the timing to a null device.
    /// </summary>
    private sealed class CountingDevice : IAudioDevice
    {
        private readonly NullAudioDevice inner = new();
        public int Voices;
        public bool IsAudible => true;
        public IAudioVoice CreateVoice(AudioClip clip)
        {
            Voices++;
            return inner.CreateVoice(clip);
        }
        public void Dispose() { }
    }

    [Fact]
    public void Music_started_before_the_sound_card_opened_goes_on_there_and_a_later_play_uses_it_too()
    {
        var (world, audio) = Quiet();
        using var _ = world;
        var music = audio.Play("Music/Theme", volume: 0.8f, loop: true)!;
        var beep = audio.Play("FX/Beep")!;
        Run(world, 1f); // the beep has ended; its voice stays with the old device
        var card = new CountingDevice();
        audio.UseDevice(card);
        // Only the music is still playing, so it alone gets a new voice at the switch.
        Assert.Equal(1, card.Voices);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.8f, music.EffectiveVolume, 0.001f);
        // Replaying the ended source must fetch a voice from the current device, which raises the
        // count to 2.
        beep.Play();
        Assert.Equal(2, card.Voices);
        Run(world, 0.1f);
        Assert.True(music.IsPlaying);
    }
}
