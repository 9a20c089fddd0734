/*
 * Checks the room bar: which taps change room, when a tutorial or a sleeping character holds them
 * back, and how the bar minimises, greys out and slides. Each test boots a RoomHUDGame, which
 * starts in the bedroom, and taps buttons on BarView. Results are read from the events raised,
 * from the pending state in Requested and from CurrentGameState, the bar's own mark of the room.
 * Calls to the tutorial chain and the wake-up land in FakeRoomServices, which lets a test decide
 * when a wake-up finishes.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.HUD;
using Quorvel.UI;

namespace Quorvel.Game.Tests.RoomHUD;

public sealed class RoomBarTests
{
    /// <summary>
    /// Tutorial 0 means none is set, and step 0 leaves CurrentTutorialStep null. During the shop
    /// tutorial the kitchen opens only at its kitchen step: TutorialStepKitchenGameState gives one
    /// event and a kitchen request, while the shop button step or no step gives neither.
    /// </summary>
    public static TheoryData<string, int, int, bool, string?> TutorialTaps => new()
    {
        // tap, tutorial, step, room event raised, room state requested
        { "gym", 0, 0, true, nameof(GameStateGym) },
        { "gym", TutorialManager.TutorialGameState, 0, true, nameof(GameStateGym) },
        { "gym", TutorialManager.TutorialShop, 0, false, null },
        { "kitchen", 0, 0, true, nameof(GameStateKitchen) },
        { "kitchen", TutorialManager.TutorialShop, TutorialManager.TutorialStepKitchenGameState, true, nameof(GameStateKitchen) },
        { "kitchen", TutorialManager.TutorialShop, TutorialManager.TutorialStepShopButton, false, null },
        { "kitchen", TutorialManager.TutorialShop, 0, false, null },
    };

    [Theory]
    [MemberData(nameof(TutorialTaps))]
    public void Room_taps_follow_the_tutorial_table(string tap, int tutorial, int step, bool raised, string? requested)
    {
        using var hud = new RoomHUDGame();
        var events = 0;
        // Both room events feed one counter, so a tap that also raised the other room's event
        // would give 2 and fail.
        EventManager.EventDelegate<GymButtonEvent> gym = _ => events++;
        EventManager.EventDelegate<KitchenButtonEvent> kitchen = _ => events++;
        GameEngine.Existing!.EventManager.AddListener(gym);
        GameEngine.Existing.EventManager.AddListener(kitchen);
        if (tutorial != 0) hud.SetTutorial(tutorial, step);

        (tap == "gym" ? hud.BarView.GymButton : hud.BarView.KitchenButton)!.OnButtonClicked();

        Assert.Equal(raised ? 1 : 0, events);
        Assert.Equal(requested, hud.Requested?.Name);
        // A swallowed tap must leave the mark on the bedroom; otherwise the bar would show a room
        // the character never went to.
        Assert.Equal(requested is null ? EGameState.Bedroom : tap == "gym" ? EGameState.Gym : EGameState.Kitchen, hud.Bar.CurrentGameState);
    }

    [Theory]
    [InlineData("shop", "shop tutorial True ShopButton")]
    [InlineData("kitchen", "shop tutorial True KitchenButton")]
    public void Before_the_shop_tutorial_the_shop_and_kitchen_taps_start_it_instead(string tap, string call)
    {
        using var hud = new RoomHUDGame();
        // The fake answers true to CheckAndApplyShopTutorial, so the tutorial counts as started.
        // The tap must then end there, with no kitchen event, no request and no moved mark.
        hud.Services.ShopTutorialFinished = false;
        var kitchenEvents = 0;
        GameEngine.Existing!.EventManager.AddListener<KitchenButtonEvent>(_ => kitchenEvents++);

        (tap == "shop" ? hud.BarView.ShopButton : hud.BarView.KitchenButton)!.OnButtonClicked();

        Assert.Equal([call], hud.Services.Calls);
        Assert.Equal(0, kitchenEvents);
        Assert.Null(hud.Requested);
        Assert.Equal(EGameState.Bedroom, hud.Bar.CurrentGameState);
    }

    [Fact]
    public void Leaving_the_bedroom_asleep_wakes_the_character_first_and_changes_room_once_it_stands()
    {
        using var hud = new RoomHUDGame();
        // Tired, so the character really sleeps; the room bar is back once it lies in bed.
        hud.SetShare(StatDataModel.EnumStatsType.STAMINA, 0.3f);
        hud.Enter(new GameStateSleep(hud.Activities.GetActivity(HUDBedroomViewPresenter.SleepId)!));
        hud.Seconds(2.5f);

        // The fake only stores the callback given to PlayerWakeUp, so the gym must not be
        // requested until FinishWakeUp runs it.
        hud.BarView.GymButton!.OnButtonClicked();
        Assert.Equal(["wake up"], hud.Services.Calls);
        Assert.Null(hud.Requested);

        hud.Services.FinishWakeUp();
        Assert.Equal(nameof(GameStateGym), hud.Requested?.Name);
    }

    [Fact]
    public void A_room_without_its_state_keeps_the_character_and_the_mark_where_they_are()
    {
        using var hud = new RoomHUDGame();
        // Must come after the RoomHUDGame constructor, which installs its own fake as Current.
        // Dispose clears Current again, so this replacement does not reach the next test.
        HUDRoomServices.Current = new WithoutKitchen();

        hud.BarView.KitchenButton!.OnButtonClicked();

        Assert.Null(hud.Requested);
        Assert.Equal(EGameState.Bedroom, hud.Bar.CurrentGameState);
    }

    /// <summary>
    /// Keeps the default services and withholds only the kitchen state, so the null from
    /// CreateKitchenState is what stops the tap.
    /// </summary>
    private sealed class WithoutKitchen : DefaultHUDRoomServices
    {
        public override GameStateManager.GameState? CreateKitchenState() => null;
    }

    [Fact]
    public void The_bar_minimises_three_seconds_into_a_room_once_and_a_reset_restarts_the_countdown()
    {
        using var hud = new RoomHUDGame();
        var minimised = 0;
        GameEngine.Existing!.EventManager.AddListener<ShowHideGameStatesEvent>(_ => minimised++);
        // Activating and showing the bar starts the three-second countdown from a known moment,
        // whatever time passed during boot.
        hud.Bar.ActivateGameState(EGameState.Bedroom);
        hud.Bar.Show();

        hud.Seconds(2f);
        hud.Raise(new ResetGameStateHUDTimes());
        // By now 4.9 seconds have passed since the bar was shown but only 2.9 since the reset, so
        // a bar still open proves the reset took effect. The next 0.2 seconds bring it to 3.1 and
        // over the limit.
        hud.Seconds(2.9f);
        Assert.False(hud.BarView.IsGameStatesMinimize);
        hud.Seconds(0.2f);
        Assert.True(hud.BarView.IsGameStatesMinimize);
        Assert.Equal(1, minimised);

        // Expanding by the toggle arms no new countdown.
        hud.BarView.ShowHideGameStatesButton!.OnButtonClicked();
        hud.Seconds(6f);
        Assert.False(hud.BarView.IsGameStatesMinimize);
        // The second event comes from the toggle itself. A new countdown would have minimised the
        // bar within these six seconds and raised a third.
        Assert.Equal(2, minimised);
    }

    /// <summary>
    /// The rows are a setting with a time, a setting whose Time is missing, and no setting at all;
    /// the last two must both fall back to 3.
    /// </summary>
    [Theory]
    [InlineData("[{\"Name\":\"GameStatesHideTime\",\"Time\":1.5}]", 1.5f)]
    [InlineData("[{\"Name\":\"GameStatesHideTime\"}]", 3f)]
    [InlineData(null, 3f)]
    public void The_hide_time_comes_from_the_settings_and_keeps_three_seconds_without_them(string? row, float expected)
    {
        using var hud = new RoomHUDGame();
        var settings = hud.Game.Find<SettingsGlobalsManager>()!;
        // Removes the row loaded at boot, so the null case really runs without a setting.
        // InitButtons is then called again because that is where the hide time is picked up.
        settings.itemList.RemoveAll(r => r.Name == HUDGameStatesViewPresenter.HideTimeRow);
        if (row is not null) settings.SetData(row);

        hud.BarView.InitButtons();

        Assert.Equal(expected, hud.BarView.HiddenTime);
    }

    [Fact]
    public void The_current_room_is_greyed_out_and_the_kitchen_table_opens_the_inventory_only_in_the_kitchen()
    {
        using var hud = new RoomHUDGame();
        Assert.False(hud.BarView.BedroomButton!.IsEnabled);
        Assert.True(hud.BarView.GymButton!.IsEnabled);
        Assert.False(hud.BarView.OpenInventoryCollider!.Enabled);

        hud.Bar.ActivateGameState(EGameState.Kitchen);
        hud.Bar.Show();
        hud.Seconds(0.5f);
        Assert.False(hud.BarView.KitchenButton!.IsEnabled);
        Assert.True(hud.BarView.BedroomButton.IsEnabled);
        Assert.True(hud.BarView.OpenInventoryCollider.Enabled);
        // The bed's collider must be off in the kitchen, just as the kitchen table's was off in
        // the bedroom, so that a touch cannot trigger another room's action.
        Assert.False(hud.BarView.GoToBedCollider!.Enabled);
    }

    [Fact]
    public void A_menu_hidden_before_the_bar_stays_hidden_when_the_bar_goes()
    {
        using var hud = new RoomHUDGame();
        // The order is the point of the test: the menu goes first, so hiding the bar afterwards
        // must not bring it back. The half seconds let each hide finish before the next step.
        hud.Gui.ActiveHUDBedroom(false);
        hud.Seconds(0.5f);

        hud.Gui.ActiveHUDGameStates(false, EGameState.Bedroom);
        hud.Seconds(0.5f);

        Assert.DoesNotContain(hud.Bedroom, hud.Gui.VisibleHUDControllers);
        Assert.True(hud.Bedroom.View!.IsHidden);
        Assert.DoesNotContain(hud.Bar, hud.Gui.VisibleHUDControllers);
    }

    [Theory]
    [InlineData(UIButtonType.ShowHideButton, false)]
    [InlineData(UIButtonType.GymButton, true)]
    [InlineData(UIButtonType.ShopButton, true)]
    [InlineData(UIButtonType.KitchenButton, true)]
    public void Tutorial_targets_slide_the_bar_and_turn_its_arrow_out_for_the_toggle_and_in_for_the_room_buttons(UIButtonType type, bool slidIn)
    {
        using var hud = new RoomHUDGame();
        // Asking for a target is not a plain lookup: it also moves the bar so that the button can
        // be seen. The toggle leaves it slid out with ShowSprite on, while a room button slides it
        // in with HideSprite on.
        var target = hud.Bar.GetButtonElement(type);
        Assert.NotNull(target);
        Assert.Equal(slidIn, hud.BarView.MinMaximize!.IsIn);
        Assert.Equal(slidIn, hud.BarView.HideSprite!.Enabled);
        Assert.Equal(!slidIn, hud.BarView.ShowSprite!.Enabled);
        // The sleep button does not belong to the bar, so the answer must be null and not some
        // other element.
        Assert.Null(hud.Bar.GetButtonElement(UIButtonType.SleepButton));
    }
}
