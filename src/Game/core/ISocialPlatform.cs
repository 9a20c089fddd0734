namespace Quorvel.Core;

/// <summary>The game-services bridge: sign-in, a per-frame step, achievement progress, leaderboard scores and the player's own scores read back.</summary>
public interface ISocialPlatform
{
    /// <summary>Initialises the client and starts the sign-in.</summary>
    void Initialize();

    /// <summary>Whether the local player is signed in to the game services.</summary>
    bool IsSignedIn { get; }

    /// <summary>The local player's game-services name (the identity accounts are linked to).</summary>
    string LocalUserName { get; }

    /// <summary>The per-frame step.</summary>
    void Update();

    /// <summary>Reports an achievement's progress in percent.</summary>
    void ReportAchievementProgress(string id, float progress);

    /// <summary>Reports a score under one of the game's leaderboard keys.</summary>
    void ReportLeaderboardProgress(string id, long score);

    /// <summary>The local player's score under one of the game's leaderboard keys; false when there is none.</summary>
    bool TryGetScore(string id, out long score);
}
