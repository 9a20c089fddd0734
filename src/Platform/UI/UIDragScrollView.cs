using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Lets a child with a hit area drag its scroll view: presses and drags on the child move the list.</summary>
public sealed class UIDragScrollView : Component, IUIEventHandler
{
    private UIScrollView? scrollView;

    /// <summary>The scroll view moved (the nearest one above unless set).</summary>
    public UIScrollView? ScrollView
    {
        get => scrollView.IsAlive() ? scrollView : scrollView = Transform.Parent?.SceneObject.GetComponentInParent<UIScrollView>();
        set => scrollView = value;
    }

    void IUIEventHandler.OnPress(bool pressed) => ScrollView?.Press(pressed);

    void IUIEventHandler.OnDrag(Vector2 delta) => ScrollView?.Drag(delta);
}
