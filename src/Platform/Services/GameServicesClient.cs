using System.Text.Json;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Services;

/// <summary>
/// A local stand-in for a phone's game-services platform: sign-in succeeds locally; leaderboard scores (the best per
/// player) and achievement progress are kept in "gameservices.json" in the data folder.
/// </summary>
public sealed class GameServicesClient
{
    private const string FileName = "gameservices.json";

    private readonly string filePath;
    private GameServicesRecord record;

    /// <summary>A client keeping its records in a data folder, as the local player <paramref name="localUserName"/>.</summary>
    public GameServicesClient(string dataFolder, string localUserName = "LocalPlayer")
    {
        filePath = Path.Combine(dataFolder, FileName);
        LocalUserName = localUserName;
        record = Load(filePath);
    }

    /// <summary>True once <see cref="Initialize"/> has run.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether debug lines are written.</summary>
    public bool DebugLogEnabled { get; set; }

    /// <summary>True once the local user has signed in.</summary>
    public bool IsSignedIn { get; private set; }

    /// <summary>The local user's name; known once signed in.</summary>
    public string LocalUserName { get; }

    /// <summary>Initialises and activates the client with its default configuration.</summary>
    public void Initialize() => IsActive = true;

    /// <summary>Signs the local user in; locally this always succeeds once the client is active.</summary>
    public void SignIn(Action<bool>? done = null)
    {
        IsSignedIn = IsActive;
        if (DebugLogEnabled) Log.Info("[GameServicesClient] sign-in {0}", IsSignedIn);
        done?.Invoke(IsSignedIn);
    }

    /// <summary>
    /// Reports a score to a leaderboard; the player's latest score stands, so a board of a current value (a weight
    /// that went down) shows it. False when not signed in.
    /// </summary>
    public bool ReportScore(string leaderboardId, long score)
    {
        if (!IsSignedIn || string.IsNullOrEmpty(leaderboardId)) return false;
        if (!record.Leaderboards.TryGetValue(leaderboardId, out var board)) record.Leaderboards[leaderboardId] = board = [];
        if (board.TryGetValue(LocalUserName, out var last) && last == score) return true;
        board[LocalUserName] = score;
        return Save();
    }

    /// <summary>Adds whole steps to an achievement's progress. False when not signed in.</summary>
    public bool IncrementAchievement(string achievementId, int steps)
    {
        if (!IsSignedIn || string.IsNullOrEmpty(achievementId)) return false;
        record.Achievements.TryGetValue(achievementId, out var now);
        record.Achievements[achievementId] = now + steps;
        return Save();
    }

    /// <summary>The entries of a leaderboard, best first.</summary>
    public IReadOnlyList<(string Player, long Score)> ListLeaderboard(string leaderboardId)
    {
        if (!record.Leaderboards.TryGetValue(leaderboardId, out var board)) return [];
        var list = new List<(string, long)>();
        foreach (var (player, score) in board) list.Add((player, score));
        list.Sort(static (a, b) => b.Item2.CompareTo(a.Item2));
        return list;
    }

    /// <summary>The progress steps of an achievement (0 when never reported).</summary>
    public int AchievementSteps(string achievementId) => record.Achievements.GetValueOrDefault(achievementId);

    private bool Save()
    {
        try
        {
            var temp = filePath + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(record));
            File.Move(temp, filePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[GameServicesClient] saving {0} failed: {1}", filePath, e.Message);
            return false;
        }
    }

    private static GameServicesRecord Load(string path)
    {
        if (!File.Exists(path)) return new GameServicesRecord();
        try { return Complete(JsonSerializer.Deserialize<GameServicesRecord>(File.ReadAllText(path))); }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error("[GameServicesClient] {0} is unreadable ({1}); starting empty", path, e.Message);
            return new GameServicesRecord();
        }
    }

    // A file written by hand or cut short may hold null maps; the client then starts those maps empty.
    private static GameServicesRecord Complete(GameServicesRecord? loaded)
    {
        var record = loaded ?? new GameServicesRecord();
        record.Leaderboards ??= [];
        record.Achievements ??= [];
        var broken = new List<string>();
        foreach (var (id, board) in record.Leaderboards)
            if (board is null) broken.Add(id);
        foreach (var id in broken) record.Leaderboards[id] = [];
        return record;
    }

    private sealed class GameServicesRecord
    {
        public Dictionary<string, Dictionary<string, long>> Leaderboards { get; set; } = [];

        public Dictionary<string, int> Achievements { get; set; } = [];
    }
}
