using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;

namespace Quorvel.Economy;

/// <summary>
/// The powerups of the catalogue and the state of their effects, kept in user data: the timed runs of no weight gain
/// and double weight loss (a start moment and a duration on the wall clock, so they run on while the game is closed)
/// and the flags of the unlimited refills.
/// </summary>
public sealed class PowerupItemsManager : CatalogDataManager<PowerupItemsManager, PowerupDataModel>
{
    /// <summary>User data: duration in seconds of the no-weight-gain run; -1 unlimited.</summary>
    public const string TimeNoWeightGainKey = "TimeNoWeightGain";
    /// <summary>User data: start of the no-weight-gain run, seconds since 1970.</summary>
    public const string ElapsedNoWeightGainTimeKey = "ElapsedNoWeightGainTime";
    /// <summary>User data: duration in seconds of the double-weight-loss run; -1 unlimited.</summary>
    public const string TimeDoubleWeightLossKey = "TimeDoubleWeightLoss";
    /// <summary>User data: start of the double-weight-loss run, seconds since 1970.</summary>
    public const string ElapsedDoubleWeightLossTimeKey = "ElapsedDoubleWeightLossTime";
    /// <summary>User data: an unlimited stamina refill was drunk.</summary>
    public const string HasInfiniteStaminaKey = "HasInfiniteStamina";
    /// <summary>User data: an unlimited hunger refill was drunk.</summary>
    public const string HasInfiniteFoodKey = "HasInfiniteFood";

    // The effects are read every frame: each key's parsed value is kept until its stored text changes.
    private readonly StoredUserNumber timeNoWeightGain = new(TimeNoWeightGainKey);
    private readonly StoredUserNumber elapsedNoWeightGain = new(ElapsedNoWeightGainTimeKey);
    private readonly StoredUserNumber timeDoubleWeightLoss = new(TimeDoubleWeightLossKey);
    private readonly StoredUserNumber elapsedDoubleWeightLoss = new(ElapsedDoubleWeightLossTimeKey);
    private readonly StoredUserNumber infiniteStamina = new(HasInfiniteStaminaKey);
    private readonly StoredUserNumber infiniteFood = new(HasInfiniteFoodKey);

    /// <summary>Duration of the current no-weight-gain run (-1 unlimited, 0 never set); storing 0 or less stores -1.</summary>
    public long TimeNoWeightGain { get => timeNoWeightGain.Read(); set => StoreDuration(TimeNoWeightGainKey, value); }

    /// <summary>Start of the current no-weight-gain run; storing a moment below 0 stores 0.</summary>
    public long ElapsedNoWeightGainTime { get => elapsedNoWeightGain.Read(); set => StoreMoment(ElapsedNoWeightGainTimeKey, value); }

    /// <summary>Duration of the current double-weight-loss run (-1 unlimited, 0 never set); storing 0 or less stores -1.</summary>
    public long TimeDoubleWeightLoss { get => timeDoubleWeightLoss.Read(); set => StoreDuration(TimeDoubleWeightLossKey, value); }

    /// <summary>Start of the current double-weight-loss run; storing a moment below 0 stores 0.</summary>
    public long ElapsedDoubleWeightLossTime { get => elapsedDoubleWeightLoss.Read(); set => StoreMoment(ElapsedDoubleWeightLossTimeKey, value); }

    /// <summary>An unlimited stamina refill was drunk: stamina stays full for good.</summary>
    public bool HasInfiniteStamina { get => infiniteStamina.Read() != 0; set => UserDataManager.Instance?.SetUserData(HasInfiniteStaminaKey, value); }

    /// <summary>An unlimited hunger refill was drunk: food stays full for good.</summary>
    public bool HasInfiniteFood { get => infiniteFood.Read() != 0; set => UserDataManager.Instance?.SetUserData(HasInfiniteFoodKey, value); }

    /// <summary>Seconds of no weight gain left; -1 for unlimited.</summary>
    public long RemainingTimeNoWeightGain => Remaining(TimeNoWeightGain, ElapsedNoWeightGainTime);

    /// <summary>Seconds of double weight loss left; -1 for unlimited.</summary>
    public long RemainingTimeDoubleWeightLoss => Remaining(TimeDoubleWeightLoss, ElapsedDoubleWeightLossTime);

    /// <summary>Whether no weight gain is in effect: time left, or unlimited.</summary>
    public bool HasNoWeightGain => RemainingTimeNoWeightGain is > 0 or -1;

    /// <summary>Whether double weight loss is in effect: time left, or unlimited.</summary>
    public bool HasDoubleWeightLoss => RemainingTimeDoubleWeightLoss is > 0 or -1;

    /// <summary>Sorts the powerups by item id, ignoring case.</summary>
    public override void Initialize() =>
        itemList.Sort(static (a, b) => string.Compare(a.ItemId, b.ItemId, StringComparison.InvariantCultureIgnoreCase));

    /// <summary>The first powerup with that item id, or null.</summary>
    public PowerupDataModel? GetPowerupDetails(string powerupId)
    {
        foreach (var powerup in itemList)
            if (string.Equals(powerup.ItemId, powerupId, StringComparison.Ordinal)) return powerup;
        return null;
    }

    /// <summary>The first powerup whose "Type" text is exactly that text (as "staminarefill"), or null.</summary>
    public PowerupDataModel? GetPowerupByType(string powerupType)
    {
        foreach (var powerup in itemList)
            if (string.Equals(powerup.PowerupType, powerupType, StringComparison.Ordinal)) return powerup;
        return null;
    }

    /// <summary>A new list of the powerups of one kind, in the list's order.</summary>
    public List<PowerupDataModel> GetPowerupsByType(PowerupDataModel.EnumPowerupType type)
    {
        var powerups = new List<PowerupDataModel>();
        foreach (var powerup in itemList)
            if (powerup.EPowerupType == type) powerups.Add(powerup);
        return powerups;
    }

    /// <summary>
    /// Starts or lengthens a timed run: -1 makes it unlimited; a run with time left grows by the seconds; an unlimited
    /// run stays unlimited; otherwise a new run starts now. Seconds of 0 or less other than -1 grant nothing.
    /// </summary>
    public void AppyEffect(PowerupDataModel.EnumPowerupType kind, long seconds)
    {
        if (kind is not (PowerupDataModel.EnumPowerupType.NoWeightGain or PowerupDataModel.EnumPowerupType.DoubleWeightLoss))
            return;
        if (seconds <= 0 && seconds != PowerupDataModel.Unlimited)
        {
            Log.Warning("[PowerupItemsManager] {0} for {1} s grants nothing", kind, seconds);
            return;
        }
        var noWeightGain = kind == PowerupDataModel.EnumPowerupType.NoWeightGain;
        var durationKey = noWeightGain ? TimeNoWeightGainKey : TimeDoubleWeightLossKey;
        var startKey = noWeightGain ? ElapsedNoWeightGainTimeKey : ElapsedDoubleWeightLossTimeKey;
        var remaining = noWeightGain ? RemainingTimeNoWeightGain : RemainingTimeDoubleWeightLoss;
        var duration = noWeightGain ? TimeNoWeightGain : TimeDoubleWeightLoss;
        if (seconds == PowerupDataModel.Unlimited)
        {
            StoreMoment(startKey, TimeUtils.Timestamp);
            StoreDuration(durationKey, PowerupDataModel.Unlimited);
        }
        else if (remaining >= 1) StoreDuration(durationKey, duration + seconds);
        else if (remaining == 0)
        {
            StoreMoment(startKey, TimeUtils.Timestamp);
            StoreDuration(durationKey, seconds);
        }
        Log.Info("[PowerupItemsManager] {0} +{1} s, {2} s left", kind, seconds, noWeightGain ? RemainingTimeNoWeightGain : RemainingTimeDoubleWeightLoss);
        GameEngine.Existing?.EventManager.Raise(new PowerupTemporaryConsumed());
    }

    // A clock set back before the start still shows at most the whole duration.
    private static long Remaining(long duration, long start)
    {
        if (duration == PowerupDataModel.Unlimited) return PowerupDataModel.Unlimited;
        return Math.Min(duration, Math.Max(0, duration + start - TimeUtils.Timestamp));
    }

    private static void StoreDuration(string key, long seconds) =>
        UserDataManager.Instance?.SetUserData(key, seconds <= 0 ? PowerupDataModel.Unlimited : seconds);

    private static void StoreMoment(string key, long moment) => UserDataManager.Instance?.SetUserData(key, Math.Max(0, moment));
}
