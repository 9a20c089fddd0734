using System.Globalization;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Services;

/// <summary>
/// The game-services stand-in's leaderboard window: one row per leaderboard of the game with the player's score, or
/// "-" where the player has none; while signed out, a message instead of the rows. Closes once, then destroys itself.
/// </summary>
public sealed class LeaderboardScreenViewPresenter : Component
{
    /// <summary>The rows of the window: one per leaderboard of the game.</summary>
    public static int RowCount => AndroidPlatform.Leaderboards.Count;

    private const string KeyPrefix = "com.quorvel2.";
    private const string NoScore = "-";
    private const string WeightBoard = "com.quorvel2.currentweight";
    private const string DistanceBoard = "com.quorvel2.randistance";
    private const string DistanceRecordBoard = "com.quorvel2.treadmillrecord";

    private Action? closed;
    private bool done;

    /// <summary>The parent of the rows.</summary>
    public SceneObject? RowsGroup { get; set; }

    /// <summary>Each row's leaderboard name, in the order of the game's leaderboards.</summary>
    public UILabel[] RowNames { get; set; } = [];

    /// <summary>Each row's score.</summary>
    public UILabel[] RowScores { get; set; } = [];

    /// <summary>The message shown instead of the rows while signed out.</summary>
    public SceneObject? SignedOutMessage { get; set; }

    /// <summary>The close button.</summary>
    public UIButton? CloseButton { get; set; }

    /// <summary>The string-table key of a leaderboard's name: "$leaderboard." and the key's last part.</summary>
    public static string NameKey(string leaderboardKey) =>
        "$leaderboard." + (leaderboardKey.StartsWith(KeyPrefix, StringComparison.Ordinal) ? leaderboardKey[KeyPrefix.Length..] : leaderboardKey) + ".name";

    /// <summary>Fills the window from the bridge (signed out without one); <paramref name="onClosed"/> runs once it closes.</summary>
    public void Begin(ISocialPlatform? platform, Action onClosed)
    {
        closed = onClosed;
        var signedIn = platform?.IsSignedIn ?? false;
        RowsGroup?.SetActive(signedIn);
        SignedOutMessage?.SetActive(!signedIn);
        if (CloseButton is not null) CloseButton.Clicked += (_, _) => Close();
        if (platform is null || !signedIn) return;
        var boards = AndroidPlatform.Leaderboards;
        for (var i = 0; i < boards.Count && i < RowNames.Length && i < RowScores.Length; i++)
        {
            var key = NameKey(boards[i].Key);
            RowNames[i].SceneObject.AddComponent<LocalizedElement>().key = key;
            RowNames[i].Text = LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;
            RowScores[i].Text = platform.TryGetScore(boards[i].Key, out var score) ? ScoreText(boards[i].Key, score) : NoScore;
        }
    }

    /// <summary>
    /// A score as the player reads it elsewhere: the weight is the status bars' figure with its unit (the board keeps
    /// it in whole kilograms), distances are in the player's units, counts are plain numbers.
    /// </summary>
    public static string ScoreText(string leaderboardKey, long score)
    {
        switch (leaderboardKey)
        {
            case WeightBoard:
                return string.Concat(WeightFigures.ShownWeight.ToString(CultureInfo.InvariantCulture), " ", Localized(WeightFigures.WeightUnitKey));
            case DistanceBoard or DistanceRecordBoard:
                var distance = FitnessManager.ToDisplayDistance(score);
                return string.Concat(distance.ToString(WeightFigures.IsMetric ? "N0" : "N1", CultureInfo.InvariantCulture), " ", Localized(WeightFigures.DistanceUnitKey));
            default:
                return score.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Closes the window: once only, then it destroys itself.</summary>
    public void Close()
    {
        if (done) return;
        done = true;
        World.Destroy(SceneObject);
        RunClosed();
    }

    /// <summary>Closing the game's view also ends the window.</summary>
    protected override void OnDestroy()
    {
        if (done) return;
        done = true;
        RunClosed();
    }

    private static string Localized(string key) => LocalizationManager.Instance?.GetLocalizedEntry(key) ?? key;

    private void RunClosed()
    {
        var c = closed;
        closed = null;
        c?.Invoke();
    }
}
