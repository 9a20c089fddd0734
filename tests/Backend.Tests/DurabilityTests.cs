/*
 * Checks what the data folder holds after a kill, a close, a refused request or damage to the
 * database. Most tests write through a BackendHarness and then reopen the data, read it with Sql
 * once the service is closed, or open the service on a file spoiled on purpose. TempFolder owns
 * folders that must outlive a harness or service; it is declared first, so it is disposed last,
 * after the files in it are closed.
 */
using Quorvel.Backend.Client;
using Quorvel.Backend.Service;

namespace Quorvel.Backend.Tests;

public class DurabilityTests
{
    [Fact]
    public void EveryAnsweredWriteSurvivesAKillWhileTheServiceIsStillRunning()
    {
        using var h = new BackendHarness();
        h.Login();
        var answered = 0;
        for (var i = 0; i < 50; i++)
            h.Client.UpdateUserData(new UpdateUserDataRequest { Data = { [$"key{i}"] = $"value{i}" } }, _ => answered++, e => Assert.Fail(e.ToString()));
        // The promise covers answered writes, so the copy may not start before the 50th answer.
        h.Dispatcher.PumpUntil(() => answered == 50);

        // Copying the files of a running service is what a killed process leaves behind: no close, no checkpoint.
        using var crashed = new TempFolder();
        // The star also takes the files SQLite keeps beside the database, such as a write-ahead
        // log; without them recent commits could be missing from the copy.
        foreach (var file in Directory.GetFiles(h.DataFolder, BackendService.DatabaseFileName + "*"))
            File.Copy(file, Path.Combine(crashed.Path, Path.GetFileName(file)));

        using var reopened = new BackendHarness(dataFolder: crashed.Path);
        // The default device id finds the copied account again. Its version is 50 because each of
        // the 50 writes raised it by one.
        var info = reopened.Login().InfoResultPayload!;
        Assert.Equal(50u, info.UserDataVersion);
        Assert.Equal(50, info.UserData!.Count);
        Assert.Equal("value49", info.UserData["key49"].Value);
    }

    [Fact]
    public void DisposeFinishesQueuedRequestsAndRefusesLaterOnes()
    {
        using var h = new BackendHarness();
        h.Login();
        var succeeded = 0;
        var refused = 0;
        for (var i = 0; i < 200; i++)
            h.Client.UpdateUserData(new UpdateUserDataRequest { Data = { [$"k{i}"] = "v" } }, _ => succeeded++, _ => refused++);
        h.Service.Dispose(); // abruptly, with most of the queue still waiting
        // Made after the close, so this is the one refusal among the 201 answers.
        h.Client.UpdateUserData(new UpdateUserDataRequest { Data = { ["late"] = "v" } }, _ => succeeded++, e => { Assert.Equal(1123, e.Number); refused++; });
        h.Dispatcher.PumpUntil(() => succeeded + refused == 201);
        Assert.Equal(200, succeeded);

        // The answers alone do not prove storage; reading the account from a reopened service
        // does.
        h.Restart();
        var info = h.Login().InfoResultPayload!;
        Assert.Equal(200u, info.UserDataVersion);
        Assert.False(info.UserData!.ContainsKey("late"));
    }

    [Fact]
    public void ARefusedRequestLeavesNoPartOfItBehind()
    {
        using var h = new BackendHarness();
        h.NewPlayer();
        // The first line is fine, the second is not: the whole cart is refused and no order exists.
        var error = h.Fails<StartPurchaseResult>((c, ok, err) => c.StartPurchase(new StartPurchaseRequest
        {
            Items = { new ItemPurchaseRequest { ItemId = "com.quorvel2.food_apple", Quantity = 1 }, new ItemPurchaseRequest { ItemId = "nope", Quantity = 1 } },
        }, ok, err));
        Assert.Equal(BackendErrorCode.ItemNotFound, error.Code);
        // Closed first, so the table is read directly while no service is using the file.
        h.Service.Dispose();
        Assert.Equal(0L, Sql.Scalar(h.DataFolder, "SELECT COUNT(*) FROM orders"));
        h.Restart();
    }

    [Fact]
    public void ADatabaseOfANewerSchemaIsLeftUntouchedAndACorruptOneIsMovedAside()
    {
        using var folder = new TempFolder();
        using (var h = new BackendHarness(dataFolder: folder.Path)) h.Login();
        // Stands for a schema version above the one the service knows, so opening must throw and
        // leave the file where it is.
        Sql.Execute(folder.Path, "PRAGMA user_version = 99");
        var seed = SeedFolder.TestSeed;
        Assert.Throws<BackendStoreException>(() => BackendService.Open(folder.Path, seed));

        var path = Path.Combine(folder.Path, BackendService.DatabaseFileName);
        // These bytes lack the header text that a SQLite file starts with, so the file cannot be
        // read as a database at all.
        File.WriteAllBytes(path, Enumerable.Repeat((byte)0x5A, 8192).ToArray());
        var log = new List<string>();
        using (var service = BackendService.Open(folder.Path, seed, log: log.Add)) { }
        Assert.Contains(log, l => l.Contains("corrupt") && l.Contains("moved"));
        // A single match also shows that the newer schema refused earlier was not moved aside.
        Assert.Single(Directory.GetFiles(folder.Path, "backend.db.corrupt-*"));
    }

    [Fact]
    public void ADatabaseWithASoundHeaderButMalformedPagesIsMovedAsideAsCorruptWhenOpened()
    {
        using var folder = new TempFolder();
        using (var h = new BackendHarness(dataFolder: folder.Path))
        {
            h.Login();
            // The long value spreads the database well past its first 4096 bytes, which gives the
            // damage below something to hit.
            h.Ok<UpdateUserDataResult>((c, ok, err) => c.UpdateUserData(new UpdateUserDataRequest { Data = { ["big"] = new string('x', 20000) } }, ok, err));
        }
        var path = Path.Combine(folder.Path, BackendService.DatabaseFileName);
        using (var file = File.OpenWrite(path))
        {
            // The header in the first 4096 bytes stays sound and the length does not change, so
            // the damage shows only when later pages are read.
            file.Position = 4096;
            file.Write(Enumerable.Repeat((byte)0xA5, (int)file.Length - 4096).ToArray());
        }
        var info = new List<string>();
        var errors = new List<string>();
        using (BackendService.Open(folder.Path, SeedFolder.TestSeed, log: info.Add, logError: errors.Add)) { }
        Assert.Contains(errors, l => l.Contains(path) && l.Contains("corrupt") && l.Contains("moved"));
        Assert.Single(Directory.GetFiles(folder.Path, "backend.db.corrupt-*"));
    }

    [Fact]
    public void ARequestThatMeetsACorruptDatabaseIsLoggedAsCorruptionAndFailsAlone()
    {
        var errors = new List<string>();
        using var folder = new TempFolder();
        using var service = BackendService.Open(folder.Path, SeedFolder.TestSeed, logError: errors.Add);
        var answers = new System.Collections.Concurrent.BlockingCollection<BackendError?>();
        // Error 11 is SQLite's code for a corrupt database, thrown here by the job itself, so the
        // file needs no real damage.
        service.Submit(null, false, _ => throw new Microsoft.Data.Sqlite.SqliteException("database disk image is malformed", 11), (_, e) => answers.Add(e));
        // The next job must still be answered without an error: one failed request may not stop
        // the queue.
        service.Submit(null, false, _ => new UpdateUserDataResult(), (_, e) => answers.Add(e));
        // Take blocks until the service has answered and returns the answers in the order they
        // were added.
        Assert.Equal(BackendErrorCode.InternalServerError, answers.Take()!.Code);
        Assert.Null(answers.Take());
        Assert.Contains(errors, l => l.Contains(BackendService.DatabaseFileName) && l.Contains("corrupt"));
    }

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("quorvel-copy-").FullName;

        public void Dispose()
        {
            try { Directory.Delete(Path, true); } catch (IOException) { }
        }
    }
}
