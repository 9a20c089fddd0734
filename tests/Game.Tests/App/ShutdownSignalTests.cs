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
        var output = new GameOutput(awaited: "to state GameStateBedroom");
        using var game = Start(output);
        try
        {
            Assert.True(output.WaitForAwaited(TimeSpan.FromSeconds(60)),
                $"the game never reached the bedroom{output.Describe(game)}");
            using (var kill = Process.Start("kill", ["-s", signal, game.Id.ToString()])) kill.WaitForExit();

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"the game did not stop{output.Describe(game)}");
            Assert.True(game.ExitCode == 0, $"the game ended with {game.ExitCode}{output.Describe(game)}");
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

    // Started through env, which puts INT back to its default first: a test run started as a background job of a
    // script inherits INT (and QUIT) ignored, the game would inherit that too, and the runtime keeps an ignored INT
    // ignored, so Ctrl+C would never reach the game's own handling.
    private Process Start(GameOutput output)
    {
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["--default-signal=INT", Path.Combine(AppContext.BaseDirectory, "quorvel"), "--headless", "--verbose", "--data-dir", folder.FullName])
            start.ArgumentList.Add(arg);
        var game = Process.Start(start)!;
        // Both pipes are read to the end, so a full pipe never blocks the game's logging on its way out.
        game.OutputDataReceived += (_, e) => output.Add(e.Data);
        game.ErrorDataReceived += (_, e) => output.Add(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>The game's last lines, kept to say why a run failed, and a wait for the line that marks it ready.</summary>
    private sealed class GameOutput(string awaited)
    {
        private const int Kept = 40;
        private readonly Queue<string> last = new();
        private readonly ManualResetEventSlim seen = new();

        public void Add(string? line)
        {
            if (line is null) return;
            lock (last)
            {
                if (last.Count == Kept) last.Dequeue();
                last.Enqueue(line);
            }
            if (line.Contains(awaited, StringComparison.Ordinal)) seen.Set();
        }

        public bool WaitForAwaited(TimeSpan timeout) => seen.Wait(timeout);

        // The game's signal dispositions (while it runs) and its last lines.
        public string Describe(Process game)
        {
            var lines = new List<string>();
            try
            {
                if (!game.HasExited)
                {
                    var status = File.ReadLines($"/proc/{game.Id}/status").Where(l => l.StartsWith("Sig", StringComparison.Ordinal)).ToList();
                    lines.AddRange(status);
                    if (status.FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal)) is { } ignoredLine)
                        lines.Add("ignored: " + string.Join(' ', Ignored(Convert.ToUInt64(ignoredLine["SigIgn:".Length..].Trim(), 16))));
                }
            }
            catch (IOException)
            {
                // It ended meanwhile.
            }
            lock (last) lines.AddRange(last);
            return "; the game's state and last lines:\n" + string.Join('\n', lines);
        }

        // The stop signals among an ignored-signals mask (bit n-1 stands for signal n).
        private static IEnumerable<string> Ignored(ulong mask) =>
            new[] { (1, "HUP"), (2, "INT"), (15, "TERM") }.Where(s => (mask & (1UL << (s.Item1 - 1))) != 0).Select(s => s.Item2);
    }
}
