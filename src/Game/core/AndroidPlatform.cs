using Quorvel.Platform.Services;

namespace Quorvel.Core;

/// <summary>
/// The game-services bridge of this build: signs the player in, maps the game's leaderboard keys and achievement ids to
/// the platform's identifiers, drops reports while signed out, and asks once, after sign-in, for the accounts linked
/// to the player.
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

    /// <summary>The platform's achievement identifier of each achievement id of the title data, settings of the build.</summary>
    public static readonly IReadOnlyList<(string Key, string Id)> Achievements =
    [
        ("com.quorvel2.achievement.rope1", "QVAC00000000000001"),
        ("com.quorvel2.achievement.rope2", "QVAC00000000000002"),
        ("com.quorvel2.achievement.rope3", "QVAC00000000000003"),
        ("com.quorvel2.achievement.boxing1", "QVAC00000000000004"),
        ("com.quorvel2.achievement.boxing2", "QVAC00000000000005"),
        ("com.quorvel2.achievement.boxing3", "QVAC00000000000006"),
        ("com.quorvel2.achievement.run1", "QVAC00000000000007"),
        ("com.quorvel2.achievement.run2", "QVAC00000000000008"),
        ("com.quorvel2.achievement.run3", "QVAC00000000000009"),
        ("com.quorvel2.achievement.dumbbells1", "QVAC00000000000010"),
        ("com.quorvel2.achievement.dumbbells2", "QVAC00000000000011"),
        ("com.quorvel2.achievement.dumbbells3", "QVAC00000000000012"),
        ("com.quorvel2.achievement.weight1", "QVAC00000000000013"),
        ("com.quorvel2.achievement.weight2", "QVAC00000000000014"),
        ("com.quorvel2.achievement.weight3", "QVAC00000000000015"),
        ("com.quorvel2.achievement.food1", "QVAC00000000000016"),
        ("com.quorvel2.achievement.food2", "QVAC00000000000017"),
        ("com.quorvel2.achievement.food3", "QVAC00000000000018"),
        ("com.quorvel2.achievement.sleep1", "QVAC00000000000019"),
        ("com.quorvel2.achievement.sleep2", "QVAC00000000000020"),
        ("com.quorvel2.achievement.sleep3", "QVAC00000000000021"),
        ("com.quorvel2.achievement.level1", "QVAC00000000000022"),
        ("com.quorvel2.achievement.level2", "QVAC00000000000023"),
        ("com.quorvel2.achievement.level3", "QVAC00000000000024"),
        ("com.quorvel2.achievement.gifts1", "QVAC00000000000025"),
        ("com.quorvel2.achievement.gifts2", "QVAC00000000000026"),
        ("com.quorvel2.achievement.gifts3", "QVAC00000000000027"),
    ];

    private readonly Dictionary<string, string> achivementIds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> scoreIds = new(StringComparer.Ordinal);
    private bool retrievedGCNames;

    /// <inheritdoc />
    public bool IsSignedIn => client.IsSignedIn;

    /// <inheritdoc />
    public string LocalUserName => client.LocalUserName;

    /// <summary>True once the linked accounts were requested after sign-in.</summary>
    public bool RetrievedLinkedAccounts => retrievedGCNames;

    /// <summary>Initialises the client quietly, starts the sign-in and registers the leaderboards.</summary>
    public void Initialize()
    {
        client.Initialize();
        client.DebugLogEnabled = false;
        client.SignIn();
        foreach (var (key, id) in Leaderboards) scoreIds[key] = id;
        foreach (var (key, id) in Achievements) achivementIds[key] = id;
    }

    /// <summary>Once signed in, asks for the linked accounts, once per run.</summary>
    public void Update()
    {
        if (!client.IsSignedIn || retrievedGCNames) return;
        retrievedGCNames = true;
        requestLinkedAccounts(client.LocalUserName);
    }

    /// <summary>Reports an achievement of a known id while signed in; otherwise it is dropped.</summary>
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

    /// <summary>The local player's entry on the leaderboard of a known key; none while signed out.</summary>
    public bool TryGetScore(string id, out long score)
    {
        score = 0;
        if (!client.IsSignedIn || !scoreIds.TryGetValue(id, out var platformId)) return false;
        foreach (var (player, entry) in client.ListLeaderboard(platformId))
        {
            if (!string.Equals(player, client.LocalUserName, StringComparison.Ordinal)) continue;
            score = entry;
            return true;
        }
        return false;
    }
}
