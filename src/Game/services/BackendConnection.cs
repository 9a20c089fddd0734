using Quorvel.Backend.Client;
using Quorvel.Backend.Service;
using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>
/// The world's link to the backend: the client library (answering through the main-thread queue) and the
/// game-services sign-in that proves a linked identity. Hosts add it to the world before the start-up
/// scene loads; <see cref="BackendManager"/> picks it up when it is created. Disposing it closes an owned service.
/// </summary>
public sealed class BackendConnection : IWorldSystem, IDisposable
{
    /// <summary>The backend title identifier (four hexadecimal characters), a setting of the build.</summary>
    public const string DefaultTitleId = "5A7E";

    private readonly BackendService? ownedService;

    /// <summary>Connects through a client; the service stays the caller's to close.</summary>
    public BackendConnection(BackendClient client, Func<GameServicesPlatform, string, string?> signIn)
    {
        Client = client;
        SignIn = signIn;
        Client.TitleId = DefaultTitleId;
        Client.CompressRequests = false;
    }

    private BackendConnection(BackendService service, World world)
        : this(new BackendClient(service, world.MainThread.Post), service.IssueSignInToken) => ownedService = service;

    /// <summary>Opens the embedded local service on the data folder (and a seed folder, default the shipped one); it is owned here.</summary>
    public static BackendConnection OpenLocal(World world, string dataFolder, string? seedFolder = null) =>
        new(BackendService.Open(dataFolder, seedFolder, world.TimeProvider, line => Log.Info("{0}", line), line => Log.Error("{0}", line)), world);

    /// <summary>The backend client library; its callbacks arrive through the world's main-thread queue.</summary>
    public BackendClient Client { get; }

    /// <summary>The title identifier sent with logins.</summary>
    public string TitleId => Client.TitleId;

    /// <summary>The game-services sign-in: a one-use token proving an identity of a platform, or null when sign-in fails.</summary>
    public Func<GameServicesPlatform, string, string?> SignIn { get; }

    /// <summary>Closes the owned service, finishing its queued requests.</summary>
    public void Dispose() => ownedService?.Dispose();
}
