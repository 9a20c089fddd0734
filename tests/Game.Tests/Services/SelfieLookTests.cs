using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// The selfie pictures of the booted game for a person to look at: set QUORVEL_LOOK_DIR and run under xvfb-run;
/// otherwise skipped. Writes selfie-low.png (the character pulling a face), selfie-high.png and selfie-stats.png.
/// </summary>
public sealed class SelfieLookTests
{
    [SkippableFact]
    public void Renders()
    {
        var folder = LookPictures.Folder("selfie");
        WindowedGame.Picture(Path.Combine(folder, "selfie-screen.png"), _ =>
        {
            var gui = GUIManager.Existing!;
            gui.TakeSelfie(IncentivesDataModel.EnumIncentiveType.NONE, 0);
            gui.TakeStatsScreenshot();
        }, 1.0, _ =>
        {
            var gui = GUIManager.Existing!;
            Copy(gui.SelfieLow?.pathLowResolution, "selfie-low.png");
            Copy(gui.WriteHighResolutionSelfie(), "selfie-high.png");
            Copy(gui.WriteHighResolutionStats(), "selfie-stats.png");
        });
        Assert.True(File.Exists(Path.Combine(folder, "selfie-low.png")));

        void Copy(string? from, string name)
        {
            if (!string.IsNullOrEmpty(from)) File.Copy(from, Path.Combine(folder, name), overwrite: true);
        }
    }
}
