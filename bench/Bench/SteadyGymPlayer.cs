using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Platform.Touch;

namespace Quorvel.Bench;

/// <summary>
/// Plays a gym game well enough to keep it going, one frame at a time: a steady runner on the treadmill, lifts in
/// turn on the dumbbells, a jump just before the rope reaches the feet; stamina is topped up so no game ends for lack
/// of it. Allocates nothing, so the frames it plays can be measured.
/// </summary>
internal sealed class SteadyGymPlayer
{
    private static readonly Finger Tap = new(0, new Vector2(270, 480));
    private bool ropeTapped;

    /// <summary>Taps as the game of this frame needs.</summary>
    public void Play(GameStateActivity game, long frame)
    {
        if (StatsManager.Existing?.GetStat(StatDataModel.EnumStatsType.STAMINA) is { } stamina && stamina.Value < 50f) stamina.Value = stamina.Max;
        switch (game)
        {
            // A tap whenever the speed sinks below the band's middle, at most four a second.
            case GameStateTreadmill { Controller: { } band } treadmill when frame % 15 == 0 && treadmill.Speed < band.middleRange:
                treadmill.OnFingerDown(Tap);
                break;
            case GameStateDumbbells dumbbells when frame % 6 == 0:
                dumbbells.OnFingerDown(Tap);
                break;
            case GameStateJumpRope rope when rope.Prop is ActivityPropJumpRope prop:
                var angle = prop.SignedAngle;
                if (angle < 0f || angle > 120f) ropeTapped = false;
                if (ropeTapped || angle <= 0f || angle > 30f) break;
                ropeTapped = true;
                rope.OnFingerDown(Tap);
                break;
        }
    }
}
