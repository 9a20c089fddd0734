using System.Numerics;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.HUD;
using Quorvel.Platform.Touch;

namespace Quorvel.Bench;

/// <summary>
/// One frame of yoga in the bedroom with its HUD, a player tapping the side the character leans to whenever it is a
/// tenth off upright, so it drifts, balances and changes poses for as long as the bench runs (goal: no allocation,
/// the frame's yoga logic well under 0.2 ms of it). The mat regains stamina too slowly to ever end the session.
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*YogaBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class YogaBenchmarks
{
    private static readonly Finger LeftTap = new(0, new Vector2(100, 480));
    private static readonly Finger RightTap = new(0, new Vector2(440, 480));
    private BootedBedroom room = null!;
    private GameStateYoga yoga = null!;

    /// <summary>Boots an account to the bedroom and starts yoga on a slow mat, until it plays.</summary>
    [GlobalSetup]
    public void Setup()
    {
        room = new BootedBedroom("yoga");
        // The boot's splash takes every touch until it has gone.
        for (var i = 0; i < 600 && UI.GUIManager.Existing!.HUDSplashScreenViewController.IsShown; i++) room.Step(1);
        var activity = ActivityManager.Existing!.GetActivity(HUDBedroomViewPresenter.YogaId)!;
        activity.PropList.Insert(0, new PropDataModel(new CatalogItem
        {
            ItemId = "com.quorvel2.prop_yogamat_bench", ItemClass = "PropDataModel",
            CustomData = new JsonObject { ["Level"] = 1, ["ResourceName"] = "YogaMat_1", ["Data"] = "staminaPerSecond = 0.00001" }.ToJsonString(),
        }));
        activity.SetCurrentProp(activity.GetPropData(1)!);
        StatsManager.Existing!.SetResource(StatDataModel.EnumStatsType.STAMINA, 20f);
        ActivityLauncher.Launch(activity);
        for (var i = 0; i < 600 && GameStateManager.Existing!.currentGameState is not GameStateYoga { CurrentState: GameStateActivity.State.Playing }; i++)
            room.Step(1);
        yoga = GameStateManager.Existing!.currentGameState as GameStateYoga ?? throw new InvalidOperationException("yoga never started");
        if (yoga.CurrentState != GameStateActivity.State.Playing) throw new InvalidOperationException("yoga never played");
        for (var i = 0; i < 300; i++) Frame();
    }

    /// <summary>Frees the world.</summary>
    [GlobalCleanup]
    public void Cleanup() => room.Dispose();

    /// <summary>One frame of balanced yoga.</summary>
    [Benchmark]
    public void FrameBalancing()
    {
        room.World.MakeCurrent();
        Frame();
    }

    private void Frame()
    {
        var lean = yoga.CurrentLean;
        if (lean < YogaBalance.Upright - 0.1f) yoga.OnFingerDown(LeftTap);
        else if (lean > YogaBalance.Upright + 0.1f) yoga.OnFingerDown(RightTap);
        room.World.Step(BootedBedroom.Frame);
    }
}
