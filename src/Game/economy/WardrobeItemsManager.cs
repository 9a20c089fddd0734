using System.Collections;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Services;

namespace Quorvel.Economy;

/// <summary>
/// The outfits of the catalogue, ordered by player level; loads their templates in the background and remembers on
/// the device which one the character wears.
/// </summary>
public sealed class WardrobeItemsManager : CatalogDataManager<WardrobeItemsManager, WardrobeDataModel>
{
    /// <summary>Preference key of the worn outfit's item id (kept on the device, not sent to the backend).</summary>
    public const string CurrentWardrobeKey = "CurrentWardrobeId";

    /// <summary>The outfit worn when none was chosen.</summary>
    public const string DefaultWardrobeId = "com.quorvel2.wearable0";

    private bool loading;
    private bool loaded;
    private readonly List<string> itemsLoading = [];
    private WardrobeDataModel? currentWardrobe;

    /// <summary>The loaded outfit templates by path (null for a path that loaded nothing).</summary>
    public Dictionary<string, Template?> LoadedWardrobeItems { get; } = new(StringComparer.Ordinal);

    /// <summary>Ready once a background load reached the end of the list; with no outfit at all, once the catalogue arrived.</summary>
    public override bool Ready() =>
        itemList.Count == 0 ? BackendManager.Existing?.Ready() ?? true : loaded && !loading;

    /// <summary>Sorts the outfits by player level.</summary>
    public override void Initialize() => itemList.Sort(static (a, b) => a.PlayerLevel.CompareTo(b.PlayerLevel));

    /// <summary>Takes one outfit of the catalogue and starts loading the templates in the background.</summary>
    public override void AddCatalogItem(CatalogItem item)
    {
        base.AddCatalogItem(item);
        StartRoutine(LoadResources());
    }

    /// <summary>
    /// The worn outfit: the one whose id is stored (the default id when none is), or null when no outfit has it.
    /// Setting stores its id (the default id for null) and saves the preferences at once.
    /// </summary>
    public WardrobeDataModel? CurrentWardrobe
    {
        get
        {
            var id = Preferences?.GetString(CurrentWardrobeKey, DefaultWardrobeId) ?? DefaultWardrobeId;
            if (currentWardrobe is not null && currentWardrobe.ItemId == id) return currentWardrobe;
            currentWardrobe = GetWardrobeDetails(id);
            return currentWardrobe;
        }
        set
        {
            currentWardrobe = value;
            if (Preferences is not { } store) return;
            store.SetString(CurrentWardrobeKey, value?.ItemId ?? DefaultWardrobeId);
            store.Save();
        }
    }

    /// <summary>The first outfit with that item id, or null.</summary>
    public WardrobeDataModel? GetWardrobeDetails(string wardrobeId)
    {
        foreach (var outfit in itemList)
            if (string.Equals(outfit.ItemId, wardrobeId, StringComparison.Ordinal)) return outfit;
        return null;
    }

    /// <summary>A new list of the outfits to offer: those available, and those owned, in the list's order.</summary>
    public List<WardrobeDataModel> GetWardrobeItems()
    {
        var outfits = new List<WardrobeDataModel>();
        foreach (var outfit in itemList)
            if (outfit.Available || outfit.Purchased()) outfits.Add(outfit);
        return outfits;
    }

    private Platform.Storage.PreferenceStore? Preferences =>
        World.GetSystem<GameContext>() is { } context ? context.Preferences : null;

    // Loads, one after another, every outfit template not loaded or loading yet; the first run to reach the end of
    // the list makes the manager ready.
    private IEnumerator LoadResources()
    {
        loading = true;
        for (var i = 0; i < itemList.Count; i++)
        {
            var path = itemList[i].PrefabName;
            if (path.Length == 0 || LoadedWardrobeItems.ContainsKey(path) || itemsLoading.Contains(path)) continue;
            itemsLoading.Add(path);
            var request = World.Resources.LoadAsync(path);
            yield return request;
            if (LoadedWardrobeItems.ContainsKey(path)) continue;
            itemsLoading.Remove(path);
            LoadedWardrobeItems[path] = request.Asset as Template;
            Log.Info("[WardrobeItemsManager] done loading {0}", path);
        }
        loading = false;
        loaded = true;
    }
}
