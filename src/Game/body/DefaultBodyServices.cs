/*
 * Answers the body's questions and carries out its effects by looking up the responsible manager
 * through its Existing property on every call, so nothing is cached here and a manager may appear
 * or vanish between calls. BodyServices.Current holds an instance of this class unless another is
 * set. An absent manager is tolerated: the powerup flags read false, lookups give null, Localize
 * returns the key itself, and plain effects do nothing. Methods that take a completion or failure
 * callback run it themselves when the work can't start, because the calling flow waits on it.
 */
using System.Text.Json.Nodes;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Body;

/// <summary>
/// The body's services in the game: scripts and read-only data go to the backend client, windows and texts to
/// the GUI and localisation, leaderboards to the social manager, powerups to the powerup manager, the free-gift
/// countdown and the coins rewards to the incentives manager, yoga to the activity launcher.
/// </summary>
public class DefaultBodyServices : IBodyServices
{
    /// <inheritdoc />
    public virtual bool HasInfiniteFood => PowerupItemsManager.Existing?.HasInfiniteFood ?? false;

    /// <inheritdoc />
    public virtual bool HasInfiniteStamina => PowerupItemsManager.Existing?.HasInfiniteStamina ?? false;

    /// <inheritdoc />
    public virtual bool HasNoWeightGain => PowerupItemsManager.Existing?.HasNoWeightGain ?? false;

    /// <inheritdoc />
    public virtual void ApplyPowerupEffect(IncentivesDataModel.EnumIncentiveType kind, int seconds)
    {
        // Two incentive kinds have a matching powerup. Any other, COINS for example, becomes NONE
        // and is still passed on with its seconds, so the powerup manager decides what NONE does.
        var powerup = kind switch
        {
            IncentivesDataModel.EnumIncentiveType.NO_WEIGHT_GAIN => PowerupDataModel.EnumPowerupType.NoWeightGain,
            IncentivesDataModel.EnumIncentiveType.DOUBLE_WEIGHT_LOSS => PowerupDataModel.EnumPowerupType.DoubleWeightLoss,
            _ => PowerupDataModel.EnumPowerupType.NONE,
        };
        PowerupItemsManager.Existing?.AppyEffect(powerup, seconds);
    }

    /// <inheritdoc />
    public virtual void CollectEffect(Resource.ResourceType resource, float delay) =>
        GUIManager.Existing?.HUDStatsBarsViewController?.CollectEffect(resource, delay);

    /// <inheritdoc />
    public virtual void CollectCoinParticles(int amount, Action done)
    {
        // Without a GUI, done runs before this method returns, so callers must have their state
        // ready before calling. With one, the GUI receives the callback.
        if (GUIManager.Existing is { } gui) gui.CollectParticlesFromPlayer(Resource.ResourceType.COINS, amount, done);
        else done();
    }

    /// <inheritdoc />
    public virtual void PlaySound(string path) => SoundManager.Existing?.PlayFX(path);

    /// <inheritdoc />
    public virtual void RunServerScript(string name, IReadOnlyDictionary<string, object> parameters, Action<ServerScriptOutcome> success, Action<string> failure)
    {
        // Kept in a local because both the client and the request builder are taken from the same
        // manager. If the manager or its client is missing, failure runs synchronously, before the
        // caller gets control back.
        var backend = BackendManager.Existing;
        if (backend?.Client is not { } client)
        {
            failure("no backend connection");
            return;
        }
        var arguments = new JsonObject();
        // A null value is stored as JSON null, so its key still reaches the script.
        foreach (var (key, value) in parameters) arguments[key] = JsonValue.Create(value);
        client.ExecuteServerScript(backend.NewScriptRequest(name, arguments),
            result =>
            {
                // A request that gets through can still carry an error from the script, so failure
                // is reached from here as well as from the request's own error callback. Logs are
                // printed only on success.
                if (result.Error is { } error) failure(error.Message);
                else success(new ServerScriptOutcome { Logs = BackendManager.PrintLog(result.Logs), Result = result.FunctionResult });
            },
            error => failure(error.Message));
    }

    /// <inheritdoc />
    public virtual void ProcessServerScriptResult(ServerScriptOutcome outcome) =>
        BackendManager.Existing?.ProcessServerScriptResult(outcome.Result as JsonNode, null, true);

    /// <inheritdoc />
    public virtual bool ShowRetryWindow(string textKey, string acceptKey, Action retry, Action dismiss)
    {
        // False means no window took the retry and dismiss callbacks, so the caller has to
        // continue by itself.
        if (GUIManager.Existing is not { } gui) return false;
        return gui.ShowErrorWithRetry(Localize(textKey), Localize(acceptKey), retry, dismiss);
    }

    /// <inheritdoc />
    public virtual void ShowAlert(string textKey) => GUIManager.Existing?.ShowAlert(false, Localize(textKey), string.Empty, null, null);

    /// <inheritdoc />
    public virtual void ResetIncentiveValues() => IncentivesManager.Existing?.ResetIncentiveValues();

    /// <inheritdoc />
    public virtual void StartYoga()
    {
        // A missing activity manager and an unknown id both end here, with the same warning.
        if (Activities.ActivityManager.Existing?.GetActivity(HUD.HUDBedroomViewPresenter.YogaId) is not { } yoga)
        {
            Log.Warning("[DefaultBodyServices] no activity {0} in the catalogue", HUD.HUDBedroomViewPresenter.YogaId);
            return;
        }
        HUD.ActivityLauncher.Launch(yoga);
    }

    /// <inheritdoc />
    public virtual bool TryGetRandomCoinIncentive(out int minAmount, out int maxAmount, out IncentivesDataModel.EnumIncentiveType kind, out string description)
    {
        if (IncentivesManager.Existing?.GetRandomIncentiveByCategory(IncentivesDataModel.EnumIncentiveType.COINS) is not { } incentive)
        {
            (minAmount, maxAmount, kind, description) = (0, 0, IncentivesDataModel.EnumIncentiveType.NONE, string.Empty);
            // FitnessManager.CheckWeightLost keeps its count of pounds lost on false, so a later
            // check can offer the reward again.
            return false;
        }
        (minAmount, maxAmount) = incentive.AmountRange();
        (kind, description) = (incentive.EIncentiveType, incentive.DisplayDescription);
        return true;
    }

    /// <inheritdoc />
    public virtual void ShowWeightLossGift(int reward, IncentivesDataModel.EnumIncentiveType kind, string description, string title, string subtitle, Action? onFinished)
    {
        var gift = Popups.PopupFreeGiftViewController.Create();
        gift.ShowView(null);
        if (!gift.IsShown)
        {
            // No popup could be made: the after-activity flow must not wait for one.
            onFinished?.Invoke();
            // Returning here keeps onFinished from also being handed to the popup after it has
            // already run.
            return;
        }
        gift.SetButtons(reward, kind, Popups.PopupFreeGiftViewController.ActionType.WATCH_GIFT_VIDEO, description, true, title, subtitle, onFinished);
    }

    /// <inheritdoc />
    public virtual void SpawnConfetti()
    {
        if (Player.Existing is not { } player) return;
        // The character's face looks along its -Z, towards the camera.
        var at = player.Transform.Position - player.Transform.Forward * 0.6f + new System.Numerics.Vector3(0f, 0.1f, 0f);
        // With the player at (0, 0, 0) and Forward (0, 0, 1), the confetti appears at (0, 0.1,
        // -0.6). The 0.1 lift is along the world's Y axis and doesn't turn with the player.
        ParticlesManager.Existing?.SpawnParticle(ParticlesManager.EParticleType.CONFETTI, at, System.Numerics.Quaternion.Identity);
    }

    /// <inheritdoc />
    public virtual string Localize(string key) => LocalizationManager.Existing?.GetLocalizedEntry(key) ?? key;

    /// <inheritdoc />
    public virtual void ReportLeaderboard(string leaderboard, long value) =>
        Quorvel.Services.SocialManager.Existing?.ReportLeaderboardProgress(leaderboard, value);

    /// <inheritdoc />
    public virtual string? GetReadOnlyData(string key) => BackendManager.Existing?.GetReadOnlyData<string>(key);

    /// <inheritdoc />
    public virtual Dictionary<string, List<BaseStat.Modifier>>? SleepPropModifiers =>
        Activities.ActivityManager.Existing?.GetActivity(PlayerManager.SleepActivityId)?.CurrentProp?.Modifiers;
}
