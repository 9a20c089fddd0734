using Quorvel.Game.Tests.Harness;
using Quorvel.Services;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// Pictures of the ads stand-in's cards over the bedroom for a person to look at: set QUORVEL_LOOK_DIR and run under
/// xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class AdCardLookTests
{
    [SkippableTheory]
    [InlineData("ad-interstitial-wait", false, 1.5)]
    [InlineData("ad-interstitial", false, 3.5)]
    [InlineData("ad-video-half", true, 2.5)]
    public void Renders(string file, bool video, double cardSeconds)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            var library = AdsManager.Existing!.Library!;
            if (video) library.ShowRewardedVideo();
            else library.ShowInterstitial();
        }, cardSeconds);
    }
}
