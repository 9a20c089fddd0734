/*
 * Covers the start of the bedroom state on the small machine-and-GUI setup: how long the splash
 * screen stays, and whether a failing character spawn stops the game. Both tests change the state,
 * step the frames and read the GUI.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.Core;

public sealed class BedroomBeginTests
{
    [Fact]
    public void TheSplashScreenGoesFiveSecondsAfterTheBedroomBegins()
    {
        using var game = new MachineAndGui();
        game.Step(2);
        Assert.True(game.Gui.HUDSplashScreenViewController.IsShown);
        game.Machine.ChangeGameState(new GameStateBedroom());
        game.Step();
        Assert.IsType<GameStateBedroom>(game.Machine.currentGameState);
        // Checks just short of five seconds: 1 + 290 steps is 291 of 300, so the splash still
        // shows; the 12 steps below reach 303, just past it.
        game.Step(5 * 60 - 10);
        Assert.True(game.Gui.HUDSplashScreenViewController.IsShown);
        game.Step(12);
        Assert.False(game.Gui.HUDSplashScreenViewController.IsShown);
    }

    [Fact]
    public void ACharacterTemplateThatFailsToBuildIsLoggedAndTheBedroomStillBegins()
    {
        using var game = new MachineAndGui(root => root.AddComponent<UserDataManager>().Backend = new FakeUserDataBackend());
        game.Step(2);
        // Makes the spawn throw inside the init state, which must log the error, finish the
        // loading progress and go on to the bedroom.
        game.Core.World.Resources.RegisterTemplate("Player", _ => throw new InvalidOperationException("rig broke"));
        using var log = new LogCapture();
        game.Machine.ChangeGameState(new GameStateInit());
        game.Step(3);
        Assert.Contains(log.Errors, l => l.Contains("[GameStateInit] spawning the character and the camera failed") && l.Contains("rig broke"));
        Assert.Equal(1f, game.Gui.HUDSplashScreenViewController.ProgressTarget);
        Assert.NotNull(game.Gui.HUDFadeInOutViewController);
        Assert.IsType<GameStateBedroom>(game.Machine.currentGameState);
    }
}
