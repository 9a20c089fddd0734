/*
 * Changes straight to the bedroom state and expects one step to be enough to hide the splash
 * screen. The splash is checked as shown beforehand, since otherwise one that never appeared would
 * pass too.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Game.Tests.Core;
using Quorvel.UI;

namespace Quorvel.Game.Tests.ReviewCore;

public sealed class BedroomBeginTests
{
    [Fact]
    public void TheSplashScreenIsHiddenAsTheBedroomBegins()
    {
        using var core = new CoreWorld();
        var engine = core.AddEngine();
        var machine = engine.SceneObject.AddComponent<GameStateManager>();
        var gui = engine.SceneObject.AddComponent<GUIManager>();
        core.Step(2);
        Assert.True(gui.HUDSplashScreenViewController.IsShown);
        machine.ChangeGameState(new GameStateBedroom());
        core.Step();
        Assert.IsType<GameStateBedroom>(machine.currentGameState);
        Assert.False(gui.HUDSplashScreenViewController.IsShown);
    }
}
