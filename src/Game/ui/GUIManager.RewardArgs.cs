namespace Quorvel.UI;

public sealed partial class GUIManager
{
    /// <summary>The result of a gym game, kept to show its reward popup again after a failed grant.</summary>
    /// <param name="noStamina">The game ended because stamina ran out.</param>
    /// <param name="nextLevelReached">The player level rose during the game.</param>
    /// <param name="efficiencyRating">The game's efficiency, 0 to 1.</param>
    /// <param name="coinAmount">Coins earned.</param>
    public sealed record RewardArgs(bool noStamina, bool nextLevelReached, float efficiencyRating, int coinAmount);
}
