using Microsoft.Extensions.Time.Testing;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.TestKit;

namespace Quorvel.Bench;

/// <summary>
/// A fresh account booted headless to the bedroom on a temporary folder, for benchmarks of what shows over it. Its
/// player has been through every tutorial, so no tutorial bubble comes up over what is measured, unless
/// <c>tutorials</c> asks for a new player's tutorials.
/// </summary>
internal sealed class BootedBedroom : IDisposable
{
    /// <summary>The frame time benchmarks step with.</summary>
    public const float Frame = 1 / 60f;

    /// <summary>
    /// Boots a new account named after <paramref name="name"/> and lets the room settle for half a second; the backend
    /// reads <paramref name="seedFolder"/> when given, else the shipped seed.
    /// </summary>
    public BootedBedroom(string name, bool tutorials = false, string? seedFolder = null)
    {
        var settled = tutorials;
        Folder = Directory.CreateTempSubdirectory("quorvel-bench-" + name + "-").FullName;
        Time = new FakeTimeProvider();
        World = new World(Time);
        if (seedFolder is not null) World.AddSystem(Services.BackendConnection.OpenLocal(World, Folder, seedFolder));
        var device = new DeviceInfo { UniqueIdentifier = "bench-" + name, AdvertisingIdentifier = "ads" };
        World.Scenes.Load(GameBoot.Configure(World, new HostContext { DataFolder = Folder, Device = device, Headless = true }));
        for (var i = 0; i < 5000 && GameStateManager.Existing?.IsInState<GameStateBedroom>() != true; i++)
        {
            if (!settled) settled = SeenTutorials.TryStore(World);
            World.Step(Frame);
            Thread.Sleep(0);
        }
        if (!tutorials) SeenTutorials.StoreAndReadAgain(World);
        Step(30);
    }

    /// <summary>The game's world.</summary>
    public World World { get; }

    /// <summary>The wall clock the game reads; it moves only when moved.</summary>
    public FakeTimeProvider Time { get; }

    /// <summary>The data folder.</summary>
    public string Folder { get; }

    /// <summary>Steps frames.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Frees the world and the folder.</summary>
    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(Folder, true);
    }
}
