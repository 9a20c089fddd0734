using Quorvel.Platform.Services;

namespace Quorvel.Core;

/// <summary>
/// The game-services bridge of this build: signs the player in, maps the game's leaderboard keys to the platform's
/// identifiers, drops reports while signed out, and asks once, after sign-in, for the accounts linked to the player.
/// </summary>
public sealed class AndroidPlatform(GameServicesClient client, Action<string> requestLinkedAccounts) : ISocialPlatform
{
    /// <summary>The platform's leaderboard identifier of each leaderboard key, settings of the build.</summary>
    public static readonly IReadOnlyList<(string Key, string Id)> Leaderboards =
    [
        ("com.quorvel2.currentweight", "QVLB0000000000001A"),
        ("com.quorvel2.ropesskipped", "QVLB0000000000002B"),
        ("com.quorvel2.dumbbellreps", "QVLB0000000000003C"),
        ("com.quorvel2.punchesthrown", "QVLB0000000000004D"),
        ("com.quorvel2.randistance", "QVLB0000000000005E"),
        ("com.quorvel2.jumproperecord", "QVLB0000000000006F"),
        ("com.quorvel2.treadmillrecord", "QVLB0000000000007G"),
        ("com.quorvel2.dumbbellsrecord", "QVLB0000000000008H"),
        ("com.quorvel2.boxingrecord", "QVLB0000000000009I"),
    ];

    private readonly Dictionary<string, string> achivementIds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> scoreIds = new(StringComparer.Ordinal);
    private bool retrievedGCNames;

    /// <summary>True once the linked accounts were requested after sign-in.</summary>
    public bool RetrievedLinkedAccounts => retrievedGCNames;

    /// <summary>Initialises the client quietly, starts the sign-in and registers the leaderboards.</summary>
    public void Initialize()
    {
        client.Initialize();
        client.DebugLogEnabled = false;
        client.SignIn();
        foreach (var (key, id) in Leaderboards) scoreIds[key] = id;
    }

    /// <summary>Once signed in, asks for the linked accounts, once per run.</summary>
    public void Update()
    {
        if (!client.IsSignedIn || retrievedGCNames) return;
        retrievedGCNames = true;
        requestLinkedAccounts(client.LocalUserName);
    }

    /// <summary>No achievement identifier is registered in this build, so every report ends here.</summary>
    public void ReportAchievementProgress(string id, float progress)
    {
        if (!client.IsSignedIn || !achivementIds.TryGetValue(id, out var platformId)) return;
        client.IncrementAchievement(platformId, (int)Math.Round(progress, MidpointRounding.ToEven));
    }

    /// <summary>Reports a score under a known key while signed in; otherwise it is dropped.</summary>
    public void ReportLeaderboardProgress(string id, long score)
    {
        if (!client.IsSignedIn || !scoreIds.TryGetValue(id, out var platformId)) return;
        client.ReportScore(platformId, score);
    }
}
