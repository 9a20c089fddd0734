using Quorvel.Economy;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// The body's services as wired so far: leaderboards go to the social manager; for the parts whose owners are not
/// built yet there are no powerups and no incentives, flows that wait for a screen or a script go on at once or fail
/// softly, and each use logs that it is not built yet. Owners replace a member here when they land.
/// </summary>
public class DefaultBodyServices : IBodyServices
{
    /// <inheritdoc />
    public virtual bool HasInfiniteFood => false;

    /// <inheritdoc />
    public virtual bool HasInfiniteStamina => false;

    /// <inheritdoc />
    public virtual bool HasNoWeightGain => false;

    /// <inheritdoc />
    public virtual void ApplyPowerupEffect(IncentivesDataModel.EnumIncentiveType kind, int seconds) => NotBuilt("ApplyPowerupEffect", kind);

    /// <inheritdoc />
    public virtual void CollectEffect(Resource.ResourceType resource, float delay) => NotBuilt("CollectEffect", resource);

    /// <inheritdoc />
    public virtual void CollectCoinParticles(int amount, Action done)
    {
        NotBuilt("CollectCoinParticles", amount);
        done();
    }

    /// <inheritdoc />
    public virtual void PlaySound(string path) => NotBuilt("PlaySound", path);

    /// <inheritdoc />
    public virtual void RunServerScript(string name, IReadOnlyDictionary<string, object> parameters, Action<ServerScriptOutcome> success, Action<string> failure)
    {
        NotBuilt("RunServerScript", name);
        failure("server scripts are not built yet");
    }

    /// <inheritdoc />
    public virtual void ProcessServerScriptResult(ServerScriptOutcome outcome) => NotBuilt("ProcessServerScriptResult", outcome.Logs);

    /// <inheritdoc />
    public virtual bool ShowRetryWindow(string textKey, string acceptKey, Action retry, Action dismiss)
    {
        NotBuilt("ShowRetryWindow", textKey);
        return false;
    }

    /// <inheritdoc />
    public virtual void ShowAlert(string textKey) => NotBuilt("ShowAlert", textKey);

    /// <inheritdoc />
    public virtual void ResetIncentiveValues() => NotBuilt("ResetIncentiveValues", string.Empty);

    /// <inheritdoc />
    public virtual void StartYoga() => NotBuilt("StartYoga", string.Empty);

    /// <inheritdoc />
    public virtual bool TryGetRandomCoinIncentive(out int minAmount, out int maxAmount, out IncentivesDataModel.EnumIncentiveType kind, out string description)
    {
        NotBuilt("TryGetRandomCoinIncentive", string.Empty);
        (minAmount, maxAmount, kind, description) = (0, 0, IncentivesDataModel.EnumIncentiveType.NONE, string.Empty);
        return false;
    }

    /// <inheritdoc />
    public virtual void ShowWeightLossGift(int reward, IncentivesDataModel.EnumIncentiveType kind, string description, string title, string subtitle, Action? onFinished)
    {
        NotBuilt("ShowWeightLossGift", reward);
        onFinished?.Invoke();
    }

    /// <inheritdoc />
    public virtual void SpawnConfetti() => NotBuilt("SpawnConfetti", string.Empty);

    /// <inheritdoc />
    public virtual string Localize(string key) => key;

    /// <inheritdoc />
    public virtual void ReportLeaderboard(string leaderboard, long value) =>
        Quorvel.Services.SocialManager.Existing?.ReportLeaderboardProgress(leaderboard, value);

    /// <inheritdoc />
    public virtual string? GetReadOnlyData(string key) => null;

    /// <inheritdoc />
    public virtual Dictionary<string, List<BaseStat.Modifier>>? SleepPropModifiers => null;

    private static void NotBuilt(string operation, object detail) =>
        Log.Info("[DefaultBodyServices] {0} not built yet ({1})", operation, detail);
}
