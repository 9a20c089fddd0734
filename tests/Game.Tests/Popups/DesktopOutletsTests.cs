/*
 * Boots the whole game for each case, taps a link or share button on the live popups and reads
 * back the alert popup's text. Every test gets its game from InBedroom, which makes a fresh
 * temporary folder, and ends in Delete inside a finally block, so a failed assertion still stops
 * the game and removes the folder. The launcher handed to InBedroom decides the link cases: a
 * RecordingLauncher plays a desktop that can open links, and null leaves the game without one.
 */
using Quorvel.Activities;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Services;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// What the player sees when the settings' outside links and the shares reach the desktop: a link the desktop has no
/// program for says where to go instead, and a share says which folder the picture went to.
/// </summary>
public sealed class DesktopOutletsTests
{
    /// <summary>
    /// Stores each target and starts no real browser or mail program. Returning true reports the
    /// link as opened, and the test expects no alert in that case.
    /// </summary>
    private sealed class RecordingLauncher : IDesktopLauncher
    {
        public List<string> Opened { get; } = [];

        public bool Open(string target)
        {
            Opened.Add(target);
            return true;
        }
    }

    private static GameHarness InBedroom(IDesktopLauncher? launcher)
    {
        // The system adds a random suffix to the prefix, so tests that run side by side don't
        // share a data folder.
        var folder = Directory.CreateTempSubdirectory("quorvel-outlets-").FullName;
        // The service is added through beforeConfigure, before the game is set up. With a null
        // launcher nothing is added, and the link cases then expect the alert.
        var game = GameHarness.Start(folder, beforeConfigure: launcher is null ? null : world => world.AddSystem(new DesktopServices(folder, launcher)));
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        game.Step(30);
        return game;
    }

    private static void Delete(GameHarness game)
    {
        // The game is disposed first because files it still holds open could block the delete. A
        // folder that can't be removed is left behind without failing the test.
        game.Dispose();
        try { Directory.Delete(game.DataFolder, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    [InlineData("VideoTutorialButton", false, "This computer has no program to open web links. Visit https://quorvel.example/tutorial in your browser.")]
    [InlineData("SupportButton", false, "This computer has no mail program. Write to us at support@quorvel.example.")]
    [InlineData("VideoTutorialButton", true, "https://quorvel.example/tutorial")]
    [InlineData("SupportButton", true, "mailto:support@quorvel.example?subject=Quorvel%20support")]
    public void A_settings_link_opens_on_the_desktop_or_says_where_to_go(string button, bool handler, string expected)
    {
        var launcher = handler ? new RecordingLauncher() : null;
        var game = InBedroom(launcher);
        try
        {
            var gui = GUIManager.Existing!;
            var settings = gui.HUDSelfieTutorialViewController!.PopupSettingsViewController;
            gui.HUDSelfieTutorialViewController.SelfieTutorialView!.SettingsButton!.OnButtonClicked();
            game.Step(30);
            var view = settings.PopupSettingsView!;
            // Any name but SupportButton falls through to the tutorial button, so a new link needs
            // its own branch here.
            PopupWorld.Tap(button == "SupportButton" ? view.SupportButton : view.VideoTutorialButton);
            game.Step(30);

            if (handler)
            {
                // Single also proves that one tap opens one target. A prefix is enough, so the
                // target may carry more text after the expected part.
                Assert.StartsWith(expected, Assert.Single(launcher!.Opened), StringComparison.Ordinal);
                Assert.False(gui.PopupAlertViewController!.IsShown);
            }
            else
            {
                Assert.True(gui.PopupAlertViewController!.IsShown);
                Assert.Equal(expected, gui.PopupAlertViewController.PopupErrorView!.ErrorDescriptionLabel!.Text);
            }
            // The settings popup must stay open in both cases, also underneath the alert.
            Assert.True(settings.IsShown);
            Assert.Empty(game.Errors);
        }
        finally
        {
            Delete(game);
        }
    }

    [Theory]
    [InlineData("selfie")]
    [InlineData("stats")]
    public void A_share_says_which_folder_the_picture_went_to(string what)
    {
        var game = InBedroom(null);
        try
        {
            var gui = GUIManager.Existing!;
            if (what == "selfie")
            {
                // NONE with amount 0 takes a selfie that has no incentive tied to it.
                gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);
                game.Step(30);
                PopupWorld.Tap(gui.PopupSelfieViewController!.PopupSelfieView!.ShareButton);
            }
            else
            {
                var stats = gui.HUDStatsBarsViewController!.PopupStatsViewController;
                stats.ShowView(null);
                game.Step(30);
                PopupWorld.Tap(stats.PopupStatsView!.ShareButton);
            }
            game.Step(60);

            // The data folder is different on each run, so the expected path and message are put
            // together here instead of standing in the test data.
            var folder = Path.Combine(game.DataFolder, ShareClient.FolderName);
            Assert.True(File.Exists(Path.Combine(folder, ShareClient.ImageName)));
            Assert.True(gui.PopupAlertViewController!.IsShown);
            Assert.Equal("Shared! Your picture is in the folder " + folder, gui.PopupAlertViewController.PopupErrorView!.ErrorDescriptionLabel!.Text);
            Assert.Empty(game.Errors);
        }
        finally
        {
            Delete(game);
        }
    }
}
