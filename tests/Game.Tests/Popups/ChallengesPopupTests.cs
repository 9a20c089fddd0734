/*
 * Plays the challenges popup as a user would: the constructor boots the game to the bedroom, a
 * test puts chosen challenges into the manager's slots, opens the popup from the social HUD and
 * presses its buttons. Rows take their content at opening, so slots are filled before Open unless
 * a test wants a change behind the open popup. Claims and swaps go to the backend and finish some
 * frames later, which is why results are awaited with RunUntil or RunSeconds. Coins, slots and the
 * collected closing events then show what happened, and how often.
 */
using Quorvel.Backend.Client;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Services;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;
using RowView = Quorvel.Popups.PopupChallengesViewPresenter.RowView;

namespace Quorvel.Game.Tests.Popups;

/// <summary>The challenges popup in the booted game against the local backend: rows, claims, retries, swaps and closing.</summary>
public sealed class ChallengesPopupTests : IDisposable
{
    /// <summary>
    /// The tests find these lines in the game's log, so both must follow the wording logged there.
    /// </summary>
    private const string Awarded = "[PopupChallenges] Awarded Challenge Reward";
    private const string DismissedOk = "[ChallengeManager] dismissed challenge succesfully";
    private readonly BackendGame game;
    /// <summary>
    /// Filled by the listener added in the constructor; its count tells how often the popup
    /// announced a closing.
    /// </summary>
    private readonly List<PopupChallengesClosed> closings = [];

    public ChallengesPopupTests()
    {
        game = BackendGame.Start();
        game.RunToBedroom();
        // The bedroom can be reached while the splash screen is still up, so the tests wait until
        // it is gone.
        Assert.True(game.RunUntil(() => !game.GUI.HUDSplashScreenViewController.IsShown, 400));
        Quorvel.Core.GameEngine.Existing!.EventManager.AddListener<PopupChallengesClosed>(closings.Add);
    }

    public void Dispose() => game.Dispose();

    private PopupChallengesViewController Popup => game.GUI.HUDConfigSocialViewController!.PopupChallengesViewController;

    /// <summary>
    /// Read through the controller at each use, so that after reopening the tests look at the
    /// present view and not at one kept from before.
    /// </summary>
    private PopupChallengesViewPresenter View => Popup.PopupChallengesView!;

    private static uint Coins => InventoryManager.Existing!.Coins;

    private static ChallengeManager Challenges => ChallengeManager.Existing!;

    // Opened as the player opens it: the trophy button of the social HUD.
    private void Open()
    {
        game.GUI.HUDConfigSocialViewController!.View!.SocialChallengeButton!.OnButtonClicked();
        game.Step(20);
        Assert.True(Popup.IsShown);
    }

    /// <summary>
    /// A missing button counts as inactive, so a false result does not prove that the button
    /// exists.
    /// </summary>
    private static bool Active(ButtonViewPresenter? button) => button is not null && button.SceneObject.ActiveInHierarchy;

    private static int LitStars(RowView row) => row.StarsEnabled.Count(s => s!.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Turns seconds into a limit of frames at 60 a second: 6 s is 360 frames. It returns as soon
    /// as the condition holds.
    /// </summary>
    private bool RunSeconds(Func<bool> condition, float seconds) => game.RunUntil(condition, (int)(seconds * 60f));

    /// <summary>
    /// The full bar is 298 wide and the width is cut to a whole number: 298 * 5 / 15 = 99.3 gives
    /// 99. Stars come with full thirds, so 5/15 lights one and 33/100, just under a third, none.
    /// Progress above the target is cut to it, 12 of 10 showing 10/10. At zero the fill is switched
    /// off, so its width is not checked.
    /// </summary>
    [Theory]
    [InlineData(5f, 15f, "5/15", 99, 1, true)]
    [InlineData(33f, 100f, "33/100", 98, 0, true)]
    [InlineData(12f, 10f, "10/10", 298, 3, true)]
    [InlineData(0f, 15f, "0/15", 0, 0, false)]
    public void ARowShowsItsProgressAsNumbersABarAndStars(float current, float target, string label, int width, int stars, bool barShown)
    {
        var challenge = ChallengeSlots.Put(0, "challenge_boxing_1", 0f);
        var rule = challenge.GetRuleByIdx(0)!;
        // The target is changed first and the progress set after it, both before opening, because
        // the row is filled then.
        rule.Value = target;
        challenge.SetValue(rule.Attribute, current);
        Open();

        var row = View.Rows[0]!;
        Assert.Equal(label, row.progressLabel!.Text);
        Assert.Equal(barShown, row.ProgressBarFill!.Enabled);
        if (barShown) Assert.Equal(width, (int)row.ProgressBarFill.Width);
        Assert.Equal(stars, LitStars(row));
        Assert.Equal(3 - stars, row.StarsDisabled.Count(s => s!.SceneObject.ActiveInHierarchy));
        Assert.Equal(challenge.Reward.ToString(System.Globalization.CultureInfo.InvariantCulture), row.coinsLabel!.Text);
        Assert.Equal(challenge.Description, row.descriptionLabel!.Text);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClaimFliesTheCoinsIsPaidOnceReplacesTheSlotAndClosesThePopup(bool closedDuringTheFlight)
    {
        // The object is kept to read its reward and to prove later that the slot holds another
        // one.
        var completed = ChallengeSlots.Put(0, "challenge_run_1", 1f, completed: true);
        ChallengeSlots.Put(1, "challenge_food_1", 0.5f);
        var coins = Coins;
        Open();
        var row = View.Rows[0]!;
        Assert.True(Active(row.claimButtonEnabled));
        Assert.False(Active(row.claimButtonDisabled));
        Assert.False(Active(View.Rows[1]!.claimButtonEnabled));
        Assert.True(Active(View.Rows[1]!.claimButtonDisabled));

        PopupWorld.Tap(row.claimButtonEnabled);
        // Both buttons disappear with the tap, so the same row cannot be claimed twice while the
        // coins fly.
        Assert.False(Active(row.claimButtonEnabled));
        Assert.False(Active(row.claimButtonDisabled));
        Assert.True(game.Log.Has("[AdsManager] Placement: ChallengeReward"));
        game.Step(30);
        Assert.NotEmpty(game.World.FindComponents<CollectParticle>());
        if (closedDuringTheFlight)
        {
            // Closing must not cancel the claim: the payment is still expected below, and it
            // closes the reopened popup.
            Assert.True(game.GUI.AndroidBackPressed());
            game.Step(30);
            Open();
            // The claim is on its way: the reopened row offers no second one.
            Assert.False(Active(View.Rows[0]!.claimButtonEnabled));
        }
        // Nothing has been paid so far, half a second or more after the tap.
        Assert.False(game.Log.Has(Awarded));

        // Waits for the payment and the closing together, since either may come first.
        Assert.True(RunSeconds(() => !Popup.IsShown && Coins == coins + (uint)completed.Reward, 6f), $"coins {Coins}, expected {coins} + {completed.Reward}");
        Assert.True(game.Log.Has(Awarded));
        var next = Assert.IsType<Challenge.InProgress>(Challenges.InProgress[0]);
        Assert.NotSame(completed, next);
        Assert.False(next.Completed);
        // Closed by the back key and then by the payment, or by the payment alone.
        Assert.Equal(closedDuringTheFlight ? 2 : 1, closings.Count);
        // The claimed slot holds a new, uncompleted challenge and slot 1 is half done, so no claim
        // is waiting.
        Assert.Equal(0, game.GUI.HUDConfigSocialViewController!.View!.SocialChallengeButton!.Number);

        // Four more seconds, in which a second payment would show up in the coins.
        game.Step(240);
        Assert.Equal(coins + (uint)completed.Reward, Coins);
        Assert.Empty(Popup.ClaimsInFlight);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AFailedClaimOffersARetryAndTheRetryPaysOnce()
    {
        var completed = ChallengeSlots.Put(2, "challenge_boxing_1", 1f, completed: true);
        var coins = Coins;
        Open();
        // Without a session the backend call behind the claim fails, which brings up the error
        // popup.
        game.Backend.Client!.ForgetSession();
        PopupWorld.Tap(View.Rows[2]!.claimButtonEnabled);

        Assert.True(RunSeconds(() => game.GUI.PopupErrorViewController!.IsShown, 5f));
        var error = game.GUI.LastError!;
        Assert.True(error.ShowCancel);
        Assert.Equal(PopupTexts.Get("$save.connection.error.text"), error.Description);
        Assert.Equal(PopupTexts.Get("$error.retry.text"), error.AcceptTitle);
        // A failed claim leaves everything as it was: popup open, coins unchanged, the same
        // challenge in its slot.
        Assert.True(Popup.IsShown);
        Assert.Equal(coins, Coins);
        Assert.Same(completed, Challenges.InProgress[2]);

        var loggedIn = false;
        // Signs in again with the device's own id before the retry is accepted, as the retry would
        // otherwise fail for want of a session too.
        game.Backend.Client.LoginWithCustomId(new LoginWithCustomIdRequest { CustomId = game.Device.UniqueIdentifier }, _ => loggedIn = true, null);
        Assert.True(game.RunUntil(() => loggedIn));
        game.Step(30);
        PopupWorld.Tap(game.GUI.PopupErrorViewController!.PopupErrorView!.AcceptButton);

        Assert.True(RunSeconds(() => !Popup.IsShown && Coins == coins + (uint)completed.Reward, 6f), $"coins {Coins}");
        Assert.NotSame(completed, Challenges.InProgress[2]);
        game.Step(240);
        Assert.Equal(coins + (uint)completed.Reward, Coins);
        // The failure itself closed nothing; the single closing belongs to the payment.
        Assert.Single(closings);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void ACancelledRetryLeavesThePopupOpenAndTheChallengeClaimableAtTheNextOpening()
    {
        var completed = ChallengeSlots.Put(0, "challenge_run_1", 1f, completed: true);
        var coins = Coins;
        Open();
        game.Backend.Client!.ForgetSession();
        PopupWorld.Tap(View.Rows[0]!.claimButtonEnabled);
        Assert.True(RunSeconds(() => game.GUI.PopupErrorViewController!.IsShown, 5f));
        game.Step(30);

        PopupWorld.Tap(game.GUI.PopupErrorViewController!.PopupErrorView!.CancelButton);
        game.Step(60);
        Assert.True(Popup.IsShown);
        // After the cancel the row keeps its claim button hidden, though the claim is no longer in
        // flight. The button comes back when the next opening fills the rows again.
        Assert.False(Active(View.Rows[0]!.claimButtonEnabled));
        Assert.Empty(Popup.ClaimsInFlight);

        Popup.HideView(null);
        game.Step(30);
        Open();
        Assert.True(Active(View.Rows[0]!.claimButtonEnabled));
        Assert.Same(completed, Challenges.InProgress[0]);
        Assert.Equal(coins, Coins);
        // The challenge was not lost: it still counts as one waiting claim.
        Assert.Equal(1, Challenges.TotalPendingClaims);
    }

    [Fact]
    public void OneSwapPerOpeningAndTheNextOpeningWaitsForTheDailyLimit()
    {
        Assert.True(Challenges.CanDismissChallenge);
        Open();
        Assert.All(View.Rows, r => Assert.True(r!.dismissButton!.SceneObject.ActiveInHierarchy));
        var old = Challenges.InProgress[1];

        ((IUIEventHandler)View.Rows[1]!.dismissButton!).OnClick();
        // The slot and the row change at once, before the backend has answered; the answer is
        // awaited through the log below.
        var next = Assert.IsType<Challenge.InProgress>(Challenges.InProgress[1]);
        Assert.NotSame(old, next);
        Assert.Same(next, View.Rows[1]!.challenge);
        Assert.Equal(next.Description, View.Rows[1]!.descriptionLabel!.Text);
        // One swap takes the dismiss button from all rows, not just from the swapped one.
        Assert.All(View.Rows, r => Assert.False(r!.dismissButton!.SceneObject.ActiveInHierarchy));
        Assert.True(game.RunUntil(() => game.Log.Has(DismissedOk)));

        Popup.HideView(null);
        game.Step(30);
        Open();
        // Reopening does not bring the buttons back, because the day's swap is used up.
        Assert.All(View.Rows, r => Assert.False(r!.dismissButton!.SceneObject.ActiveInHierarchy));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void EveryClosingAnnouncesItselfOnceAndTheBadgeCountsTheClaimsWaiting()
    {
        Open();
        ((IUIEventHandler)View.SceneObject.Transform.Find("WidgetPopup/ExitButton")!.SceneObject.GetComponent<UIButton>()!).OnClick();
        game.Step(30);
        Assert.False(Popup.IsShown);
        Assert.Single(closings);

        Open();
        // Completed behind the open popup, so the badge can be right only if it is counted again
        // by the time the popup has closed.
        ChallengeSlots.Put(1, "challenge_run_1", 1f, completed: true);
        Assert.True(game.GUI.AndroidBackPressed());
        game.Step(30);
        Assert.False(Popup.IsShown);
        Assert.Equal(2, closings.Count);
        Assert.Equal(Challenges.TotalPendingClaims, game.GUI.HUDConfigSocialViewController!.View!.SocialChallengeButton!.Number);
        // Makes sure the comparison above was not just zero with zero.
        Assert.True(Challenges.TotalPendingClaims >= 1);
    }

    [Fact]
    public void TheDescriptionsShareTheSmallestSizeTheirTextsFitAt()
    {
        Open();
        // Distinct leaves one entry when all rows use the same size, and that one must equal the
        // size the view worked out.
        var sizes = View.Rows.Select(r => r!.descriptionLabel!.FontSize).Distinct().ToList();
        Assert.Equal((float)View.descriptionLabelFontSize, Assert.Single(sizes));
        Assert.InRange(View.descriptionLabelFontSize, 1, PopupChallengesViewPresenter.DefaultDescriptionFontSize);
    }
}
