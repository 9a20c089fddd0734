/*
 * Checks in a booted game that earned coins reach the inventory. The constructor runs the game
 * until the bedroom is active and the splash screen is gone; each test then notes the balance,
 * earns something and steps until the expected total appears, since payment may arrive some frames
 * after the call.
 */
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

/// <summary>The backend's rules never refuse what play earns: a level reached by experience, a gift's coins, an activity's reward.</summary>
public sealed class RulesInPlayTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();

    public RulesInPlayTests() =>
        Assert.True(game.RunUntil(() => game.States.IsInState<Quorvel.Activities.GameStateBedroom>() && !Gui.HUDSplashScreenViewController!.IsShown, 1500));

    public void Dispose() => game.Dispose();

    private static GUIManager Gui => GUIManager.Existing!;

    private static uint Coins => InventoryManager.Existing!.Coins;

    [Fact]
    public void ALevelReachedByExperienceIsPaidItsCoins()
    {
        var player = game.Find<PlayerManager>()!;
        var reward = player.GetLevelData(2)!.CoinsReward;
        var before = Coins;
        // Five points above the first level's XP reach level 2 at once, but the coins are awaited
        // only after ActivateNextLevel.
        StatsManager.Existing!.AddResource(StatDataModel.EnumStatsType.XP, player.GetLevelData(1)!.XP + 5, 1);
        Assert.Equal(2u, player.Level);
        Gui.ActivateNextLevel(true);
        Assert.True(game.RunUntil(() => Coins == before + reward, 600));
        // These extra frames would expose a second payment of the same reward.
        game.Step(60);
        Assert.Equal(before + reward, Coins);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AGiftsCoinsAndAnActivitysRewardArePaid()
    {
        var before = Coins;
        PlayerManager.Existing!.AddReward(IncentivesDataModel.EnumIncentiveType.COINS, 45, false, null);
        Assert.True(game.RunUntil(() => Coins == before + 45, 900));
        Gui.ShowRewardActivity(false, false, 0.9f, 25);
        // 45 from the gift plus 25 from the activity make 70.
        Assert.True(game.RunUntil(() => Coins == before + 70, 900));
        Assert.Empty(game.Errors);
    }
}
