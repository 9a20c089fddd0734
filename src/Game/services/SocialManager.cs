using Quorvel.Core;
using Quorvel.Platform.Services;

namespace Quorvel.Services;

/// <summary>Owns the game-services bridge: creates it at set-up, steps it each frame and forwards every report to it.</summary>
public sealed class SocialManager : ComponentSingleton<SocialManager>, ManagerInterface
{
    private LeaderboardScreen? leaderboardScreen;

    /// <summary>The bridge, once the managers have initialised.</summary>
    public ISocialPlatform? Platform { get; private set; }

    /// <summary>True while the game services' leaderboard window is open.</summary>
    public bool IsLeaderboardShown => leaderboardScreen?.IsShown ?? false;

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Always ready.</summary>
    public bool Ready() => true;

    /// <summary>Creates the bridge over the local game-services client and initialises it.</summary>
    public void Initialize()
    {
        var client = new GameServicesClient(GameContext.Of(World).DataFolder);
        Platform = new AndroidPlatform(client, RequestLinkedAccounts);
        Platform.Initialize();
    }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Steps the bridge once it exists.</summary>
    protected override void Update() => Platform?.Update();

    /// <summary>Forwards a leaderboard score; dropped before the bridge exists.</summary>
    public void ReportLeaderboardProgress(string id, long score) => Platform?.ReportLeaderboardProgress(id, score);

    /// <summary>Forwards an achievement's progress; dropped before the bridge exists.</summary>
    public void ReportAchievementProgress(string id, float progress) => Platform?.ReportAchievementProgress(id, progress);

    /// <summary>Opens the game services' leaderboard window (the signed-out message before the bridge exists).</summary>
    public void ShowLeaderboards()
    {
        leaderboardScreen ??= new LeaderboardScreen(World);
        leaderboardScreen.Show(Platform);
    }

    /// <summary>Closes the leaderboard window when it is open.</summary>
    public void HideLeaderboards() => leaderboardScreen?.Hide();

    private static void RequestLinkedAccounts(string name) => BackendManager.Existing?.GetLinkedGameServicesIDs(name);
}
