/*
 * Makes the character's template throw while the init state sets up, and checks that the start-up
 * logs it and still reaches the bedroom.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Game.Tests.Core;
using Quorvel.UI;

namespace Quorvel.Game.Tests.ReviewCore;

public sealed class InitSetUpFailureTests
{
    [Fact]
    public void ACharacterTemplateThatFailsToBuildIsLoggedAndTheBedroomStillBegins()
    {
        using var core = new CoreWorld();
        var engine = core.AddEngine();
        var machine = engine.SceneObject.AddComponent<GameStateManager>();
        engine.SceneObject.AddComponent<UserDataManager>().Backend = new FakeUserDataBackend();
        var gui = engine.SceneObject.AddComponent<GUIManager>();
        core.Step(2);
        // Registered after the GUI has had its steps and before the state change, so the init
        // state is the one to run into the exception.
        core.World.Resources.RegisterTemplate("Player", _ => throw new InvalidOperationException("rig broke"));
        using var log = new LogCapture();
        machine.ChangeGameState(new GameStateInit());
        core.Step(3);
        Assert.Contains(log.Errors, l => l.Contains("[GameStateInit] spawning the character and the camera failed") && l.Contains("rig broke"));
        // A full progress target and an existing fade show that the set-up went on past the failed
        // spawn.
        Assert.Equal(1f, gui.HUDSplashScreenViewController.ProgressTarget);
        Assert.NotNull(gui.Fade);
        Assert.IsType<GameStateBedroom>(machine.currentGameState);
    }
}
