/*
 * Starts the whole game twice on one data folder: the first run must create an account and reach
 * the bedroom, and the second must come back to that same account. The managers are read through
 * static Existing properties, so the first game is closed before the second starts. NotReady
 * supplies the failure text when the bedroom isn't reached in time.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Harness;

public sealed class StartupTests
{
    private const string ToBedroom = "[GameStateManager] Going from state GameStateInit to state GameStateBedroom";

    /// <summary>
    /// Passed as an argument, so it is built even when the assertion holds; with no engine the list
    /// of names is simply empty.
    /// </summary>
    private static string NotReady(GameHarness game)
    {
        var names = new List<string>();
        foreach (var m in GameEngine.Existing?.AllManagers ?? [])
            if (!m.Ready()) names.Add(m.GetType().Name);
        return "not ready: " + string.Join(", ", names) + "\n" + string.Join("\n", game.Errors.Take(40));
    }

    [Fact]
    public void AFreshFolderReachesTheBedroomAndASecondStartKeepsTheAccount()
    {
        using var first = GameHarness.Start();
        Assert.True(first.RunUntilLogged(ToBedroom, 600), NotReady(first));
        // The awaited line only announces the change of state, so two more steps pass before the
        // state itself is checked.
        first.Step(2);
        Assert.True(first.States.IsInState<GameStateBedroom>());
        Assert.Equal(1f, first.Find<GUIManager>()!.HUDSplashScreenViewController.ProgressTarget);
        var account = BackendManager.Existing!.BackendID;
        Assert.True(first.HasLogged("[BackendManager] created new account"));
        Assert.False(string.IsNullOrEmpty(account));
        Assert.True(UserDataManager.Existing!.HasUserData(UserDataManager.LocalDataAvailableKey));
        Assert.True(first.RunUntil(() => first.World.Scenes.IsLoaded(GameStateBedroom.SceneName), 120));
        first.Close();

        // The second game shares this clock, so it starts an hour after the first one closed.
        first.Advance(TimeSpan.FromHours(1));
        using var second = GameHarness.Start(first.DataFolder, first.Time, first.Device);
        Assert.True(second.RunUntilLogged(ToBedroom, 600), NotReady(second));
        Assert.Equal(account, BackendManager.Existing!.BackendID);
        Assert.True(second.HasLogged("[BackendManager] Finished Running migration script"));
        Assert.False(second.HasLogged("[BackendManager] created new account"));
        Assert.True(UserDataManager.Existing!.HasUserData(UserDataManager.LocalDataAvailableKey));
    }
}
