/*
 * Checks the random choice of a tip by giving a new TipManager a JSON table for each case and
 * drawing from it often enough to see the outcome.
 */
using Quorvel.Economy;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Economy;

public sealed class TipManagerTests
{
    private static TipManager Tips(string json)
    {
        var tips = new CoreWorld().World.CreateObject("Tips").AddComponent<TipManager>();
        tips.SetData(json);
        return tips;
    }

    [Fact]
    public void AnEmptyTableGivesNoTipAndOneTipIsAlwaysThatTip()
    {
        // An empty table still counts as ready, so callers have to handle the null tip themselves.
        Assert.True(Tips("[]").Ready());
        Assert.Null(Tips("[]").GetRandomTip());
        var one = Tips("""[{"DisplayDescription":"tip.sleep.text"}]""");
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("tip.sleep.text", one.GetRandomTip()!.DisplayDescription));
    }

    [Fact]
    public void EveryTipOfALongerTableComesUp()
    {
        // The fourth row has no description and must come up as an empty string, not null.
        var tips = Tips("""[{"DisplayDescription":"a"},{"DisplayDescription":"b"},{"DisplayDescription":"c"},{}]""");
        var seen = Enumerable.Range(0, 300).Select(_ => tips.GetRandomTip()!.DisplayDescription).ToHashSet();
        Assert.Equal(["", "a", "b", "c"], seen.Order());
    }
}
