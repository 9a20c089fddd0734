using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The dumbbell HUD: a bar per hand that fills as the arm lifts and pulses when the lift is complete, and the repetitions.</summary>
public sealed class HUDDumbbellsViewPresenter : HUDGymActivitiesViewPresenter
{
    private readonly RepsCounter reps = new();

    /// <summary>The repetitions.</summary>
    public UILabel? NumRepsLabel { get; set; }

    /// <summary>The left hand's bar.</summary>
    public ProgressBar? LeftHandProgressBar { get; set; }

    /// <summary>The right hand's bar.</summary>
    public ProgressBar? RightHandProgressBar { get; set; }

    /// <summary>The repetitions' badge, punched on each new one.</summary>
    public SceneObject? RepsButton { get; set; }

    /// <summary>The last repetition count set.</summary>
    public int LastRep => reps.LastRep;

    /// <inheritdoc />
    public override void InitButtons()
    {
        base.InitButtons();
        LeftHandProgressBar?.InitIncreasers(0f, 0f, 1f);
        RightHandProgressBar?.InitIncreasers(0f, 0f, 1f);
    }

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        reps.Reset(NumRepsLabel);
        LeftHandProgressBar?.SetProgressNoAnim(0f);
        RightHandProgressBar?.SetProgressNoAnim(0f);
        base.Show(endAnimationCallback);
    }

    /// <summary>Shows the active arm's lift (1 = complete; both bars when idle) and the repetitions.</summary>
    public void SetIndicator(float amount, GameStateDumbbells.HandState handState, int numReps)
    {
        switch (handState)
        {
            case GameStateDumbbells.HandState.Idle:
                LeftHandProgressBar?.SetProgressNoAnim(amount);
                RightHandProgressBar?.SetProgressNoAnim(amount);
                break;
            case GameStateDumbbells.HandState.RightHand:
                Lift(RightHandProgressBar, amount);
                break;
            case GameStateDumbbells.HandState.LeftHand:
                Lift(LeftHandProgressBar, amount);
                break;
        }
        if (reps.Set(NumRepsLabel, numReps)) RepsCounter.Punch(this, RepsButton);
    }

    /// <summary>Hides both pulse overlays (a repetition was completed).</summary>
    public void ResetIndicators()
    {
        LeftHandProgressBar?.ShowProgresBar2(false, 0.74f, 0.85f, 0.12f);
        RightHandProgressBar?.ShowProgresBar2(false, 0.74f, 0.85f, 0.12f);
    }

    // Set at once: the game sets the lifting arm's bar every frame, and an animated fill would start a new one each time.
    private static void Lift(ProgressBar? bar, float amount)
    {
        if (bar is null) return;
        bar.SetProgressNoAnim(amount);
        if (amount >= 1f) bar.ShowProgresBar2(true, 0.74f, 0.85f, 0.12f);
    }
}
