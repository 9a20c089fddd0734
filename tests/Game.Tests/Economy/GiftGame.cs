using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Economy;

/// <summary>
/// The real game booted to the shown bedroom with a finger of its own; a fresh player's first gift box waits by the
/// bed by then. The stat update is off so that the tests choose hunger and stamina.
/// </summary>
internal sealed class GiftGame : IDisposable
{
    public readonly GameHarness Game;
    public readonly ScriptedInput Finger = new();

    private GiftGame(GameHarness game)
    {
        Game = game;
        game.World.InputSource = Finger;
    }

    /// <summary>
    /// Boots a new player, or the same player again when an earlier run is given (closed first; dispose it after
    /// this one, as it owns the data folder).
    /// </summary>
    public static GiftGame Boot(GiftGame? previous = null)
    {
        previous?.Game.Close();
        var harness = previous is null ? GameHarness.Start() : GameHarness.Start(previous.Game.DataFolder, previous.Game.Time, previous.Game.Device);
        var game = new GiftGame(harness);
        game.Until(() => harness.States.IsInState<GameStateBedroom>() && !GUIManager.Existing!.HUDSplashScreenViewController.IsShown, 1500, "the bedroom");
        StatsManager.Existing!.SetAutoUpdate(false, "gift tests");
        game.Seconds(0.5f);
        return game;
    }

    public IncentivesManager Incentives => IncentivesManager.Existing!;

    public GiftIncentive? Gift => Incentives.CurrentGift;

    public StatsManager Stats => StatsManager.Existing!;

    public void Seconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60f));

    public void Until(Func<bool> condition, int frames = 600, string what = "the condition") =>
        Assert.True(Game.RunUntil(condition, frames), what + " never came:\n" + string.Join("\n", Game.Errors));

    /// <summary>Sets a stat to a fraction of its maximum.</summary>
    public void SetFraction(StatDataModel.EnumStatsType kind, float fraction) => Stats.SetResource(kind, Stats.GetMaxResourceStorage(kind) * fraction);

    /// <summary>Changes the room and waits until the box shows there.</summary>
    public void Enter(GameStateManager.GameState state)
    {
        Game.States.ChangeGameState(state);
        Seconds(GiftIncentive.RoomDelay + 0.2f);
        Until(() => Game.States.currentGameState == state || Game.States.currentGameState is GameStateEatandDrink, 600, "the room");
    }

    /// <summary>Where a point of the scene is on the screen, in window pixels (origin top left).</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var camera = Game.World.FindComponent<SmoothFollowCamera>()!.GetComponent<Camera>()!;
        var at = camera.WorldToScreenPoint(world);
        return new Vector2(at.X, camera.PixelHeight - at.Y);
    }

    /// <summary>The box's middle on the screen.</summary>
    public Vector2 GiftOnScreen() => OnScreen(Gift!.GiftCollider!.Transform.Position);

    /// <summary>A finger goes down and up again at a window point.</summary>
    public void Tap(Vector2 windowPoint)
    {
        Finger.Pointer = windowPoint;
        Finger.PointerDown = true;
        Game.Step();
        Finger.PointerDown = false;
        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>A source of chance that answers the given values in turn, each kept inside the range asked for.</summary>
internal sealed class ScriptedRandom(params int[] values) : Random
{
    private int next;

    public override int Next(int maxValue) => Pick(0, maxValue);

    public override int Next(int minValue, int maxValue) => Pick(minValue, maxValue);

    private int Pick(int min, int max) => Math.Clamp(values[next++ % values.Length], min, Math.Max(min, max - 1));
}
