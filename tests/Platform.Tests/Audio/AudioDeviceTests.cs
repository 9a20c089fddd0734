/*
 * Starts the real audio device under a time limit and checks that playback works whether or not a
 * sound card opens.
 */
using System.Diagnostics;
using Quorvel.Platform.Audio;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Tests.Audio;

[Collection(Quorvel.Platform.Tests.UI.WindowCollection.Name)]
public sealed class AudioDeviceTests
{
    [Fact]
    public void Starting_the_sound_card_never_fails_or_hangs_and_sound_keeps_working()
    {
        using var world = new World();
        var audio = AudioSystem.Of(world);
        audio.Register("FX/Beep", () => new Synth().Tone(660, 0, 0.2f).Build("FX/Beep"));
        var watch = Stopwatch.StartNew();
        var audible = audio.StartDevice(TimeSpan.FromSeconds(2));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5));
        // Either result is accepted, but the return value and the device must agree.
        Assert.Equal(audible, audio.Device.IsAudible);
        var beep = audio.Play("FX/Beep", volume: 0.01f)!;
        Assert.True(beep.IsPlaying);
        // 30 steps of 0.02 are 0.6 seconds, well past the 0.2 second tone.
        for (var i = 0; i < 30; i++) world.Step(0.02f);
        Assert.False(beep.IsPlaying);
    }
}
