/*
 * Gives the view tests a BaseViewPresenter in a CoreWorld and records its four events as strings
 * in the order they are raised. The constructor sets the presenter's options inside a batch, so
 * that its creation hooks find a complete view. Tests then call the presenter and move time on
 * with Seconds.
 */
using System.Numerics;
using Quorvel.Game.Tests.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

/// <summary>A bare world with one view: a widget root carrying the presenter and a button below it.</summary>
internal sealed class ViewWorld : IDisposable
{
    public ViewWorld(bool animated = true, bool forceState = true, Vector3? scale = null)
    {
        var root = Core.World.CreateObject("View");
        // The default differs from 1, so a show that ended at unit scale instead of the authored
        // one would be noticed.
        root.Transform.LocalScale = scale ?? new Vector3(1.5f);
        Core.World.BeginBatch();
        root.AddComponent<UIWidget>();
        Presenter = root.AddComponent<BaseViewPresenter>();
        Presenter.IsAnimated = animated;
        Presenter.ForceState = forceState;
        var b = new UIBuilder(root);
        Button = b.Button("Ok", "button", 200, 80, "OK");
        Core.World.EndBatch();
        // Subscribed after the batch has ended, so anything raised during creation stays out of
        // the list.
        Presenter.ViewWillShow += (_, _) => Events.Add("WillShow");
        Presenter.ViewDidShow += (_, _) => Events.Add("DidShow");
        Presenter.ViewWillHide += (_, _) => Events.Add("WillHide");
        Presenter.ViewDidHide += (_, _) => Events.Add("DidHide");
    }

    public CoreWorld Core { get; } = new();

    public BaseViewPresenter Presenter { get; }

    public UIButton Button { get; }

    public List<string> Events { get; } = [];

    public float Alpha => Presenter.GetComponent<UIWidget>()!.Alpha;

    public Vector3 Scale => Presenter.Transform.LocalScale;

    public void Seconds(float seconds)
    {
        // Rounds up to whole frames at 60 per second. The small subtraction keeps a float product
        // just above a whole number from adding a frame, so 0.1 s gives 6 frames and 0.35 s gives
        // 21.
        var frames = (int)MathF.Ceiling(seconds * 60f - 0.001f);
        Core.Step(frames);
    }

    public void Dispose() => Core.Dispose();
}
