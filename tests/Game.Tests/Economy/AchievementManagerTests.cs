/*
 * Runs the achievement manager alone in a bare world, over a small table, an in-memory store and a
 * fake rule environment. The constructor builds the world and hands over the table; each test then
 * prepares the store or the player level and calls PostInitialize, which decides what is tracked.
 */
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Economy;

public sealed class AchievementManagerTests : IDisposable
{
    private const string Table = """
        [{"Id":"level","Rules":"[5:3:3]"},{"Id":"rope","Rules":"[16:3:10]"},{"Id":"done","Rules":"[16:3:1]"}]
        """;

    private readonly FakeRuleEnvironment environment = FakeRuleEnvironment.Install();
    private readonly CoreWorld core = new();
    private readonly AchievementManager achievements;

    public AchievementManagerTests()
    {
        core.World.MakeCurrent();
        achievements = core.AddEngine().SceneObject.AddComponent<AchievementManager>();
        achievements.SetData(Table);
    }

    /// <summary>
    /// RuleEnvironment.Current is static, so it is cleared to keep this test's fake from serving
    /// the next one.
    /// </summary>
    public void Dispose()
    {
        core.Dispose();
        RuleEnvironment.Current = null!;
    }

    private bool Reached(string id) => core.Store.HasKey(AchievementManager.BuildKey(id));

    [Fact]
    public void AReachedAchievementIsNotTrackedAgain()
    {
        // The mark must be in the store before PostInitialize, which leaves marked achievements
        // out of InProgress.
        core.Store.SetInt("achievement.done", 1);
        achievements.PostInitialize();
        Assert.Equal(["level", "rope"], achievements.InProgress.Cast<Achievement.InProgress>().Select(a => a.Id));
    }

    [Fact]
    public void ALevelAlreadyPassedIsReachedAtTheFirstCounterChange()
    {
        environment.PlayerLevel = 5;
        achievements.PostInitialize();
        Assert.False(Reached("level"));

        // Level 5 already passes the target of 3, yet nothing is marked until a counter moves. The
        // single jump triggers that evaluation: it also meets the target of 1 for done, but not
        // the 10 for rope.
        GameEngine.Instance!.EventManager.Raise(new RopeSkipped { Quantity = 1 });
        Assert.True(Reached("level"));
        Assert.True(Reached("done"));
        Assert.False(Reached("rope"));
        Assert.Equal(["rope"], achievements.InProgress.Cast<Achievement.InProgress>().Select(a => a.Id));
    }
}
