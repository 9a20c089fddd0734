using System.Globalization;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>
/// One powerup of the catalogue: a stamina or hunger refill (unlimited ones for good), or a timed run of no weight
/// gain or double weight loss on the wall clock.
/// </summary>
public sealed class PowerupDataModel : ShopItemDataModel
{
    /// <summary>The kinds of powerup.</summary>
    public enum EnumPowerupType
    {
        /// <summary>Not parsed yet, or no kind.</summary>
        NONE = 0,
        /// <summary>Fills stamina.</summary>
        [FieldAlias("staminarefill")] StaminaRefill = 1,
        /// <summary>Fills food.</summary>
        [FieldAlias("hungerrefill")] HungerRefill = 2,
        /// <summary>Eating and closed time add no fat.</summary>
        [FieldAlias("noweightgain")] NoWeightGain = 3,
        /// <summary>Exercise loses twice the weight.</summary>
        [FieldAlias("doubleweightloss")] DoubleWeightLoss = 4,
    }

    /// <summary>The effect time that means unlimited.</summary>
    public const int Unlimited = -1;

    private EnumPowerupType powerupType;

    /// <summary>A powerup without data; its manager hands it the catalogue item.</summary>
    public PowerupDataModel() { }

    /// <summary>A powerup of a catalogue item.</summary>
    public PowerupDataModel(CatalogItem item) : base(item) { }

    /// <summary>The kind as the data spells it ("staminarefill", ...).</summary>
    public string PowerupType => GetProperty(string.Empty, "Type") ?? string.Empty;

    /// <summary>Seconds a timed effect lasts; -1 for unlimited, 0 when the data gives none.</summary>
    public int PowerupEffectTime => GetProperty(0, "PowerupEffectTime");

    /// <summary>The kind, parsed once it parses.</summary>
    public EnumPowerupType EPowerupType
    {
        get
        {
            if (powerupType == EnumPowerupType.NONE) powerupType = EnumUtils.ToEnum<EnumPowerupType>(PowerupType);
            return powerupType;
        }
    }

    /// <summary>How many items the powerup holds: its contents' count, 1 without contents.</summary>
    public int PowerupAmount => ItemData is { BundledItems.Count: > 0 } item ? item.BundledItems.Count : 1;

    /// <summary>The amount label of shop and inventory cards: whole days of effect + "X", "∞" when unlimited, else the amount + "X".</summary>
    public override string LocalizedDisplayName
    {
        get
        {
            var time = PowerupEffectTime;
            if (time > 0) return (time / 86400).ToString(CultureInfo.InvariantCulture) + "X";
            if (time == Unlimited) return "∞";
            return PowerupAmount.ToString(CultureInfo.InvariantCulture) + "X";
        }
    }

    /// <summary>
    /// Drinks the powerup: a refill fills its stat (and, when unlimited, keeps it full for good); a timed kind starts or
    /// lengthens its run. The settings are saved.
    /// </summary>
    public void ApplyEffects()
    {
        var manager = PowerupItemsManager.Existing;
        switch (EPowerupType)
        {
            case EnumPowerupType.NoWeightGain:
            case EnumPowerupType.DoubleWeightLoss:
                manager?.AppyEffect(EPowerupType, PowerupEffectTime);
                break;
            case EnumPowerupType.HungerRefill:
                Refill(StatDataModel.EnumStatsType.FOOD);
                if (PowerupEffectTime == Unlimited && manager is not null) manager.HasInfiniteFood = true;
                break;
            case EnumPowerupType.StaminaRefill:
                Refill(StatDataModel.EnumStatsType.STAMINA);
                if (PowerupEffectTime == Unlimited && manager is not null) manager.HasInfiniteStamina = true;
                break;
        }
        GameEngine.Existing?.SaveSettings();
    }

    // The fill comes before the infinite flag: a stat with the flag set ignores additions.
    private static void Refill(StatDataModel.EnumStatsType kind)
    {
        if (StatsManager.Existing is not { } stats) return;
        stats.AddResource(kind, stats.GetMaxResourceStorage(kind), 1);
    }
}
