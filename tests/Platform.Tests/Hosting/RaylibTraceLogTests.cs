using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Rl = Raylib_cs;

namespace Quorvel.Platform.Tests.Hosting;

/// <summary>
/// The window library's messages: which ones mean it could not open its window (it would crash next, so the process
/// ends with 1), and the level each of its levels is logged at.
/// </summary>
public sealed class RaylibTraceLogTests
{
    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :776", false)]
    [InlineData("AUDIO: Failed to initialize playback device", false)]
    [InlineData("FONT: Failed to load font file", false)]
    public void OnlyAFailedWindowOpeningEndsTheProcess(string message, bool ends) =>
        Assert.Equal(ends, RaylibTraceLog.IsOpeningFailure(message));

    [Theory]
    [InlineData(Rl.TraceLogLevel.Debug, LogLevel.Info)]
    [InlineData(Rl.TraceLogLevel.Info, LogLevel.Info)]
    [InlineData(Rl.TraceLogLevel.Warning, LogLevel.Warning)]
    [InlineData(Rl.TraceLogLevel.Error, LogLevel.Error)]
    [InlineData(Rl.TraceLogLevel.Fatal, LogLevel.Error)]
    public void LibraryLevelsMapOntoTheLog(Rl.TraceLogLevel level, LogLevel expected) =>
        Assert.Equal(expected, RaylibTraceLog.LevelOf(level));
}
