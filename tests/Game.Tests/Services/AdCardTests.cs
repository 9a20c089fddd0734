/*
 * Runs the ad cards inside a fully booted game and checks when they may be closed and what they
 * pay. Boot waits for the bedroom and for both kinds of ad to be loaded, and swaps the reward
 * grant for a list. The tests then show a card, step the game at sixty steps a second and look the
 * card up in the world. The caller owns the game that Boot returns and has to dispose of it.
 */
using Quorvel.Activities;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Services;

/// <summary>The ads stand-in's cards in the running game, over the bedroom.</summary>
public sealed class AdCardTests
{
    private static (GameHarness Game, AdsManager Ads, List<IncentivesDataModel.EnumIncentiveType> Rewards) Boot()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        var ads = game.Find<AdsManager>()!;
        var rewards = new List<IncentivesDataModel.EnumIncentiveType>();
        // Replaces the real grant, so a reward is only noted in the list and does not reach the
        // player.
        ads.GrantReward = (kind, _, _, _) => rewards.Add(kind);
        Assert.True(game.RunUntil(() => ads.VideoAvailable && ads.interstitialAvailable, 60));
        return (game, ads, rewards);
    }

    [Fact]
    public void AnInterstitialCanBeClosedOnlyAfterItsDelayAndTheNextOneLoads()
    {
        var (game, ads, _) = Boot();
        using (game)
        {
            ads.Library!.ShowInterstitial();
            game.Step();
            var card = game.Find<AdCardViewPresenter>()!;
            Assert.False(card.CloseButton!.SceneObject.ActiveSelf);
            // While it waits its bar fills and its line says the game is behind it; then the line says it can go.
            game.Step(90);
            Assert.True(card.BreakLine!.SceneObject.ActiveSelf);
            Assert.False(card.ReadyLine!.SceneObject.ActiveSelf);
            Assert.False(card.VideoLine!.SceneObject.ActiveSelf);
            // After 91 steps, about a second and a half, the bar should be about half full.
            Assert.InRange(card.BarFill!.Size.X, Content.Ads.AdCardTemplate.BarWidth * 0.4f, Content.Ads.AdCardTemplate.BarWidth * 0.6f);
            // With the 91 steps already taken this makes the delay in steps plus 3, so the check
            // falls just after the button is due.
            game.Step((int)(AdCardViewPresenter.InterstitialCloseDelay * 60) - 88);
            Assert.True(card.CloseButton.SceneObject.ActiveSelf);
            Assert.True(card.ReadyLine.SceneObject.ActiveSelf);
            Assert.False(card.BreakLine.SceneObject.ActiveSelf);
            Assert.Equal(Content.Ads.AdCardTemplate.BarWidth, card.BarFill.Size.X);
            card.Close(watched: false);
            // Closing has to set the next load going; the card itself must be gone too.
            Assert.True(game.RunUntil(() => ads.interstitialAvailable, 10));
            Assert.True(card.IsDead());
            Assert.Empty(game.Errors);
        }
    }

    [Theory]
    [InlineData(6.0f, 1)]   // watched to its end: the card closes itself and pays
    [InlineData(2.0f, 0)]   // closed after two seconds: nothing
    public void ARewardedVideoCardPaysOnlyAtItsEnd(float secondsBeforeClose, int rewards)
    {
        var (game, ads, granted) = Boot();
        using (game)
        {
            ads.ShowRewardedVideo(IncentivesDataModel.EnumIncentiveType.COINS, 25, false, false, false, null);
            game.Step((int)(secondsBeforeClose * 60));
            // In the six-second row the card has already closed itself, so nothing is found and
            // the call is skipped; in the two-second row this is the early close.
            game.Find<AdCardViewPresenter>()?.Close(watched: false);
            game.Step(3);
            Assert.Equal(rewards, granted.Count);
            Assert.Null(game.Find<AdCardViewPresenter>());
            Assert.True(ads.VideoAvailable);
            Assert.Empty(game.Errors);
        }
    }
}
