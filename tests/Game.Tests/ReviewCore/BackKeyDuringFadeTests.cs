/*
 * Checks whether the back key reaches the background request while the screen fades. The
 * constructor puts the state manager and the GUI on one engine object, feeds them scripted keys
 * and counts the world's background requests.
 */
using Quorvel.Core;
using Quorvel.Game.Tests.Core;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.UI;

namespace Quorvel.Game.Tests.ReviewCore;

public sealed class BackKeyDuringFadeTests : IDisposable
{
    private readonly CoreWorld core = new();
    private readonly ScriptedInput input = new();
    private readonly GUIManager gui;
    private int backgrounded;

    public BackKeyDuringFadeTests()
    {
        var engine = core.AddEngine();
        engine.SceneObject.AddComponent<GameStateManager>();
        gui = engine.SceneObject.AddComponent<GUIManager>();
        core.World.InputSource = input;
        core.World.BackgroundRequested += () => backgrounded++;
        core.Step(2);
        gui.CreateMainGUI();
        gui.HUDSplashScreenViewController.Hide();
    }

    public void Dispose() => core.Dispose();

    private void PressAndReleaseBack()
    {
        // Down and up each get their own step, so the world sees a full key press spread over two
        // frames.
        input.SetKey(Key.Escape, true);
        core.Step();
        input.SetKey(Key.Escape, false);
        core.Step();
    }

    [Fact]
    public void TheFadeOfASceneLoadTakesTheKeyAndAfterItTheAppGoesToTheBackground()
    {
        gui.ShowFadeInOut(FadeState.FADE_IN, Color.Black, 2f);
        PressAndReleaseBack();
        Assert.Equal(0, backgrounded);

        // The key is pressed straight after this fade starts, without waiting out its 2 seconds,
        // and still gets through, so the count goes from 0 to 1.
        gui.ShowFadeInOut(FadeState.FADE_OUT, Color.Black, 2f);
        PressAndReleaseBack();
        Assert.Equal(1, backgrounded);
    }
}
