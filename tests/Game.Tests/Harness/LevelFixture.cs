using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Game.Tests.Harness;

/// <summary>Raises the player to a level as play does: the experience total that leads there, the level, then the push to the backend.</summary>
internal static class LevelFixture
{
    public static void Reach(uint level)
    {
        Earn(level);
        PlayerManager.Existing!.Level = level;
        UserDataManager.Existing!.SyncToServer();
    }

    /// <summary>Records the experience total that leads to the level (pushed with the next sync).</summary>
    public static void Earn(uint level)
    {
        var experience = level >= 2 ? PlayerManager.Existing!.GetLevelData(level - 1)!.XP + 1 : 0;
        // The stat's own value is what every save writes; without one the saved text stands for it.
        if (StatsManager.Existing?.GetStat(StatDataModel.EnumStatsType.XP) is { } xp) xp.Value = experience;
        UserDataManager.Existing!.SetUserData("xpCurrentValue", (float)experience);
    }
}
