/*
 * Boots the whole game into the bedroom, opens the stats popup, taps its share button and follows
 * the share composition until it closes. The checks straight after the tap read the composition
 * while it is up; thirty frames later the others look for the picture file and expect both popups
 * gone. Both runs take the same path and differ only in whether the picture can be written.
 */
using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

public sealed class StatsSharePopupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Share_composes_the_stats_over_the_room_captures_them_shares_the_picture_when_written_and_closes(bool writable)
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        game.Step(30);
        // A plain file with this name blocks the folder from being created there, so the write
        // fails. It has to exist before the share button is tapped.
        if (!writable) File.WriteAllText(Path.Combine(game.DataFolder, "Selfies"), "a file where the folder should be");
        var popup = GUIManager.Existing!.HUDStatsBarsViewController!.PopupStatsViewController;
        popup.ShowView(null);
        game.Step(30);

        PopupWorld.Tap(popup.PopupStatsView!.ShareButton);
        var composition = popup.PopupStatsShareViewController;
        var view = composition.PopupStatsShareView!;
        Assert.True(composition.IsShown);
        Assert.Equal("Selfie", Layers.LayerToName(composition.PopupViewInstance!.Layer));
        Assert.Same(game.World.Resources.Load<Platform.Rendering.Texture>(UIPaths.KBedroomEnv), view.BackgroundEnvironment!.MainTexture);
        Assert.Equal(popup.PopupStatsView.LevelLabel!.Text, view.LevelLabel!.Text);
        Assert.False(view.ShareButton!.SceneObject.ActiveSelf);
        game.Step(30);

        var shared = Path.Combine(game.DataFolder, ShareClient.FolderName, ShareClient.ImageName);
        Assert.Equal(writable, File.Exists(shared));
        // The capture succeeds in both runs; only the write to disk depends on the folder.
        Assert.NotNull(view.ScreenshotTexture!.MainTexture);
        Assert.False(popup.IsShown);
        Assert.False(composition.IsShown);
        if (writable) Assert.Empty(game.Errors);
        else Assert.Equal(LocalizationManager.Instance!.GetLocalizedEntry("$error.nostorage"), GUIManager.Existing.LastError?.Description);
    }
}
