using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Core;

/// <summary>A normal run's log, verbose as a developer reads it, holds no warning that nothing went wrong to cause.</summary>
public sealed class QuietLogTests
{
    [Theory]
    [InlineData(false)]  // a returning player's first start on this device
    [InlineData(true)]   // a new player, tutorials and all
    public void AFreshStartToQuitWithTheShopOpenedLogsNoWarning(bool tutorials)
    {
        var game = GameHarness.Start(tutorials: tutorials);
        var log = game.Capture;
        using (game)
        {
            Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
            Assert.True(game.RunUntil(() => !GUIManager.Instance!.HUDSplashScreenViewController.IsShown, 900));
            // The shop's many cards each let go of the event bus as the game quits.
            GUIManager.Instance!.ActivePopupShop(true, (int)EShopState.Coins);
            game.Step(120);
            Assert.NotNull(GUIManager.Instance.PopupShopViewController?.PopupShopView);
            game.Close();
            Assert.DoesNotContain(log.All, l => l.Contains("[Singleton]", StringComparison.Ordinal));
            Assert.Empty(log.Warnings);
            Assert.Empty(log.Errors);
        }
    }
}
