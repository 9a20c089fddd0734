using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Platform.Device;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Hosting;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// The UI bases: switching the language with 200 localised labels on screen (goal under 5 ms), and one headless
/// frame of a shown view at rest (goal: no managed allocation).
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*UIBasesBenchmarks*'
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class UIBasesBenchmarks
{
    private World world = null!;
    private LocalizationManager localization = null!;
    private bool spanish;

    /// <summary>Builds 200 localised labels and a shown view with a bar, a counter, a ring and a button.</summary>
    [GlobalSetup]
    public void Setup()
    {
        GameArt.Install();
        world = new World(new FakeTimeProvider());
        world.AddSystem(new GameContext(new HostContext
        {
            DataFolder = Path.GetTempPath(),
            Device = new DeviceInfo { UniqueIdentifier = "bench", AdvertisingIdentifier = "bench" },
            Headless = true,
        }, new Platform.Storage.PreferenceStore()));
        localization = world.CreateObject("Localization").AddComponent<LocalizationManager>();
        var hud = UIRig.Build(world.CreateObject("UI")).Transform.Find("UICamera")!.SceneObject;
        world.BeginBatch();
        var view = UITools.AddChild(hud, "View");
        view.AddComponent<UIPanel>();
        var presenter = view.AddComponent<BaseViewPresenter>();
        var b = new UIBuilder(view);
        string[] keys = ["$error.retry.text", "$error.title.text", "$reward.enjoy.text", "$kg.text", "$transaction.error.text"];
        for (var i = 0; i < 200; i++)
            b.Label("L" + i, keys[i % keys.Length], 24, 200, 30, null, -300 + i % 10 * 60, -500 + i / 10 * 50).SceneObject.AddComponent<LocalizedElement>();
        var bar = b.Sprite("Bar", "bar_fill", 300, 40).SceneObject.AddComponent<UIProgressBarValueIncreaser>();
        var counter = b.Label("Coins", "", 30, 200, 40).SceneObject.AddComponent<UILabelValueIncreaser>();
        var ring = b.Widget("Ring", 100, 100).SceneObject.AddComponent<RadialProgressBarViewPresenter>();
        ring.RadialSprite = b.Sprite("Fill", "ring", 100, 100, type: UISpriteType.Filled);
        b.Button("Ok", "button", 200, 80, "$error.retry.text").SceneObject.AddComponent<ButtonViewPresenter>();
        world.EndBatch();
        bar.Init(0.2f, 0.5f);
        counter.Init(10);
        presenter.Show();
        bar.Value = 0.7f;
        counter.Value = 90;
        ring.SetProgress(0.5f);
        for (var i = 0; i < 240; i++) world.Step(1 / 60f);
    }

    /// <summary>Closes the world.</summary>
    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>Switches between English and Spanish; every one of the 200 labels is refreshed, as their language marker differs.</summary>
    [Benchmark]
    public void LanguageChangeWith200Labels()
    {
        spanish = !spanish;
        localization.LanguageChanged(spanish ? "esES" : "enGB");
    }

    /// <summary>One headless frame with the shown view at rest.</summary>
    [Benchmark]
    public void ShownViewAtRestFrame() => world.Step(1 / 60f);
}
