using Quorvel.Game.Tests.Harness;
using Quorvel.Services;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// A picture of the consent alert over the bedroom for a person to look at: set QUORVEL_LOOK_DIR and run under
/// xvfb-run; otherwise skipped.
/// </summary>
public sealed class ConsentAlertLookTests
{
    [SkippableTheory]
    [InlineData("consent-alert")]
    public void Renders(string file)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ => AnalyticsManager.Existing!.ShowGDPRConfig(), 1.5);
    }
}
