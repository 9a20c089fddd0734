/*
 * Checks that a data folder can be locked by one holder at a time. TryAcquire answers null when
 * the folder is held and throws when the lock file cannot be made, so callers can tell the two
 * apart. Disposing the result frees the folder.
 */
using Quorvel.Platform.Hosting;

namespace Quorvel.Platform.Tests.Hosting;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorvel-lock-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_folder_is_held_by_one_holder_at_a_time_and_free_again_once_let_go()
    {
        var first = DataFolderLock.TryAcquire(folder.FullName);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryAcquire(folder.FullName));
        var other = Directory.CreateTempSubdirectory("quorvel-lock-other-");
        // Disposed before the folder is deleted, as an open lock file could block the deletion.
        using (var elsewhere = DataFolderLock.TryAcquire(other.FullName)) Assert.NotNull(elsewhere);
        other.Delete(recursive: true);
        first.Dispose();
        using var second = DataFolderLock.TryAcquire(folder.FullName);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_throws_rather_than_passing_for_held()
    {
        // A directory under the lock file's name keeps the file from being created; which
        // exception follows depends on the platform.
        Directory.CreateDirectory(Path.Combine(folder.FullName, DataFolderLock.FileName));
        var error = Record.Exception(() => DataFolderLock.TryAcquire(folder.FullName));
        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString() ?? "no exception");
    }
}
