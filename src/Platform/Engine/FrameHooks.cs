using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Platform.Engine;

/// <summary>
/// Which per-frame hooks a component type overrides, found once per type, so the frame loop calls a hook only on
/// components that have one.
/// </summary>
[Flags]
public enum FrameHooks
{
    /// <summary>No per-frame hook.</summary>
    None = 0,
    /// <summary>Overrides <see cref="Component.Update"/>.</summary>
    Update = 1,
    /// <summary>Overrides <see cref="Component.LateUpdate"/>.</summary>
    LateUpdate = 2,
    /// <summary>Overrides <see cref="Component.FixedUpdate"/>.</summary>
    FixedUpdate = 4,
}

/// <summary>Finds and remembers the frame hooks of component types.</summary>
public static class FrameHookTypes
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> ByType = new();

    /// <summary>The hooks a component type overrides.</summary>
    public static FrameHooks Of(Type type) => ByType.GetOrAdd(type, static t => Find(t));

    private static FrameHooks Find(Type type)
    {
        var hooks = FrameHooks.None;
        if (Overrides(type, nameof(Component.Update))) hooks |= FrameHooks.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) hooks |= FrameHooks.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) hooks |= FrameHooks.FixedUpdate;
        return hooks;
    }

    // Walks up to Component looking for an override of the hook (a method merely named like it does not count).
    private static bool Overrides(Type type, string hook)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(hook, Declared, Type.EmptyTypes);
            if (method is { IsVirtual: true } && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
