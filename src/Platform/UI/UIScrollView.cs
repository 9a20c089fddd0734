using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>
/// Scrolls the content of a clipping panel on the same object: drags move it (rubber-banded past the edges),
/// a release keeps the momentum, and content past an edge springs back. Moving the panel shifts its clip region back
/// by the same amount, so the visible window stays in place while the content slides. Runs in real seconds.
/// </summary>
public sealed class UIScrollView : Component, IUIEventHandler
{
    private UIPanel? panel;
    private Vector2 velocity;
    private bool pressed;
    private Vector3? springTarget;
    private Action? springDone;
    private long draggedFrame = -1;

    /// <summary>Axes it moves along.</summary>
    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Vertical;

    /// <summary>Whether it moves horizontally.</summary>
    public bool CanMoveHorizontally => Movement != UIScrollMovement.Vertical;

    /// <summary>Whether it moves vertically.</summary>
    public bool CanMoveVertically => Movement != UIScrollMovement.Horizontal;

    /// <summary>Whether drags move it (screens switch scrolling off while dragging an item out).</summary>
    public bool DragEnabled { get; set; } = true;

    /// <summary>Per-second decay of the momentum after a release.</summary>
    public float Dampening { get; set; } = 6f;

    /// <summary>Strength of the spring back and of centring.</summary>
    public float SpringStrength { get; set; } = 12f;

    /// <summary>Per-second decay of the momentum while the finger rests on the content.</summary>
    public float HeldStillDecay { get; set; } = 20f;

    /// <summary>Units moved by one <see cref="Scroll"/> step.</summary>
    public float ScrollStep { get; set; } = 200f;

    /// <summary>True while a drag is moving the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Raised when a drag has been released.</summary>
    public event Action? DragFinished;

    /// <summary>The clipping panel scrolled.</summary>
    public UIPanel Panel => panel.IsAlive() ? panel : panel = SceneObject.GetOrAddComponent<UIPanel>();

    /// <summary>True while momentum or a spring is still moving the content.</summary>
    public bool IsMoving => springTarget is not null || velocity.LengthSquared() > 1f;

    /// <summary>Bounds of the active widgets below the panel, in the panel's local space.</summary>
    public (Vector2 Min, Vector2 Max) ContentBounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var inv = Transform.WorldToLocalMatrix;
            for (var i = 0; i < Transform.ChildCount; i++) Gather(Transform.GetChild(i), inv, ref min, ref max);
            return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
        }
    }

    /// <summary>Moves the content by units (masked to the movable axes), with no spring.</summary>
    public void MoveRelative(Vector2 delta)
    {
        delta = Mask(delta);
        if (delta == Vector2.Zero) return;
        Transform.LocalPosition += new Vector3(delta, 0f);
        Panel.ClipOffset -= delta;
    }

    /// <summary>Moves the content to a panel local position (the clip region follows back).</summary>
    public void MoveTo(Vector3 localPosition) => MoveRelative(new Vector2(localPosition.X - Transform.LocalPosition.X, localPosition.Y - Transform.LocalPosition.Y));

    /// <summary>The movement that would bring the content back inside the edges (zero when inside).</summary>
    public Vector2 ConstrainOffset()
    {
        var (cmin, cmax) = ContentBounds;
        var (vmin, vmax) = Panel.LocalRect;
        return Mask(new Vector2(Axis(cmin.X, cmax.X, vmin.X, vmax.X, startAtMin: true), Axis(cmin.Y, cmax.Y, vmin.Y, vmax.Y, startAtMin: false)));
    }

    /// <summary>Brings the content inside the edges, at once or with the spring; true when it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset();
        if (offset.LengthSquared() < 0.01f) return false;
        velocity = Vector2.Zero;
        if (instant) MoveRelative(offset);
        else SpringTo(Transform.LocalPosition + new Vector3(offset, 0f), null);
        return true;
    }

    /// <summary>Puts the content at its start (top or left) at once.</summary>
    public void ResetPosition()
    {
        springTarget = null;
        velocity = Vector2.Zero;
        RestrictWithinBounds(instant: true);
    }

    /// <summary>Scrolls by steps of <see cref="ScrollStep"/> (positive: towards the end), stopping at the edges.</summary>
    public void Scroll(float steps)
    {
        var d = Mask(new Vector2(-steps * ScrollStep, steps * ScrollStep));
        var from = springTarget ?? Transform.LocalPosition;
        var target = from + new Vector3(d, 0f);
        var saved = Transform.LocalPosition;
        MoveTo(target);
        var fix = ConstrainOffset();
        MoveTo(saved);
        SpringTo(target + new Vector3(fix, 0f), null);
    }

    /// <summary>Springs the content to a panel local position and reports the arrival.</summary>
    public void SpringTo(Vector3 localPosition, Action? onFinished)
    {
        springTarget = localPosition;
        springDone = onFinished;
        velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (!Panel.HasClipping) Panel.Clipping = UIClipping.Clip;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var dt = Clock.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (pressed)
        {
            // A finger held still fades the momentum, so a release after a pause does not fling the list.
            if (draggedFrame != Clock.FrameCount) velocity *= MathF.Exp(-HeldStillDecay * dt);
            return;
        }
        if (springTarget is { } target)
        {
            var p = Transform.LocalPosition;
            var next = Vector3.Lerp(p, target, 1f - MathF.Exp(-SpringStrength * dt));
            if (Vector3.Distance(next, target) < 0.5f) next = target;
            MoveTo(next);
            if (next == target)
            {
                springTarget = null;
                var done = springDone;
                springDone = null;
                done?.Invoke();
            }
            return;
        }
        if (velocity.LengthSquared() > 1f)
        {
            MoveRelative(velocity * dt);
            velocity *= MathF.Exp(-Dampening * dt);
            if (ConstrainOffset() != Vector2.Zero) RestrictWithinBounds(false);
        }
        else velocity = Vector2.Zero;
    }

    /// <summary>A press on the content (also forwarded by drag-scroll children).</summary>
    public void Press(bool down)
    {
        if (!DragEnabled && down) return;
        pressed = down;
        if (down)
        {
            velocity = Vector2.Zero;
            springTarget = null;
            springDone = null;
            return;
        }
        var wasDragging = IsDragging;
        IsDragging = false;
        if (!RestrictWithinBounds(false) && !wasDragging) velocity = Vector2.Zero;
        if (wasDragging) DragFinished?.Invoke();
    }

    /// <summary>A drag of the content by a screen delta in pixels.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (!DragEnabled || !pressed) return;
        IsDragging = true;
        draggedFrame = Clock.FrameCount;
        var ppu = Panel.Root?.PixelsPerUnit ?? World.Input.ScreenHeight / 1280f;
        var delta = Mask(screenDelta / ppu);
        // Past an edge the content follows at half speed, so the user feels the end.
        if (ConstrainOffset() != Vector2.Zero) delta *= 0.5f;
        MoveRelative(delta);
        var dt = MathF.Max(Clock.UnscaledDeltaTime, 1e-3f);
        velocity = Vector2.Lerp(velocity, delta / dt, 0.5f);
    }

    void IUIEventHandler.OnPress(bool down) => Press(down);

    void IUIEventHandler.OnDrag(Vector2 delta) => Drag(delta);

    private Vector2 Mask(Vector2 v) => new(CanMoveHorizontally ? v.X : 0f, CanMoveVertically ? v.Y : 0f);

    // Offset that moves the content so the view lies inside it; short content aligns to its start.
    private static float Axis(float cmin, float cmax, float vmin, float vmax, bool startAtMin)
    {
        if (cmax - cmin <= vmax - vmin)
            return startAtMin ? vmin - cmin : vmax - cmax;
        if (cmin > vmin) return vmin - cmin;
        if (cmax < vmax) return vmax - cmax;
        return 0f;
    }

    private static void Gather(Transform t, Matrix4x4 toPanel, ref Vector2 min, ref Vector2 max)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf) return;
        if (o.GetComponent<UIWidget>() is { Enabled: true } w)
        {
            var (a, b) = w.LocalRect;
            var m = t.LocalToWorldMatrix * toPanel;
            var p = Vector2.Transform(a, m);
            var q = Vector2.Transform(b, m);
            min = Vector2.Min(min, Vector2.Min(p, q));
            max = Vector2.Max(max, Vector2.Max(p, q));
        }
        for (var i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i), toPanel, ref min, ref max);
    }
}
