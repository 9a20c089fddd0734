/*
 * Boots the whole game with scripted input, waits for the bedroom without its splash screen, and
 * then opens the leaderboard window and looks at its rows. The window is opened by the HUD button,
 * by SocialManager, or straight through LeaderboardScreen when a test needs its own platform.
 * xUnit builds the class anew for each test, so scores and windows do not carry over from one to
 * the next.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Services;

/// <summary>The game services' leaderboard window in the running game, opened from the social HUD over the bedroom.</summary>
public sealed class LeaderboardScreenTests : IDisposable
{
    private readonly GameHarness game;
    private readonly ScriptedInput input = new();
    private int backgrounded;

    public LeaderboardScreenTests()
    {
        game = GameHarness.Start();
        game.World.InputSource = input;
        game.World.BackgroundRequested += () => backgrounded++;
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        // The bedroom state alone does not tell that the splash screen is gone, so this is a
        // second wait before any click.
        Assert.True(game.RunUntil(() => !GUI.HUDSplashScreenViewController.IsShown, 400));
    }

    public void Dispose() => game.Dispose();

    private GUIManager GUI => game.Find<GUIManager>()!;

    private static SocialManager Social => SocialManager.Existing!;

    private LeaderboardScreenViewPresenter? Window => game.Find<LeaderboardScreenViewPresenter>();

    /// <summary>
    /// The view calls it AchievementsButton, but it is the one that opens the leaderboards. The two
    /// frames let the window come up before a test looks for it.
    /// </summary>
    private void ClickLeaderboardButton()
    {
        GUI.HUDConfigSocialViewController!.View!.AchievementsButton!.OnButtonClicked();
        game.Step(2);
    }

    /// <summary>
    /// One frame down and one frame up make a single key press; a key left down would still be held
    /// in the steps that follow.
    /// </summary>
    private void PressBack()
    {
        input.SetKey(Key.Escape, true);
        game.Step();
        input.SetKey(Key.Escape, false);
        game.Step();
    }

    /// <summary>
    /// Rows stand in the order of the platform's leaderboard list. An unknown key gives -1, so the
    /// row lookup then throws instead of reading a wrong row.
    /// </summary>
    private int Row(string key) => AndroidPlatform.Leaderboards.Select(l => l.Key).ToList().IndexOf(key);

    [Fact]
    public void TheButtonOpensEveryLeaderboardWithThePlayersScoreOrADash()
    {
        Social.ReportLeaderboardProgress("com.quorvel2.ropesskipped", 1234);
        Social.ReportLeaderboardProgress("com.quorvel2.boxingrecord", 40);
        Social.ReportLeaderboardProgress("com.quorvel2.boxingrecord", 35);   // the latest score stands
        ClickLeaderboardButton();

        var window = Window!;
        Assert.True(Social.IsLeaderboardShown);
        Assert.True(window.RowsGroup!.ActiveInHierarchy);
        Assert.False(window.SignedOutMessage!.ActiveInHierarchy);
        Assert.Equal(9, window.RowNames.Length);
        Assert.Equal("Rope skips", window.RowNames[Row("com.quorvel2.ropesskipped")].Text);
        Assert.Equal("1,234", window.RowScores[Row("com.quorvel2.ropesskipped")].Text);
        Assert.Equal("35", window.RowScores[Row("com.quorvel2.boxingrecord")].Text);
        Assert.Equal("-", window.RowScores[Row("com.quorvel2.treadmillrecord")].Text);
        // Localisation keys start with a dollar sign, so one left in a name means that its text
        // was not found.
        Assert.All(window.RowNames, name => Assert.DoesNotContain("$", name.Text));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("not built yet: the leaderboard screen"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(true)]    // the close button
    [InlineData(false)]   // the back key, which then leaves the app in front
    public void TheWindowClosesOnceAndTheButtonOpensItAgain(bool byButton)
    {
        ClickLeaderboardButton();
        var window = Window!;
        if (byButton) ((IUIEventHandler)window.CloseButton!).OnClick();
        else PressBack();
        game.Step(2);

        // The reference was taken before the close, so this checks that very window and not the
        // one opened next.
        Assert.True(window.IsDead());
        Assert.False(Social.IsLeaderboardShown);
        // The window has to use up the back key; if the key got through to the game, the
        // background request would be counted here.
        Assert.Equal(0, backgrounded);
        ClickLeaderboardButton();
        Assert.True(Social.IsLeaderboardShown);
        Assert.Single(game.World.FindComponents<LeaderboardScreenViewPresenter>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ASecondTapWhileOpenKeepsOneWindow()
    {
        ClickLeaderboardButton();
        // Goes past the HUD button, so it is the manager itself that must refuse a second window.
        Social.ShowLeaderboards();
        game.Step(2);
        Assert.Single(game.World.FindComponents<LeaderboardScreenViewPresenter>());
    }

    [Fact]
    public void SignedOutTheWindowShowsItsMessageInsteadOfRows()
    {
        Assert.True(new LeaderboardScreen(game.World).Show(new SignedOutPlatform()));
        game.Step(2);
        var window = Window!;
        Assert.False(window.RowsGroup!.ActiveInHierarchy);
        Assert.True(window.SignedOutMessage!.ActiveInHierarchy);
        Assert.Equal("Sign in to the game services to see your scores.", window.SignedOutMessage.GetComponent<UILabel>()!.Text);
        Assert.Empty(game.Errors);
    }

    private sealed class SignedOutPlatform : ISocialPlatform
    {
        public bool IsSignedIn => false;
        public string LocalUserName => "LocalPlayer";
        public void Initialize() { }
        public void Update() { }
        public void ReportAchievementProgress(string id, float progress) { }
        public void ReportLeaderboardProgress(string id, long score) { }
        /// <summary>
        /// Offers a score for every id although signed out, so the hidden rows can only come from
        /// IsSignedIn and not from missing scores.
        /// </summary>
        public bool TryGetScore(string id, out long score) { score = 7; return true; }
    }
}
