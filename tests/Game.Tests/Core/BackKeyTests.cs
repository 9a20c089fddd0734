/*
 * Tests the back key on a small setup of state machine and GUI, without booting the game. The
 * constructor attaches scripted input and a counter of background requests, and each test sets up
 * one situation, presses the key and reads the counter. The test framework builds the class anew
 * for each test, so the counter starts at zero. The splash is showing at the start, and it takes
 * the key until a test drops it.
 */
using Quorvel.Core;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Game.Tests.Core;

public sealed class BackKeyTests : IDisposable
{
    private readonly MachineAndGui game = new();
    private readonly ScriptedInput input = new();
    private int backgrounded;

    public BackKeyTests()
    {
        game.Core.World.InputSource = input;
        game.Core.World.BackgroundRequested += () => backgrounded++;
        game.Step(2);
    }

    public void Dispose() => game.Dispose();

    private void PressAndReleaseBack()
    {
        input.SetKey(Key.Escape, true);
        game.Step();
        input.SetKey(Key.Escape, false);
        game.Step();
    }

    /// <summary>
    /// Its methods do nothing, so the interface is the one thing that marks it as a gym game to the
    /// key handling.
    /// </summary>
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
        game.DropSplash();
        PressAndReleaseBack();
        Assert.Equal(1, backgrounded);
    }

    [Fact]
    public void DuringAGymGameTheKeyDoesNothing()
    {
        // Without this the splash would take the key, and a count of zero would prove nothing
        // about the gym state.
        game.DropSplash();
        game.Machine.ChangeGameState(new Gym());
        game.Step();
        PressAndReleaseBack();
        Assert.Equal(0, backgrounded);
    }

    [Fact]
    public void TheFadeOfASceneLoadTakesTheKeyAndAfterItTheAppGoesToTheBackground()
    {
        game.Gui.CreateMainGUI();
        game.DropSplash();

        game.Gui.ShowFadeInOut(FadeState.FADE_IN, Color.Black, 2f);
        PressAndReleaseBack();
        Assert.Equal(0, backgrounded);

        // No wait comes between the two fades: asking for the fade out is enough to let the next
        // press through, and the total goes from 0 to 1.
        game.Gui.ShowFadeInOut(FadeState.FADE_OUT, Color.Black, 2f);
        PressAndReleaseBack();
        Assert.Equal(1, backgrounded);
    }
}
