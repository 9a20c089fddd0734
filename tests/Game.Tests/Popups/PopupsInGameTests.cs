/*
 * Rates and then skips in the rate-us popup over the running game, and checks the result in the
 * event log file the game writes to its data folder. The same controller is used for both rounds,
 * so the second also shows that a closed popup can be opened again.
 */
using System.Text.Json.Nodes;
using Quorvel.Activities;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Services;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

public sealed class PopupsInGameTests
{
    /// <summary>
    /// Counts the lines whose "event" is "Rating", each line being a JSON object of its own. No
    /// file yet counts as zero.
    /// </summary>
    private static int Ratings(GameHarness game)
    {
        var path = Path.Combine(game.DataFolder, AppEventLog.FileName);
        if (!File.Exists(path)) return 0;
        // The file is shared for writing because the game is still running and may hold it open.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var count = 0;
        while (reader.ReadLine() is { } line)
            if (JsonNode.Parse(line)!["event"]?.GetValue<string>() == "Rating") count++;
        return count;
    }

    [Fact]
    public void OverTheBedroomARatingIsTrackedOnceAndASkipIsNot()
    {
        using var game = GameHarness.Start();
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        game.Step(30);
        var rateUs = new PopupRateUsViewController();

        rateUs.ShowView(null);
        game.Step(30);
        PopupWorld.Tap(rateUs.PopupRateUsView!.RateUsButton);
        game.Step(30);
        rateUs.ShowView(null);
        game.Step(30);
        PopupWorld.Tap(rateUs.PopupRateUsView!.SkipButton);
        game.Step(30);

        Assert.Equal(1, Ratings(game));
        Assert.Empty(game.World.FindComponents<PopupRateUsViewPresenter>());
        Assert.DoesNotContain(rateUs, GUIManager.Existing!.VisibleViewControllers);
        Assert.Empty(game.Errors);
    }
}
