using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>
/// Routes touches to UI objects each frame, before the components' steps. A touch goes to the topmost hit area
/// (camera depth, then panel depth, then widget depth, then hierarchy order) among the UI cameras' layers; areas cut
/// away by a clipping panel, and areas that are not drawn (alpha 0, a switched-off panel), are not hit.
/// </summary>
public sealed class UIEventSystem : IWorldSystem
{
    private const int MaxFingers = 10;
    private const float DoubleClickSeconds = 0.3f;

    private readonly List<UICamera> cameras = [];
    private readonly Finger[] fingers = new Finger[MaxFingers];
    private SceneObject? hovered, lastClicked;
    private double lastClickTime = -10;
    private Vector2 lastPointer = new(float.NaN);

    private struct Finger
    {
        public SceneObject? Pressed;
        public Vector2 Start;
        public bool Dragging;
        public SceneObject? Over;
    }

    private struct Candidate
    {
        public SceneObject? Object;
        public float CameraDepth;
        public int PanelDepth, WidgetDepth, Order;
    }

    /// <summary>The event system of a world, added on first use.</summary>
    public static UIEventSystem Of(World world) => world.GetOrAddSystem<UIEventSystem>();

    /// <summary>Pixels a press must move before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Screen position (pixels, origin bottom left) of the touch being handled or last handled.</summary>
    public Vector2 LastTouchPosition { get; private set; }

    /// <summary>Finger index of the touch being handled or last handled.</summary>
    public int LastFingerId { get; private set; }

    /// <summary>The UI cameras taking part, in no particular order.</summary>
    public IReadOnlyList<UICamera> Cameras => cameras;

    /// <summary>True while some finger holds a press that began on a UI object.</summary>
    public bool IsPressingUI
    {
        get
        {
            foreach (var f in fingers)
                if (f.Pressed.IsAlive()) return true;
            return false;
        }
    }

    /// <summary>The object a finger's press began on, or null.</summary>
    public SceneObject? PressedObject(int fingerId) => fingerId is >= 0 and < MaxFingers && fingers[fingerId].Pressed.IsAlive() ? fingers[fingerId].Pressed : null;

    internal void Register(UICamera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Unregister(UICamera camera) => cameras.Remove(camera);

    /// <summary>The topmost UI object with an active hit area at a screen point among the given layers, or null.</summary>
    public SceneObject? HitTest(Vector2 screen, int layerMask = Layers.Everything)
    {
        var best = default(Candidate);
        for (var i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (!cam.IsActiveAndEnabled || cam.Camera is not { IsActiveAndEnabled: true }) continue;
            var mask = cam.LayerMask & layerMask;
            if (mask == 0) continue;
            var world = cam.ScreenToWorld(screen);
            var point = new Vector2(world.X, world.Y);
            var order = 0;
            var roots = cam.World.Roots;
            for (var r = 0; r < roots.Count; r++)
                Visit(roots[r], mask, point, cam.Depth, 0, 1f, ref order, ref best);
        }
        return best.Object;
    }

    /// <summary>True when a screen point is over a UI hit area of the given layers.</summary>
    public bool IsOverUI(Vector2 screen, int layerMask = Layers.Everything) => HitTest(screen, layerMask) is not null;

    /// <inheritdoc />
    public void EarlyStep(World world)
    {
        world.GetSystem<Touch.TouchGestures>()?.Dispatch(world);
        var input = world.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId is < 0 or >= MaxFingers) continue;
            LastTouchPosition = touch.Position;
            LastFingerId = touch.FingerId;
            HandleTouch(world, ref fingers[touch.FingerId], touch);
        }
        if (input.TouchCount == 0 && !world.IsHeadless) UpdateHover(input.PointerPosition);
    }

    private void HandleTouch(World world, ref Finger f, Engine.Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                SetHover(null);
                f = default;
                f.Pressed = HitTest(touch.Position);
                f.Start = touch.Position;
                if (f.Pressed is not null) Send(f.Pressed, static (h, _) => h.OnPress(true), default);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (f.Pressed.IsDead()) { f.Pressed = null; break; }
                if (!f.Dragging && Vector2.Distance(touch.Position, f.Start) > DragThreshold)
                {
                    f.Dragging = true;
                    Send(f.Pressed, static (h, _) => h.OnDragStart(), default);
                }
                if (f.Dragging && touch.DeltaPosition != Vector2.Zero)
                {
                    Send(f.Pressed, static (h, a) => h.OnDrag(a.Delta), new Args(touch.DeltaPosition, null));
                    var over = HitTest(touch.Position);
                    f.Over = over;
                    if (over is not null && over != f.Pressed) Send(over, static (h, a) => h.OnDragOver(a.Dragged!), new Args(default, f.Pressed));
                }
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                var pressed = f.Pressed;
                var dragged = f.Dragging;
                f = default;
                if (pressed.IsDead()) break;
                if (dragged) Send(pressed, static (h, _) => h.OnDragEnd(), default);
                Send(pressed, static (h, _) => h.OnPress(false), default);
                if (touch.Phase == TouchPhase.Canceled || dragged || pressed.IsDead()) break;
                if (HitTest(touch.Position) != pressed) break;
                Send(pressed, static (h, _) => h.OnClick(), default);
                var now = world.Clock.UnscaledTime;
                if (lastClicked == pressed && now - lastClickTime <= DoubleClickSeconds)
                {
                    Send(pressed, static (h, _) => h.OnDoubleClick(), default);
                    lastClicked = null;
                }
                else
                {
                    lastClicked = pressed;
                    lastClickTime = now;
                }
                break;
        }
    }

    private void UpdateHover(Vector2 pointer)
    {
        if (pointer == lastPointer) return;
        lastPointer = pointer;
        SetHover(HitTest(pointer));
    }

    private void SetHover(SceneObject? target)
    {
        if (target == hovered) return;
        if (hovered.IsAlive()) Send(hovered, static (h, _) => h.OnHover(false), default);
        hovered = target;
        if (hovered is not null) Send(hovered, static (h, _) => h.OnHover(true), default);
    }

    private readonly record struct Args(Vector2 Delta, SceneObject? Dragged);

    private static void Send(SceneObject target, Action<IUIEventHandler, Args> call, Args args)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not IUIEventHandler h || !list[i].IsActiveAndEnabled) continue;
            try { call(h, args); }
            catch (Exception e) { Log.Exception(e, $"[UIEventSystem] Touch handler failed on '{target.Name}'"); }
            if (target.IsDestroyed) return;
        }
    }

    // What is not drawn (a switched-off panel, alpha 0 down the tree) takes no touch, as the draw list skips it.
    private static void Visit(SceneObject obj, int mask, Vector2 point, float cameraDepth, int panelDepth, float alpha, ref int order, ref Candidate best)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rect = obj.GetComponent<UIRect>();
        if (rect is UIPanel panel)
        {
            if (!panel.Enabled) return;
            if (panel.HasClipping && !panel.IsVisible(point)) return;
            panelDepth = panel.Depth;
        }
        if (rect is not null) alpha *= rect.Alpha;
        if (alpha <= 0.001f) return;
        if ((mask & (1 << obj.Layer)) != 0)
        {
            var collider = obj.GetComponent<UICollider>();
            if (collider is not null && collider.Enabled && collider.Contains(point))
            {
                var depth = (rect as UIWidget)?.Depth ?? 0;
                order++;
                if (best.Object is null || IsAbove(cameraDepth, panelDepth, depth, best))
                    best = new Candidate { Object = obj, CameraDepth = cameraDepth, PanelDepth = panelDepth, WidgetDepth = depth, Order = order };
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].SceneObject, mask, point, cameraDepth, panelDepth, alpha, ref order, ref best);
    }

    // Later in hierarchy order wins ties, as it is drawn later.
    private static bool IsAbove(float cameraDepth, int panelDepth, int widgetDepth, in Candidate best)
    {
        if (cameraDepth != best.CameraDepth) return cameraDepth > best.CameraDepth;
        if (panelDepth != best.PanelDepth) return panelDepth > best.PanelDepth;
        return widgetDepth >= best.WidgetDepth;
    }
}
