using Quorvel.Content;
using Quorvel.Platform.Audio;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// Every made sound is measured: under -1 dBFS, not silent, and the loops meet themselves without a jump. With
/// QUORVEL_LOOK_DIR set each one is also written there as a WAV file, to be listened to.
/// </summary>
public sealed class SoundContentTests
{
    private static readonly float MinusOneDb = MathF.Pow(10f, -1f / 20f);

    /// <summary>The sounds the rooms, games and screens ask for by path, besides the animation-event catalogue.</summary>
    public static readonly string[] RequestedPaths =
    [
        "Music/Quorvel Main Theme", "Music/Box Music", "FX/Ambience Box People", "FX/Cadena Loop", "FX/Box Bell 01",
        "FX/StreightJab 00", "FX/StreightJab 01", "FX/StreightJab 02", "FX/StreightJab 03", "FX/StreightJab 04",
        "FX/Magnetic Jet Bonus", "FX/Baja dumbbells", "FX/StumbleTreadmill 01", "FX/Alarm Clock", "FX/gift_box_preview 01 Box",
        "FX/reaching_150_lbs", "FX/Perfect", "FX/coin_animation 01 Coins", "FX/Camera selfie", "FX/Botones 1", "FX/Slider Award",
        "FX/Down Menu appears", "FX/Down Menu disappears", "FX/Blue Food Button", "FX/Pop up", "FX/BuyCoins", "FX/Coins", "FX/Popup new screen",
        "FX/PopUp Button", "FX/PopUp Settings", "FX/Whistle Referee", "FX/Awesome!", "FX/Great Job", "FX/Well Done!",
        "FX/Getting There", "FX/Try Again", "FX/BodyBuild", "FX/Soldier",
    ];

    /// <summary>Sounds that repeat while something goes on.</summary>
    public static readonly string[] LoopPaths = ["Music/Quorvel Main Theme", "Music/Box Music", "FX/Ambience Box People", "FX/Cadena Loop", "FX/Ronquido Loop"];

    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var (path, _) in SoundContent.All()) data.Add(path);
        return data;
    }

    [Fact]
    public void Every_requested_sound_is_made_once()
    {
        var made = SoundContent.All().Select(s => s.Path).ToList();
        Assert.Equal(made.Count, made.Distinct().Count());
        Assert.Empty(RequestedPaths.Except(made));
        Assert.All(made, p => Assert.True(p.StartsWith("FX/", StringComparison.Ordinal) || p.StartsWith("Music/", StringComparison.Ordinal), p));
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_sound_is_audible_below_minus_one_dBFS(string path)
    {
        var clip = SoundContent.All().Single(s => s.Path == path).Make(path);
        WriteForListening(clip);
        var samples = clip.Samples;
        Assert.Equal(path, clip.Name);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, MinusOneDb);
        // The music is heard as music: long enough to loop without tiring, and streamed.
        if (path.StartsWith("Music/", StringComparison.Ordinal)) Assert.True(clip.Length >= 30f && clip.Streamed, path);
        if (!LoopPaths.Contains(path)) return;
        Assert.True(clip.Streamed, path + " loops through a stream");
        // At the seam the wave moves no more than it does from one sample to the next inside the clip.
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++) steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"{path}: the loop jumps by {seam} at its seam");
    }

    private static void WriteForListening(AudioClip clip)
    {
        var folder = Environment.GetEnvironmentVariable("QUORVEL_LOOK_DIR");
        if (string.IsNullOrEmpty(folder)) return;
        var sounds = Path.Combine(folder, "sounds");
        Directory.CreateDirectory(sounds);
        File.WriteAllBytes(Path.Combine(sounds, clip.Name.Replace('/', '_') + ".wav"), WavFile.Write(clip));
    }
}
