using System.Globalization;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Services;

namespace Quorvel.Economy;

/// <summary>
/// The permanent goals of the "Achievements" table: every one not yet reached is tracked with counters that start
/// afresh each run; once its rules hold it is reported at 100 percent to game services and marked as reached on the
/// device, so later runs skip it.
/// </summary>
public sealed class AchievementManager : TitleDataManager<AchievementManager, AchievementDataModel>
{
    private readonly List<BaseInProgress> inProgress = [];
    private CounterListener? listener;

    /// <summary>The achievements still to be reached, in table order.</summary>
    public IReadOnlyList<BaseInProgress> InProgress => inProgress;

    /// <summary>The preference-store key of a reached achievement ("achievement." and its id).</summary>
    public static string BuildKey(string id) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", "achievement", id);

    /// <summary>Tracks every achievement not reached yet and begins counting.</summary>
    public override void PostInitialize()
    {
        var store = GameContext.Of(World).Preferences;
        var reached = new List<Achievement.SavedInfo>();
        foreach (var template in itemList)
            if (store.HasKey(BuildKey(template.Id))) reached.Add(new Achievement.SavedInfo { Id = template.Id });
        foreach (var template in itemList)
            if (!reached.Exists(r => r.Id == template.Id)) inProgress.Add(new Achievement.InProgress(template));
        listener = new CounterListener();
        listener.Initialize(inProgress, Evaluate);
    }

    /// <summary>Reports, marks and stops tracking every achievement whose rules now hold, in list order.</summary>
    public void Evaluate()
    {
        var i = 0;
        while (i < inProgress.Count)
        {
            if (inProgress[i] is not Achievement.InProgress achievement || !achievement.Evaluate())
            {
                i++;
                continue;
            }
            Log.Info("[AchievementManager] Achievement {0}", achievement.Id);
            SocialManager.Existing?.ReportAchievementProgress(achievement.Id, 100);
            var store = GameContext.Of(World).Preferences;
            store.SetInt(BuildKey(achievement.Id), 1);
            // Flushed at once: a reached mark lost to a crash would report the achievement again.
            store.Save();
            inProgress.RemoveAt(i);
        }
    }
}
