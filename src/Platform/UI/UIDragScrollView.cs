using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Lets a child with a hit area drag its scroll view: presses and drags on the child move the list.</summary>
public sealed class UIDragScrollView : Component, IUIEventHandler
{
    private UIScrollView? scrollView;
    private bool holding;

    /// <summary>The scroll view moved (the nearest one above unless set).</summary>
    public UIScrollView? ScrollView
    {
        get => scrollView.IsAlive() ? scrollView : scrollView = Transform.Parent?.SceneObject.GetComponentInParent<UIScrollView>();
        set => scrollView = value;
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Release();

    /// <inheritdoc />
    protected internal override void OnDestroy() => Release();

    void IUIEventHandler.OnPress(bool pressed)
    {
        holding = pressed;
        ScrollView?.Press(pressed);
    }

    void IUIEventHandler.OnDrag(Vector2 delta) => ScrollView?.Drag(delta);

    // A child hidden or destroyed while held gets no release, so it lets the list go itself.
    private void Release()
    {
        if (!holding) return;
        holding = false;
        if (scrollView.IsAlive()) scrollView.Press(false);
    }
}
