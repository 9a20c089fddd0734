namespace Quorvel.Body;

/// <summary>
/// The follow camera's settings: a default set and a stack of sets pushed over it (an entry may be null, which
/// stands the camera still). Each entry remembers who pushed it, so a state that is dropped before it ever began
/// can take its entry back without popping somebody else's.
/// </summary>
public sealed class CameraSettingsStack
{
    private readonly List<Entry> entries = new();

    /// <summary>The set used when nothing is pushed.</summary>
    public CameraSettingsDataModel? Default { get; set; }

    /// <summary>The top pushed entry (even a null one), else the default.</summary>
    public CameraSettingsDataModel? Current => entries.Count > 0 ? entries[^1].Settings : Default;

    /// <summary>Number of pushed entries.</summary>
    public int Count => entries.Count;

    /// <summary>Pushes a set (null allowed) on behalf of an owner (may be null).</summary>
    public void Push(CameraSettingsDataModel? settings, object? owner = null) => entries.Add(new Entry(settings, owner));

    /// <summary>Pops the top entry; nothing when the stack is empty.</summary>
    public void Pop()
    {
        if (entries.Count > 0) entries.RemoveAt(entries.Count - 1);
    }

    /// <summary>Pops the newest entry of an owner wherever it stands; a null owner pops the top. False when none.</summary>
    public bool Pop(object? owner)
    {
        if (owner is null)
        {
            if (entries.Count == 0) return false;
            Pop();
            return true;
        }
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(entries[i].Owner, owner)) continue;
            entries.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Removes every entry of an owner (a state dropped before it began); returns how many went.</summary>
    public int Release(object owner) => entries.RemoveAll(e => ReferenceEquals(e.Owner, owner));

    /// <summary>Empties the stack.</summary>
    public void Clear() => entries.Clear();

    private readonly record struct Entry(CameraSettingsDataModel? Settings, object? Owner);
}
