using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>Holder of the kinds of value a resources event reports.</summary>
public static class Resource
{
    /// <summary>The kind of value that changed; stat names parse to it through their aliases.</summary>
    public enum ResourceType
    {
        /// <summary>Nothing.</summary>
        NONE = 0,
        /// <summary>The coin balance.</summary>
        [FieldAlias("coins")] COINS = 1,
        /// <summary>The food stat.</summary>
        [FieldAlias("food")] FOOD = 2,
        /// <summary>The stamina stat.</summary>
        [FieldAlias("stamina")] STAMINA = 3,
        /// <summary>Experience.</summary>
        [FieldAlias("xp")] XP = 4,
        /// <summary>The weight.</summary>
        [FieldAlias("weight")] WEIGHT = 5,
        /// <summary>The mood stat.</summary>
        [FieldAlias("mood")] MOOD = 6,
        /// <summary>The player level.</summary>
        [FieldAlias("level")] LEVEL = 7,
        /// <summary>Fat points.</summary>
        [FieldAlias("fat")] FAT = 8,
        /// <summary>Muscle points.</summary>
        [FieldAlias("muscle")] MUSCLE = 9,
        /// <summary>Thin points.</summary>
        [FieldAlias("thin")] THIN = 10,
    }
}
