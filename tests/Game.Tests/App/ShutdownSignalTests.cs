using System.Diagnostics;
using Quorvel.Platform.Storage;

namespace Quorvel.Game.Tests.App;

/// <summary>A game stopped from outside (Ctrl+C, a termination request) quits as if closed and keeps its stats.</summary>
public sealed class ShutdownSignalTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorvel-signal-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_ends_the_run_with_0_after_saving_the_stats_and_the_suspend_moment(string signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var game = Start();
        try
        {
            WaitForLine(game, "to state GameStateBedroom");
            using (var kill = Process.Start("kill", ["-s", signal, game.Id.ToString()])) kill.WaitForExit();

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            // A game left running would outlive the test run and hold whatever its parent left open.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        using var prefs = new PreferenceStore(Path.Combine(folder.FullName, "prefs.db"));
        Assert.True(prefs.HasKey("SuspendTime"));
        Assert.True(prefs.HasKey("foodCurrentValue"));
    }

    private Process Start()
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "quorvel"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["--headless", "--verbose", "--data-dir", folder.FullName]) start.ArgumentList.Add(arg);
        var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        return game;
    }

    private static void WaitForLine(Process game, string text)
    {
        var reading = Task.Run(() =>
        {
            while (game.StandardOutput.ReadLine() is { } line)
                if (line.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        });
        if (!reading.Wait(TimeSpan.FromSeconds(60)) || !reading.Result)
        {
            Assert.Fail($"the game never logged '{text}'");
        }
        // Keep draining so a full pipe never blocks the game's logging on its way out.
        _ = Task.Run(() => game.StandardOutput.ReadToEnd());
    }
}
