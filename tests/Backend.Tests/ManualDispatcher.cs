using System.Collections.Concurrent;

namespace Quorvel.Backend.Tests;

/// <summary>A main-thread queue stand-in: callbacks wait here until the test pumps them.</summary>
internal sealed class ManualDispatcher
{
    private readonly ConcurrentQueue<Action> pending = new();

    public int Posted { get; private set; }

    public void Post(Action action)
    {
        pending.Enqueue(action);
        Posted++;
    }

    /// <summary>Runs what has arrived so far; returns how many ran.</summary>
    public int Pump()
    {
        var ran = 0;
        while (pending.TryDequeue(out var action))
        {
            action();
            ran++;
        }
        return ran;
    }

    /// <summary>Pumps until the condition holds (fails the test after 10 s).</summary>
    public void PumpUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            if (Pump() == 0)
            {
                if (DateTime.UtcNow > deadline) throw new TimeoutException("the backend did not answer in time");
                Thread.Sleep(1);
            }
        }
    }
}
