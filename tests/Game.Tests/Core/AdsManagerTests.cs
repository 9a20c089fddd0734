/*
 * Follows the ad counters from loading to saving. Readiness needs both the placement table and the
 * advertising identifier, so the order of calls matters: data, a step, then Initialize, then
 * SaveFrequencies.
 */
using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Game.Tests.Core;

public sealed class AdsManagerTests
{
    [Fact]
    public void CountsStartFromTheSavedValueOrTheFrequencyAndAreSavedAsUserData()
    {
        using var core = new CoreWorld();
        var root = core.World.CreateObject("root");
        var users = root.AddComponent<UserDataManager>();
        var ads = root.AddComponent<AdsManager>();
        users.SetUserData("AdsLevelUp", 2);
        Assert.False(ads.Ready());
        ads.SetData("""[{"Placement":"LevelUp","Frequency":5},{"Placement":"OpeningGame","Frequency":3},{"Placement":"Never","Frequency":0}]""");
        Assert.False(ads.Ready());
        core.Step(); // the advertising identifier answers on a later frame
        Assert.True(ads.Ready());
        ads.Initialize();
        // LevelUp takes the saved 2 over its frequency of 5, OpeningGame has nothing saved and
        // takes 3, and the zero frequency of Never keeps it out.
        Assert.Equal(new Dictionary<string, int> { ["LevelUp"] = 2, ["OpeningGame"] = 3 }, ads.CurrentFrequency);
        ads.SaveFrequencies();
        Assert.Equal(3, users.GetUserData("AdsOpeningGame", 0));
        Assert.False(users.HasUserData("AdsNever"));
    }
}
