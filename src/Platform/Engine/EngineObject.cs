using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Platform.Engine;

/// <summary>Base of scene objects and components: a thing that can be destroyed and then tests as dead.</summary>
public abstract class EngineObject
{
    /// <summary>True once destroyed; lookups skip it and callers treat it as gone.</summary>
    public bool IsDestroyed { get; internal set; }
}

/// <summary>Liveness tests that read like the engine's null comparisons.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? value) => value is not null && !value.IsDestroyed;

    /// <summary>True when the object is missing or destroyed.</summary>
    public static bool IsDead([NotNullWhen(false)] this EngineObject? value) => value is null || value.IsDestroyed;
}
