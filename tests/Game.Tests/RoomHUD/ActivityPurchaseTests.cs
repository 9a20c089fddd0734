/*
 * Works the bedroom menu's purchase buttons against popups that only record: BedroomPopups writes
 * each show and hide as a line in Shown, and Tap runs the action of the popup last shown. One test
 * follows a purchase up to its ActivityLevel event, one stops it for want of coins, and one closes
 * a popup with the back key.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.HUD;

namespace Quorvel.Game.Tests.RoomHUD;

public sealed class ActivityPurchaseTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Buying_yoga_with_exactly_its_price_unlocks_it_and_shows_the_menu_only_in_its_room(bool stay)
    {
        using var hud = new RoomHUDGame();
        var levels = new List<ActivityLevel>();
        GameEngine.Existing!.EventManager.AddListener<ActivityLevel>(levels.Add);
        var yoga = hud.Activities.GetActivity(HUDBedroomViewPresenter.YogaId)!;
        // The balance equals the price to the coin, so the purchase only works if having exactly
        // enough counts as enough.
        Assert.Equal(yoga.Coins, hud.Inventory.Coins);
        Assert.False(hud.Bedroom.View!.IsYogaActivate);

        hud.Bedroom.View.YogaButtonLocked!.OnButtonClicked();
        Assert.Equal(["unlock " + yoga.ItemId], hud.BedroomPopups.Shown);
        hud.BedroomPopups.Tap();
        Assert.True(hud.Gui.PopupPurchaseProgressViewController!.IsShown);
        // The room is left while the purchase is still under way. Yoga must still end up unlocked,
        // but the bedroom menu may not appear over the gym.
        if (!stay) hud.Enter(new GameStateGym());

        // Waits for the event itself, for at most 300 frames, and then half a second more for the
        // progress window to close.
        Assert.True(hud.Game.RunUntil(() => levels.Count > 0, 300));
        hud.Seconds(0.5f);
        Assert.Equal(yoga.ItemId, levels[0].ItemId);
        Assert.Equal(1u, levels[0].Level);
        Assert.False(hud.Gui.PopupPurchaseProgressViewController.IsShown);
        Assert.True(hud.Bedroom.View.IsYogaActivate);
        Assert.False(hud.Bedroom.View.IsYogaUpgradeActivate);
        Assert.Equal(stay, hud.Gui.VisibleHUDControllers.Contains(hud.Bedroom));
        Assert.Null(hud.Gui.LastError);
    }

    [Fact]
    public void An_upgrade_short_of_coins_offers_the_no_coins_popup_and_buys_nothing()
    {
        using var hud = new RoomHUDGame();
        var sleep = hud.Activities.GetActivity(HUDBedroomViewPresenter.SleepId)!;
        var next = sleep.GetPropData(2)!;
        var price = hud.Activities.GetCoinsActivityCPL(sleep.ItemId, next);
        // One coin below the price is the closest balance that must still be refused: for a price
        // of 100 it would be 99.
        hud.Inventory.SetVirtualCurrencies(new Dictionary<string, int> { ["CO"] = (int)price - 1 });

        hud.Bedroom.View!.SleepUpgradeButton!.OnButtonClicked();
        // The upgrade is offered even though the coins are short; they are only checked once the
        // popup is tapped.
        Assert.Equal(["upgrade " + next.ItemId], hud.BedroomPopups.Shown);
        hud.BedroomPopups.Tap();

        Assert.Equal("no coins " + price, hud.BedroomPopups.Shown[^1]);
        Assert.False(hud.Gui.PopupPurchaseProgressViewController!.IsShown);
        Assert.Equal(1, hud.Activities.GetActivityLevel(sleep.ItemId));
    }

    [Fact]
    public void The_back_key_closes_a_menu_popup()
    {
        using var hud = new RoomHUDGame();
        hud.Bedroom.View!.SleepUpgradeButton!.OnButtonClicked();
        Assert.True(hud.Bedroom.HasPopupsShown());

        // The true result means the key was used up by the popup.
        Assert.True(hud.Gui.AndroidBackPressed());

        Assert.False(hud.Bedroom.HasPopupsShown());
        Assert.Equal("hidden", hud.BedroomPopups.Shown[^1]);
    }
}
