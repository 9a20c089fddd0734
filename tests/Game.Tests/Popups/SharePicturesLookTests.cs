/*
 * Renders one popup picture for each case and, for the two share cases, collects the picture the
 * game itself wrote. WindowedGame.Picture receives two callbacks: the first opens the popup under
 * test, and the second works on the game's data folder. The copies must be made there, while the
 * world and its folder are still at hand, and the file checks follow once Picture has returned.
 */
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// Pictures of the selfie popup, the two shared pictures and the link-account popup over the bedroom for a person to
/// look at: set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise
/// skipped. The shared pictures are also copied out: selfie-share-picture.png and stats-share-picture.png.
/// </summary>
public sealed class SharePicturesLookTests
{
    /// <summary>
    /// Names ending in "-share" also promise a second file with the suffix "-picture.png", so a new
    /// case with that ending needs a copy step below.
    /// </summary>
    [SkippableTheory]
    [InlineData("selfie")]
    [InlineData("selfie-share")]
    [InlineData("stats-share")]
    [InlineData("link-account")]
    public void Renders(string file)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            var gui = GUIManager.Existing!;
            switch (file)
            {
                case "selfie":
                    gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.COINS, 50);
                    break;
                case "selfie-share":
                    gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);
                    break;
                case "stats-share":
                    var stats = gui.HUDStatsBarsViewController!.PopupStatsViewController;
                    stats.ShowView(null);
                    // Sharing starts already in the first callback here, whereas the selfie case
                    // shares in the second, once its pictures have had time to be captured.
                    stats.OnShareButtonClicked(null, EventArgs.Empty);
                    break;
                default:
                    gui.ShowLinkAccount(false, LocalizationManager.Instance!.GetLocalizedEntry("$account.linkgameservices.description"));
                    break;
            }
        }, 1.5, world =>
        {
            var gui = GUIManager.Existing!;
            var data = GameContext.Of(world).DataFolder;
            if (file == "selfie-share")
            {
                gui.PopupSelfieViewController!.OnShareButtonClicked(null, EventArgs.Empty);
                Copy(Path.Combine(data, ShareClient.FolderName, ShareClient.ImageName), "selfie-share-picture.png");
            }
            if (file == "stats-share") Copy(Path.Combine(data, ShareClient.FolderName, ShareClient.ImageName), "stats-share-picture.png");
        });
        Assert.True(File.Exists(Path.Combine(folder, file + ".png")));
        // Reports a share that wrote nothing, which Copy passes over silently.
        if (file.EndsWith("-share", StringComparison.Ordinal)) Assert.True(File.Exists(Path.Combine(folder, file + "-picture.png")));

        // A missing source is skipped so that the assertion above names the failure instead of a
        // copy exception. Overwriting lets a repeated run reuse the same folder.
        void Copy(string from, string name)
        {
            if (File.Exists(from)) File.Copy(from, Path.Combine(folder, name), overwrite: true);
        }
    }
}
