/*
 * Drives the gift box in a running game and checks its place, its visibility and the reward that a
 * tap leads to. Each test starts from the first gift of a new player, then changes rooms, raises
 * events or taps the screen, and steps frames until the delayed result is due. A tap claims the
 * box, after which it dies and a popup offers the reward; watching the video leads to the payment.
 * Scripted random values fix the amount and the offer, so texts and coin balances can be compared
 * exactly. Tests that look at the box after a claim must keep a reference to it, since the manager
 * lets go of it.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Popups;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;
using Kind = Quorvel.Economy.IncentivesDataModel.EnumIncentiveType;
using Place = Quorvel.Economy.IncentivesDataModel.EnumPlaceType;

namespace Quorvel.Game.Tests.Economy;

/// <summary>The gift box in the rooms of the running game: where it stands, when it hides, and what a tap on it pays.</summary>
public sealed class GiftBoxTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own booted
    /// game.
    /// </summary>
    private readonly GiftGame g = GiftGame.Boot();

    public void Dispose()
    {
        // The game is closed before the services are cleared. Clearing them keeps a test's own
        // services, such as PaymentFailsOnce, from reaching a later test.
        g.Dispose();
        BodyServices.Current = null!;
    }

    /// <summary>
    /// Throws once the box has been claimed, so tests that check it afterwards store it in a local
    /// first.
    /// </summary>
    private GiftIncentive Gift => g.Gift ?? throw new InvalidOperationException("no gift box waits");

    /// <summary>
    /// Takes the spot from the first template of the place, whichever template the waiting box
    /// holds.
    /// </summary>
    private static Vector3 RegularSpotOf(Place place) =>
        IncentivesManager.Existing!.itemList.First(i => i.EPlaceType == place).GiftRegularPosition();

    // The box of the template asked for, placed in the current room.
    private GiftIncentive GiftOf(Kind kind, Place place)
    {
        // Gives the waiting box another template instead of making a new box. The wait is needed
        // because placing happens after RoomDelay, and a tap before that could miss it.
        var template = g.Incentives.itemList.First(i => i.EIncentiveType == kind && i.EPlaceType == place);
        Gift.SetData(template);
        g.Seconds(GiftIncentive.RoomDelay + 0.1f);
        return Gift;
    }

    private List<PopupFreeGiftViewPresenter> Popups => g.Game.World.FindComponents<PopupFreeGiftViewPresenter>().ToList();

    [Fact]
    public void AFreshPlayersFirstGiftWaitsInTheBedroomAtItsSpot()
    {
        Assert.True(g.Incentives.HasFreeGiftOnScreen);
        Assert.Equal(RegularSpotOf(Place.BEDROOM), Gift.Transform.Position);
        Assert.True(Gift.GiftModel!.ActiveSelf);
        Assert.Equal(new Vector3(GiftIncentive.ShownScale), Gift.Transform.LocalScale);
        // Its countdown began when it was made, at the start.
        Assert.InRange(g.Incentives.SecondsUntilNextFreeGift, 1790, 1799);
        Assert.Single(g.Game.World.FindComponents<GiftIncentive>());
        Assert.Empty(g.Game.Errors);
    }

    [Theory]
    [InlineData("kitchen", Place.KITCHEN)]
    [InlineData("gym", Place.GYM)]
    [InlineData("bedroom", Place.BEDROOM)]
    public void TheBoxGoesOffAtARoomChangeAndShowsAtTheRoomsSpotAMomentLater(string room, Place place)
    {
        GameStateManager.GameState state = room switch
        {
            "kitchen" => new GameStateKitchen(),
            "gym" => new GameStateGym(),
            _ => new GameStateBedroom(),
        };
        g.Game.States.ChangeGameState(state);
        // One frame is enough for the box to go off; its return waits for the room delay.
        g.Game.Step();
        Assert.False(Gift.GiftModel!.ActiveSelf);
        // The kitchen hands over to eating at once, which places the box again.
        g.Until(() => Gift.GiftModel.ActiveSelf, 300, "the box in the " + room);
        Assert.Equal(RegularSpotOf(place), Gift.Transform.Position);
        Assert.True(g.Incentives.HasFreeGiftOnScreen);
    }

    [Fact]
    public void OfTwoRoomChangesWithinTheDelayOnlyTheLastShowsTheBox()
    {
        // The gym follows 0.5 s after the kitchen. After RoomDelay - 0.4 s more, the kitchen's
        // wait is over by 0.1 s while the gym's still lacks 0.4 s; the last 0.5 s completes it.
        g.Game.States.ChangeGameState(new GameStateKitchen());
        g.Seconds(0.5f);
        g.Game.States.ChangeGameState(new GameStateGym());
        g.Seconds(GiftIncentive.RoomDelay - 0.4f);
        // The kitchen's wait is over, but the gym's is not.
        Assert.False(Gift.GiftModel!.ActiveSelf);
        g.Seconds(0.5f);
        Assert.True(Gift.GiftModel.ActiveSelf);
        Assert.Equal(RegularSpotOf(Place.GYM), Gift.Transform.Position);
    }

    [Fact]
    public void ATapOpensTheBoxOnceAndItsPopupOffersTheReward()
    {
        var claims = 0;
        var opened = 0;
        // GiftClaimed is counted per event, whereas IncentiveGiftUpdate adds up its quantities, so
        // a second opening would show in either sum.
        g.Game.Engine.EventManager.AddListener<GiftClaimed>(_ => claims++);
        g.Game.Engine.EventManager.AddListener<IncentiveGiftUpdate>(e => opened += e.Quantity);
        var box = GiftOf(Kind.COINS, Place.BEDROOM);
        // The first value, 47, is the drawn amount, which is cut to 45; the second, 1, picks the
        // video among the open offers.
        g.Incentives.Random = new ScriptedRandom(47, 1);
        // Worked out before the first tap, because the claimed box is no longer there to ask for
        // its position.
        var at = g.GiftOnScreen();

        // Two taps in quick succession and a third half a second later must all count as one
        // opening.
        g.Tap(at);
        g.Tap(at);
        g.Seconds(0.5f);
        g.Tap(at);
        g.Until(() => Popups.Count > 0, 180, "the gift popup");
        g.Seconds(0.5f);

        Assert.Equal((1, 1), (claims, opened));
        Assert.True(box.IsDead());
        Assert.Null(g.Incentives.CurrentGift);
        Assert.False(g.Incentives.HasFreeGiftOnScreen);
        // The countdown starts again at the full half hour; the frames the popup took to open can have ticked a second.
        Assert.InRange(g.Incentives.SecondsUntilNextFreeGift, 1799, 1800);
        var popup = Assert.Single(Popups);
        Assert.Equal("Win 45 coins!", popup.DescriptionLabel!.Text);
        Assert.Equal("Watch video", popup.WatchVideoButton!.Text);
        Assert.True(g.Incentives.IsGiftPopupShown());
        Assert.Empty(g.Game.Errors);

        // The back key closes it through its skip path.
        Assert.True(GUIManager.Existing!.AndroidBackPressed());
        Assert.False(g.Incentives.IsGiftPopupShown());
    }

    [Fact]
    public void TapsOnTheHudBesideTheBoxOrMissingItOpenNothing()
    {
        var claims = 0;
        g.Game.Engine.EventManager.AddListener<GiftClaimed>(_ => claims++);
        var box = Gift;
        var onScreen = g.GiftOnScreen();

        // Window coordinates start at the top left, so -200 lands above the box.
        g.Tap(onScreen + new Vector2(0, -200));
        // The thinking bubbles are put away first so that the tap near the top edge does not land
        // on one of them.
        GUIManager.Existing!.ActiveHUDThinkingBubbles(false);
        g.Tap(new Vector2(270, 40));
        g.Seconds(1.5f);

        Assert.Equal(0, claims);
        Assert.True(box.IsAlive());
        Assert.Empty(Popups);
    }

    [Fact]
    public void DuringATutorialTheBoxShrinksAwayCannotBeTappedAndComesBackInTheNextRoom()
    {
        var box = Gift;
        var at = g.GiftOnScreen();
        // Setting the current tutorial is enough to make the box hide. It shrinks over
        // ScaleSeconds and then its model goes inactive, so the wait covers the whole shrink.
        TutorialManager.Existing!.CurrentTutorial = new TutorialDataModel();
        g.Seconds(GiftIncentive.ScaleSeconds + 0.1f);
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
        Assert.False(box.GiftModel!.ActiveSelf);
        // The position was taken while the box was visible, so this tap is aimed at where it
        // stood.
        g.Tap(at);
        g.Seconds(1.5f);
        Assert.Empty(Popups);

        TutorialManager.Existing.CurrentTutorial = null;
        // The box is checked after the next room change, once its room delay and its growth are
        // both over.
        g.Enter(new GameStateKitchen());
        g.Seconds(GiftIncentive.ScaleSeconds + 0.1f);
        Assert.True(box.GiftModel.ActiveSelf);
        Assert.Equal(new Vector3(GiftIncentive.ShownScale), box.Transform.LocalScale);
    }

    [Fact]
    public void AKitchenBoxHiddenByAGymGameGrowsBackWhenTheGymHudsReturn()
    {
        var box = GiftOf(Kind.FOOD, Place.KITCHEN);
        g.Enter(new GameStateGym());
        // The raised event stands for a started treadmill game; no activity is actually played.
        g.Game.Engine.EventManager.Raise(new ActivityBegins { ItemId = "com.quorvel2.activity_treadmill" });
        g.Seconds(GiftIncentive.ScaleSeconds + 0.1f);
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);
        Assert.False(box.GiftModel!.ActiveSelf);

        // The box grows back without a room change, so the returning gym HUD must bring it back
        // itself.
        GUIManager.Existing!.ActiveHUDAfterGymActivity();
        g.Seconds(GiftIncentive.ScaleSeconds + 0.1f);

        Assert.True(box.GiftModel.ActiveSelf);
        Assert.Equal(new Vector3(GiftIncentive.ShownScale), box.Transform.LocalScale);
        Assert.DoesNotContain(g.Game.LogLines, l => l.Contains("not built yet: the gift box", StringComparison.Ordinal));
    }

    [Fact]
    public void ABoxOpenedWhileARoomChangeWaitsIsGoneAndNothingFollows()
    {
        var box = Gift;
        g.Tap(g.GiftOnScreen());
        // The room changes while the claimed box may still be opening. Waiting a second beyond the
        // delay shows that the pending placement neither revives the box nor logs an error.
        g.Game.States.ChangeGameState(new GameStateKitchen());
        g.Seconds(GiftIncentive.RoomDelay + 1f);

        Assert.True(box.IsDead());
        Assert.Empty(g.Game.World.FindComponents<GiftIncentive>());
        Assert.Empty(g.Game.Errors);
    }

    [Fact]
    public void TheGiftBubblesTapMakesTheBoxGlowUntilItShowsInTheNextRoom()
    {
        // Effects already running are subtracted, so what remains is the glow that the event
        // started, and later checks follow just those particle systems.
        var before = ActiveEffects();
        g.Game.Engine.EventManager.Raise(new GiftGlowing { IsShow = true });
        var glow = ActiveEffects().Except(before).ToList();
        Assert.NotEmpty(glow);
        Assert.All(glow, p => Assert.True(Vector3.Distance(Gift.Transform.Position, p.Transform.Position) < 0.01f));

        g.Enter(new GameStateGym());

        Assert.All(glow, p => Assert.False(p.SceneObject.ActiveInHierarchy));
    }

    private List<Quorvel.Platform.Particles.ParticleSystem> ActiveEffects() =>
        g.Game.World.FindComponents<Quorvel.Platform.Particles.ParticleSystem>().Where(p => p.SceneObject.ActiveInHierarchy).ToList();

    [Fact]
    public void AWatchedVideoPaysTheGiftsCoinsOnce()
    {
        // The video must be ready before the gift is opened, or the offer could not be watched.
        Assert.True(g.Game.RunUntil(() => AdsManager.Existing!.VideoAvailable, 120));
        var coins = InventoryManager.Existing!.Coins;
        GiftOf(Kind.COINS, Place.BEDROOM);
        g.Incentives.Random = new ScriptedRandom(47, 1);
        g.Tap(g.GiftOnScreen());
        g.Until(() => Popups.Count > 0, 180, "the gift popup");
        g.Seconds(0.5f);

        PopupWorld.Tap(Assert.Single(Popups).WatchVideoButton);

        g.Until(() => InventoryManager.Existing.Coins == coins + 45, 1200, "the 45 coins");
        // The extra five seconds would let a second payment arrive and show in the balance.
        g.Seconds(5f);
        Assert.Equal(coins + 45, InventoryManager.Existing.Coins);
        Assert.Empty(g.Game.Errors);
    }

    /// <summary>
    /// Fails the first payment and keeps the retry action, so that the test decides when the player
    /// presses it.
    /// </summary>
    private sealed class PaymentFailsOnce : DefaultBodyServices
    {
        public int Attempts;
        public Action? Retry;

        public override void RunServerScript(string name, IReadOnlyDictionary<string, object> parameters, Action<ServerScriptOutcome> success, Action<string> failure)
        {
            // The name is tested first, so other scripts pass through without using up the
            // failure. Attempts rises for each payment: the first sees 0 and fails, later ones go
            // to the base services.
            if (name == "onCompleteIncentive" && Attempts++ == 0) failure("no connection");
            else base.RunServerScript(name, parameters, success, failure);
        }

        public override bool ShowRetryWindow(string textKey, string acceptKey, Action retry, Action dismiss)
        {
            // Returning true reports that a window was shown; neither retry nor dismiss runs until
            // the test calls it.
            Retry = retry;
            return true;
        }
    }

    [Fact]
    public void AFailedPaymentIsNotPaidUntilItsRetryThenPaidOnce()
    {
        var services = new PaymentFailsOnce();
        // Put in place before the gift is opened, so the payment script goes through this
        // instance.
        BodyServices.Current = services;
        var coins = InventoryManager.Existing!.Coins;
        GiftOf(Kind.COINS, Place.BEDROOM);
        // The shipped game offers no social page; a seed that does: the pick among three offers, then its own 30 coins.
        SettingsGlobalsManager.Existing!.GetSettings(PopupFreeGiftViewController.SocialPageSettings)!.ParsedData!["Enabled"] = true;
        // The 47 would give 45 coins from the template, but choosing the page replaces that amount
        // with its own draw of 30.
        g.Incentives.Random = new ScriptedRandom(47, 2, 30);
        g.Tap(g.GiftOnScreen());
        g.Until(() => Popups.Count > 0, 180, "the gift popup");
        g.Seconds(0.5f);
        Assert.Equal("Win 30 coins!", Single(Popups).DescriptionLabel!.Text);

        PopupWorld.Tap(Single(Popups).WatchVideoButton);
        g.Until(() => services.Retry is not null, 900, "the retry window");
        // Two seconds without a retry show that the failure alone pays nothing.
        g.Seconds(2f);
        Assert.Equal(coins, InventoryManager.Existing.Coins);

        // Retry is pressed twice, yet the attempts end at 2: the failed one and a single repeat.
        // The second press must not send another payment.
        services.Retry!();
        services.Retry();
        g.Until(() => InventoryManager.Existing.Coins == coins + 30, 1200, "the 30 coins");
        g.Seconds(5f);
        Assert.Equal(coins + 30, InventoryManager.Existing.Coins);
        Assert.Equal(2, services.Attempts);
    }

    private static T Single<T>(List<T> items) => Assert.Single(items);
}
