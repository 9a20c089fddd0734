/*
 * Times how the sound manager plays sounds in a headless game that Setup boots once and both
 * benchmarks share. Each benchmark asks for twenty sounds, keeps what the manager returns in one
 * shared array, stops them and then steps a single frame, so a measurement includes that frame's
 * game logic. The clock is fake and moves only in Step, in line with the world, so game time
 * follows the frames stepped and not the machine's speed.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Services;
using Quorvel.Content;

namespace Quorvel.Bench;

/// <summary>
/// Sound in the booted bedroom, headless: twenty effects played in one frame, and twenty of the character's animation
/// events, each time stopped again before the frame (goal: no allocation once warm).
/// </summary>
[MemoryDiagnoser]
public class SoundBenchmarks
{
    private static readonly string[] effects =
    [
        SoundPaths.Botones1, SoundPaths.PopUp, SoundPaths.PopUpButton, SoundPaths.BlueFoodButton, SoundPaths.Eat, SoundPaths.Drinks, SoundPaths.HitPunching,
        SoundPaths.StreightJab00, SoundPaths.StreightJab01, SoundPaths.StreightJab02, SoundPaths.StreightJab03, SoundPaths.StreightJab04, SoundPaths.MissPunch,
        SoundPaths.Perfect, SoundPaths.GreatJob, SoundPaths.CoinAnimation01Coins, SoundPaths.BuyCoins, SoundPaths.LeftFootStep, SoundPaths.RightFootStep, SoundPaths.JumpRope,
    ];

    private static readonly string[] events =
    [
        "LeftFoot", "RightFoot", "StartEating", "StartDrinking", "StartEatingSpoon", "HitPunch", "MissPunch", "StreightJab", "JumpRope",
        "JumpRopeDouble", "TreadmillStumble", "Idle", "Hungry", "TouchBody01", "Snore", "GotoBed", "WakeUp", "HighFiveEnd", "Farting", "NoSuchEvent",
    ];

    /// <summary>
    /// One slot for each entry of effects and of events, which hold twenty names each; a longer
    /// list would index past the end. A slot is null when the manager returned no sound.
    /// </summary>
    private readonly Sound?[] playing = new Sound?[20];
    private World world = null!;
    private FakeTimeProvider time = null!;
    private string folder = null!;
    private SoundManager sounds = null!;

    /// <summary>Boots the game to the bedroom and plays everything once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        // The random end of the folder's name also goes into the device identifier below, so each
        // run has its own.
        folder = Directory.CreateTempSubdirectory("quorvel-bench-sound-").FullName;
        time = new FakeTimeProvider(DateTimeOffset.UtcNow);
        world = new World(time);
        world.Scenes.Load(GameBoot.Configure(world, new HostContext
        {
            DataFolder = folder,
            Headless = true,
            Device = new DeviceInfo { UniqueIdentifier = "bench-sound-" + Path.GetFileName(folder), AdvertisingIdentifier = "bench", Name = "Bench", Model = "Bench", Type = "Desktop" },
        }));
        // Gives up after 10,000 steps, about 167 s of game time. The sleep gives other threads
        // real time, which the fake clock does not.
        for (var i = 0; i < 10_000 && !(GameStateManager.Existing?.IsInState<GameStateBedroom>() == true && Player.Existing is not null); i++)
        {
            Step();
            Thread.Sleep(1);
        }
        sounds = SoundManager.Existing!;
        for (var i = 0; i < 120; i++) Step();
        // Four unmeasured rounds, so first-use costs fall outside the figures.
        for (var i = 0; i < 4; i++)
        {
            PlayTwentyEffects();
            TwentyAnimationEvents();
        }
    }

    /// <summary>Twenty effects in one frame, stopped again.</summary>
    [Benchmark]
    public void PlayTwentyEffects()
    {
        for (var i = 0; i < effects.Length; i++) playing[i] = sounds.PlayFX(effects[i]);
        StopAll();
        Step();
    }

    /// <summary>Twenty animation events in one frame (some sound, some are gated), the sounds stopped again.</summary>
    [Benchmark]
    public void TwentyAnimationEvents()
    {
        for (var i = 0; i < events.Length; i++) playing[i] = sounds.PlaySoundByPlayerAnimEvent(events[i]);
        StopAll();
        Step();
    }

    /// <summary>Tears the game down.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        world.Quit();
        world.Dispose();
        // A folder that cannot be deleted because of an I/O error is left behind without failing
        // the run.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private void StopAll()
    {
        for (var i = 0; i < playing.Length; i++)
        {
            playing[i]?.Stop(0f);
            playing[i] = null;
        }
    }

    private void Step()
    {
        // The clock moves first, so the frame already sees its new time.
        time.Advance(TimeSpan.FromSeconds(1 / 60f));
        world.Step(1 / 60f);
    }
}
