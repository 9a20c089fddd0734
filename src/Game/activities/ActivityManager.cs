using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// The activities and all their props: lookups, each activity's level (its highest owned prop), the activity being
/// played, and the price of a prop bought before the player reaches its level.
/// </summary>
public sealed class ActivityManager : CatalogDataManager<ActivityManager, ActivityDataModel>
{
    /// <summary>The highest level of an activity.</summary>
    public const int MaxActivityLevel = 5;

    /// <summary>The global settings row that holds each activity's price per level.</summary>
    public const string CostPerLevelRow = "CostPerLevel";

    private Dictionary<string, PropDataModel> propList = new(StringComparer.Ordinal);

    /// <summary>Every prop of the catalogue by item id.</summary>
    public IReadOnlyDictionary<string, PropDataModel> Props => propList;

    /// <summary>The activity being played, or null.</summary>
    public ActivityDataModel? CurrentActivity { get; set; }

    /// <summary>
    /// Takes the catalogue's props: each activity, in list order, gets the props its "Props" ids name, in that order
    /// (ids the map lacks are skipped); the map becomes the prop list.
    /// </summary>
    public void AddPropItems(Dictionary<string, PropDataModel> props)
    {
        foreach (var activity in itemList)
            foreach (var id in activity.Props)
                if (props.TryGetValue(id, out var prop)) activity.AddProp(prop);
        propList = props;
    }

    /// <summary>The first activity with that item id, or null.</summary>
    public ActivityDataModel? GetActivity(string? itemId)
    {
        foreach (var activity in itemList)
            if (activity.ItemId == itemId) return activity;
        return null;
    }

    /// <summary>The level of the activity's current prop; 0 when the activity is unknown or owns no prop.</summary>
    public int GetActivityLevel(string? activityId) => (int)(GetActivity(activityId)?.CurrentProp?.Level ?? 0);

    /// <summary>The activities that belong to a room state, in list order.</summary>
    public List<ActivityDataModel> FilteredActivityForGameState(string gameStateName)
    {
        var list = new List<ActivityDataModel>();
        foreach (var activity in itemList)
            if (activity.RelevantGameState == gameStateName) list.Add(activity);
        return list;
    }

    /// <summary>The prop of that id; null with a warning when the catalogue has none.</summary>
    public PropDataModel? GetProp(string itemId)
    {
        if (propList.TryGetValue(itemId, out var prop)) return prop;
        Log.Warning("[ActivityManager] Prop {0} not found!", itemId);
        return null;
    }

    /// <summary>
    /// The coins a prop costs now: the activity's price per level once the player has reached the prop's level,
    /// else that price times the levels still missing. 0 (logged) when the price row or the activity's entry is missing.
    /// </summary>
    public uint GetCoinsActivityCPL(string itemId, PropDataModel prop)
    {
        var row = SettingsGlobalsManager.Existing?.GetSettings(CostPerLevelRow);
        if (row?.ParsedData is null || !row.ParsedData.ContainsKey(itemId))
        {
            Log.Error("[ActivityManager] no price per level for {0}", itemId);
            return 0;
        }
        var level = PlayerManager.Existing?.Level ?? 0;
        var gap = level >= prop.PlayerLevel ? 1 : prop.PlayerLevel - level;
        return gap * row.GetProperty<uint>(itemId);
    }
}
