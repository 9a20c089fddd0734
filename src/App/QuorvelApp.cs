using System.Diagnostics;
using Quorvel.Backend.Data;
using Quorvel.Backend.Service;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;

namespace Quorvel.App;

/// <summary>The process: reads the command line, sets up the data folder, logs and device, boots the game and runs it.</summary>
internal static class QuorvelApp
{
    /// <summary>Runs the game; the process exit code (0 fine, 1 failed, 2 wrong command line).</summary>
    public static int Run(string[] args) => Run(args, beforeConfigure: null);

    /// <summary>Runs the game; <paramref name="beforeConfigure"/> may add systems (a backend of its own) to the new world first.</summary>
    internal static int Run(string[] args, Action<World>? beforeConfigure)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"quorvel: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        var verboseBefore = Log.Verbose;
        Log.Verbose = options.Verbose;
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        FileLogSink? file = null;
        DataFolderLock? held = null;
        try
        {
            var dataFolder = DataFolder.Resolve(options.DataDir);
            // Taken before anything in the folder is touched, the log included, and let go after the log is closed.
            held = DataFolderLock.TryAcquire(dataFolder);
            if (held is null)
            {
                Log.Error("[QuorvelApp] Another copy of the game is using the data folder '{0}'; close it first or choose another --data-dir", dataFolder);
                return 1;
            }
            file = OpenLogFile(dataFolder);
            Log.Info("[QuorvelApp] Data folder '{0}'", dataFolder);
            var context = new HostContext { DataFolder = dataFolder, Device = DeviceIdentity.ForThisMachine(dataFolder), Headless = options.Headless };
            using var world = new World();
            world.Clock.TargetFrameRate = 60;
            beforeConfigure?.Invoke(world);
            var scene = GameBoot.Configure(world, context);
            if (!world.Scenes.Load(scene)) return 1;
            using var signals = new ShutdownSignals();
            return options.Headless ? RunHeadless(world, options.Frames, signals) : RunWindow(world, options, signals);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[QuorvelApp] The data folder is not usable: {0}", e.Message);
            return 1;
        }
        catch (BackendStoreException e)
        {
            Log.Error("[QuorvelApp] The local backend cannot start: {0}", e.Message);
            return 1;
        }
        catch (SeedDataException e)
        {
            Log.Error("[QuorvelApp] The game's own data is damaged: {0}", e.Message);
            return 1;
        }
        finally
        {
            if (file is not null)
            {
                Log.RemoveSink(file);
                file.Dispose();
            }
            held?.Dispose();
            Log.RemoveSink(console);
            Log.Verbose = verboseBefore;
        }
    }

    private static FileLogSink? OpenLogFile(string dataFolder)
    {
        try
        {
            var sink = new FileLogSink(dataFolder);
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[QuorvelApp] The log file could not be opened: {0}", e.Message);
            return null;
        }
    }

    private static int RunWindow(World world, CommandLine options, ShutdownSignals signals)
    {
        // Sound is heard only in the window; without a sound card the null device keeps the game silent, never stuck.
        Quorvel.Platform.Audio.AudioSystem.Of(world).StartDevice();
        var host = new WindowHost(world, new WindowOptions { Width = options.Width, Height = options.Height, Frames = options.Frames, ScreenshotPath = options.ScreenshotPath });
        signals.StopRequested += host.RequestStop;
        if (signals.Requested) host.RequestStop();
        var code = host.Run();
        return code != 0 ? code : world.ExitCode;
    }

    // With --frames a headless run steps that many fixed frames at real-time pace; without, it keeps real time at the
    // target frame rate until the game asks to quit or a stop signal (Ctrl+C, termination) arrives.
    private static int RunHeadless(World world, int frames, ShutdownSignals signals)
    {
        var host = new HeadlessHost(world);
        if (frames > 0)
        {
            // Frames keep pace with real time, as in a window: the backend answers on its own worker meanwhile.
            var paced = Stopwatch.StartNew();
            for (var i = 1; i <= frames && !signals.Requested; i++)
            {
                host.Step();
                var wait = TimeSpan.FromSeconds(i * host.FrameSeconds) - paced.Elapsed;
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            }
            world.Quit();
            return world.ExitCode;
        }
        var quit = false;
        world.QuitRequested += () => quit = true;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (!quit && !signals.Requested)
        {
            var now = clock.Elapsed;
            world.Step((float)(now - last).TotalSeconds);
            last = now;
            var frame = TimeSpan.FromSeconds(1.0 / Math.Max(1, world.Clock.TargetFrameRate));
            var wait = frame - (clock.Elapsed - now);
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        }
        world.Quit();
        return world.ExitCode;
    }
}
