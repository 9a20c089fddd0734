/*
 * Replaces the body's outside services with a recorder whose answers a test sets through public
 * fields. Most overrides append a short text to Calls, so a test can compare both which calls were
 * made and their order. Callbacks such as done, success and failure run before the method returns,
 * which lets a reward finish inside a single AddReward call. The retry window is the exception:
 * its actions are kept for the test to invoke.
 */
using Quorvel.Body;
using Quorvel.Economy;

namespace Quorvel.Game.Tests.Body;

/// <summary>Body services that record what the body asked and answer as a test sets them up.</summary>
internal sealed class FakeBodyServices : DefaultBodyServices
{
    /// <summary>
    /// The exact texts are part of the tests' expectations, so changing a format below breaks their
    /// comparisons.
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// Kept apart from Calls, so leaderboard reports do not disturb the call sequences that tests
    /// compare.
    /// </summary>
    public readonly List<(string Leaderboard, long Value)> Leaderboards = new();
    public readonly Dictionary<string, string> ReadOnly = new();
    /// <summary>
    /// Read at the moment a script runs, so a test can fail the first attempt and let the retry
    /// succeed.
    /// </summary>
    public bool ScriptSucceeds = true;
    public bool RetryWindowShows = true;
    /// <summary>
    /// Hold the actions of the latest window; a newer window overwrites them, so a test that wants
    /// an older one must copy it first.
    /// </summary>
    public Action? Retry, Dismiss;
    /// <summary>
    /// Null stands for no coin incentive being available.
    /// </summary>
    public (int Min, int Max)? CoinIncentive = (10, 30);
    /// <summary>
    /// Stays null until a gift is shown, so HasValue tells whether one was.
    /// </summary>
    public int? GiftReward;
    public bool InfiniteStamina;
    public Dictionary<string, List<BaseStat.Modifier>>? Sleep;

    public override bool HasInfiniteStamina => InfiniteStamina;
    public override Dictionary<string, List<BaseStat.Modifier>>? SleepPropModifiers => Sleep;
    public override void PlaySound(string path) => Calls.Add("sound " + path);
    public override void CollectEffect(Resource.ResourceType resource, float delay) => Calls.Add($"pulse {resource} {delay}");
    public override void ApplyPowerupEffect(IncentivesDataModel.EnumIncentiveType kind, int seconds) => Calls.Add($"powerup {kind} {seconds}");
    public override void StartYoga() => Calls.Add("yoga");
    public override void ResetIncentiveValues() => Calls.Add("reset incentives");
    public override void ShowAlert(string textKey) => Calls.Add("alert " + textKey);
    public override void SpawnConfetti() => Calls.Add("confetti");
    /// <summary>
    /// One key gets a template with two slots, to show how amount and unit are filled in. Other
    /// keys come back unchanged, so tests can look for the key itself, as in "lost 5.3 $lbs.text".
    /// </summary>
    public override string Localize(string key) => key == "$loseweight.congratsdescription.text" ? "lost {0} {1}" : key;
    public override string? GetReadOnlyData(string key) => ReadOnly.TryGetValue(key, out var v) ? v : null;
    public override void ReportLeaderboard(string leaderboard, long value) => Leaderboards.Add((leaderboard, value));

    public override void CollectCoinParticles(int amount, Action done)
    {
        Calls.Add($"coins flight {amount}");
        // Lands the coins at once, with no flight to wait for.
        done();
    }

    public override void RunServerScript(string name, IReadOnlyDictionary<string, object> parameters, Action<ServerScriptOutcome> success, Action<string> failure)
    {
        // The indexers throw if the caller leaves out coins or reason, so both parameters are
        // required here.
        Calls.Add($"script {name} {parameters["coins"]} {parameters["reason"]}");
        if (ScriptSucceeds) success(new ServerScriptOutcome { Logs = "ok" });
        else failure("offline");
    }

    public override void ProcessServerScriptResult(ServerScriptOutcome outcome) => Calls.Add("process result");

    public override bool ShowRetryWindow(string textKey, string acceptKey, Action retry, Action dismiss)
    {
        // Recorded even when the window is set not to show.
        Calls.Add($"retry window {textKey} {acceptKey}");
        (Retry, Dismiss) = (retry, dismiss);
        // False tells the caller that the player never saw the window, so neither action will come
        // from it.
        return RetryWindowShows;
    }

    public override bool TryGetRandomCoinIncentive(out int minAmount, out int maxAmount, out IncentivesDataModel.EnumIncentiveType kind, out string description)
    {
        (minAmount, maxAmount) = CoinIncentive ?? (0, 0);
        kind = IncentivesDataModel.EnumIncentiveType.COINS;
        description = "incentives.coins.text";
        // The out values are filled in either case; callers must go by this result, since a
        // missing incentive reads as 0 to 0.
        return CoinIncentive is not null;
    }

    public override void ShowWeightLossGift(int reward, IncentivesDataModel.EnumIncentiveType kind, string description, string title, string subtitle, Action? onFinished)
    {
        GiftReward = reward;
        Calls.Add($"gift {title} {subtitle}");
        // Finishes immediately, as if the player had closed the gift.
        onFinished?.Invoke();
    }
}
