using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Economy;

/// <summary>One outfit of the catalogue: a template under "Themes/" that the character wears, owned for good.</summary>
public sealed class WardrobeDataModel : DurableShopItemDataModel
{
    /// <summary>The folder of the outfit templates among the shipped resources.</summary>
    public const string ThemesFolder = "Themes/";

    /// <summary>An outfit without data; its manager hands it the catalogue item.</summary>
    public WardrobeDataModel() { }

    /// <summary>An outfit of a catalogue item.</summary>
    public WardrobeDataModel(CatalogItem item) : base(item) { }

    /// <summary>The path of the outfit's template ("Themes/" + "ResourceName"); empty without a resource name.</summary>
    public override string PrefabName =>
        GetProperty(string.Empty, "ResourceName") is { Length: > 0 } name ? ThemesFolder + name : string.Empty;

    /// <summary>The shop shows the outfit's own template.</summary>
    public override string ShopPrefabName => PrefabName;

    /// <summary>Offered in the shop; an outfit that is not is shown only once owned.</summary>
    public bool Available => GetProperty(true, "Available");

    /// <summary>Whether the inventory holds the outfit.</summary>
    public override bool Purchased() => InventoryManager.Existing?.WardrobeItemsDictionary.ContainsKey(ItemId) ?? false;

    /// <summary>The outfit's loaded template; loaded at once (with a warning) when the background load has not filed it yet.</summary>
    public Template? LoadedWardrobeItem
    {
        get
        {
            var path = PrefabName;
            if (path.Length == 0) return null;
            var manager = WardrobeItemsManager.Existing;
            if (manager is not null && manager.LoadedWardrobeItems.TryGetValue(path, out var template)) return template;
            Log.Warning("[WardrobeItemsManager] didn't have resource {0} loaded. Loading now!", path);
            var loaded = World.CurrentOrNull?.Resources.Load<Template>(path);
            if (manager is not null) manager.LoadedWardrobeItems[path] = loaded;
            return loaded;
        }
    }
}
