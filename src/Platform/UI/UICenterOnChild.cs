using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>
/// Centres a scroll view on one child of this object: on request, and on the nearest child whenever a drag ends.
/// Reports each finished centring.
/// </summary>
public sealed class UICenterOnChild : Component
{
    private UIScrollView? scrollView;

    /// <summary>The child centred last (or being centred).</summary>
    public SceneObject? CenteredObject { get; private set; }

    /// <summary>Raised when the scroll view has arrived on the centred child.</summary>
    public event Action? Finished;

    /// <summary>The scroll view moved (the nearest one above).</summary>
    public UIScrollView? ScrollView => scrollView.IsAlive() ? scrollView : scrollView = GetComponentInParent<UIScrollView>();

    /// <summary>Springs the scroll view so that the target's centre sits at the centre of the visible region.</summary>
    public void CenterOn(Transform? target)
    {
        var sv = ScrollView;
        if (sv is null || target is null || target.SceneObject.IsDestroyed) return;
        CenteredObject = target.SceneObject;
        var panelTransform = sv.Transform;
        var (vmin, vmax) = sv.Panel.LocalRect;
        var viewCentre = (vmin + vmax) / 2f;
        var local = panelTransform.InverseTransformPoint(WorldCentre(target));
        var delta = viewCentre - new Vector2(local.X, local.Y);
        delta = new Vector2(sv.CanMoveHorizontally ? delta.X : 0f, sv.CanMoveVertically ? delta.Y : 0f);
        sv.SpringTo(panelTransform.LocalPosition + new Vector3(delta, 0f), () => Finished?.Invoke());
    }

    /// <summary>Centres on the active child nearest to the centre of the visible region.</summary>
    public void Recenter()
    {
        var sv = ScrollView;
        if (sv is null) return;
        var (vmin, vmax) = sv.Panel.WorldRect;
        var centre = (vmin + vmax) / 2f;
        Transform? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf) continue;
            var p = WorldCentre(child);
            var d = Vector2.DistanceSquared(new Vector2(p.X, p.Y), centre);
            if (d < bestDistance) { bestDistance = d; best = child; }
        }
        CenterOn(best);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (ScrollView is { } sv) sv.DragFinished += Recenter;
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (scrollView.IsAlive()) scrollView.DragFinished -= Recenter;
    }

    private static Vector3 WorldCentre(Transform t)
    {
        if (t.SceneObject.GetComponent<UIWidget>() is { } w)
        {
            var (min, max) = w.WorldRect;
            return new Vector3((min + max) / 2f, 0f);
        }
        return t.Position;
    }
}
