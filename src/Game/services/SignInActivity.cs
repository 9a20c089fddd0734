using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// The desktop's stand-in for the native sign-in activity: started with the names of a receiving object and operation,
/// it asks the local game-services sign-in for the signed-in user's token and hands it, on a later frame, to that
/// operation, as the phone's activity would by message. The token is a credential: it is never logged.
/// </summary>
public sealed class SignInActivity
{
    /// <summary>The class path of the phone's sign-in activity.</summary>
    public const string ClassPath = "com.tarnwick.nativeplugin.SignInActivity";

    /// <summary>The only receiving operation the game offers: the backend client's link of the game-services identity.</summary>
    public const string LinkGameServicesOperation = "LinkGameServicesID";

    private readonly World world;
    private readonly BackendConnection connection;

    private SignInActivity(World world, BackendConnection connection)
    {
        this.world = world;
        this.connection = connection;
    }

    /// <summary>Name of the scene object that receives the token.</summary>
    public string ReceiverObject { get; set; } = string.Empty;

    /// <summary>Name of the operation that receives the token.</summary>
    public string ReceiverMethod { get; set; } = string.Empty;

    /// <summary>Opens the activity in a world; null, with an error line, when the world has no backend connection.</summary>
    public static SignInActivity? Open(World world)
    {
        if (world.GetSystem<BackendConnection>() is not { } connection)
        {
            Log.Error("[SignInActivity] {0} cannot start: no backend connection in this world", ClassPath);
            return null;
        }
        return new SignInActivity(world, connection);
    }

    /// <summary>
    /// Starts the sign-in. Without a signed-in game-services user, or when the sign-in gives no token, nothing is
    /// delivered and the player is told the link did not work.
    /// </summary>
    public void Start(int mode)
    {
        var platform = SocialManager.Existing?.Platform;
        if (platform is not { IsSignedIn: true })
        {
            Log.Warning("[SignInActivity] the game-services user is not signed in; nothing to link");
            TellFailure();
            return;
        }
        string? token;
        try
        {
            token = connection.SignIn(GameServicesPlatform.GameServices, platform.LocalUserName);
        }
        catch (ArgumentException e)
        {
            Log.Warning("[SignInActivity] sign-in refused: {0}", e.Message);
            token = null;
        }
        if (string.IsNullOrEmpty(token))
        {
            Log.Warning("[SignInActivity] the sign-in gave no token (mode {0})", mode);
            TellFailure();
            return;
        }
        var receiverObject = ReceiverObject;
        var receiverMethod = ReceiverMethod;
        world.MainThread.Post(() => Deliver(receiverObject, receiverMethod, token));
    }

    // The message reaches a component of the named object that takes the named operation.
    private void Deliver(string receiverObject, string receiverMethod, string token)
    {
        var target = world.Find(receiverObject);
        var backend = target?.GetComponent<BackendManager>();
        if (backend is null || receiverMethod != LinkGameServicesOperation)
        {
            Log.Warning("[SignInActivity] no receiver {0}.{1} for the sign-in result", receiverObject, receiverMethod);
            return;
        }
        backend.LinkGameServicesID(token);
    }

    private static void TellFailure()
    {
        var text = LocalizationManager.Existing?.GetLocalizedEntry("$error.genericerror") ?? "$error.genericerror";
        GUIManager.Existing?.ShowError(false, text, null, string.Empty, null);
    }
}
