using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Backend.Service;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// Headless logic figures of the shop and of long play: a shop frame against a room frame, the shop's first opening
/// and a shop frame with the shipped catalogue against one ten times as long, and the world's component count over an
/// hour of scripted play. Rounds are interleaved so other work on the machine falls on both sides; min and median shown.
/// </summary>
internal static class LogicBudgetReport
{
    private const int Rounds = 7;
    private const int FramesPerRound = 300;

    /// <summary>Runs the measurements alone and prints the figures and the goal lines.</summary>
    public static int Run()
    {
        Measure();
        BudgetGoal.PrintAll();
        return 0;
    }

    /// <summary>Runs the measurements, printing the figures and adding the goal lines.</summary>
    public static void Measure()
    {
        ShopAgainstRoom();
        ShopAgainstLongCatalogue();
        PlayCycle.ComponentsOverAnHour(Print);
    }

    // The same world measured with the shop closed and open in turn.
    private static void ShopAgainstRoom()
    {
        using var game = new BootedBedroom("logic-shop");
        game.Step(400);
        var shop = ShopOf(game);
        Open(game, shop);
        Close(game, shop);
        var room = new double[Rounds];
        var open = new double[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            room[r] = MedianFrameMicroseconds(game);
            Open(game, shop);
            open[r] = MedianFrameMicroseconds(game);
            Close(game, shop);
        }
        Print($"room frame (booted bedroom): {Summary(room, "µs")}; with the shop open on the food tab: {Summary(open, "µs")}");
        BudgetGoal.Ratio("shop logic vs room logic", Median(open) / Median(room), 1.5);
    }

    // A booted game on the shipped catalogue and one on a copy of the seed whose catalogue holds every item ten times.
    private static void ShopAgainstLongCatalogue()
    {
        var seed = LongCatalogueSeed(10);
        try
        {
            var shipped = MeasureShop("logic-catalogue", null);
            var tenfold = MeasureShop("logic-catalogue10", seed);
            Print($"shop first opening, shipped catalogue: {Summary(shipped.Opening, "ms")}, {shipped.Bytes / 1e6:F1} MB; 10x: {Summary(tenfold.Opening, "ms")}, {tenfold.Bytes / 1e6:F1} MB");
            Print($"shop frame, shipped catalogue: {Summary(shipped.Frame, "µs")}; 10x: {Summary(tenfold.Frame, "µs")}");
            BudgetGoal.Ratio("shop first opening 10x catalogue vs shipped", Median(tenfold.Opening) / Median(shipped.Opening), 1.2);
            BudgetGoal.Ratio("shop frame 10x catalogue vs shipped", Median(tenfold.Frame) / Median(shipped.Frame), 1.2);
            BudgetGoal.Milliseconds("shop first opening 10x catalogue", Median(tenfold.Opening), 50);
        }
        finally
        {
            Directory.Delete(seed, recursive: true);
        }
    }

    private static (double[] Opening, double Bytes, double[] Frame) MeasureShop(string name, string? seedFolder)
    {
        using var game = new BootedBedroom(name, seedFolder: seedFolder);
        game.Step(400);
        ShopOf(game);
        var openings = new double[Rounds];
        var frames = new double[Rounds];
        var bytes = double.MaxValue;
        // The first round pays the JIT; it is left out.
        for (var r = -1; r < Rounds; r++)
        {
            game.World.MakeCurrent();
            var shop = PopupShopViewController.Create();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            ShopBenchmarks.OpenAllTabs(shop);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var used = GC.GetAllocatedBytesForCurrentThread() - allocated;
            shop.ActivateShopState(EShopState.Food);
            shop.ChangeTab();
            game.Step(60);
            if (r >= 0)
            {
                openings[r] = ms;
                bytes = Math.Min(bytes, used);
                frames[r] = MedianFrameMicroseconds(game);
            }
            shop.HideView(null);
            game.Step(60);
            if (shop.PopupShopView is { } view) game.World.Destroy(view.SceneObject);
            game.Step(2);
        }
        return (openings, bytes, frames);
    }

    // The seed copied with every catalogue item repeated under new identifiers.
    private static string LongCatalogueSeed(int times)
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-seed10-").FullName;
        CopyFolder(BackendService.DefaultSeedFolder, folder);
        foreach (var file in Directory.GetFiles(Path.Combine(folder, "Catalog"), "*.json"))
        {
            var items = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
            var copies = new JsonArray();
            foreach (var item in items) copies.Add(item!.DeepClone());
            for (var n = 1; n < times; n++)
                foreach (var item in items)
                {
                    var copy = item!.DeepClone();
                    copy["ItemId"] = copy["ItemId"]!.GetValue<string>() + "_copy" + n;
                    copies.Add(copy);
                }
            File.WriteAllText(file, copies.ToJsonString());
        }
        return folder;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to), true);
    }

    // On a busy machine the backend can answer after the boot's frames; the shop waits for the game to be ready.
    internal static PopupShopViewController ShopOf(BootedBedroom game)
    {
        for (var i = 0; i < 20_000 && GUIManager.Instance?.PopupShopViewController is null; i++)
        {
            game.World.Step(BootedBedroom.Frame);
            Thread.Sleep(1);
        }
        return GUIManager.Instance?.PopupShopViewController ?? throw new InvalidOperationException("the game never made its shop");
    }

    private static void Open(BootedBedroom game, PopupShopViewController shop)
    {
        shop.ActivateShopState(EShopState.Food);
        shop.ShowView(null);
        game.Step(120);
    }

    private static void Close(BootedBedroom game, PopupShopViewController shop)
    {
        shop.HideView(null);
        game.Step(120);
    }

    private static double MedianFrameMicroseconds(BootedBedroom game)
    {
        var ticks = new long[FramesPerRound];
        game.World.MakeCurrent();
        for (var i = 0; i < FramesPerRound; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.World.Step(BootedBedroom.Frame);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
        Array.Sort(ticks);
        return ticks[FramesPerRound / 2] * 1e6 / Stopwatch.Frequency;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    private static string Summary(double[] values, string unit)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture, $"min {sorted[0]:F2} {unit}, median {sorted[sorted.Length / 2]:F2} {unit}");
    }

    private static void Print(string line) => Console.WriteLine("[LogicBudgetReport] " + line);
}
