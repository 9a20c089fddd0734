using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;

namespace Quorvel.Game.Tests.ActivityFramework;

public sealed class ActivityFlowTests
{
    [Fact]
    public void TheTreadmillRunsFromTheGymAndBackWithOneEndAndItsReward()
    {
        using var a = ActivityGame.ToGym();
        var camera = a.Game.Find<SmoothFollowCamera>()!;
        var state = a.Start(ActivityGame.Treadmill);
        Assert.Equal(GameStateActivity.State.Loading, state.CurrentState);
        Assert.True(a.RunUntil(state, GameStateActivity.State.Playing));
        Assert.IsType<ActivityPropTreadmill>(state.Prop);
        Assert.Equal(1, camera.PushedCount);
        Assert.False(StatsManager.Existing!.AutoUpdate);

        state.StopActivity(false);
        Assert.True(a.Game.RunUntil(() => a.Game.States.IsInState<GameStateGym>(), 300));
        a.Game.Step(30);

        Assert.Single(a.Begins);
        var end = Assert.Single(a.Ends);
        Assert.Equal(ActivityGame.Treadmill, end.ItemId);
        Assert.Equal(ActivityGame.Treadmill, a.Begins[0].ItemId);
        Assert.Equal(1, a.Begins[0].ActivityLevel);
        Assert.Equal("reward", a.Services.Calls.Find(c => c == "reward"));
        Assert.Equal(0, camera.PushedCount);
        Assert.True(StatsManager.Existing.AutoUpdate);
        Assert.Null(a.Activities.CurrentActivity);
        Assert.DoesNotContain(a.Game.Errors, e => e.Contains("Activit") || e.Contains("Prop"));
    }
}
