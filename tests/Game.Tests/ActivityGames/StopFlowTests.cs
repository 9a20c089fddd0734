using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.Services;
using Quorvel.UI;
using State = Quorvel.Activities.GameStateActivity.State;

namespace Quorvel.Game.Tests.ActivityGames;

/// <summary>
/// Each game of the real game on the shipped catalogue stopped with its HUD's stop button while it plays: a gym game
/// asks for the "ActivityStopped" interstitial, goes back to the gym and shows its reward popup for its two seconds,
/// not ended by stamina; yoga asks for "YogaFinished", goes home to the bedroom and shows no reward.
/// </summary>
public sealed class StopFlowTests
{
    public static TheoryData<string, string> Games => new()
    {
        { HUDActivitiesViewPresenter.TreadmillId, "ActivityStopped" },
        { HUDActivitiesViewPresenter.JumpRopeId, "ActivityStopped" },
        { HUDActivitiesViewPresenter.BoxingId, "ActivityStopped" },
        { HUDActivitiesViewPresenter.DumbbellsId, "ActivityStopped" },
        { HUDBedroomViewPresenter.YogaId, "YogaFinished" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_stop_button_leads_to_the_room_with_the_reward_of_a_gym_game(string itemId, string placement)
    {
        var gym = itemId != HUDBedroomViewPresenter.YogaId;
        using var game = GameHarness.Start();
        var gui = game.Find<GUIManager>()!;
        var state = StartPlaying(game, itemId);

        TapStop(gui, state);
        Assert.Equal(State.Stopping, state.CurrentState);
        Assert.True(game.HasLogged("[AdsManager] Placement: " + placement));

        var rewardFrames = 0;
        var rewardWhileInGame = false;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Step();
            if (gui.PopupRewardActivityViewController?.IsShown != true) continue;
            rewardFrames++;
            rewardWhileInGame |= game.States.currentGameState == state;
        }
        Assert.False(state.NoStamina);
        if (gym)
        {
            Assert.True(game.States.IsInState<GameStateGym>());
            // The reward plays itself out in two seconds once the game has handed back to the gym.
            Assert.InRange(rewardFrames, 2 * 60 - 2, 2 * 60 + 2);
            Assert.False(rewardWhileInGame);
        }
        else
        {
            Assert.True(game.States.IsInState<GameStateBedroom>());
            Assert.Equal(0, rewardFrames);
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_stop_that_brings_an_interstitial_shows_the_reward_once_the_ad_has_closed()
    {
        using var game = GameHarness.Start();
        var gui = game.Find<GUIManager>()!;
        var ads = game.Find<AdsManager>()!;
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>() && ads.interstitialAvailable, 1500));
        // Two stops already this session: the next one's request brings the interstitial.
        ads.ShowInterstitial("ActivityStopped");
        ads.ShowInterstitial("ActivityStopped");
        var state = StartPlaying(game, HUDActivitiesViewPresenter.BoxingId);

        TapStop(gui, state);
        game.Step();
        var card = game.Find<AdCardViewPresenter>()!;
        // Behind the card the game stands still: no reward plays out unseen.
        game.Step(5 * 60);
        Assert.False(gui.PopupRewardActivityViewController!.IsShown);
        Assert.True(card.CanClose);
        card.Close(watched: false);

        Assert.True(game.RunUntil(() => gui.PopupRewardActivityViewController.IsShown, 120));
        Assert.True(game.States.IsInState<GameStateGym>());
        Assert.Equal(1f, game.World.Clock.TimeScale);
        game.Step(2 * 60 + 2);
        Assert.False(gui.PopupRewardActivityViewController.IsShown);
        Assert.Empty(game.Errors);
    }

    // The game of its first level, started from its room with half stamina and played for two seconds.
    private static GameStateActivity StartPlaying(GameHarness game, string itemId)
    {
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 1500));
        var gui = game.Find<GUIManager>()!;
        Assert.True(game.RunUntil(() => !gui.HUDSplashScreenViewController.IsShown, 600));
        var state = FirstLevelGame.StartPlaying(game, itemId, fromGym: itemId != HUDBedroomViewPresenter.YogaId);
        game.Step(120);
        return state;
    }

    private static void TapStop(GUIManager gui, GameStateActivity state) =>
        ((HUDGymActivityViewController)gui.ActivityHud(state.GetType())!).ActivityView!.StopActivityButton!.OnButtonClicked();
}
