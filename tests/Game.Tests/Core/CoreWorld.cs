using Microsoft.Extensions.Time.Testing;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.Storage;

namespace Quorvel.Game.Tests.Core;

/// <summary>A bare world for unit tests of the core: a fake clock, an in-memory preference store, no scene.</summary>
internal sealed class CoreWorld : IDisposable
{
    public CoreWorld(PreferenceStore? store = null, TimeProvider? time = null)
    {
        Time = time ?? new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        World = new World(Time);
        Store = store ?? new PreferenceStore();
        World.AddSystem(new GameContext(new HostContext
        {
            DataFolder = Path.GetTempPath(),
            Device = new DeviceInfo { UniqueIdentifier = "unit", AdvertisingIdentifier = "ads" },
            Headless = true,
        }, Store));
    }

    public TimeProvider Time { get; }

    public World World { get; }

    public PreferenceStore Store { get; }

    /// <summary>An object with the root component, so that managers made after it can register.</summary>
    public GameEngine AddEngine() => World.CreateObject("GameEngine").AddComponent<GameEngine>();

    public void Step(int frames = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) World.Step(seconds);
    }

    public void Dispose() => World.Dispose();
}
