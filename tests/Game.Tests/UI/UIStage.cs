using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.Game.Tests.UI;

/// <summary>A world with the UI rig and scripted touches: views are built under the HUD camera and tapped.</summary>
internal sealed class UIStage : IDisposable
{
    public UIStage()
    {
        Content.GameArt.Install();
        World = new World(new FakeTimeProvider());
        Input = new ScriptedInput { ScreenSize = (540, 960) };
        World.InputSource = Input;
        Hud = UIRig.Build(World.CreateObject("UI")).Transform.Find("UICamera")!.SceneObject;
        World.Step(1 / 60f);
    }

    public World World { get; }

    public ScriptedInput Input { get; }

    public SceneObject Hud { get; }

    /// <summary>Builds a view under the HUD camera with its creation hooks deferred until it is complete.</summary>
    public T Build<T>(string name, Func<UIBuilder, SceneObject, T> build)
    {
        World.BeginBatch();
        try
        {
            var root = UITools.AddChild(Hud, name);
            return build(new UIBuilder(root), root);
        }
        finally { World.EndBatch(); }
    }

    public void Step(int frames = 1, float seconds = 1 / 60f)
    {
        for (var i = 0; i < frames; i++) World.Step(seconds);
    }

    public void Tap(float x, float y)
    {
        PointerTo(x, y, true);
        Step();
        PointerTo(x, y, false);
        Step();
    }

    private void PointerTo(float x, float y, bool down)
    {
        var s = Hud.GetComponent<UICamera>()!.WorldToScreen(new Vector3(x, y, 0));
        Input.Pointer = new Vector2(s.X, Input.ScreenSize.Height - s.Y);
        Input.PointerDown = down;
    }

    public void Dispose() => World.Dispose();
}
