using Quorvel.Core;

namespace Quorvel.Activities;

/// <summary>The activities and their props; their play comes with the rooms and activities.</summary>
public sealed class ActivityManager : CatalogDataManager<ActivityManager, ActivityDataModel>
{
    /// <summary>The props of the catalogue by item id.</summary>
    public Dictionary<string, PropDataModel> Props { get; } = new(StringComparer.Ordinal);

    /// <summary>Takes the catalogue's props by item id.</summary>
    public void AddPropItems(IReadOnlyDictionary<string, PropDataModel> props)
    {
        foreach (var (id, prop) in props) Props[id] = prop;
    }
}
