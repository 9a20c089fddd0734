using System.Text.Json.Nodes;
using Quorvel.Backend.Client;
using Quorvel.Platform.Engine;

namespace Quorvel.Core;

/// <summary>
/// Base of the managers that own a list of data models, filled from a title-data table (<see cref="SetData"/>) or
/// from catalogue items (<see cref="AddCatalogItem"/>). Rows are only ever appended.
/// </summary>
public abstract class DataManagerSingleton<TManager, TModel> : ComponentSingleton<TManager>
    where TManager : DataManagerSingleton<TManager, TModel>, new()
    where TModel : BaseDataModel, new()
{
    /// <summary>The rows in the order they were added.</summary>
    public List<TModel> itemList { get; } = [];

    /// <summary>
    /// Appends one model per element of a title-data table (a JSON list). A text that is not a list is logged and
    /// adds nothing; an element that is not an object gives a model without data.
    /// </summary>
    public virtual void SetData(string? json)
    {
        var rows = JsonData.ParseArray(json);
        if (rows is null)
        {
            Log.Error("[{0}] error decoding data {1}", GetType().Name, json ?? "null");
            return;
        }
        foreach (var row in rows)
        {
            var model = new TModel();
            if (row is JsonObject obj) model.AttachData(obj);
            else if (row is not null) Log.Error("[{0}] row is not an object: {1}", GetType().Name, row.ToJsonString());
            itemList.Add(model);
        }
    }

    /// <summary>Wraps one catalogue item in the manager's model and appends it.</summary>
    public virtual void AddCatalogItem(CatalogItem item)
    {
        var model = new TModel();
        model.AttachItem(item);
        itemList.Add(model);
    }
}
