namespace Quorvel.Platform.Engine;

/// <summary>
/// The members a world system steps each frame. A member that leaves while the list is being stepped leaves an empty
/// slot until the step ends, so the loop's indices stay valid; nothing is allocated.
/// </summary>
public sealed class SteppedList<T> where T : class
{
    private readonly List<T?> items = [];
    private int stepping;
    private bool removed;

    /// <summary>Slots, empty ones included while a step runs.</summary>
    public int Count => items.Count;

    /// <summary>The member in a slot, or null for one that left during this step.</summary>
    public T? this[int index] => items[index];

    /// <summary>Adds a member once.</summary>
    public void Add(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    /// <summary>Removes a member; during a step its slot is emptied instead.</summary>
    public void Remove(T item)
    {
        var i = items.IndexOf(item);
        if (i < 0) return;
        if (stepping > 0)
        {
            items[i] = null;
            removed = true;
        }
        else items.RemoveAt(i);
    }

    /// <summary>Marks the start of a loop over the slots.</summary>
    public void BeginStep() => stepping++;

    /// <summary>Marks its end; the outermost end drops the emptied slots.</summary>
    public void EndStep()
    {
        if (--stepping > 0 || !removed) return;
        items.RemoveAll(static x => x is null);
        removed = false;
    }
}
