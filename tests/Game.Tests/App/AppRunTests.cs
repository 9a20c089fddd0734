/*
 * Runs the whole application through QuorvelApp.Run and its command line parser, and checks exit
 * codes, the files left behind and the messages. The codes seen here are 0 for a finished run, 1
 * for a data folder already in use and 2 for a wrong command line.
 */
using Quorvel.App;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.App;

public sealed class AppRunTests : IDisposable
{
    /// <summary>
    /// A new folder for each test case, as xUnit makes a fresh instance of the class for every one;
    /// Dispose removes it with all that the runs wrote.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorvel-app-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_headless_run_of_120_frames_exits_0_and_leaves_its_log_and_identity_in_the_data_folder()
    {
        Assert.Equal(0, QuorvelApp.Run(["--headless", "--frames", "120", "--data-dir", folder.FullName]));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "logs", "quorvel.log")));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "device.json")));
        // A second run on the same folder moves the earlier log to quorvel.log.1.
        Assert.Equal(0, QuorvelApp.Run(["--headless", "--frames", "1", "--data-dir", folder.FullName, "--verbose"]));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "logs", "quorvel.log.1")));
    }

    [Fact]
    public void A_second_copy_on_the_folder_a_running_copy_holds_exits_1_saying_so_and_leaves_the_first_one_running()
    {
        using var log = new LogCapture();
        // Starts at -1, a value no run here returns, so the later check for 0 proves that the
        // first copy really finished.
        var firstExit = -1;
        var first = new Thread(() => firstExit = QuorvelApp.Run(["--headless", "--frames", "120", "--data-dir", folder.FullName]));
        first.Start();
        // The first copy opens its log only once it holds the folder.
        var logFile = Path.Combine(folder.FullName, "logs", "quorvel.log");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(logFile), TimeSpan.FromSeconds(10)));

        Assert.Equal(1, QuorvelApp.Run(["--headless", "--frames", "1", "--data-dir", folder.FullName]));
        Assert.Contains(log.Errors, l => l.Contains("Another copy of the game is using the data folder", StringComparison.Ordinal));
        // Waits for the first copy before reading its exit code, and so that the last run below
        // finds the folder free again.
        first.Join();
        Assert.Equal(0, firstExit);
        Assert.DoesNotContain(log.Errors, l => !l.Contains("Another copy", StringComparison.Ordinal));
        Assert.False(File.Exists(logFile + ".1")); // the second copy never rotated the first one's log

        Assert.Equal(0, QuorvelApp.Run(["--headless", "--frames", "1", "--data-dir", folder.FullName]));
    }

    /// <summary>
    /// Covers unknown options, missing values, non-numbers, a number too big for an int, and 63 and
    /// 8193, which lie one step outside the allowed sides.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--width", "-5")]
    [InlineData("--width", "1000000", "--screenshot", "shot.png")]
    [InlineData("--width", "2147483647", "--screenshot", "shot.png")]
    [InlineData("--width", "99999999999")]
    [InlineData("--height", "63")]
    [InlineData("--height", "8193")]
    [InlineData("--data-dir")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("stray")]
    public void A_wrong_command_line_prints_usage_and_exits_2(params string[] args) => Assert.Equal(2, QuorvelApp.Run(args));

    /// <summary>
    /// Both ends of the range count as valid: 64 and 8192 parse.
    /// </summary>
    [Theory]
    [InlineData("--width", "1000000", "--width 1000000 is out of range (64 to 8192)")]
    [InlineData("--height", "10", "--height 10 is out of range (64 to 8192)")]
    public void A_window_side_out_of_range_is_named_with_the_range_the_usage_gives(string option, string value, string message)
    {
        Assert.Null(CommandLine.Parse([option, value], out var error));
        Assert.Equal(message, error);
        Assert.Contains("64 to 8192", CommandLine.Usage);
        Assert.NotNull(CommandLine.Parse([option, "8192"], out _));
        Assert.NotNull(CommandLine.Parse([option, "64"], out _));
    }

    /// <summary>
    /// Compares the whole parsed result, so a value landing in the wrong property fails too.
    /// --headless is absent, because it is refused together with --screenshot.
    /// </summary>
    [Fact]
    public void Every_documented_option_parses()
    {
        var line = CommandLine.Parse(["--frames", "5", "--screenshot", "a.png", "--data-dir", "d", "--verbose", "--width", "300", "--height", "600"], out var error);
        Assert.Null(error);
        Assert.Equal(new CommandLine { Frames = 5, ScreenshotPath = "a.png", DataDir = "d", Verbose = true, Width = 300, Height = 600 }, line);
    }
}
