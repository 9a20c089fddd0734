using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// The vocabulary view templates are written in: nodes, panels, sprites, labels, buttons and scroll views made
/// under the current parent, and anchors. <c>using (b.Under(node)) { ... }</c> nests; every maker returns its
/// component so the template can set the presenter's fields directly.
/// </summary>
public sealed class UIBuilder
{
    private readonly Stack<SceneObject> parents = new();

    /// <summary>Starts building under a template's root object.</summary>
    public UIBuilder(SceneObject root) => parents.Push(root);

    /// <summary>The object new elements are made under.</summary>
    public SceneObject Current => parents.Peek();

    /// <summary>Makes new elements under the given object until the returned scope is disposed.</summary>
    public Scope Under(SceneObject parent)
    {
        parents.Push(parent);
        return new Scope(this);
    }

    /// <summary>Makes new elements under the component's object until the scope is disposed.</summary>
    public Scope Under(Component parent) => Under(parent.SceneObject);

    /// <summary>An empty object at a local position.</summary>
    public SceneObject Node(string name, float x = 0f, float y = 0f)
    {
        var o = UITools.AddChild(Current, name);
        o.Transform.LocalPosition = new Vector3(x, y, 0f);
        return o;
    }

    /// <summary>A panel (its own draw order; clipped to a size when given).</summary>
    public UIPanel Panel(string name, int depth, Vector2? clip = null, float x = 0f, float y = 0f)
    {
        var p = Node(name, x, y).AddComponent<UIPanel>();
        p.Depth = depth;
        if (clip is { } c)
        {
            p.Clipping = UIClipping.Clip;
            p.ClipSize = c;
        }
        return p;
    }

    /// <summary>A plain rectangle that draws nothing (a container or anchor target).</summary>
    public UIWidget Widget(string name, float w, float h, float x = 0f, float y = 0f, UIPivot pivot = UIPivot.Center)
    {
        var widget = Node(name, x, y).AddComponent<UIWidget>();
        widget.Size = new Vector2(w, h);
        widget.Pivot = pivot;
        return widget;
    }

    /// <summary>A sprite; sliced when the sprite has borders, else simple, unless a type is given.</summary>
    public UISprite Sprite(string name, string sprite, float w, float h, Color? color = null, float x = 0f, float y = 0f,
        int depth = 0, UISpriteType? type = null, UIPivot pivot = UIPivot.Center)
    {
        var s = Node(name, x, y).AddComponent<UISprite>();
        s.SpriteName = sprite;
        s.Size = new Vector2(w, h);
        s.Color = color ?? Color.White;
        s.Depth = depth;
        s.Pivot = pivot;
        s.Type = type ?? (s.SpriteData?.HasBorder == true ? UISpriteType.Sliced : UISpriteType.Simple);
        return s;
    }

    /// <summary>A soft shadow sized to sit under a panel of the given size.</summary>
    public UISprite Shadow(float w, float h, float x = 0f, float y = -8f, int depth = -1, float alpha = 0.5f) =>
        Sprite("Shadow", "shadow", w + 56f, h + 56f, UIPalette.Shadow.WithAlpha(alpha), x, y, depth);

    /// <summary>A label; shrinks to fit its rectangle unless told otherwise.</summary>
    public UILabel Label(string name, string text, float size, float w, float h, Color? color = null, float x = 0f, float y = 0f,
        int depth = 0, UIPivot pivot = UIPivot.Center, UILabelOverflow overflow = UILabelOverflow.ShrinkContent, UILabelEffect effect = UILabelEffect.None)
    {
        var l = Node(name, x, y).AddComponent<UILabel>();
        l.Text = text;
        l.FontSize = size;
        l.Size = new Vector2(w, h);
        l.Color = color ?? UIPalette.Plum;
        l.Depth = depth;
        l.Pivot = pivot;
        l.Overflow = overflow;
        l.Effect = effect;
        return l;
    }

    /// <summary>
    /// A button: a sliced sprite with a hit area and a button component, and a centred label when text is given
    /// (reach it with <see cref="LabelOf"/>).
    /// </summary>
    public UIButton Button(string name, string sprite, float w, float h, string? text = null, Color? color = null,
        float x = 0f, float y = 0f, int depth = 0, float textSize = 34f, Action? onClick = null)
    {
        var s = Sprite(name, sprite, w, h, color, x, y, depth);
        s.SceneObject.AddComponent<UICollider>();
        var button = s.SceneObject.AddComponent<UIButton>();
        if (text is not null)
        {
            using (Under(s))
                Label("Label", text, textSize, w - 26f, h - 22f, Color.White, 0f, 5f, depth + 1, effect: UILabelEffect.Outline)
                    .EffectColor = new Color(0.25f, 0.16f, 0.2f, 0.55f);
        }
        if (onClick is not null) button.Clicked += (_, _) => onClick();
        return button;
    }

    /// <summary>The label of a button made by <see cref="Button"/>, or null.</summary>
    public static UILabel? LabelOf(UIButton button) => button.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<UILabel>();

    /// <summary>A hit area with an event trigger on a new object of the given size.</summary>
    public UIEventTrigger Trigger(string name, float w, float h, float x = 0f, float y = 0f, int depth = 0)
    {
        var widget = Widget(name, w, h, x, y);
        widget.Depth = depth;
        widget.SceneObject.AddComponent<UICollider>();
        return widget.SceneObject.AddComponent<UIEventTrigger>();
    }

    /// <summary>A clipped, scrollable panel of a visible size; put its content under it.</summary>
    public UIScrollView ScrollView(string name, float w, float h, UIScrollMovement movement, int depth, float x = 0f, float y = 0f)
    {
        var panel = Panel(name, depth, new Vector2(w, h), x, y);
        var view = panel.SceneObject.AddComponent<UIScrollView>();
        view.Movement = movement;
        return view;
    }

    /// <summary>A grid under the current parent that places its children in cells.</summary>
    public UIGrid Grid(string name, float cellWidth, float cellHeight, int maxPerLine = 0, UIGrid.Arrangement direction = UIGrid.Arrangement.Horizontal, float x = 0f, float y = 0f)
    {
        var grid = Node(name, x, y).AddComponent<UIGrid>();
        grid.CellWidth = cellWidth;
        grid.CellHeight = cellHeight;
        grid.MaxPerLine = maxPerLine;
        grid.Direction = direction;
        return grid;
    }

    /// <summary>Anchors all four edges of a rectangle to a target (null = the screen) with inward offsets.</summary>
    public static T Fill<T>(T rect, UIRect? target = null, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) where T : UIRect
    {
        rect.SetAnchors(target, left, bottom, -right, -top);
        return rect;
    }

    /// <summary>Anchors a rectangle's top edge to the target's top (null = the screen), keeping its height.</summary>
    public static T AnchorTop<T>(T rect, UIRect? target = null, float offset = 0f) where T : UIRect
    {
        rect.TopAnchor.Set(target, 1f, -offset);
        rect.UpdateAnchors();
        return rect;
    }

    /// <summary>Anchors a rectangle's bottom edge to the target's bottom (null = the screen), keeping its height.</summary>
    public static T AnchorBottom<T>(T rect, UIRect? target = null, float offset = 0f) where T : UIRect
    {
        rect.BottomAnchor.Set(target, 0f, offset);
        rect.UpdateAnchors();
        return rect;
    }

    /// <summary>Anchors a rectangle's left edge to the target's left (null = the screen), keeping its width.</summary>
    public static T AnchorLeft<T>(T rect, UIRect? target = null, float offset = 0f) where T : UIRect
    {
        rect.LeftAnchor.Set(target, 0f, offset);
        rect.UpdateAnchors();
        return rect;
    }

    /// <summary>Anchors a rectangle's right edge to the target's right (null = the screen), keeping its width.</summary>
    public static T AnchorRight<T>(T rect, UIRect? target = null, float offset = 0f) where T : UIRect
    {
        rect.RightAnchor.Set(target, 1f, -offset);
        rect.UpdateAnchors();
        return rect;
    }

    /// <summary>Ends a nesting made by <see cref="Under(SceneObject)"/>.</summary>
    public readonly struct Scope(UIBuilder builder) : IDisposable
    {
        /// <inheritdoc />
        public void Dispose() => builder.parents.Pop();
    }
}
