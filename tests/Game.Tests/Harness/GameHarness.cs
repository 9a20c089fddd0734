using Microsoft.Extensions.Time.Testing;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Harness;

/// <summary>
/// Boots the real start-up scene headless against a data folder (a fresh temporary one unless given) and the local
/// backend, steps frames with a fixed frame time, and moves wall-clock time through a fake time provider.
/// Usage: <c>using var game = GameHarness.Start(); Assert.True(game.RunUntil(() => game.States.IsInState&lt;GameStateBedroom&gt;(), 600));</c>
/// To simulate closing and reopening the game: <c>game.Close(); using var again = GameHarness.Start(game.DataFolder, game.Time);</c>
/// The player has been through every tutorial unless <c>tutorials: true</c> asks for the tutorials to run as for a new player.
/// </summary>
public sealed class GameHarness : IDisposable
{
    /// <summary>Seconds of real time each frame claims.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly bool ownsFolder;
    private readonly LogCapture log;
    private bool closed;
    private bool tutorialsSettled;

    private GameHarness(string dataFolder, bool ownsFolder, FakeTimeProvider time, DeviceInfo device,
        Action<World>? beforeConfigure, Action<GameContext>? beforeStart, bool tutorials)
    {
        tutorialsSettled = tutorials;
        DataFolder = dataFolder;
        this.ownsFolder = ownsFolder;
        Time = time;
        Device = device;
        log = new LogCapture();
        World = new World(time);
        beforeConfigure?.Invoke(World);
        var context = new HostContext { DataFolder = dataFolder, Device = device, Headless = true };
        var scene = GameBoot.Configure(World, context);
        beforeStart?.Invoke(GameContext.Of(World));
        World.Scenes.Load(scene);
    }

    /// <summary>The data folder of this run.</summary>
    public string DataFolder { get; }

    /// <summary>The wall clock; <see cref="Advance"/> moves it.</summary>
    public FakeTimeProvider Time { get; }

    /// <summary>The device the game runs as.</summary>
    public DeviceInfo Device { get; }

    /// <summary>The game's world.</summary>
    public World World { get; }

    /// <summary>The root component of the running game.</summary>
    public GameEngine Engine => World.FindComponent<GameEngine>() ?? throw new InvalidOperationException("no GameEngine in the world");

    /// <summary>The game-state machine of the running game.</summary>
    public GameStateManager States => World.FindComponent<GameStateManager>() ?? throw new InvalidOperationException("no GameStateManager in the world");

    /// <summary>The first live component of a type in the game (a manager, a view, the character), or null.</summary>
    public T? Find<T>() where T : class => World.FindComponent<T>(includeInactive: true);

    /// <summary>Every log line written since the start, in order.</summary>
    public IReadOnlyList<string> LogLines => log.All;

    /// <summary>The error lines written since the start.</summary>
    public IReadOnlyList<string> Errors => log.Errors;

    /// <summary>The log lines recorded since the start, by level.</summary>
    internal LogCapture Capture => log;

    /// <summary>
    /// Starts the game on a data folder (a new temporary one when null) with a clock (a new one at a fixed date when
    /// null). The hooks run on the new world before the game is configured (own systems, such as a backend) and
    /// before its start-up scene loads (context settings).
    /// </summary>
    public static GameHarness Start(string? dataFolder = null, FakeTimeProvider? time = null, DeviceInfo? device = null,
        Action<World>? beforeConfigure = null, Action<GameContext>? beforeStart = null, bool tutorials = false)
    {
        var owns = dataFolder is null;
        var folder = dataFolder ?? Directory.CreateTempSubdirectory("quorvel-harness-").FullName;
        var clock = time ?? new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
        var who = device ?? new DeviceInfo
        {
            UniqueIdentifier = "harness-device-" + Path.GetFileName(folder),
            AdvertisingIdentifier = "harness-ads",
            Name = "Harness", Model = "HarnessModel", Type = "Desktop",
        };
        return new GameHarness(folder, owns, clock, who, beforeConfigure, beforeStart, tutorials);
    }

    /// <summary>Steps a number of frames; wall-clock time moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepOnce();
    }

    /// <summary>
    /// Steps frames until the condition holds; false when it did not within the limit. The local backend answers on
    /// its own worker, so each frame that does not meet the condition leaves it a millisecond of real time.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            StepOnce();
            if (!condition()) Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Steps frames until a log line contains the text; false when none did within the limit.</summary>
    public bool RunUntilLogged(string text, int maxFrames) => RunUntil(() => HasLogged(text), maxFrames);

    /// <summary>True when a log line contains the text.</summary>
    public bool HasLogged(string text) => log.Has(text);

    /// <summary>Moves wall-clock time without stepping frames (time passing while the game is closed or paused).</summary>
    public void Advance(TimeSpan span) => Time.Advance(span);

    /// <summary>Quits the game (the managers' quit work runs) and closes its world; the data folder stays.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        World.MakeCurrent();
        World.Quit();
        World.Dispose();
        log.Dispose();
    }

    /// <summary>Closes the game and deletes a temporary data folder.</summary>
    public void Dispose()
    {
        Close();
        if (!ownsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private void StepOnce()
    {
        if (!tutorialsSettled) tutorialsSettled = SeenTutorials.TryStore(World);
        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        World.Step(FrameSeconds);
    }
}
