/*
 * Checks how the outfit manager loads templates, lists outfits and remembers the worn one.
 * AddOutfit registers a template and files the catalogue item that refers to it; world steps then
 * carry the background loading forward, while reading an outfit's template earlier loads it on the
 * spot. The log capture shows which of the two ways was taken. The worn outfit is kept as an id in
 * the preference store and looked up in the catalogue when read.
 */
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.Items;

public sealed class WardrobeTests : IDisposable
{
    private readonly ItemWorld items = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// Released in the reverse order of creation.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        items.Dispose();
    }

    private WardrobeItemsManager Outfits => items.Outfits;

    /// <summary>
    /// The ResourceName in the custom data has to equal the id, or the manager looks for a template
    /// that was not registered.
    /// </summary>
    private void AddOutfit(string id, string customData)
    {
        items.World.Resources.RegisterTemplate("Themes/" + id, root => root.AddComponent<PlayerWardrobe>());
        Outfits.AddCatalogItem(ItemWorld.Item(id, "WardrobeDataModel", customData));
    }

    [Fact]
    public void WithoutOutfitsTheManagerIsReadyAndWearsNothing()
    {
        // With nothing to load the manager is ready without a single step.
        Assert.True(Outfits.Ready());
        Assert.Null(Outfits.CurrentWardrobe);
        Assert.Empty(Outfits.GetWardrobeItems());
    }

    [Fact]
    public void TheTemplatesLoadInTheBackground()
    {
        AddOutfit("b", """{ "ResourceName": "b", "PlayerLevel": 5 }""");
        AddOutfit("a", """{ "ResourceName": "a", "PlayerLevel": 1 }""");
        // Without a ResourceName there is nothing to load, so this outfit gets no entry among the
        // loaded templates.
        AddOutfit("none", """{ "PlayerLevel": 0 }""");
        Assert.Empty(Outfits.LoadedWardrobeItems);

        items.World.Step(1 / 60f);
        items.World.Step(1 / 60f);
        items.World.Step(1 / 60f);

        Assert.True(Outfits.Ready());
        // Templates are filed in the order the items were added, while the catalogue list below is
        // sorted by PlayerLevel: 0, 1, 5.
        Assert.Equal(["Themes/b", "Themes/a"], Outfits.LoadedWardrobeItems.Keys);
        Assert.All(Outfits.LoadedWardrobeItems.Values, Assert.NotNull);
        Outfits.Initialize();
        Assert.Equal(["none", "a", "b"], Outfits.itemList.Select(o => o.ItemId));
        Assert.Equal("", Outfits.GetWardrobeDetails("none")!.PrefabName);
        Assert.Equal("Themes/a", Outfits.GetWardrobeDetails("a")!.ShopPrefabName);
    }

    [Fact]
    public void AnOutfitAskedForBeforeItsLoadIsLoadedAtOnceAndFiledOnce()
    {
        AddOutfit("a", """{ "ResourceName": "a" }""");

        // No step has run yet, so this read loads the template itself and logs that it did.
        var template = Outfits.GetWardrobeDetails("a")!.LoadedWardrobeItem;
        Assert.NotNull(template);
        Assert.Contains(log.All, l => l.Contains("[WardrobeItemsManager] didn't have resource Themes/a loaded. Loading now!"));

        items.World.Step(1 / 60f);
        items.World.Step(1 / 60f);
        // The background load must neither replace the template already handed out nor report a
        // load of its own.
        Assert.Same(template, Outfits.LoadedWardrobeItems["Themes/a"]);
        Assert.DoesNotContain(log.All, l => l.Contains("[WardrobeItemsManager] done loading Themes/a"));
        Assert.True(Outfits.Ready());
    }

    [Fact]
    public void AnOutfitWhoseTemplateIsMissingHasNoneToWear()
    {
        // No template is registered for this one. The path is still filed, without a template, so
        // a missing resource does not keep the manager from becoming ready.
        Outfits.AddCatalogItem(ItemWorld.Item("lost", "WardrobeDataModel", """{ "ResourceName": "Lost" }"""));
        items.World.Step(1 / 60f);
        items.World.Step(1 / 60f);

        Assert.True(Outfits.Ready());
        Assert.True(Outfits.LoadedWardrobeItems.ContainsKey("Themes/Lost"));
        Assert.Null(Outfits.GetWardrobeDetails("lost")!.LoadedWardrobeItem);
    }

    [Fact]
    public void AnOutfitThatIsNotOfferedIsListedOnlyOnceOwned()
    {
        AddOutfit("shop", """{ "ResourceName": "shop" }""");
        AddOutfit("prize", """{ "ResourceName": "prize", "Available": false }""");
        Assert.Equal(["shop"], Outfits.GetWardrobeItems().Select(o => o.ItemId));

        // Ownership is matched by ItemId, and it lists the outfit although Available is false.
        items.Inventory.SetInventory([new ItemInstance { ItemId = "prize", ItemClass = "WardrobeDataModel", ItemInstanceId = "p1" }]);

        Assert.Equal(["shop", "prize"], Outfits.GetWardrobeItems().Select(o => o.ItemId));
        Assert.True(Outfits.GetWardrobeDetails("prize")!.Purchased());
    }

    [Fact]
    public void TheWornOutfitIsKeptOnTheDeviceByItsId()
    {
        AddOutfit(WardrobeItemsManager.DefaultWardrobeId, """{ "ResourceName": "tee" }""");
        AddOutfit("other", """{ "ResourceName": "other" }""");
        var tee = Outfits.GetWardrobeDetails(WardrobeItemsManager.DefaultWardrobeId);
        // Nothing is stored yet, so the default outfit counts as worn.
        Assert.Same(tee, Outfits.CurrentWardrobe);

        Outfits.CurrentWardrobe = Outfits.GetWardrobeDetails("other");
        Assert.Equal("other", items.Store.GetString(WardrobeItemsManager.CurrentWardrobeKey));
        Assert.Equal("other", Outfits.CurrentWardrobe!.ItemId);

        Outfits.CurrentWardrobe = null;
        Assert.Equal(WardrobeItemsManager.DefaultWardrobeId, items.Store.GetString(WardrobeItemsManager.CurrentWardrobeKey));

        // A stored id that the catalogue does not know gives null; there is no fall back to the
        // default outfit.
        items.Store.SetString(WardrobeItemsManager.CurrentWardrobeKey, "com.quorvel2.gone");
        Assert.Null(Outfits.CurrentWardrobe);
    }
}
