/*
 * Checks the thought bubble: which need it picks from food, stamina, room and gift, when it
 * appears, and where a tap leads. Tests of the choice set stat shares and call RefreshBubbleType,
 * which returns whether to show a bubble and leaves the need in BubbleType. Most tap tests skip
 * that choice by forcing a bubble type through the GUI manager, then read the pending room from
 * Requested. Stats stand still in RoomHUDGame, so a need changes only when a test changes it.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.HUD;
using static Quorvel.Body.StatDataModel;

namespace Quorvel.Game.Tests.RoomHUD;

public sealed class ThoughtBubbleTests
{
    /// <summary>
    /// The rows pin the order of needs. Food 0.09 beats stamina 0.10 although both are low, while
    /// food at exactly 0.10 is no longer hunger, so tiredness wins. Full stamina asks for the gym
    /// even with a gift waiting, and the gift comes only after that. The need and its display are
    /// separate: tired in the bedroom still gives BEDROOM, but returns false because the character
    /// is already there.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0.10f, "gym", false, EBubbleType.BEDROOM, true)]
    [InlineData(0.10f, 0.10f, "bedroom", true, EBubbleType.BEDROOM, false)]
    [InlineData(0.09f, 0.10f, "bedroom", true, EBubbleType.FOOD, true)]
    [InlineData(0.5f, 1f, "gym", true, EBubbleType.GYM, false)]
    [InlineData(0.5f, 1f, "bedroom", false, EBubbleType.GYM, true)]
    [InlineData(0.5f, 0.5f, "bedroom", true, EBubbleType.GIFT, true)]
    [InlineData(0.5f, 0.5f, "bedroom", false, EBubbleType.NONE, false)]
    public void The_need_comes_from_food_stamina_and_the_room(float food, float stamina, string room, bool giftWaiting, EBubbleType need, bool shown)
    {
        using var hud = new RoomHUDGame();
        Quorvel.Economy.IncentivesManager.Existing!.HasFreeGiftOnScreen = giftWaiting;
        if (room == "gym") hud.Enter(new GameStateGym());
        hud.SetShare(EnumStatsType.FOOD, food);
        hud.SetShare(EnumStatsType.STAMINA, stamina);

        var view = hud.Bubble.View!;
        Assert.Equal(shown, view.RefreshBubbleType());
        Assert.Equal(need, view.BubbleType);
    }

    [Fact]
    public void Asleep_the_character_is_not_tired_and_a_hungry_bubble_floats_higher()
    {
        using var hud = new RoomHUDGame();
        hud.Enter(new GameStateSleep(hud.Activities.GetActivity(HUDBedroomViewPresenter.SleepId)!));
        // Sets the sleeping flag directly, so the test need not wait for the character to lie
        // down.
        Player().SetPlayerSleeping(true);
        Quorvel.Economy.IncentivesManager.Existing!.HasFreeGiftOnScreen = false;
        hud.SetShare(EnumStatsType.STAMINA, 0.05f);
        hud.SetShare(EnumStatsType.FOOD, 0.5f);
        var view = hud.Bubble.View!;
        Assert.False(view.RefreshBubbleType());

        // Hunger still shows during sleep, unlike the low stamina just checked, and the bubble
        // must then use the sleeping offset.
        hud.SetShare(EnumStatsType.FOOD, 0.05f);
        Assert.True(view.RefreshBubbleType());
        Assert.Equal(EBubbleType.FOOD, view.BubbleType);
        Assert.Equal(HUDThinkingBubblesViewPresenter.SleepingOffsetY, view.UIFollowTarget!.Offset.Y);
    }

    [Fact]
    public void A_bubble_shows_for_its_time_after_the_pause_and_a_tap_takes_the_character_there()
    {
        using var hud = new RoomHUDGame();
        hud.SetShare(EnumStatsType.FOOD, 0.05f);
        hud.SetShare(EnumStatsType.STAMINA, 0.5f);
        var view = hud.Bubble.View!;
        // Restarts the wait, so the times below count from here and not from boot.
        view.ResetBubble();

        // The pause adds up to 130 seconds. At 129.5 the bubble must still be hidden, and one
        // second later, at 130.5, it must be showing.
        hud.Seconds(10f + 120f - 0.5f);
        Assert.False(view.IsBubbleShown);
        hud.Seconds(1f);
        Assert.True(view.IsBubbleShown);
        Assert.Equal(EBubbleType.FOOD, view.BubbleType);
        hud.Seconds(0.5f);

        view.BubbleButton!.OnButtonClicked();
        Assert.Equal(nameof(GameStateKitchen), hud.Requested?.Name);
        hud.Seconds(0.2f);
        Assert.False(view.IsBubbleShown);
    }

    /// <summary>
    /// A null request marks the rows where the character is already in the room that meets the
    /// need. LastTappedBubble must be recorded in either case, but the closed bubble is checked
    /// only when no room change follows.
    /// </summary>
    [Theory]
    [InlineData(EBubbleType.GYM, "gym", null)]
    [InlineData(EBubbleType.GYM, "bedroom", nameof(GameStateGym))]
    [InlineData(EBubbleType.BEDROOM, "bedroom", null)]
    [InlineData(EBubbleType.BEDROOM, "gym", nameof(GameStateBedroom))]
    [InlineData(EBubbleType.FOOD, "gym", nameof(GameStateKitchen))]
    public void A_tap_where_the_need_is_met_only_closes_the_bubble(EBubbleType need, string room, string? requested)
    {
        using var hud = new RoomHUDGame();
        if (room == "gym") hud.Enter(new GameStateGym());
        hud.Gui.ActiveHUDThinkingBubblesForceState(need);
        hud.Seconds(0.5f);

        hud.Bubble.View!.BubbleButton!.OnButtonClicked();

        Assert.Equal(requested, hud.Requested?.Name);
        Assert.Equal(need, hud.Bubble.LastTappedBubble);
        if (requested is null) Assert.False(hud.Bubble.View.IsBubbleShown);
    }

    [Fact]
    public void A_tap_while_asleep_wakes_the_character_before_changing_room()
    {
        using var hud = new RoomHUDGame();
        hud.Enter(new GameStateSleep(hud.Activities.GetActivity(HUDBedroomViewPresenter.SleepId)!));
        // Asleep, the bubble moves up to its sleeping place, off this test camera's screen: the tap is what counts here.
        hud.Bubble.View!.UIFollowTarget!.DisableIfInvisible = false;
        hud.Gui.ActiveHUDThinkingBubblesForceState(EBubbleType.FOOD);
        hud.Seconds(0.5f);

        hud.Bubble.View!.BubbleButton!.OnButtonClicked();
        // The kitchen waits behind the wake-up: the fake holds the callback until FinishWakeUp, so
        // nothing may be requested before then.
        Assert.Equal(["wake up"], hud.Services.Calls);
        Assert.Null(hud.Requested);
        hud.Services.FinishWakeUp();
        Assert.Equal(nameof(GameStateKitchen), hud.Requested?.Name);
    }

    [Fact]
    public void The_bubble_comes_back_with_the_room_huds_after_a_game_hid_it()
    {
        using var hud = new RoomHUDGame();
        hud.Gui.ActiveHUDThinkingBubbles(false);
        hud.Seconds(0.5f);
        Assert.DoesNotContain(hud.Bubble, hud.Gui.VisibleHUDControllers);

        // Only the room bar is asked for here, so the bubble's return shows that the two are
        // brought up together. It is checked without stepping the game, so it must happen within
        // the call.
        hud.Gui.ActiveHUDGameStates(true, EGameState.Gym);

        Assert.Contains(hud.Bubble, hud.Gui.VisibleHUDControllers);
        Assert.True(hud.Bubble.View!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_gift_bubble_tap_makes_the_gift_glow()
    {
        using var hud = new RoomHUDGame();
        var glows = 0;
        // Counts only events that switch the glow on; one that switches it off adds nothing.
        GameEngine.Existing!.EventManager.AddListener<GiftGlowing>(e => glows += e.IsShow ? 1 : 0);
        hud.Gui.ActiveHUDThinkingBubblesForceState(EBubbleType.GIFT);
        hud.Seconds(0.5f);

        hud.Bubble.View!.BubbleButton!.OnButtonClicked();

        Assert.Equal(1, glows);
        Assert.Null(hud.Requested);
        Assert.False(hud.Bubble.View.IsBubbleShown);
    }

    private static Quorvel.Body.PlayerManager Player() => Quorvel.Body.PlayerManager.Existing!;
}
