using System.Numerics;
using Quorvel.Content;
using Quorvel.Content.Popups;
using Quorvel.Game.Tests.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// A bare world with what popups stand on: the root component, the string table, the GUI manager with its camera
/// rig, and the popup templates; frames step at 1/60 s.
/// </summary>
internal sealed class PopupWorld : IDisposable
{
    public PopupWorld(Action<World>? register = null, bool sound = false)
    {
        GUICamerasTemplate.Register(Core.World);
        PopupContent.Register(Core.World);
        if (sound) SoundContent.Register(Core.World);
        HUDContent.Register(Core.World);
        register?.Invoke(Core.World);
        var engine = Core.AddEngine();
        engine.SceneObject.AddComponent<LocalizationManager>();
        if (sound) engine.SceneObject.AddComponent<SoundManager>();
        Gui = engine.SceneObject.AddComponent<GUIManager>();
        World.InputSource = input;
        Core.Step();
        // The splash screen takes every tap until it goes; these popups are tested after it.
        if (Gui.HUDSplashScreenViewController.SplashScreenView is { } splash) World.Destroy(splash.SceneObject);
        Core.Step();
    }

    private readonly ScriptedInput input = new();

    public CoreWorld Core { get; } = new();

    public World World => Core.World;

    public GUIManager Gui { get; }

    public LogCapture Log { get; } = new();

    /// <summary>Steps frames covering that many seconds.</summary>
    public void Seconds(float seconds) => Core.Step((int)MathF.Ceiling(seconds * 60f - 0.001f));

    /// <summary>The live popup views in the world.</summary>
    public int LiveViews<T>() where T : PopupViewPresenter => World.FindComponents<T>(includeInactive: false).Count;

    /// <summary>The paths of the sounds playing now, each with its kind.</summary>
    public List<string> Playing() =>
        World.FindComponents<Sound>().Where(s => s.IsPlaying && s.Clip is not null).Select(s => s.SoundType + " " + s.Clip!.Name).ToList();

    /// <summary>Taps a button presenter as the toolkit would.</summary>
    public static void Tap(ButtonViewPresenter? button)
    {
        Assert.NotNull(button);
        var toolkit = button!.GetComponent<UIButton>()!;
        Assert.True(toolkit.IsEnabled, button.Name + " is not enabled");
        ((IUIEventHandler)toolkit).OnClick();
    }

    /// <summary>Presses and releases the pointer over the middle of a UI object, a frame each.</summary>
    public void TapOn(SceneObject target)
    {
        var camera = target.GetComponentInParent<UICamera>()!;
        var screen = camera.WorldToScreen(target.Transform.Position);
        input.Pointer = new Vector2(screen.X, input.ScreenSize.Height - screen.Y);
        input.PointerDown = true;
        Core.Step();
        input.PointerDown = false;
        Core.Step();
    }

    public void Dispose()
    {
        Log.Dispose();
        Core.Dispose();
    }
}
