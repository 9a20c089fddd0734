/*
 * Checks what the gym menu does when its cards are tapped: start a game, refuse it with a
 * reaction, offer an unlock or upgrade, or stay silent during a tutorial. Each test boots a
 * RoomHUDGame, enters the gym and taps a view button directly. It then reads the outcome from
 * Requested, which is the state change still pending, and from the popups recorded by
 * FakeActivityPopups. Ownership and props are mostly arranged through Own before Enter, so the gym
 * opens with them in place.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.HUD;
using Quorvel.UI;
using static Quorvel.Body.StatDataModel;

namespace Quorvel.Game.Tests.RoomHUD;

public sealed class GymMenuTests
{
    /// <summary>
    /// Shares are fractions of the stat's maximum. Stamina 0.1 is refused while 0.15 passes, and
    /// food 0.05 is refused while 0.1 passes. In the second row both are too low and SitTired wins,
    /// so stamina is judged before food. The -1 in the starting rows is a filler, since the
    /// reaction is compared only when the game is refused.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.5f, true, -1f)]
    [InlineData(0.1f, 0.05f, false, AnimationConstants.Reaction.SitTired)]
    [InlineData(0.5f, 0.05f, false, AnimationConstants.Reaction.Hungry)]
    [InlineData(0.5f, 0.1f, true, -1f)]
    public void A_game_starts_only_with_the_stamina_and_food_it_needs(float stamina, float food, bool starts, float reaction)
    {
        using var hud = new RoomHUDGame();
        hud.Enter(new GameStateGym());
        hud.SetShare(EnumStatsType.STAMINA, stamina);
        hud.SetShare(EnumStatsType.FOOD, food);

        hud.Gym.View!.TreadmillButtonUnlocked!.OnButtonClicked();

        Assert.Equal(starts ? nameof(GameStateTreadmill) : null, hud.Requested?.Name);
        if (starts) Assert.Same(hud.Activities.GetActivity(HUDActivitiesViewPresenter.TreadmillId), hud.Activities.CurrentActivity);
        else Assert.Equal(reaction, Player.Existing!.PlayingReaction?.Animation);
    }

    [Fact]
    public void The_cards_show_what_is_bought_and_offer_upgrades_only_while_a_next_prop_exists()
    {
        using var hud = new RoomHUDGame();
        // The levels cover both sides of the upgrade rule: boxing at 4 still has a level 5 prop to
        // offer, while dumbbells at 5 have nothing above them.
        hud.Own(HUDActivitiesViewPresenter.BoxingId, 4);
        hud.Own(HUDActivitiesViewPresenter.DumbbellsId, 5);
        var rope = hud.Own(HUDActivitiesViewPresenter.JumpRopeId, 2);
        // With its level 3 prop taken out, the rope at level 2 has a gap instead of a next prop.
        // Its card must stay active but offer no upgrade, and the gap must be logged exactly once.
        rope.PropList.Remove(rope.GetPropData(3)!);

        hud.Enter(new GameStateGym());
        var view = hud.Gym.View!;

        Assert.True(view.IsTreadmillActivate);
        Assert.True(view.IsTreadmillUpgradeActivate);
        Assert.True(view.IsBoxingUpgradeActivate);
        Assert.False(view.IsDumbellsUpgradeActivate);
        Assert.True(view.IsJumpRopeActivate);
        Assert.False(view.IsJumpRopeUpgradeActivate);
        Assert.Equal(1, hud.Logged("no level 3 prop of " + HUDActivitiesViewPresenter.JumpRopeId));
        Assert.True(view.TreadmillButtonUnlocked!.SceneObject.ActiveSelf);
        Assert.False(view.TreadmillButtonLocked!.SceneObject.ActiveSelf);

        view.BoxingUpgradeButton!.OnButtonClicked();
        Assert.Equal(["upgrade com.quorvel2.prop_punchingbag_5"], hud.GymPopups.Shown);
    }

    [Fact]
    public void A_locked_game_offers_its_unlock_and_buys_with_exactly_its_price()
    {
        using var hud = new RoomHUDGame();
        hud.Enter(new GameStateGym());
        // Collects ActivityLevel events, so the empty list at the end shows that the failed
        // purchase announced no new level.
        var levels = new List<ActivityLevel>();
        GameEngine.Existing!.EventManager.AddListener<ActivityLevel>(levels.Add);
        var boxing = hud.Activities.GetActivity(HUDActivitiesViewPresenter.BoxingId)!;
        // One coin short of the price, the closest balance that must still be refused.
        hud.Inventory.SetVirtualCurrencies(new Dictionary<string, int> { ["CO"] = (int)boxing.Coins - 1 });

        hud.Gym.View!.BoxingButtonLocked!.OnButtonClicked();
        Assert.Null(hud.Requested);
        Assert.Equal(["unlock " + boxing.ItemId], hud.GymPopups.Shown);

        hud.GymPopups.Tap();
        Assert.Equal("no coins " + boxing.Coins, hud.GymPopups.Shown[^1]);
        // Tap clears LastAction before running it, so the later tap can reach the purchase only
        // because this one, still short of coins, records a fresh popup with a new hook.
        hud.GymPopups.Tap();
        Assert.Equal("no coins " + boxing.Coins, hud.GymPopups.Shown[^1]);
        Assert.False(hud.Gui.PopupPurchaseProgressViewController!.IsShown);

        // The local balance says it is enough; the backend's real balance decides.
        hud.Inventory.SetVirtualCurrencies(new Dictionary<string, int> { ["CO"] = (int)boxing.Coins });
        hud.GymPopups.Tap();
        Assert.True(hud.Gui.PopupPurchaseProgressViewController.IsShown);
        Assert.True(hud.Game.RunUntil(() => !hud.Gui.PopupPurchaseProgressViewController.IsShown, 300));
        Assert.False(hud.Gym.View.IsBoxingActivate);
        Assert.Empty(levels);
        Assert.NotNull(hud.Gui.LastError);
        Assert.Equal("The purchase failed. Please try again.", hud.Gui.LastError!.Description);
    }

    // An owned game without a prop is not sold again: its first prop is offered, never a failure with nothing to do.
    [Fact]
    public void A_bought_game_without_a_prop_is_never_sold_again_and_offers_its_first_prop()
    {
        using var hud = new RoomHUDGame();
        // Level 0 makes Own put the game in the inventory without setting a prop, which is the
        // state under test.
        hud.Own(HUDActivitiesViewPresenter.BoxingId, 0);
        hud.Enter(new GameStateGym());

        hud.Gym.View!.BoxingButtonUnlocked!.OnButtonClicked();

        Assert.Equal(["upgrade com.quorvel2.prop_punchingbag_1"], hud.GymPopups.Shown);
        Assert.Null(hud.Requested);
        Assert.Null(hud.Gui.LastError);
        Assert.Equal(1, hud.Logged("is owned but has no prop; its first prop is offered"));
    }

    [Fact]
    public void During_a_tutorial_only_the_jump_rope_reacts_and_only_in_the_room_tutorial()
    {
        using var hud = new RoomHUDGame();
        hud.Own(HUDActivitiesViewPresenter.JumpRopeId, 1);
        hud.Enter(new GameStateGym());
        var ropeEvents = 0;
        GameEngine.Existing!.EventManager.AddListener<JumpRopeButtonEvent>(_ => ropeEvents++);

        hud.SetTutorial(Quorvel.Economy.TutorialManager.TutorialShop);
        hud.Gym.View!.JumpRopeButtonUnlocked!.OnButtonClicked();
        hud.Gym.View.TreadmillButtonUnlocked!.OnButtonClicked();
        Assert.Equal(0, ropeEvents);
        Assert.Null(hud.Requested);

        hud.SetTutorial(Quorvel.Economy.TutorialManager.TutorialGameState);
        // The treadmill is tapped before the rope because the rope's tap sets Requested, after
        // which a null check could no longer show that the treadmill stayed silent.
        hud.Gym.View.TreadmillButtonUnlocked.OnButtonClicked();
        Assert.Null(hud.Requested);
        hud.Gym.View.JumpRopeButtonUnlocked.OnButtonClicked();
        Assert.Equal(1, ropeEvents);
        Assert.Equal(nameof(GameStateJumpRope), hud.Requested?.Name);
        // The element handed out for the tutorial to point at must be the very button that was
        // tapped, not a lookalike.
        Assert.Same(hud.Gym.View.JumpRopeButtonUnlocked.Button!.SceneObject, hud.Gym.GetButtonElement(UIButtonType.JumpRopeButton));
    }
}
