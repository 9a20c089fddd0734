using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Storage;

namespace Quorvel.Core;

/// <summary>
/// What the host gave this world's game: the data folder, the device and the preference store. Registered on the
/// world by the boot; a world without one (unit tests) gets an in-memory store and a test device.
/// </summary>
public sealed class GameContext : IWorldSystem, IDisposable
{
    /// <summary>Makes the context of a host; the preference store opens "prefs.db" in the data folder.</summary>
    public GameContext(HostContext host)
        : this(host, new PreferenceStore(Path.Combine(host.DataFolder, "prefs.db"))) { }

    /// <summary>Makes a context over a given store (tests).</summary>
    public GameContext(HostContext host, PreferenceStore preferences)
    {
        Host = host;
        Preferences = preferences;
    }

    /// <summary>The host's description of the run.</summary>
    public HostContext Host { get; }

    /// <summary>The device.</summary>
    public DeviceInfo Device => Host.Device;

    /// <summary>The data folder.</summary>
    public string DataFolder => Host.DataFolder;

    /// <summary>The key-value preference store.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>The context of a world; one with an in-memory store is made and registered when it has none.</summary>
    public static GameContext Of(World world)
    {
        var found = world.GetSystem<GameContext>();
        if (found is not null) return found;
        var folder = Path.Combine(Path.GetTempPath(), "quorvel-memory");
        var made = new GameContext(new HostContext
        {
            DataFolder = folder,
            Device = new DeviceInfo { UniqueIdentifier = "memory-device", AdvertisingIdentifier = "memory-ads" },
            Headless = true,
        }, new PreferenceStore());
        world.AddSystem(made);
        return made;
    }

    /// <summary>The context of the current world, or null when no world runs.</summary>
    public static GameContext? Current => World.CurrentOrNull is { } w ? Of(w) : null;

    /// <summary>Saves and closes the preference store.</summary>
    public void Dispose() => Preferences.Dispose();
}
