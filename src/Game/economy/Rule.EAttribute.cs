namespace Quorvel.Economy;

public sealed partial class Rule
{
    /// <summary>The progress counters a rule can test, by their numbers in rule texts.</summary>
    public enum EAttribute
    {
        /// <summary>Treadmill level, set when the treadmill is unlocked or its prop upgraded.</summary>
        treadmillLevel = 0,
        /// <summary>Jump-rope level.</summary>
        jumpRopeLevel = 1,
        /// <summary>Dumbbell level.</summary>
        dumbbellsLevel = 2,
        /// <summary>Boxing level.</summary>
        boxingLevel = 3,
        /// <summary>Bed level.</summary>
        bedLevel = 4,
        /// <summary>Player level; starts at the current level.</summary>
        XPLevel = 5,
        /// <summary>Coins earned.</summary>
        coins = 6,
        /// <summary>Pounds lost, never below 0.</summary>
        weightLost = 7,
        /// <summary>Food items eaten.</summary>
        foodEaten = 8,
        /// <summary>Hours slept.</summary>
        sleepTime = 9,
        /// <summary>Boxing punches.</summary>
        boxingPunches = 10,
        /// <summary>Boxing streaks.</summary>
        boxingStreaks = 11,
        /// <summary>Free gifts opened.</summary>
        incentiveGifts = 12,
        /// <summary>Treadmill distance.</summary>
        runDistance = 13,
        /// <summary>Starting stamina of treadmill runs that emptied stamina without a fail.</summary>
        runDepleteStaminaWithouFailing = 14,
        /// <summary>Days without fast food.</summary>
        healthyEating = 15,
        /// <summary>Rope jumps.</summary>
        ropeSkipped = 16,
        /// <summary>Dumbbell repetitions.</summary>
        dumbbellReps = 17,
        /// <summary>Level of an item no activity is known for.</summary>
        Invalid = 18,
    }
}
