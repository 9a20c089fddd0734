using BenchmarkDotNet.Attributes;
using Quorvel.Core;

namespace Quorvel.Bench;

/// <summary>
/// The saved key lists at a size no player reaches but another program may write: reading a list of 200,000 keys
/// and adding one more (goal: linear in the keys, a few milliseconds, not the minute a quadratic read takes).
/// </summary>
[MemoryDiagnoser]
public class SavedKeysBenchmarks
{
    private readonly string stored = string.Join(',', Enumerable.Range(0, 200_000).Select(i => "key" + i));

    /// <summary>Reads the stored list, then lists one key already there and one new key.</summary>
    [Benchmark]
    public int ReadAndAdd()
    {
        var keys = SavedKeyList.Parse(stored);
        keys.Add("key7");
        keys.Add("another");
        return keys.Count;
    }
}
