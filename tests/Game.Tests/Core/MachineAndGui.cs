using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Core;

/// <summary>A core world whose root holds the state machine and the GUI manager, as the start-up scene has them.</summary>
internal sealed class MachineAndGui : IDisposable
{
    /// <summary>Builds the root; <paramref name="beforeGui"/> adds managers that must exist before the GUI manager.</summary>
    public MachineAndGui(Action<SceneObject>? beforeGui = null)
    {
        Content.GUICamerasTemplate.Register(Core.World);
        Content.HUDContent.Register(Core.World);
        var engine = Core.AddEngine();
        Machine = engine.SceneObject.AddComponent<GameStateManager>();
        beforeGui?.Invoke(engine.SceneObject);
        Gui = engine.SceneObject.AddComponent<GUIManager>();
    }

    public CoreWorld Core { get; } = new();

    public GameStateManager Machine { get; }

    public GUIManager Gui { get; }

    public void Step(int frames = 1) => Core.Step(frames);

    /// <summary>Asks the splash screen to go and steps past its 5 s, so it is gone.</summary>
    public void DropSplash()
    {
        Gui.HUDSplashScreenViewController.Hide();
        Step(5 * 60 + 2);
    }

    public void Dispose() => Core.Dispose();
}
