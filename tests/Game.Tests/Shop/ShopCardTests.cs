/*
 * Checks how a single shop card looks in each lock state and which texts the item popups build,
 * using the game's own templates and string table. xUnit makes a new instance for each test case,
 * so every case starts its own game in the constructor and ends it in Dispose. The card tests take
 * a bare card from Card, fill it with SetButtons and then, where a state needs it, call a lock
 * setter; the expected looks are those after both steps. The text tests need no card: they compare
 * the strings that the popup presenters build from a data model.
 */
using Quorvel.Activities;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Shop;

/// <summary>The item card's looks for each lock state, and the item info's coloured texts, with the game's string table.</summary>
public sealed class ShopCardTests : IDisposable
{
    private readonly GameHarness game;

    public ShopCardTests()
    {
        game = GameHarness.Start();
        // The cards are created through GUIManager.Instance, so a game that does not reach the
        // bedroom within the limit of 900 fails here with a plain assertion and not later inside a
        // test.
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
    }

    public void Dispose() => game.Dispose();

    private static ShopItemViewPresenter Card(string template)
    {
        var instance = GUIManager.Instance!.InstantiatePrefabInsideUIHierarchy(World.Current.Resources.Load<Template>(template), GUIManager.CameraType.HUDCamera, false);
        return instance!.GetComponent<ShopItemViewPresenter>()!;
    }

    /// <summary>
    /// The columns are the state's name, the type, the price, the setter to run, and then the
    /// expected sprite, caption and lock label, where null means that the label must be hidden. The
    /// free outfit's setter does nothing, so its yellow button and "Wear" come from SetButtons
    /// alone. The locked outfit runs two setters, and the second one brings in the level 4 that its
    /// label shows.
    /// </summary>
    public static TheoryData<string, string, float, Action<ShopItemViewPresenter>, string, string, string?> Looks => new()
    {
        { "locked food", "Food", 30, c => c.SetFoodLocked(true, false, 3), "ic-button_gray", "30", "3" },
        { "affordable food", "Food", 30, c => c.SetFoodLocked(false, true, 3), "ic-button_green+", "30", null },
        { "food short of coins", "Food", 30, c => c.SetFoodLocked(false, false, 3), "ic-button_red", "30", null },
        { "affordable powerup", "Powerup", 60, c => c.SetLocked(false, true, 1), "bt-buy_coins", "60", null },
        { "powerup short of coins", "Powerup", 60, c => c.SetLocked(false, false, 1), "bt-buy_no_coins", "60", null },
        { "free outfit", "Wardrobe", 0, _ => { }, "ic-button_yellow", "Wear", null },
        { "free coins", "Coins", 0, c => c.SetLocked(false, true, 0), "bt-free_coins", "Free!", null },
        { "outfit worn", "Wardrobe", 150, c => c.SetWardrobeLocked(false, true, true), "ic-button_yellow", "Worn", null },
        { "outfit available", "Wardrobe", 150, c => c.SetWardrobeLocked(false, false, false), "ic-button_orange", "Wear", null },
        { "outfit locked", "Wardrobe", 150, c => { c.SetWardrobeLocked(true, false, false); c.SetLocked(true, false, 4); }, "ic-button_gray", "Wear", "4" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void EachStateHasItsButtonCaptionAndLockLabel(string state, string type, float price, Action<ShopItemViewPresenter> set,
        string sprite, string caption, string? lockLabel)
    {
        // "Coins" has no arm of its own and takes the default, so a new type added to Looks would
        // get the coins template unless it is added here too.
        var template = type switch
        {
            "Food" => UIPaths.KShopFoodView,
            "Powerup" => UIPaths.KShopPowerupView,
            "Wardrobe" => UIPaths.KShopWardrobeView,
            _ => UIPaths.KShopCoinsView,
        };
        var card = Card(template);
        // The card must be filled before the setter runs, because the row describes the look after
        // both. The last argument, "100", is the text a coins card shows as its name, checked at
        // the end.
        card.SetButtons(type, "Item", type == "Wardrobe" ? "com.quorvel2.wearable1" : "Apple", price, string.Empty, "100");
        set(card);
        // The state's name goes into the message because the sprite alone would not tell which row
        // failed.
        Assert.True(sprite == card.MainButtonSprite, state + ": " + card.MainButtonSprite);
        Assert.Equal(caption, card.CoinsLabel!.Text);
        // A template without a lock label counts as one whose label is hidden, so rows that expect
        // null pass with either.
        Assert.Equal(lockLabel is not null, card.LockLevelLabel?.SceneObject.ActiveSelf ?? false);
        if (lockLabel is not null) Assert.Equal(lockLabel, card.LockLevelLabel!.Text);
        Assert.False(card.OfferTagLabel!.SceneObject.ActiveSelf);
        if (type == "Coins") Assert.Equal("100", card.ItemNameLabel!.Text);
    }

    [Fact]
    public void ALockedFoodModelTurnsGreyAndBackWhenAvailable()
    {
        var card = Card(UIPaths.KShopFoodView);
        card.SetButtons("Food", "Apple", "Apple", 10, "shop.offer.new", string.Empty);
        card.SetFoodLocked(true, false, 2);
        // ToList keeps the material references found while the card is locked, so the check after
        // unlocking reads the same materials and shows that their own colour factor went back to
        // 1. Inactive meshes are included.
        var materials = card.ModelObject!.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(includeInactive: true).Select(r => r.Material!).ToList();
        Assert.All(materials, m => Assert.Equal(0.025f, m.DrawnColorFactor, 3));
        card.SetFoodLocked(false, true, 2);
        Assert.All(materials, m => Assert.Equal(1f, m.DrawnColorFactor));
        Assert.Equal("New!", card.OfferTagLabel!.Text);
        Assert.True(card.OfferTagLabel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Builds a powerup from hand-written custom data instead of the catalogue. For "staminarefill"
    /// and 0 the JSON is {"Type":"staminarefill","PowerupEffectTime":0}.
    /// </summary>
    private static PowerupDataModel Powerup(string type, int seconds) =>
        new(new Backend.Client.CatalogItem
        {
            ItemId = "test.powerup",
            CustomData = $"{{\"Type\":\"{type}\",\"PowerupEffectTime\":{seconds}}}",
        });

    // A card's model faces the player: a flat food tips its top forward, a long one turns its side, an upright one
    // stays as it is; each stands on its holder with its middle over it.
    [Theory]
    [InlineData("Pizza", 30f, 0f)]
    [InlineData("Steak", 20f, 0f)]
    [InlineData("Carrot", 20f, 90f)]
    [InlineData("Burger", 0f, 0f)]
    [InlineData("Water", 0f, 0f)]
    public void AFoodModelFacesThePlayerCentredOnItsHolder(string food, float leastTip, float turn)
    {
        var card = Card(UIPaths.KShopFoodView);
        card.SetButtons("Food", food, food, 10, string.Empty, string.Empty);
        var model = card.ModelObject!.Transform;
        // The model's up axis after its rotation shows how far it tips. A top leaning 30 degrees
        // towards negative Z gives about (0, 0.87, -0.5), and Atan2(0.5, 0.87) is 30 degrees.
        var forward = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, model.LocalRotation);
        var tip = MathF.Atan2(-forward.Z, forward.Y) * 180f / MathF.PI;
        // A leastTip of 0 demands an upright model, within half a degree; other values are lower
        // limits, so a pizza tipped by 40 degrees passes.
        Assert.True(leastTip == 0f ? MathF.Abs(tip) < 0.5f : tip >= leastTip, $"{food} tipped {tip}");
        var side = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, model.LocalRotation);
        // A quarter turn sends the X axis to (0, 0, -1) or (0, 0, 1), which is 90 or -90 degrees;
        // Abs accepts both directions, and the precision of 0 compares whole degrees.
        Assert.Equal(turn, MathF.Abs(MathF.Atan2(-side.Z, side.X) * 180f / MathF.PI), 0);
        Assert.InRange(model.LocalPosition.X, -0.01f, 0.01f);
    }

    // Fat is shown in the catalogue's own points of the 0-100 fat stat, in the item info and in the unlock popup alike.
    [Theory]
    [InlineData("com.quorvel2.food_burger", "[5B4D41FF]Type:[-] [FF0707FF]Fast food[-]\n[5B4D41FF]Fat: +2.5\nHunger: +40\n[-]")]
    [InlineData("com.quorvel2.drink_milk", "[5B4D41FF]Type:[-] [FE6327FF]Everyday food[-]\n[5B4D41FF]Fat: +0.4\nHunger: +10\n[-]")]
    [InlineData("com.quorvel2.food_carrot", "[5B4D41FF]Type:[-] [448400FF]Healthy food[-]\n[5B4D41FF]Hunger: +8\n[-]")]
    public void AShippedFoodsInfoListsItsKindAndOnlyTheValuesAboveZero(string itemId, string text)
    {
        // The two popups build their text through separate methods, so both are held to the same
        // string and a change to one must be made in the other.
        var food = FoodItemsManager.Existing!.GetFoodDetails(itemId)!;
        Assert.Equal(text, PopupInfoFoodViewPresenter.FoodText(food));
        Assert.Equal(text, PopupUpgradePropViewPresenter.FoodStats(food));
    }

    /// <summary>
    /// A time of -1 is shown as "Lasts: ∞", while 0 leaves the whole line out.
    /// </summary>
    [Theory]
    [InlineData("doubleweightloss", -1, "[5B4D41FF]Type:[-] [448400FF]Double weight loss[-]\n[5B4D41FF]Amount: 1\nLasts: ∞\n[-]")]
    [InlineData("staminarefill", 0, "[5B4D41FF]Type:[-] [FF0707FF]Stamina refill[-]\n[5B4D41FF]Amount: 1\n[-]")]
    public void APowerupsInfoShowsItsTimeUnlessItHasNone(string type, int seconds, string text) =>
        Assert.Equal(text, PopupInfoFoodViewPresenter.PowerupText(Powerup(type, seconds)));
}
