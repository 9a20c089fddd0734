using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Quorvel.Backend.Client;
using Quorvel.Backend.Data;

namespace Quorvel.Backend.Service;

/// <summary>
/// The embedded backend: one worker thread takes queued requests one at a time, each in one SQLite transaction on
/// "backend.db" in the data folder. Seed data (title data, catalogue, server settings) is loaded when it opens; a
/// malformed seed file refuses the start with a <see cref="SeedDataException"/> naming the file and the place.
/// </summary>
public sealed class BackendService : IDisposable
{
    /// <summary>The database file's name inside the data folder.</summary>
    public const string DatabaseFileName = "backend.db";

    private readonly BlockingCollection<WorkItem> queue = new();
    private readonly object gate = new();
    private readonly Thread worker;
    private readonly SqliteConnection db;
    private readonly SeedData seed;
    private readonly TimeProvider time;
    private readonly Action<string>? log;
    private readonly Action<string>? logError;
    private readonly SessionTable sessions = new();
    private readonly SignInTokens tokens;
    private readonly StoredFaults faults;
    private bool closing; // Dispose has begun: requests from now on are refused, behind the ones already queued
    private bool closed;  // the worker has answered everything: refusals go straight back

    private BackendService(SqliteConnection db, SeedData seed, TimeProvider time, Action<string>? log, Action<string>? logError, string path)
    {
        this.db = db;
        this.seed = seed;
        this.time = time;
        this.log = log;
        this.logError = logError;
        tokens = new SignInTokens(time);
        faults = new StoredFaults(path, logError);
        DatabasePath = path;
        worker = new Thread(Run) { IsBackground = true, Name = "BackendService" };
        worker.Start();
    }

    /// <summary>The seed folder shipped next to this assembly ("seed/").</summary>
    public static string DefaultSeedFolder =>
        Path.Combine(Path.GetDirectoryName(typeof(BackendService).Assembly.Location) is { Length: > 0 } dir ? dir : AppContext.BaseDirectory, "seed");

    /// <summary>The database file in use.</summary>
    public string DatabasePath { get; }

    /// <summary>
    /// Opens the service on a data folder (created when missing) with the seed folder (default: <see cref="DefaultSeedFolder"/>).
    /// Throws <see cref="SeedDataException"/> for malformed seed data and <see cref="BackendStoreException"/> for an unusable database.
    /// Faults of the data (a corrupt database set aside, one found corrupt by a request) go to <paramref name="logError"/>,
    /// else to <paramref name="log"/>.
    /// </summary>
    public static BackendService Open(string dataFolder, string? seedFolder = null, TimeProvider? timeProvider = null, Action<string>? log = null,
        Action<string>? logError = null)
    {
        logError ??= log;
        var seed = SeedLoader.Load(seedFolder ?? DefaultSeedFolder);
        Directory.CreateDirectory(dataFolder);
        var path = Path.Combine(dataFolder, DatabaseFileName);
        var db = BackendStore.Open(path, logError);
        log?.Invoke($"[BackendService] opened {path} with catalogue {seed.DefaultCatalogVersion}");
        return new BackendService(db, seed, timeProvider ?? TimeProvider.System, log, logError, path);
    }

    /// <summary>
    /// Stands in for a game-services platform's sign-in: gives a one-use token (valid 10 minutes) that proves the identity
    /// to a link or a login. Only a salted hash of it is kept, in memory.
    /// </summary>
    public string IssueSignInToken(GameServicesPlatform platform, string gameServicesId)
    {
        if (string.IsNullOrEmpty(gameServicesId)) throw new ArgumentException("A game-services id is needed.", nameof(gameServicesId));
        return tokens.Issue(platform, gameServicesId);
    }

    /// <summary>Finishes every queued request, then closes the database (checkpointing its log). Later requests fail with 1123.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (!closing)
            {
                closing = true;
                queue.Add(WorkItem.WakeUp);
            }
        }
        // Every caller waits for the close, so none reuses the file while the worker still writes.
        if (Thread.CurrentThread != worker) worker.Join();
    }

    /// <summary>True once <see cref="Dispose"/> has begun.</summary>
    internal bool IsClosing
    {
        get { lock (gate) return closing; }
    }

    /// <summary>Queues a request; <paramref name="done"/> runs on the worker with the result or the error.</summary>
    internal void Submit(string? sessionTicket, bool needsSession, Func<RequestContext, BackendResult> work, Action<BackendResult?, BackendError?> done)
    {
        lock (gate)
        {
            if (!closed)
            {
                // A refusal still waits its turn, so answers keep the order of the requests.
                queue.Add(new WorkItem(sessionTicket, needsSession, work, done, Refused: closing));
                return;
            }
        }
        done(null, Unavailable());
    }

    private static BackendError Unavailable() => new(BackendErrorCode.ServiceUnavailable, "The backend service is closed.");

    private void Run()
    {
        while (true)
        {
            var item = queue.Take();
            if (item.Refused) Deliver(item, null, Unavailable());
            else if (!ReferenceEquals(item, WorkItem.WakeUp)) Handle(item);
            lock (gate)
            {
                if (closing && queue.Count == 0)
                {
                    closed = true;
                    break;
                }
            }
        }
        queue.CompleteAdding();
        Close();
    }

    private void Handle(WorkItem item)
    {
        BackendResult? result = null;
        BackendError? error = null;
        try
        {
            using var tx = db.BeginTransaction();
            var context = new RequestContext(db, tx, seed, time.GetUtcNow().UtcDateTime, sessions, tokens, log, faults);
            try
            {
                if (item.NeedsSession) context.AccountId = sessions.Resolve(item.SessionTicket)
                    ?? throw new BackendFault(BackendErrorCode.NotAuthenticated, "Log in first.");
                result = item.Work(context);
                if (context.Discard) tx.Rollback();
                else tx.Commit();
            }
            catch (BackendFault fault)
            {
                tx.Rollback();
                error = fault.ToError();
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 13)
        {
            // SQLITE_FULL: nothing was written, and nothing will be until the disk has room again.
            var folder = Path.GetDirectoryName(DatabasePath) ?? ".";
            logError?.Invoke($"[BackendService] the disk holding '{folder}' is full ({e.Message}); the request failed and nothing was changed");
            result = null;
            error = new BackendError(BackendErrorCode.InternalServerError, $"The disk holding '{folder}' is full; nothing was changed.",
                new Dictionary<string, IReadOnlyList<string>> { [BackendError.DiskFullDetail] = new[] { folder } });
        }
        catch (SqliteException e) when (BackendStore.IsCorruption(e))
        {
            logError?.Invoke($"[BackendService] '{DatabasePath}' is corrupt ({e.Message}); the request failed, and the file is set aside at the next start");
            result = null;
            error = new BackendError(BackendErrorCode.InternalServerError, "The backend's database is damaged; nothing was changed.");
        }
        catch (Exception e)
        {
            // Anything unexpected fails this request only; the worker must keep serving the others.
            logError?.Invoke($"[BackendService] request failed: {e.GetType().Name}: {e.Message}");
            result = null;
            error = new BackendError(BackendErrorCode.InternalServerError, "The service failed to handle the request; nothing was changed.");
        }
        Deliver(item, result, error);
    }

    private void Deliver(WorkItem item, BackendResult? result, BackendError? error)
    {
        try { item.Done(result, error); }
        catch (Exception e)
        {
            // The caller's dispatcher is gone (the game is shutting down): the answer has nowhere to go.
            log?.Invoke($"[BackendService] could not deliver an answer: {e.Message}");
        }
    }

    private void Close()
    {
        try
        {
            using (var checkpoint = db.CreateCommand())
            {
                checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
                checkpoint.ExecuteNonQuery();
            }
            db.Close();
        }
        catch (SqliteException e) { log?.Invoke($"[BackendService] closing failed: {e.Message}"); }
        db.Dispose();
        SqliteConnection.ClearPool(db);
        log?.Invoke("[BackendService] closed");
    }

    private sealed record WorkItem(string? SessionTicket, bool NeedsSession, Func<RequestContext, BackendResult> Work, Action<BackendResult?, BackendError?> Done, bool Refused = false)
    {
        /// <summary>Wakes the worker so it sees that the service is closing.</summary>
        public static readonly WorkItem WakeUp = new(null, false, _ => throw new InvalidOperationException(), (_, _) => { });
    }
}
