using System.Collections;

namespace Quorvel.Core;

/// <summary>
/// Keys in order of first write, each once. The set beside the list keeps reading a long stored list and adding a key
/// linear in the number of keys.
/// </summary>
public sealed class SavedKeyList : IReadOnlyList<string>
{
    private readonly List<string> keys = [];
    private readonly HashSet<string> known = new(StringComparer.Ordinal);

    /// <summary>The keys of a stored list: split at ",", empty pieces and repeats dropped.</summary>
    public static SavedKeyList Parse(string text)
    {
        var list = new SavedKeyList();
        foreach (var key in text.Split(',', StringSplitOptions.RemoveEmptyEntries)) list.Add(key);
        return list;
    }

    /// <inheritdoc />
    public int Count => keys.Count;

    /// <inheritdoc />
    public string this[int index] => keys[index];

    /// <summary>Appends the key unless it is already listed.</summary>
    public void Add(string key)
    {
        if (known.Add(key)) keys.Add(key);
    }

    /// <summary>The stored form: the keys joined with ",".</summary>
    public string Join() => string.Join(',', keys);

    /// <summary>The keys in order, without allocating an enumerator object.</summary>
    public List<string>.Enumerator GetEnumerator() => keys.GetEnumerator();

    IEnumerator<string> IEnumerable<string>.GetEnumerator() => keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => keys.GetEnumerator();
}
