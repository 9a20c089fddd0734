/*
 * Runs the whole game on a 16 MB tmpfs mount, fills the mount, and follows one setting through
 * failed saves to a successful one. Success is judged by the count of a log line, failure by the
 * error popup, and the final result by reading the preferences database directly. The mount exists
 * from the start of the test until Dispose, so all game files must be closed before then.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Core;

/// <summary>The game saving on a disk that fills up while it runs: a small file system of its own, filled to the last byte.</summary>
public sealed class FullDiskSaveTests : IDisposable
{
    private readonly string mount = Directory.CreateTempSubdirectory("quorvel-fulldisk-").FullName;
    private bool mounted;

    [SkippableFact]
    public void A_save_on_a_full_disk_is_not_reported_done_the_player_is_told_once_and_the_save_after_room_is_made_writes()
    {
        // Mounting usually needs privileges and the mount program. Without them Run gives false
        // and the test is skipped, not failed.
        mounted = Run("mount", "-t", "tmpfs", "-o", "size=16m", "tmpfs", mount);
        Skip.IfNot(mounted, "no way to mount a small file system here");
        var folder = Path.Combine(mount, "data");
        using var game = GameHarness.Start(folder);
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 1200));
        var users = game.Find<UserDataManager>()!;
        var gui = game.Find<GUIManager>()!;
        // Saves made during start-up may already have logged this line, so later checks compare
        // with this count and not with zero.
        var completed = game.Capture.Count("Local save completed!");

        var filler = Path.Combine(mount, "filler");
        Fill(filler);
        users.SetUserData("language", "esES");
        users.Save();
        Assert.Equal(completed, game.Capture.Count("Local save completed!"));
        Assert.True(gui.PopupErrorViewController!.IsShown);
        Assert.Contains(folder, gui.LastError!.Description, StringComparison.Ordinal);
        Assert.Contains("no room left", gui.LastError.Description, StringComparison.Ordinal);
        // Kept so that Assert.Same can show the second failure put no new error in its place.
        var told = gui.LastError;
        gui.PopupErrorViewController.HideView(null);
        game.Step(60);

        // Play goes on in memory; a second failed save tells no one again.
        Assert.Equal("esES", users.GetUserData<string>("language"));
        users.Save();
        game.Step(5);
        Assert.Same(told, gui.LastError);
        Assert.False(gui.PopupErrorViewController.IsShown);

        File.Delete(filler);
        users.Save();
        Assert.Equal(completed + 1, game.Capture.Count("Local save completed!"));
        game.Close();
        Assert.Equal("esES", StoredPreference(Path.Combine(folder, "prefs.db"), "language"));
    }

    /// <summary>
    /// Unmounting comes before deleting, since a mount point cannot be removed while in use; -l
    /// detaches it even if something still holds a file open. If the mount failed, just the empty
    /// directory is deleted.
    /// </summary>
    public void Dispose()
    {
        if (mounted) Run("umount", "-l", mount);
        Directory.Delete(mount, recursive: true);
    }

    // Writes until the file system has no byte left.
    private static void Fill(string path)
    {
        // The loop ends through the IOException of a full disk and has no other exit, so the path
        // must lie on the small mount. Flushing can hit the same error, so it has its own catch.
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        var chunk = new byte[64 * 1024];
        try
        {
            while (true) file.Write(chunk);
        }
        catch (IOException) { }
        try { file.Flush(); }
        catch (IOException) { }
    }

    private static string? StoredPreference(string path, string key)
    {
        // Without pooling, disposing the connection closes the file, so no handle stays open on a
        // mount that is about to go. A missing key gives null.
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        return command.ExecuteScalar() as string;
    }

    private static bool Run(string program, params string[] args)
    {
        // True means exit code 0. A program that cannot be started raises Win32Exception, which
        // counts as a plain failure.
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
