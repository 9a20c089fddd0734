using Quorvel.App;

namespace Quorvel.Game.Tests.App;

public sealed class AppRunTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorvel-app-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_headless_run_of_120_frames_exits_0_and_leaves_its_log_and_identity_in_the_data_folder()
    {
        Assert.Equal(0, QuorvelApp.Run(["--headless", "--frames", "120", "--data-dir", folder.FullName]));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "logs", "quorvel.log")));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "device.json")));
        Assert.Equal(0, QuorvelApp.Run(["--headless", "--frames", "1", "--data-dir", folder.FullName, "--verbose"]));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "logs", "quorvel.log.1")));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--width", "-5")]
    [InlineData("--data-dir")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("stray")]
    public void A_wrong_command_line_prints_usage_and_exits_2(params string[] args) => Assert.Equal(2, QuorvelApp.Run(args));

    [Fact]
    public void Every_documented_option_parses()
    {
        var line = CommandLine.Parse(["--frames", "5", "--screenshot", "a.png", "--data-dir", "d", "--verbose", "--width", "300", "--height", "600"], out var error);
        Assert.Null(error);
        Assert.Equal(new CommandLine { Frames = 5, ScreenshotPath = "a.png", DataDir = "d", Verbose = true, Width = 300, Height = 600 }, line);
    }
}
