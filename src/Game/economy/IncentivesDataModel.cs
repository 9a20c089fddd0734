using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One incentive template of the title data "Incentives"; its kinds are what rewards grant.</summary>
public sealed class IncentivesDataModel : BaseDataModel
{
    /// <summary>The kinds of incentive; the aliases are the data's category texts.</summary>
    public enum EnumIncentiveType
    {
        /// <summary>Nothing.</summary>
        NONE = 0,
        /// <summary>Coins.</summary>
        [FieldAlias("coins")] COINS = 1,
        /// <summary>Stamina points.</summary>
        [FieldAlias("stamina")] STAMINA = 2,
        /// <summary>Food points.</summary>
        [FieldAlias("food")] FOOD = 3,
        /// <summary>A run of double weight loss, in seconds.</summary>
        [FieldAlias("doubleweightloss")] DOUBLE_WEIGHT_LOSS = 4,
        /// <summary>A run of no weight gain, in seconds.</summary>
        [FieldAlias("noweightgain")] NO_WEIGHT_GAIN = 5,
        /// <summary>The level-up coins.</summary>
        [FieldAlias("levelup")] LEVELUP = 6,
        /// <summary>A free yoga session.</summary>
        [FieldAlias("yoga")] YOGA = 7,
    }
}
