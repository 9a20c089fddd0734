using System.Collections.Concurrent;

namespace Quorvel.Platform.Engine;

/// <summary>
/// Callbacks posted from any thread, run by the frame loop on the main thread.
/// A callback never runs inside the call that posted it: what is posted while the queue drains waits for the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Number of callbacks waiting.</summary>
    public int Count => pending.Count;

    /// <summary>Queues a callback for the next drain.</summary>
    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        pending.Enqueue(callback);
    }

    /// <summary>Runs the callbacks that were waiting when the drain began.</summary>
    internal void Drain()
    {
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var callback); i++)
        {
            try { callback(); }
            catch (Exception e) { Log.Exception(e, "[MainThreadQueue] Callback failed"); }
        }
    }
}
