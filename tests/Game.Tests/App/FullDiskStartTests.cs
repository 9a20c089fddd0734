using System.Diagnostics;
using Quorvel.App;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.App;

/// <summary>
/// Whole runs of the App with an existing account on a small disk filled to a few kilobytes: the run either plays
/// (keeping what it cannot write in memory) or says the disk is full, naming the folder, and exits 1; it never stays
/// at the login and exits 0.
/// </summary>
public sealed class FullDiskStartTests : IClassFixture<DataFolderFixtureTests.SoundFolder>, IDisposable
{
    private readonly DataFolderFixtureTests.SoundFolder sound;
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-fulldisk-").FullName;
    private bool mounted;

    public FullDiskStartTests(DataFolderFixtureTests.SoundFolder sound) => this.sound = sound;

    public void Dispose()
    {
        if (mounted) Run("umount", folder);
        Directory.Delete(folder, recursive: true);
    }

    [SkippableTheory]
    [InlineData(8)]   // no room for the backend's log: it cannot open
    [InlineData(40)]  // the backend opens, the login's first write fails
    [InlineData(100)] // the login finishes; the local saves fail
    public void An_existing_account_on_a_full_disk_plays_or_ends_with_exit_1_saying_so(int kilobytesFree)
    {
        mounted = Run("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", folder);
        Skip.IfNot(mounted, "mounting a small tmpfs is not allowed here");
        DataFolderFixtureTests.SoundFolder.Copy(sound.Path, folder);
        Fill(Path.Combine(folder, "filler"), kilobytesFree * 1024L);

        int code;
        IReadOnlyList<string> errors;
        bool played;
        using (var log = new LogCapture())
        {
            code = QuorvelApp.Run(["--headless", "--frames", "300", "--verbose", "--data-dir", folder]);
            errors = log.Errors;
            played = log.Has("to state GameStateBedroom");
        }

        if (code == 0) Assert.True(played, "exit 0 without reaching the bedroom");
        else
        {
            Assert.Equal(1, code);
            Assert.Contains(errors, line => line.Contains($"disk holding '{folder}' is full", StringComparison.Ordinal)
                || line.Contains($"disk holding {folder} is full", StringComparison.Ordinal));
        }
    }

    // Fills the disk, then gives back the free space asked for.
    private static void Fill(string path, long free)
    {
        using (var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            var block = new byte[4096];
            try
            {
                while (true) stream.Write(block);
            }
            catch (IOException) { }
        }
        using var trim = new FileStream(path, FileMode.Open, FileAccess.Write);
        trim.SetLength(Math.Max(0, trim.Length - free));
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
