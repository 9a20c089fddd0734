using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.HUD;

namespace Quorvel.Bench;

/// <summary>
/// The activity HUDs and the tutorial step, side by side with the same frame without them: a treadmill frame with
/// its HUD, the meter set every frame, against the game alone (goal: under 1.2x, no allocation), and the bedroom
/// with a tutorial step pointing its arrow at the gym button against the bare bedroom (likewise).
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*ActivityHudBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class ActivityHudBenchmarks
{
    private const string Treadmill = "com.quorvel2.activity_treadmill";
    private BootedBedroom gameAlone = null!, gameWithHud = null!, bedroom = null!, bedroomWithStep = null!;
    private HUDTreadmillViewController hud = null!;
    private float speed;

    /// <summary>A treadmill whose player never stops tapping, so it plays for as long as the bench runs.</summary>
    private sealed class TappingGame(ActivityDataModel activity) : GameStateActivity<ActivityPropTreadmill>(activity), IGymActivityState
    {
        public override void Update()
        {
            currentInputTime = inputTimeout;
            base.Update();
        }
    }

    /// <summary>Boots four accounts: two play the treadmill (one with its HUD), two rest in the bedroom (one with a step).</summary>
    [GlobalSetup]
    public void Setup()
    {
        gameAlone = Playing("hud-alone");
        gameWithHud = Playing("hud-with");
        hud = HUDTreadmillViewController.Create();
        hud.Show();
        gameWithHud.Step(60);
        bedroom = new BootedBedroom("step-alone");
        bedroomWithStep = new BootedBedroom("step-with");
        var step = new TutorialDataModel((JsonObject)JsonNode.Parse("""
            {"TutorialId": 70, "PrefabType": "HUDTutorialView", "NormalCamera": true, "Text": "tutorial.next.text",
             "EndEventCondition": "GymButtonEvent", "HasArrow": true, "ButtonType": "GymButton", "StartDelay": 0}
            """)!);
        TutorialManager.Existing!.CurrentTutorial = step;
        TutorialManager.Existing.CreateTutorial(step);
        bedroomWithStep.Step(120);
    }

    /// <summary>Frees the worlds.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        gameAlone.Dispose();
        gameWithHud.Dispose();
        bedroom.Dispose();
        bedroomWithStep.Dispose();
    }

    /// <summary>One frame of the treadmill game without its HUD.</summary>
    [Benchmark(Baseline = true)]
    public void TreadmillFrame()
    {
        gameAlone.World.MakeCurrent();
        gameAlone.Step(1);
    }

    /// <summary>The same frame with the treadmill HUD, its meter set every frame.</summary>
    [Benchmark]
    public void TreadmillFrameWithHud()
    {
        gameWithHud.World.MakeCurrent();
        speed = speed >= 100f ? 0f : speed + 0.5f;
        hud.SetIndicator(speed);
        hud.SetRangeWidth(30f);
        hud.SetRangePosition(40f);
        gameWithHud.Step(1);
    }

    /// <summary>One frame of the bedroom.</summary>
    [Benchmark]
    public void BedroomFrame()
    {
        bedroom.World.MakeCurrent();
        bedroom.Step(1);
    }

    /// <summary>The same frame with a tutorial step and its arrow on the gym button.</summary>
    [Benchmark]
    public void BedroomFrameWithTutorialStep()
    {
        bedroomWithStep.World.MakeCurrent();
        bedroomWithStep.Step(1);
    }

    private static BootedBedroom Playing(string name)
    {
        var booted = new BootedBedroom(name);
        var activity = ActivityManager.Existing!.GetActivity(Treadmill)!;
        if (activity.CurrentProp is null) activity.SetCurrentProp(activity.GetPropData(1)!);
        ActivityManager.Existing.CurrentActivity = activity;
        var state = new TappingGame(activity);
        GameStateManager.Existing!.ChangeGameState(state);
        for (var i = 0; i < 900 && state.CurrentState != GameStateActivity.State.Playing; i++) booted.Step(1);
        if (state.CurrentState != GameStateActivity.State.Playing) throw new InvalidOperationException("the game never played");
        booted.Step(60);
        return booted;
    }
}
