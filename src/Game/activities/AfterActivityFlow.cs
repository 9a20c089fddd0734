using System.Text.Json.Nodes;

namespace Quorvel.Activities;

/// <summary>
/// The rules of what follows a gym game, apart from the screens that show it: whether coins fly and are granted, what
/// the grant asks of the backend, and which step comes after the reward.
/// </summary>
public static class AfterActivityFlow
{
    /// <summary>The reason the grant gives the backend.</summary>
    public const string RewardReason = "Activity Reward";

    /// <summary>True when the game earned coins, which fly to the counter and are granted before the next step.</summary>
    public static bool FliesCoins(int coinAmount) => coinAmount > 0;

    /// <summary>The grant script's parameters: the coins and the reason.</summary>
    public static JsonObject GrantParameters(int coinAmount) => new() { ["coins"] = coinAmount, ["reason"] = RewardReason };

    /// <summary>
    /// The step after the reward: a reached level first; else, outside a running tutorial, the no-stamina tutorial the
    /// first time a game ends for want of stamina, or the good-luck tutorial once the shop and sleep ones are done and
    /// it was not seen; else the gym's HUDs.
    /// </summary>
    public static AfterActivityStep NextStep(bool nextLevelReached, bool noStamina, bool tutorialRunning,
        bool noStaminaTutorialSeen, bool shopTutorialDone, bool sleepTutorialDone, bool goodLuckTutorialSeen)
    {
        if (nextLevelReached) return AfterActivityStep.LevelUp;
        if (tutorialRunning) return AfterActivityStep.GymHuds;
        if (noStamina && !noStaminaTutorialSeen) return AfterActivityStep.NoStaminaTutorial;
        return shopTutorialDone && sleepTutorialDone && !goodLuckTutorialSeen ? AfterActivityStep.GoodLuckTutorial : AfterActivityStep.GymHuds;
    }
}
