/*
 * Boots the game to the bedroom and follows each picture from capture to file. The tests ask
 * GUIManager for a picture, step three frames so the capture can finish, then check the paths it
 * hands out and the files in the data folder's Selfies directory. Taking a selfie writes the
 * low-resolution file, while the large one is written when WriteHighResolutionSelfie is called.
 * Both Write methods return null before a picture has been taken.
 */
using Quorvel.Activities;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

/// <summary>Selfies and the stats picture in the booted game (headless: the pictures are blank, the files real).</summary>
public sealed class SelfieCaptureTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static GameHarness Boot()
    {
        var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        return game;
    }

    private static string Selfies(GameHarness game, string file) => Path.Combine(game.DataFolder, "Selfies", file);

    [Fact]
    public void ASelfieWritesTheSmallPictureAndKeepsTheLargeOneUntilAsked()
    {
        using var game = Boot();
        var gui = game.Find<GUIManager>()!;
        Assert.Null(gui.WriteHighResolutionSelfie());
        gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);
        game.Step(3);
        Assert.True(File.Exists(Selfies(game, SelfieCapture.LowResolutionFileName)));
        Assert.False(File.Exists(Selfies(game, SelfieCapture.HighResolutionFileName)));
        var path = gui.WriteHighResolutionSelfie();
        Assert.Equal(Selfies(game, SelfieCapture.HighResolutionFileName), path);
        Assert.True(File.Exists(path));
        // The cameras draw nowhere once the capture is done.
        Assert.Null(World(game, "SelfieCamera").TargetTexture);
        Assert.False(World(game, "SelfieCamera").Enabled);
        Assert.Null(World(game, "UISelfieCamera").TargetTexture);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TwoSelfiesLeaveTheSecond()
    {
        using var game = Boot();
        var gui = game.Find<GUIManager>()!;
        gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);
        game.Step(3);
        // Kept so that the second capture can be shown to have made a new picture object; the path
        // alone cannot tell, because both selfies use one file name.
        var first = gui.SelfieLow!.LowResolutionPicture;
        gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);
        game.Step(3);
        Assert.NotSame(first, gui.SelfieLow!.LowResolutionPicture);
        Assert.Equal(Selfies(game, SelfieCapture.LowResolutionFileName), gui.SelfieLow.pathLowResolution);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenSaysNoStorageAndHandsOnNoPath()
    {
        using var game = Boot();
        var gui = game.Find<GUIManager>()!;
        // A file that already holds the folder's name makes the write fail without touching disk
        // permissions.
        File.WriteAllText(Path.Combine(game.DataFolder, "Selfies"), "a file where the folder should be");
        gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);
        game.Step(3);
        // After a failed write the low-resolution path is an empty string, while the
        // high-resolution call returns null, so a caller meets both forms of "no path".
        Assert.Equal(string.Empty, gui.SelfieLow!.pathLowResolution);
        Assert.Equal(LocalizationManager.Instance!.GetLocalizedEntry("$error.nostorage"), gui.LastError?.Description);
        Assert.Null(gui.WriteHighResolutionSelfie());
    }

    [Fact]
    public void TheStatsPictureIsWrittenAnnouncedAndOnlyThenHasAPath()
    {
        using var game = Boot();
        var gui = game.Find<GUIManager>()!;
        // Counting the announcements catches a picture announced twice as well as one never
        // announced.
        var finished = 0;
        game.Engine.EventManager.AddListener<StatsScreenShotFinished>(_ => finished++);
        Assert.Null(gui.WriteHighResolutionStats());
        gui.TakeStatsScreenshot();
        game.Step(3);
        Assert.Equal(1, finished);
        Assert.Equal(Selfies(game, SelfieCapture.StatsHighResolutionFileName), gui.WriteHighResolutionStats());
        // A second request gives a path again, so the call can be repeated.
        Assert.True(File.Exists(gui.WriteHighResolutionStats()));
    }

    private static Platform.Rendering.Camera World(GameHarness game, string name) =>
        game.World.Find(name)!.GetComponent<Platform.Rendering.Camera>()!;
}
