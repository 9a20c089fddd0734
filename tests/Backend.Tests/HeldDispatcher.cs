using Quorvel.Backend.Client;
using Quorvel.Backend.Service;

namespace Quorvel.Backend.Tests;

/// <summary>
/// A main-thread queue stand-in that can hold the service's worker at its next answer, so a test can act while the
/// worker is provably busy; what arrives is pumped as with <see cref="ManualDispatcher"/>.
/// </summary>
internal sealed class HeldDispatcher : IDisposable
{
    private readonly ManualResetEventSlim release = new(true);
    private readonly ManualResetEventSlim held = new(false);

    public ManualDispatcher Queue { get; } = new();

    /// <summary>The worker's next answer waits until <see cref="Release"/>.</summary>
    public void HoldWorker()
    {
        held.Reset();
        release.Reset();
    }

    /// <summary>Waits until the worker is held at an answer (fails the test after 10 s).</summary>
    public void WaitUntilHeld()
    {
        if (!held.Wait(TimeSpan.FromSeconds(10))) throw new TimeoutException("the worker never answered");
    }

    public void Release() => release.Set();

    /// <summary>A client over the service whose first call, made here, holds the worker at its answer.</summary>
    public BackendClient ClientHeldAt(BackendService service, Action<BackendClient> firstCall)
    {
        var client = new BackendClient(service, Post);
        HoldWorker();
        firstCall(client);
        WaitUntilHeld();
        return client;
    }

    public void Post(Action action)
    {
        if (Thread.CurrentThread.Name == "BackendService" && !release.IsSet)
        {
            held.Set();
            release.Wait(TimeSpan.FromSeconds(10));
        }
        Queue.Post(action);
    }

    public void Dispose()
    {
        release.Set();
        release.Dispose();
        held.Dispose();
    }
}
