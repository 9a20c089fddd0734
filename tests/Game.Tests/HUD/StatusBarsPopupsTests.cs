/*
 * Boots the whole game to the bedroom, then checks the popup of the status bars and that killed
 * bars ignore later events.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Game.Tests.HUD;

public sealed class StatusBarsPopupsTests
{
    [Fact]
    public void The_bars_tell_and_close_their_stats_popup_and_a_killed_bar_hears_no_more_events()
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 600));
        game.Step(400); // the splash screen has gone
        var bars = game.Find<GUIManager>()!.HUDStatsBarsViewController!;
        Assert.False(bars.HasPopupsShown());
        bars.HUDBarsPresenter!.OnXPButtonTooltipClicked();
        game.Step(30);
        Assert.True(bars.HasPopupsShown());
        bars.HidePopups();
        Assert.False(bars.HasPopupsShown());
        game.Step(30);

        // Taken before Kill, so the view's death can be checked afterwards.
        var view = bars.HUDBarsPresenter.SceneObject;
        bars.Kill();
        game.Step();
        Assert.True(view.IsDead());
        // A handler still registered would run against the dead view; the check below looks for an
        // error line naming the bars.
        GameEngine.Instance!.EventManager.Raise(new ResourcesEvent { ResourceType = Resource.ResourceType.COINS, CurrentValue = 999, HasAnimation = true });
        game.Step(5);
        Assert.DoesNotContain(game.Errors, e => e.Contains("HUDStatsBars", StringComparison.Ordinal));
    }
}
