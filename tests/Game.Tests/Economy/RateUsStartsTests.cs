/*
 * Boots the whole game again and again on one save folder, the way a player opens and closes the
 * app over several days, and checks at which start the rating prompt comes up. The folder carries
 * the saved state from one game to the next, and each game's clock is handed to the following one
 * so that time runs on. Each pass ends with a close and three hours more on that clock. One test
 * leaves the prompt unanswered; the other taps its rate button and watches the later starts.
 */
using Quorvel.Activities;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Game.Tests.Popups;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Economy;

/// <summary>
/// The app starts a new player makes, with the shipped settings (the prompt at the fifth counted start, counting
/// again after it was left unanswered): the first start, whose first session is not finished, does not count.
/// </summary>
public sealed class RateUsStartsTests
{
    // start (1 = the first, with the first session) → the counted starts after it, and whether the prompt showed.
    private static readonly (int Start, int Counted, bool Shown)[] Starts =
    [
        (1, 0, false),
        (2, 1, false),
        (5, 4, false),
        (6, 5, true),
        (7, 0, false),
        (8, 1, false),
    ];

    /// <summary>
    /// Traced through the table: start 2 counts 1 and start 5 counts 4, so start 6 reaches 5,
    /// equals the setting and shows the prompt. Start 7 reads 0 again, and start 8 goes on with 1.
    /// </summary>
    [Fact]
    public void The_prompt_shows_at_the_start_whose_count_equals_the_setting()
    {
        var last = Starts[^1].Start;
        var folder = Directory.CreateTempSubdirectory("quorvel-rateus-").FullName;
        Microsoft.Extensions.Time.Testing.FakeTimeProvider? clock = null;
        var seen = new List<(int Start, int Counted, bool Shown)>();
        try
        {
            for (var start = 1; start <= last; start++)
            {
                // Disposed at the end of each pass, so no two games hold the folder at the same
                // time.
                using var game = GameHarness.Start(folder, clock, tutorials: start == 1);
                clock = game.Time;
                Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
                game.Step(60);
                var incentives = game.Find<IncentivesManager>()!;
                Assert.Equal(5, incentives.RateUsSessionCounter);
                Assert.True(incentives.RateUsBackToShow);
                var shown = GUIManager.Existing!.PopupRateUsViewController!.IsShown;
                // Starts 3 and 4 have no row: they run and count, but are not recorded, so the
                // list can equal the table.
                if (Array.Exists(Starts, row => row.Start == start)) seen.Add((start, incentives.CurrentRateUsCounter, shown));
                // The first session ends with every tutorial done; the prompt is left unanswered.
                if (start == 1) Assert.True(SeenTutorials.TryStore(game.World));
                game.Close();
                clock.Advance(TimeSpan.FromHours(3));
            }
            Assert.Equal(Starts, seen);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void A_player_who_rated_is_never_asked_again_in_later_starts()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-rated-").FullName;
        Microsoft.Extensions.Time.Testing.FakeTimeProvider? clock = null;
        var shownAfterRating = new List<int>();
        try
        {
            // An unanswered prompt would be due again at start 12 (start 7 counts 0, start 12
            // counts 5), so thirteen starts reach past the next round.
            for (var start = 1; start <= 13; start++)
            {
                using var game = GameHarness.Start(folder, clock, tutorials: start == 1);
                clock = game.Time;
                Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
                game.Step(60);
                var rateUs = GUIManager.Existing!.PopupRateUsViewController!;
                if (start == 1) Assert.True(SeenTutorials.TryStore(game.World));
                if (start == 6)
                {
                    Assert.True(rateUs.IsShown);
                    PopupWorld.Tap(rateUs.PopupRateUsView!.RateUsButton);
                    game.Step(60);
                    Assert.False(rateUs.IsShown);
                }
                else if (start > 6 && rateUs.IsShown) shownAfterRating.Add(start);
                game.Close();
                clock.Advance(TimeSpan.FromHours(3));
            }
            Assert.Empty(shownAfterRating);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
