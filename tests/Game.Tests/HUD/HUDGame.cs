/*
 * Spares the HUD tests the start-up: the constructor boots a game and runs it as far as they need,
 * and the helpers raise events, pass time and search the log. The properties look their objects up
 * on each use. Whoever creates one has to dispose it, which disposes the game.
 */
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.UI;

namespace Quorvel.Game.Tests.HUD;

/// <summary>The booted game in the bedroom with its stats standing still, and the always-on HUDs at hand.</summary>
internal sealed class HUDGame : IDisposable
{
    public HUDGame()
    {
        Game = GameHarness.Start();
        Assert.True(Game.RunUntil(() => Game.States.IsInState<GameStateBedroom>(), 900));
        Stats.SetAutoUpdate(false, "HUD tests");
        Game.Step(2);
    }

    public GameHarness Game { get; }

    public GUIManager Gui => Game.Find<GUIManager>()!;

    public StatsManager Stats => Game.Find<StatsManager>()!;

    public HUDStatsBarsViewController Bars => Gui.HUDStatsBarsViewController!;

    public HUDStatsBarsViewPresenter BarsView => Bars.HUDBarsPresenter!;

    public HUDPowerupEffectsViewPresenter Strip => Gui.HUDPowerupEffectsViewController!.PowerupEffectsView!;

    public HUDSelfieTutorialViewController Selfie => Gui.HUDSelfieTutorialViewController!;

    public void Raise<T>(T e) where T : class => GameEngine.Existing!.EventManager.Raise(e);

    /// <summary>
    /// Rounds up to whole frames at sixty a second; the small subtraction keeps a float error just
    /// above a whole number from adding a frame.
    /// </summary>
    public void Seconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60f - 0.001f));

    public int Logged(string text) => Game.LogLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
