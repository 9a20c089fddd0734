using Quorvel.Economy;

namespace Quorvel.Body;

/// <summary>
/// What the body asks of the other subsystems (powerups, incentives, HUD and popups, sound, particles, social,
/// backend scripts and read-only data, activities). <see cref="BodyServices"/> holds the one in use; each
/// subsystem wires its part there.
/// </summary>
public interface IBodyServices
{
    /// <summary>An unlimited hunger refill has been drunk.</summary>
    bool HasInfiniteFood { get; }

    /// <summary>An unlimited stamina refill has been drunk.</summary>
    bool HasInfiniteStamina { get; }

    /// <summary>A no-weight-gain powerup is in effect.</summary>
    bool HasNoWeightGain { get; }

    /// <summary>Starts or lengthens a timed powerup (double weight loss or no weight gain) by seconds.</summary>
    void ApplyPowerupEffect(IncentivesDataModel.EnumIncentiveType kind, int seconds);

    /// <summary>Pulses a stat icon of the status bars after a delay in seconds.</summary>
    void CollectEffect(Resource.ResourceType resource, float delay);

    /// <summary>Flies coin icons from the character to the coin counter, then calls done.</summary>
    void CollectCoinParticles(int amount, Action done);

    /// <summary>Plays a sound once at full volume.</summary>
    void PlaySound(string path);

    /// <summary>Runs a server script with its parameters; exactly one of the callbacks follows on the main thread.</summary>
    void RunServerScript(string name, IReadOnlyDictionary<string, object> parameters, Action<ServerScriptOutcome> success, Action<string> failure);

    /// <summary>Applies what a server script's result carries (balances, data, granted items).</summary>
    void ProcessServerScriptResult(ServerScriptOutcome outcome);

    /// <summary>Shows the error window with a retry button; false when it could not be shown (another is open).</summary>
    bool ShowRetryWindow(string textKey, string acceptKey, Action retry, Action dismiss);

    /// <summary>Shows an alert with a localised text.</summary>
    void ShowAlert(string textKey);

    /// <summary>Resets the free-gift counters after a reward.</summary>
    void ResetIncentiveValues();

    /// <summary>Stops the character's reaction and requests the yoga game.</summary>
    void StartYoga();

    /// <summary>Draws a coins incentive template: its amount range, kind and description key; false when none exists.</summary>
    bool TryGetRandomCoinIncentive(out int minAmount, out int maxAmount, out IncentivesDataModel.EnumIncentiveType kind, out string description);

    /// <summary>Opens the free-gift popup offering a video-doubled reward; onFinished runs when it closes.</summary>
    void ShowWeightLossGift(int reward, IncentivesDataModel.EnumIncentiveType kind, string description, string title, string subtitle, Action? onFinished);

    /// <summary>Spawns the confetti above the character.</summary>
    void SpawnConfetti();

    /// <summary>The localised text of a "$" key.</summary>
    string Localize(string key);

    /// <summary>Reports a score to a game-services leaderboard.</summary>
    void ReportLeaderboard(string leaderboard, long value);

    /// <summary>A read-only user-data text written by the server, or null.</summary>
    string? GetReadOnlyData(string key);

    /// <summary>The modifier set of the sleep activity's current prop, or null when the catalogue has none.</summary>
    Dictionary<string, List<BaseStat.Modifier>>? SleepPropModifiers { get; }
}
