using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public class GUIManagerSurfaceTests
{
    private static GameHarness InBedroom()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 600));
        return game;
    }

    [Fact]
    public void The_main_gui_makes_both_selfie_popups_and_lists_the_extra_popups_without_claiming_a_missing_screen()
    {
        using var game = InBedroom();
        var gui = game.Find<GUIManager>()!;
        Assert.NotNull(gui.PopupSelfieViewController);
        Assert.NotNull(gui.PopupSelfieShareViewController);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("not built yet", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("[GUIManager] no ", StringComparison.Ordinal));
    }
}
