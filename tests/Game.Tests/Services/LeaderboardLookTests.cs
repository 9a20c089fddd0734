using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Services;

/// <summary>
/// The game services' leaderboard window over the bedroom in a window, for a person to look at: signed in with a few
/// scores reported and the rest still empty, and signed out. Set QUORVEL_LOOK_DIR and run under xvfb-run, one picture
/// per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class LeaderboardLookTests
{
    private static void Open(string look, World world)
    {
        if (look == "signedout")
        {
            new LeaderboardScreen(world).Show(new SignedOutPlatform());
            return;
        }
        var social = SocialManager.Existing!;
        social.ReportLeaderboardProgress("com.quorvel2.currentweight", 182);
        social.ReportLeaderboardProgress("com.quorvel2.ropesskipped", 1234);
        social.ReportLeaderboardProgress("com.quorvel2.punchesthrown", 86);
        social.ReportLeaderboardProgress("com.quorvel2.jumproperecord", 57);
        social.ReportLeaderboardProgress("com.quorvel2.randistance", 1500);
        social.ShowLeaderboards();
    }

    [SkippableTheory]
    [InlineData("scores")]
    [InlineData("signedout")]
    public void Renders(string look)
    {
        var folder = LookPictures.Folder("leaderboards-" + look);
        WindowedGame.Picture(Path.Combine(folder, "leaderboards-" + look + ".png"), world => Open(look, world), 0.6);
    }

    private sealed class SignedOutPlatform : ISocialPlatform
    {
        public bool IsSignedIn => false;
        public string LocalUserName => "LocalPlayer";
        public void Initialize() { }
        public void Update() { }
        public void ReportAchievementProgress(string id, float progress) { }
        public void ReportLeaderboardProgress(string id, long score) { }
        public bool TryGetScore(string id, out long score) { score = 0; return false; }
    }
}
