using System.Diagnostics;
using System.Globalization;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// What our renderer and the UI cost over the same room drawn by bare Raylib, in the open 540x960 window, on one booted
/// game (tutorials seen, splash gone). In each of the bedroom, kitchen and gym, side by side in interleaved rounds:
/// <see cref="BareRoom"/> (the main camera's draws by plain Raylib calls), our renderer with the UI off (the same draws),
/// and our renderer with the room's HUD; in the bedroom also the shop open and the challenges popup. The game's logic
/// runs before each drawing, outside the timing of both sides; each side's figure is the median drawing time (draw and
/// swap) of a round, and a ratio is taken in each round and given as min/median over the rounds.
/// Goals: our renderer at most 1.1x bare Raylib in each room; the room with its HUD at most 1.2x, the shop open 1.3x
/// and the challenges popup 1.2x the bare room; every screen's whole frame (logic and drawing) within 16.7 ms.
/// </summary>
public static class RendererBudgetReport
{
    private const int Rounds = 15;
    private const int WarmUpFrames = 10;
    private const int MeasuredFrames = 40;
    private const double FrameBudgetMs = 1000.0 / 60.0;

    /// <summary>Measures every room and popup in the open window and adds their goal lines.</summary>
    public static void MeasureInWindow()
    {
        using var game = new BootedBedroom("renderer-budget");
        var world = game.World;
        using var renderer = new RaylibRenderer();
        world.Renderer = new NoDrawing();
        var screens = new List<(string Name, double FrameMs)>();
        try
        {
            game.Step(60 * 7);
            Room(game, renderer, "bedroom", null, () => GameStateManager.Existing?.IsInState<GameStateBedroom>() == true, screens);
            Room(game, renderer, "kitchen", new GameStateKitchen(), () => game.World.Scenes.IsLoaded(GameStateKitchen.SceneName), screens);
            Room(game, renderer, "gym", new GameStateGym(), () => GameStateManager.Existing?.IsInState<GameStateGym>() == true, screens);
        }
        finally
        {
            world.Renderer = null;
        }
        if (screens.Count == 0) return;
        var slowest = screens[0];
        foreach (var s in screens)
            if (s.FrameMs > slowest.FrameMs) slowest = s;
        BudgetGoal.Milliseconds($"slowest screen frame, logic and drawing ({slowest.Name})", slowest.FrameMs, FrameBudgetMs);
    }

    private static void Room(BootedBedroom game, RaylibRenderer renderer, string room, GameStateManager.GameState? state, Func<bool> arrived, List<(string, double)> screens)
    {
        var world = game.World;
        world.MakeCurrent();
        if (state is not null)
        {
            GameStateManager.Existing!.ChangeGameState(state);
            game.Step(60 * 10);
        }
        var gui = GUIManager.Existing!;
        if (!arrived() || MainCameraOf(world) is not { } camera || gui.UIRoot is not { } ui)
        {
            BudgetGoal.NotMeasured($"{room} renderer vs bare raylib", "the room, its main camera or the UI root is missing");
            return;
        }
        using var bare = new BareRoom(world, camera);
        (int, int) OurCounts() => (renderer.DrawCalls, renderer.TrianglesDrawn);
        void UiOff() => ui.SceneObject.SetActive(false);
        void UiOn() => ui.SceneObject.SetActive(true);
        Side Bare() => new(null, bare.DrawFrame, () => (bare.DrawCalls, bare.Triangles));
        Side Ours(Action? enter) => new(enter, () => renderer.Render(world), OurCounts);

        var (b, ours, hud) = (Bare(), Ours(UiOff), Ours(UiOn));
        Interleave(game, b, ours, hud);
        Print($"{room}: bare Raylib draws what the main camera sees, {bare.DrawCalls} draws ({bare.Triangles} triangles) of the same meshes, " +
              $"blob shadow discs included, back faces culled, the lit textured shader: {b.Describe()}");
        Print($"{room}: our renderer, UI off, draws the same room ({ours.DrawCalls} draws, {ours.Triangles} triangles): {ours.Describe()}; ratio to bare {RatioText(ours, b)}");
        Print($"{room}: our renderer draws the room ({hud.DrawCalls} 3D draws) and its HUD over it: {hud.Describe()}; ratio to bare {RatioText(hud, b)}");
        BudgetGoal.Ratio($"{room} renderer vs bare raylib", Ratios(ours, b).Median, 1.10);
        BudgetGoal.Ratio($"{room} with its hud vs bare raylib room", Ratios(hud, b).Median, 1.20);
        screens.Add(($"{room} with its hud", hud.FrameMedian));
        if (state is not null) return;

        gui.ActivePopupShop(true, (int)Popups.EShopState.Food);
        game.Step(60);
        var (bareForShop, shop) = (Bare(), Ours(null));
        Interleave(game, bareForShop, shop);
        gui.ActivePopupShop(false, 0);
        game.Step(60);
        Print($"{room}: our renderer draws the room and its HUD with the shop open on its food tab over them ({shop.DrawCalls} 3D draws): {shop.Describe()}; " +
              $"bare room {bareForShop.Describe()}; ratio to bare {RatioText(shop, bareForShop)}");
        BudgetGoal.Ratio($"{room} with the shop open vs bare raylib room", Ratios(shop, bareForShop).Median, 1.30);
        screens.Add(("shop open", shop.FrameMedian));

        gui.HUDConfigSocialViewController!.View!.SocialChallengeButton!.OnButtonClicked();
        game.Step(60);
        var (bareForChallenges, challenges) = (Bare(), Ours(null));
        Interleave(game, bareForChallenges, challenges);
        gui.HUDConfigSocialViewController.HideSocialChallengesView(null);
        game.Step(60);
        Print($"{room}: our renderer draws the room and its HUD with the challenges popup over them ({challenges.DrawCalls} 3D draws): {challenges.Describe()}; " +
              $"bare room {bareForChallenges.Describe()}; ratio to bare {RatioText(challenges, bareForChallenges)}");
        BudgetGoal.Ratio($"{room} with the challenges popup vs bare raylib room", Ratios(challenges, bareForChallenges).Median, 1.20);
        screens.Add(("challenges popup", challenges.FrameMedian));
    }

    // Short rounds taken in turn, so the machine's busy moments fall on every side alike.
    private static void Interleave(BootedBedroom game, params Side[] sides)
    {
        for (var round = 0; round < Rounds; round++)
            foreach (var side in sides)
            {
                side.Enter?.Invoke();
                side.Measure(game.World);
            }
    }

    private static string RatioText(Side a, Side b)
    {
        var (min, median) = Ratios(a, b);
        return string.Create(CultureInfo.InvariantCulture, $"{min:F2}x min, {median:F2}x median over {Rounds} rounds");
    }

    // The ratio of each round's medians, so a busy moment of the machine weighs on both sides of the same round.
    private static (double Min, double Median) Ratios(Side a, Side b)
    {
        var ratios = new double[Rounds];
        for (var i = 0; i < Rounds; i++) ratios[i] = a.DrawMs[i] / b.DrawMs[i];
        Array.Sort(ratios);
        return (ratios[0], ratios[Rounds / 2]);
    }

    /// <summary>The main camera of a world: the enabled window camera of least depth without a pass of its own.</summary>
    public static Camera? MainCameraOf(World world)
    {
        Camera? main = null;
        foreach (var c in world.FindComponents<Camera>())
            if (c.Enabled && c.TargetTexture is null && c.SceneObject.GetComponent<ICameraPass>() is null && (main is null || c.Depth < main.Depth)) main = c;
        return main;
    }

    private static void Print(string line) => Console.WriteLine("[RendererBudgetReport] " + line);

    // One side of a comparison: what it switches on before its rounds, and what it draws each frame after the logic.
    private sealed class Side(Action? enter, Action draw, Func<(int, int)> counts)
    {
        private readonly long[] drawTicks = new long[MeasuredFrames];
        private readonly long[] frameTicks = new long[MeasuredFrames];
        private readonly List<double> frameMs = [];

        public Action? Enter => enter;
        public List<double> DrawMs { get; } = [];
        public int DrawCalls { get; private set; }
        public int Triangles { get; private set; }
        public double FrameMedian => Median(frameMs);

        public void Measure(World world)
        {
            for (var i = 0; i < WarmUpFrames; i++) Frame(world);
            for (var i = 0; i < MeasuredFrames; i++) (drawTicks[i], frameTicks[i]) = Frame(world);
            DrawMs.Add(MedianMs(drawTicks));
            frameMs.Add(MedianMs(frameTicks));
            (DrawCalls, Triangles) = counts();
        }

        public string Describe()
        {
            var sorted = DrawMs.ToArray();
            Array.Sort(sorted);
            return string.Create(CultureInfo.InvariantCulture,
                $"drawing {sorted[0]:F2} ms min, {sorted[sorted.Length / 2]:F2} ms median; whole frame with logic {FrameMedian:F2} ms median");
        }

        private (long Draw, long Frame) Frame(World world)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(BootedBedroom.Frame);
            var drawn = Stopwatch.GetTimestamp();
            draw();
            var end = Stopwatch.GetTimestamp();
            return (end - drawn, end - start);
        }

        private static double MedianMs(long[] ticks)
        {
            var sorted = (long[])ticks.Clone();
            Array.Sort(sorted);
            return sorted[sorted.Length / 2] * 1e3 / Stopwatch.Frequency;
        }

        private static double Median(List<double> values)
        {
            var sorted = values.ToArray();
            Array.Sort(sorted);
            return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
        }
    }

    // Stands in for the renderer during the logic step, so the game runs as in a window, and the drawing is timed apart.
    private sealed class NoDrawing : IFrameRenderer
    {
        public void Render(World world) { }
    }
}
