namespace Quorvel.Activities;

/// <summary>What follows a gym game's reward, once the coins are in and the weight is checked.</summary>
public enum AfterActivityStep
{
    /// <summary>A level was reached: the level-up sequence, which brings the HUDs back itself.</summary>
    LevelUp,
    /// <summary>The game ended for want of stamina, the first time: that tutorial, then the gym's HUDs.</summary>
    NoStaminaTutorial,
    /// <summary>The shop and sleep tutorials are done: the good-luck tutorial, then the gym's HUDs.</summary>
    GoodLuckTutorial,
    /// <summary>Just the gym's HUDs.</summary>
    GymHuds,
}
