using System.Diagnostics;
using System.Globalization;
using Quorvel.Platform.Hosting;

namespace Quorvel.Bench;

/// <summary>
/// Cold start-up as whole processes, in interleaved rounds so a drift of the machine's speed touches every figure
/// alike: a hello-world .NET process and a bare Raylib window (the floors, both this benchmark's own executable), then
/// the game on a fresh data folder until its log says the bedroom state began (whose first frame shows the HUD),
/// headless and in a window. Prints min and median of each and adds the goal lines on the medians.
/// Run alone: xvfb-run -a dotnet run -c Release --project bench/Bench -- --budgets startup
/// </summary>
public static class StartupBudgetReport
{
    /// <summary>The argument that makes this executable a hello-world process.</summary>
    public const string HelloArgument = "--hello-world";

    /// <summary>The argument that makes this executable open a bare window, draw one frame and close it.</summary>
    public const string BareWindowArgument = "--bare-window";

    /// <summary>The game's executable as the App project builds it, copied beside this benchmark by its build.</summary>
    public static string GameExecutable => Path.Combine(AppContext.BaseDirectory, "game", OperatingSystem.IsWindows() ? "quorvel.exe" : "quorvel");

    private const int Rounds = 7;
    private const double HeadlessLimitMs = 500;
    private const double WindowedLimitMs = 800;
    private const string BedroomLine = "to state GameStateBedroom";
    private const string WindowReadyLine = "window ready";

    /// <summary>Measures and prints; false when the game could not be started.</summary>
    public static bool Run()
    {
        var here = AppContext.BaseDirectory;
        var bench = Path.Combine(here, OperatingSystem.IsWindows() ? "Quorvel.Bench.exe" : "Quorvel.Bench");
        var app = GameExecutable;
        if (!File.Exists(app) || !File.Exists(bench))
        {
            BudgetGoal.NotMeasured("start-up to the bedroom", "the executables are missing");
            return false;
        }
        var windowed = DisplayCheck.Problem() is null;
        var hello = new List<double>();
        var bare = new List<double>();
        var headless = new List<double>();
        var window = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            Add(hello, Time(bench, [HelloArgument], null));
            Add(headless, Game(app, headless: true));
            if (!windowed) continue;
            Add(bare, Time(bench, [BareWindowArgument], WindowReadyLine));
            Add(window, Game(app, headless: false));
        }
        Print("hello-world process", hello);
        Print("game headless, to the bedroom", headless);
        if (windowed)
        {
            Print("bare Raylib window", bare);
            Print("game in a window, to the bedroom", window);
        }
        Goal("headless", headless, HeadlessLimitMs, $"hello-world {Median(hello):F0} ms");
        if (windowed) Goal("windowed", window, WindowedLimitMs, $"bare window {Median(bare):F0} ms");
        else BudgetGoal.NotMeasured("start-up to the bedroom windowed", "no display; run under xvfb-run -a");
        return headless.Count > 0;
    }

    /// <summary>The bare-window floor, run in its own process: a window opened, one frame drawn, the line printed.</summary>
    public static int BareWindow()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(540, 960, "Bare window");
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib_cs.Raylib.EndDrawing();
        Console.WriteLine(WindowReadyLine);
        Raylib_cs.Raylib.CloseWindow();
        return 0;
    }

    private static double? Game(string app, bool headless)
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-startup-").FullName;
        try
        {
            string[] args = headless
                ? ["--headless", "--verbose", "--frames", "600", "--data-dir", folder]
                : ["--verbose", "--frames", "600", "--data-dir", folder];
            return Time(app, args, BedroomLine);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    // Milliseconds from the start until the line shows (or, without a line, until the process ends); null if never.
    private static double? Time(string file, string[] args, string? line)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        double? reached = null;
        while (process.StandardOutput.ReadLine() is { } text)
        {
            if (line is null || !text.Contains(line, StringComparison.Ordinal)) continue;
            reached = clock.Elapsed.TotalMilliseconds;
            break;
        }
        if (line is null)
        {
            process.WaitForExit();
            reached = clock.Elapsed.TotalMilliseconds;
        }
        else if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.WaitForExit(10_000);
        return reached;
    }

    private static void Add(List<double> into, double? ms)
    {
        if (ms is { } value) into.Add(value);
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static void Print(string what, List<double> values) => Console.WriteLine(values.Count == 0
        ? $"[StartupBudgetReport] {what}: never reached"
        : string.Create(CultureInfo.InvariantCulture, $"[StartupBudgetReport] {what}: min {values.Min():F0} ms, median {Median(values):F0} ms over {values.Count} runs"));

    private static void Goal(string mode, List<double> values, double limit, string floor)
    {
        var what = $"start-up to the bedroom {mode}";
        if (values.Count == 0) BudgetGoal.NotMeasured(what, "the bedroom was never reached");
        else BudgetGoal.Milliseconds(string.Create(CultureInfo.InvariantCulture, $"{what} (median of {values.Count}, min {values.Min():F0} ms; {floor} in the same rounds)"), Median(values), limit);
    }
}
