/*
 * Boots the game to the bedroom and answers the consent alert twice, first with cancel and then
 * with accept. After each answer it checks the stored consent and whether a custom event makes the
 * event log file longer. The order matters, as the first checks need a game in which nobody has
 * answered yet.
 */
using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.Game.Tests.Popups;
using Quorvel.Platform.Services;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

/// <summary>The consent alert in the running game: its answer is stored, and analytics follow it at once.</summary>
public sealed class ConsentAlertTests
{
    /// <summary>
    /// Counts the lines in the event log so far. A file that does not exist yet counts as 0.
    /// </summary>
    private static int Lines(GameHarness game)
    {
        var path = Path.Combine(game.DataFolder, AppEventLog.FileName);
        if (!File.Exists(path)) return 0;
        // The running game may hold this file open for writing, so the reader has to share write
        // access or the open could fail.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var count = 0;
        while (reader.ReadLine() is not null) count++;
        return count;
    }

    private static void Answer(GameHarness game, bool accept)
    {
        AnalyticsManager.Existing!.ShowGDPRConfig();
        var alert = GUIManager.Instance!.PopupAlertViewController!;
        Assert.True(game.RunUntil(() => alert.IsShown, 60));
        Assert.Equal(LocalizationManager.Instance!.GetLocalizedEntry("$gdpr.alert.text"), alert.Description);
        game.Step(20);
        var view = alert.PopupErrorView!;
        PopupWorld.Tap(accept ? view.AcceptButton : view.CancelButton);
        Assert.True(game.RunUntil(() => !alert.IsShown, 120));
    }

    [Fact]
    public void ConsentIsGivenUntilTheAlertIsCancelledAndAcceptingItWritesAgain()
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        game.Step(30);
        var analytics = AnalyticsManager.Existing!;
        Assert.True(analytics.GDPREnabled);
        // Consent counts as given while no answer is stored, so GDPREnabled alone does not tell
        // whether the player was asked.
        Assert.False(analytics.HasGDPRKey);
        Assert.True(Lines(game) > 0);

        Answer(game, accept: false);
        Assert.False(analytics.GDPREnabled);
        Assert.True(analytics.HasGDPRKey);
        Assert.True(game.HasLogged("Attribution consent disabled"));
        // Counted after the answer, so anything logged by the withdrawal itself is already
        // included and only the custom event could change the number.
        var withdrawn = Lines(game);
        analytics.CustomEvent("Gift Claimed");
        game.Step(2);
        Assert.Equal(withdrawn, Lines(game));

        Answer(game, accept: true);
        Assert.True(analytics.GDPREnabled);
        Assert.True(AdsManager.Existing!.Library!.IsStarted);
        analytics.CustomEvent("Gift Claimed");
        game.Step(2);
        Assert.True(Lines(game) > withdrawn);
        Assert.Empty(game.Errors);
    }
}
