using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Core;

public sealed class BackKeyTests : IDisposable
{
    private readonly CoreWorld core = new();
    private readonly ScriptedInput input = new();
    private readonly GameStateManager machine;
    private readonly GUIManager gui;
    private int backgrounded;

    public BackKeyTests()
    {
        var engine = core.AddEngine();
        machine = engine.SceneObject.AddComponent<GameStateManager>();
        gui = engine.SceneObject.AddComponent<GUIManager>();
        core.World.InputSource = input;
        core.World.BackgroundRequested += () => backgrounded++;
        core.Step(2);
    }

    public void Dispose() => core.Dispose();

    private void PressAndReleaseBack()
    {
        input.SetKey(Key.Escape, true);
        core.Step();
        input.SetKey(Key.Escape, false);
        core.Step();
    }

    private sealed class Gym : GameStateManager.GameState, IGymActivityState
    {
        public override void Begin() { }
        public override void Update() { }
        public override void End() { }
    }

    [Fact]
    public void WhileTheSplashShowsAScreenTakesTheKey()
    {
        PressAndReleaseBack();
        Assert.Equal(0, backgrounded);
    }

    [Fact]
    public void WithNoScreenOpenTheAppGoesToTheBackground()
    {
        gui.HUDSplashScreenViewController.Hide();
        PressAndReleaseBack();
        Assert.Equal(1, backgrounded);
    }

    [Fact]
    public void DuringAGymGameTheKeyDoesNothing()
    {
        gui.HUDSplashScreenViewController.Hide();
        machine.ChangeGameState(new Gym());
        core.Step();
        PressAndReleaseBack();
        Assert.Equal(0, backgrounded);
    }
}
