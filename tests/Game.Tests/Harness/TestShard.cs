using System.Reflection;

namespace Quorvel.Game.Tests.Harness;

/// <summary>One share of the game's test cases: those whose stable name hash, modulo the count, is the index.</summary>
internal sealed record TestShard(int Index, int Count)
{
    /// <summary>This assembly's shard, from its "GameTestShard" metadata ("2/4", counted from 1); all when absent.</summary>
    public static TestShard Current { get; } = Read(typeof(TestShard).Assembly);

    /// <summary>Whether the test case of that display name ("Namespace.Class.Method(row)") belongs to this shard.</summary>
    public bool Owns(string testCaseName) => Count <= 1 || StableHash(testCaseName) % (uint)Count == (uint)(Index - 1);

    private static TestShard Read(Assembly assembly)
    {
        foreach (var meta in assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (meta.Key != "GameTestShard" || meta.Value is not { } value) continue;
            var parts = value.Split('/');
            if (parts.Length == 2 && int.TryParse(parts[0], out var index) && int.TryParse(parts[1], out var count) && count >= 1 && index >= 1 && index <= count)
                return new TestShard(index, count);
            throw new InvalidOperationException($"GameTestShard metadata '{value}' is not 'index/count'");
        }
        return new TestShard(1, 1);
    }

    // FNV-1a with a final mix (so that every bit counts for a small modulus): string.GetHashCode differs between
    // processes, and every shard must agree on the split.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        hash ^= hash >> 16;
        hash *= 0x85ebca6bu;
        hash ^= hash >> 13;
        hash *= 0xc2b2ae35u;
        return hash ^ (hash >> 16);
    }
}
