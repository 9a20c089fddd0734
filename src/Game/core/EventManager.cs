using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>
/// The game's typed event bus. Listeners are kept per payload class, at most once each (same receiver and operation),
/// and called in registration order. A raise walks the list as it was when the raise began.
/// </summary>
public sealed class EventManager
{
    /// <summary>A listener of payloads of class T; two are equal when receiver and operation are the same.</summary>
    public delegate void EventDelegate<T>(T e) where T : class;

    // Each payload class keeps an immutable array that add and remove replace, so a raise holds a snapshot for free.
    private readonly Dictionary<Type, object> _delegates = [];

    /// <summary>Registers a listener for payload class T unless an equal one is already registered.</summary>
    public void AddListener<T>(EventDelegate<T> listener) where T : class
    {
        ArgumentNullException.ThrowIfNull(listener);
        var list = Listeners<T>.Of(this);
        if (list is null)
        {
            _delegates[typeof(T)] = new Listeners<T>([listener]);
            return;
        }
        if (Array.IndexOf(list.Items, listener) >= 0) return;
        list.Items = [.. list.Items, listener];
    }

    /// <summary>
    /// Removes the first listener equal to the given one. False when class T never had a listener; true otherwise,
    /// also when there was nothing to remove.
    /// </summary>
    public bool RemoveListener<T>(EventDelegate<T> listener) where T : class
    {
        var list = Listeners<T>.Of(this);
        if (list is null) return false;
        var index = Array.IndexOf(list.Items, listener);
        if (index >= 0)
        {
            var items = list.Items;
            var next = new EventDelegate<T>[items.Length - 1];
            Array.Copy(items, 0, next, 0, index);
            Array.Copy(items, index + 1, next, index, items.Length - index - 1);
            list.Items = next;
        }
        return true;
    }

    /// <summary>
    /// Delivers the payload to every listener of class T registered when the raise begins. A failing listener is
    /// logged and the next one still runs. A null payload is refused.
    /// </summary>
    public void Raise<T>(T e) where T : class
    {
        ArgumentNullException.ThrowIfNull(e);
        var list = Listeners<T>.Of(this);
        if (list is null) return;
        var snapshot = list.Items;
        for (var i = 0; i < snapshot.Length; i++)
        {
            try { snapshot[i](e); }
            catch (Exception ex) { Log.Exception(ex, "[EventManager] listener of " + typeof(T).Name + " failed"); }
        }
    }

    /// <summary>Number of listeners of class T (for diagnostics and tests).</summary>
    public int ListenerCount<T>() where T : class => Listeners<T>.Of(this)?.Items.Length ?? 0;

    private sealed class Listeners<T>(EventDelegate<T>[] items) where T : class
    {
        public EventDelegate<T>[] Items = items;

        public static Listeners<T>? Of(EventManager bus) =>
            bus._delegates.TryGetValue(typeof(T), out var found) ? (Listeners<T>)found : null;
    }
}
