using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

/// <summary>A headless world with a UI root, its two cameras and a scripted pointer.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int width = 540, int height = 960)
    {
        TestFont.Install();
        World = new World();
        Input = new ScriptedInput { ScreenSize = (width, height) };
        World.InputSource = Input;
        Root = UIRig.Build(World.CreateObject("root"));
        Hud = Root.Transform.Find("UICamera")!.SceneObject;
        Builder = new UIBuilder(Hud);
        World.Step(1 / 60f);
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public UIRoot Root { get; }
    public SceneObject Hud { get; }
    public UIBuilder Builder { get; }

    /// <summary>Screen pixel (origin bottom left) of a UI world point.</summary>
    public Vector2 Screen(float x, float y) => Hud.GetComponent<UICamera>()!.WorldToScreen(new Vector3(x, y, 0));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1 / 60f);
    }

    /// <summary>Presses at a UI point, optionally drags by UI units over some frames, and releases.</summary>
    public void Tap(float x, float y) => Drag(x, y, 0, 0, 0);

    public void Drag(float x, float y, float dx, float dy, int frames)
    {
        PointerTo(x, y, true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerTo(x + dx * i / frames, y + dy * i / frames, true);
            Step();
        }
        PointerTo(x + dx, y + dy, false);
        Step();
    }

    public void PointerTo(float x, float y, bool down)
    {
        var s = Screen(x, y);
        Input.Pointer = new Vector2(s.X, Input.ScreenSize.Height - s.Y);
        Input.PointerDown = down;
    }

    public void Dispose() => World.Dispose();
}
