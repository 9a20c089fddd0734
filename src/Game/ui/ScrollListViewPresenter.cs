using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// A scroll list of child views: it parents enabled children under "Container" and disabled ones (switched off)
/// under "DisabledContainer", lays the enabled ones out along the axes its scroll view moves on, and shows and hides
/// them with itself.
/// </summary>
public class ScrollListViewPresenter : BaseViewPresenter
{
    private readonly List<BaseViewPresenter> childViews = [];
    private readonly List<BaseViewPresenter> disabledChildViews = [];

    /// <summary>The enabled children, in order.</summary>
    public List<BaseViewPresenter> ChildViews => childViews;

    /// <summary>The disabled children, in order.</summary>
    public List<BaseViewPresenter> DisabledChildViews => disabledChildViews;

    /// <summary>The object enabled children sit under.</summary>
    public SceneObject? Container { get; set; }

    /// <summary>The object disabled children sit under.</summary>
    public SceneObject? DisabledContainer { get; set; }

    /// <summary>Vertical spacing between children, in UI units.</summary>
    public float VerticalOffsetBetweenItems { get; set; } = 50f;

    /// <summary>Horizontal spacing between children, in UI units.</summary>
    public float HorizontalOffsetBetweenItems { get; set; } = 50f;

    /// <summary>The toolkit scroll view (the one on this object unless the template sets one).</summary>
    public UIScrollView? ScrollView { get; set; }

    /// <summary>The centring component, if the list has one.</summary>
    public UICenterOnChild? CenterOnChild { get; set; }

    /// <summary>A child was added.</summary>
    public event EventHandler<ChildViewModifiedEventArgs>? ViewPresenterAdded;

    /// <summary>A child was removed.</summary>
    public event EventHandler<ChildViewModifiedEventArgs>? ViewPresenterRemoved;

    /// <summary>A child was disabled.</summary>
    public event EventHandler<ChildViewModifiedEventArgs>? ViewPresenterDisabled;

    /// <summary>A child was enabled.</summary>
    public event EventHandler<ChildViewModifiedEventArgs>? ViewPresenterEnabled;

    /// <summary>Finds the centring component and the scroll view and makes (or finds) the two containers.</summary>
    protected override void OnCreateMsg()
    {
        CenterOnChild = GetComponentInChildren<UICenterOnChild>(includeInactive: true);
        ScrollView ??= GetComponent<UIScrollView>();
        DisabledContainer ??= PrepareContainer("DisabledContainer");
        Container ??= PrepareContainer("Container");
        base.OnCreateMsg();
    }

    /// <summary>Adds an enabled child at the end (not placed until the next <see cref="Relayout"/>); false for itself or a child already there.</summary>
    public bool AddChild(BaseViewPresenter presenter)
    {
        if (presenter == this || childViews.Contains(presenter)) return false;
        childViews.Add(presenter);
        presenter.SceneObject.AddComponentIfNotFound<UIDragScrollView>();
        Container!.AddAsChildRelative(presenter.SceneObject);
        ViewPresenterAdded?.Invoke(this, new ChildViewModifiedEventArgs(presenter));
        return true;
    }

    /// <summary>Adds a child that starts disabled (switched off, under the disabled container); false when already there.</summary>
    public bool AddChildDisabled(BaseViewPresenter presenter)
    {
        if (disabledChildViews.Contains(presenter)) return false;
        disabledChildViews.Add(presenter);
        presenter.SceneObject.SetLayerRecursively(Container!.Layer);
        presenter.SceneObject.AddComponentIfNotFound<UIDragScrollView>();
        DisabledContainer!.AddAsChildRelative(presenter.SceneObject);
        presenter.SceneObject.SetActive(false);
        ViewPresenterAdded?.Invoke(this, new ChildViewModifiedEventArgs(presenter));
        return true;
    }

    /// <summary>Adds each child in order.</summary>
    public void AddChilds(IEnumerable<BaseViewPresenter> presenters)
    {
        foreach (var p in presenters) AddChild(p);
    }

    /// <summary>Takes a child out of either list and makes its object a root; false when it is in neither.</summary>
    public bool RemoveChild(BaseViewPresenter presenter)
    {
        if (!childViews.Remove(presenter) && !disabledChildViews.Remove(presenter)) return false;
        if (presenter.SceneObject.IsAlive()) presenter.Transform.SetParent(null, worldPositionStays: true);
        ViewPresenterRemoved?.Invoke(this, new ChildViewModifiedEventArgs(presenter));
        return true;
    }

    /// <summary>Moves an enabled child to the end of the disabled ones and switches it off; false when it is not enabled.</summary>
    public bool DisableChild(BaseViewPresenter presenter)
    {
        if (disabledChildViews.Contains(presenter) || !childViews.Remove(presenter)) return false;
        disabledChildViews.Add(presenter);
        DisabledContainer!.AddAsChild(presenter.SceneObject);
        presenter.SceneObject.SetActive(false);
        ViewPresenterDisabled?.Invoke(this, new ChildViewModifiedEventArgs(presenter));
        return true;
    }

    /// <summary>Moves a disabled child to the end of the enabled ones and switches it on; false when it is not disabled.</summary>
    public bool EnableChild(BaseViewPresenter presenter)
    {
        if (!disabledChildViews.Remove(presenter)) return false;
        childViews.Add(presenter);
        Container!.AddAsChild(presenter.SceneObject);
        UITools.SetActive(presenter.SceneObject, true);
        ViewPresenterEnabled?.Invoke(this, new ChildViewModifiedEventArgs(presenter));
        return true;
    }

    /// <summary>Disables every enabled child, in order.</summary>
    public void DisableAll()
    {
        while (childViews.Count > 0) DisableChild(childViews[0]);
    }

    /// <summary>Enables every disabled child, in order.</summary>
    public void EnableAll()
    {
        while (disabledChildViews.Count > 0) EnableChild(disabledChildViews[0]);
    }

    /// <summary>The enabled children.</summary>
    public IReadOnlyList<BaseViewPresenter> GetEnabledChildren() => childViews;

    /// <summary>The disabled children.</summary>
    public IReadOnlyList<BaseViewPresenter> GetDisabledChildren() => disabledChildViews;

    /// <summary>Removes every child: the enabled ones from the last, then the disabled ones from the last.</summary>
    public void Clear()
    {
        for (var i = childViews.Count - 1; i >= 0; i--) RemoveChild(childViews[i]);
        for (var i = disabledChildViews.Count - 1; i >= 0; i--) RemoveChild(disabledChildViews[i]);
    }

    /// <summary>Places the enabled children one after another, with the spacing, along each axis the scroll view moves on.</summary>
    public void Relayout()
    {
        var horizontal = ScrollView?.CanMoveHorizontally ?? false;
        var vertical = ScrollView?.CanMoveVertically ?? false;
        float sumX = 0f, sumY = 0f;
        foreach (var child in childViews)
        {
            var widget = child.GetComponent<UIWidget>();
            float w = widget?.Width ?? 0f, h = widget?.Height ?? 0f;
            var p = child.Transform.LocalPosition;
            child.Transform.LocalPosition = new Vector3(
                horizontal ? sumX + HorizontalOffsetBetweenItems : p.X,
                vertical ? sumY + VerticalOffsetBetweenItems : p.Y,
                p.Z);
            sumX += HorizontalOffsetBetweenItems + w;
            sumY += VerticalOffsetBetweenItems + h;
        }
        Container?.GetComponent<UIGrid>()?.Reposition();
    }

    /// <summary>Scrolls so that a child sits in the middle; nothing without a centring component.</summary>
    public void CenterPresenter(BaseViewPresenter presenter) => CenterOnChild?.CenterOn(presenter.Transform);

    /// <summary>Puts the list inside a container widget and anchors its four edges to it, so that it fills it.</summary>
    public void AddToContainer(UIWidget container)
    {
        Transform.SetParent(container.Transform, worldPositionStays: true);
        GetComponent<UIRect>()?.SetAnchors(container, 0f, 0f, 0f, 0f);
    }

    /// <summary>Lays out, shows the list, then lays out again and shows every enabled child before the callback.</summary>
    public override void Show(Action? endAnimationCallback = null)
    {
        Relayout();
        ShowParent(() =>
        {
            Relayout();
            foreach (var child in childViews) child.Show();
            endAnimationCallback?.Invoke();
        });
    }

    /// <summary>Shows the list itself (a derived list may show itself another way).</summary>
    public virtual void ShowParent(Action? endAnimationCallback) => base.Show(endAnimationCallback);

    /// <summary>Hides every enabled child, then the list.</summary>
    public override void Hide(Action? endAnimationCallback = null)
    {
        foreach (var child in childViews) child.Hide();
        base.Hide(endAnimationCallback);
    }

    /// <summary>Fades the list in from nothing, with the base transition.</summary>
    protected override float PlayShowTransition()
    {
        SetAlpha(0f);
        return base.PlayShowTransition();
    }

    /// <summary>Whether the last (isLeft) or first enabled child is visible in the list's clip; false for an empty list.</summary>
    public bool isNearToMaxHorizontalScroll(bool isLeft) => IsEndVisible(isLeft);

    /// <summary>Whether the last (isUp) or first enabled child is visible in the list's clip; false for an empty list.</summary>
    public bool isNearToMaxVeriticalScroll(bool isUp) => IsEndVisible(isUp);

    private bool IsEndVisible(bool last)
    {
        if (childViews.Count == 0) return false;
        var child = last ? childViews[^1] : childViews[0];
        var panel = ScrollView?.Panel ?? GetComponentInParent<UIPanel>();
        return panel is not null && panel.IsVisible(child.GetComponent<UIWidget>());
    }

    private SceneObject PrepareContainer(string name)
    {
        var container = SceneObject.FindChild(name);
        if (container is null)
        {
            // A new container sits on the list's layer, so the UI camera that draws the list draws its children.
            container = World.CreateObject(name);
            container.Layer = SceneObject.Layer;
        }
        SceneObject.AddAsChildRelative(container);
        container.Transform.LocalScale = Vector3.One;
        return container;
    }
}
