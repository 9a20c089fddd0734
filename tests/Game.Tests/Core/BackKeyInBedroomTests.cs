/*
 * Boots the whole game and presses Escape in the bedroom, with and without a screen open. Each
 * test swaps in scripted input, counts the background requests, waits for the bedroom and for the
 * splash screen to go, then holds the key for one step and releases it. The waits return false
 * when their limit runs out, so a stalled boot fails at the wait and not at the key check.
 */
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Core;

/// <summary>The back key in the booted game: once the bedroom shows, nothing is open, so Escape backgrounds the app.</summary>
public sealed class BackKeyInBedroomTests
{
    private const string ToBedroom = "[GameStateManager] Going from state GameStateInit to state GameStateBedroom";

    [Fact]
    public void Escape_in_the_shown_bedroom_moves_the_app_to_the_background()
    {
        using var game = GameHarness.Start();
        var input = new ScriptedInput();
        game.World.InputSource = input;
        var backgrounded = 0;
        game.World.BackgroundRequested += () => backgrounded++;
        Assert.True(game.RunUntilLogged(ToBedroom, 600));
        // The bedroom state is logged while the splash may still be up, and an open screen would
        // take the key.
        Assert.True(game.RunUntil(() => !game.Find<GUIManager>()!.HUDSplashScreenViewController.IsShown, 400));

        input.SetKey(Key.Escape, true);
        game.Step();
        input.SetKey(Key.Escape, false);
        game.Step();

        // Exactly one, so neither the held key nor its release may ask a second time.
        Assert.Equal(1, backgrounded);
    }

    [Fact]
    public void Escape_closes_the_open_inventory_and_keeps_the_app_in_front()
    {
        using var game = GameHarness.Start();
        var input = new ScriptedInput();
        game.World.InputSource = input;
        var backgrounded = 0;
        game.World.BackgroundRequested += () => backgrounded++;
        Assert.True(game.RunUntilLogged(ToBedroom, 600));
        var gui = game.Find<GUIManager>()!;
        Assert.True(game.RunUntil(() => !gui.HUDSplashScreenViewController.IsShown, 400));
        gui.ActivateInventory(true, 0);
        Assert.True(game.RunUntil(gui.IsInventoryShown, 100));

        input.SetKey(Key.Escape, true);
        game.Step();
        input.SetKey(Key.Escape, false);
        game.Step();

        // Closing may take several steps; the count below covers them too.
        Assert.True(game.RunUntil(() => !gui.IsInventoryShown(), 100));
        Assert.Equal(0, backgrounded);
    }
}
