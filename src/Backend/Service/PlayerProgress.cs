using System.Globalization;
using Quorvel.Backend.Client;

namespace Quorvel.Backend.Service;

/// <summary>
/// The player level the service's records allow: the experience the game records in user data ("xpCurrentValue", the
/// total, raised as play earns it and pushed before the level) against the "PlayerLevels" table, where a level's "XP"
/// is the total that leads out of it.
/// </summary>
internal static class PlayerProgress
{
    /// <summary>The statistic of the player level.</summary>
    public const string LevelStatistic = "PlayerLevel";

    /// <summary>The user-data key of the experience total.</summary>
    public const string ExperienceKey = "xpCurrentValue";

    /// <summary>The recorded experience total; 0 when none is recorded or the text is not a number.</summary>
    public static double Experience(RequestContext c, string account) =>
        UserDataStore.Get(c, account, false, ExperienceKey) is { } text
        && double.TryParse(text.AsSpan().Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var xp) && double.IsFinite(xp)
            ? xp
            : 0;

    /// <summary>The highest level the experience leads to: one past every level whose "XP" it has reached, up to the last.</summary>
    public static int LevelReachedBy(RequestContext c, double experience)
    {
        var rows = c.Seed.Rows("PlayerLevels").Select(r => (Level: JsonNumbers.Whole(r["Level"]), Xp: JsonNumbers.Whole(r["XP"]))).ToList();
        if (rows.Count == 0) return 1;
        var last = (int)Math.Clamp(rows.Max(r => r.Level), 1, int.MaxValue);
        var reached = 1L;
        foreach (var (level, xp) in rows)
            if (level >= 1 && level < last && experience >= xp) reached = Math.Max(reached, level + 1);
        return (int)reached;
    }

    /// <summary>The highest level the records allow: the one the experience reaches, or the level already stored when higher.</summary>
    public static int AllowedLevel(RequestContext c, string account) =>
        Math.Max(StatisticsStore.PlayerLevel(c, account), LevelReachedBy(c, Experience(c, account)));

    /// <summary>Refuses a raise of the level statistic past what the records allow; a lower or unchanged level passes.</summary>
    public static void RefuseUnearnedLevel(RequestContext c, string account, int level)
    {
        if (level <= StatisticsStore.PlayerLevel(c, account)) return;
        var experience = Experience(c, account);
        var reached = LevelReachedBy(c, experience);
        if (level > reached)
            throw new BackendFault(BackendErrorCode.InvalidParams,
                $"Player level {level} is past level {reached}, which the recorded experience {experience.ToString(CultureInfo.InvariantCulture)} reaches.");
    }
}
