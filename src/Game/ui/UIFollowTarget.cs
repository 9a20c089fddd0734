using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// Keeps a UI element over a point of the 3D scene (a thought bubble over the character's head) and, optionally,
/// hides its children while that point is off screen or behind the camera.
/// </summary>
public sealed class UIFollowTarget : Component
{
    /// <summary>The scene object followed.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Hide the children while the target is not visible.</summary>
    public bool DisableIfInvisible { get; set; } = true;

    /// <summary>Added to the target's world position before projecting it.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Added to the element's local position after placing it.</summary>
    public Vector3 Offset2D { get; set; }

    /// <summary>Margin around the viewport, in viewport units, inside which the target still counts as visible.</summary>
    public Vector2 Size { get; set; } = new(0.07f, 0.07f);

    /// <summary>The UI camera that places the element; the GUI manager's HUD camera unless set.</summary>
    public Camera? _2dCamera { get; private set; }

    /// <summary>Whether the target counted as visible at the last placement.</summary>
    public bool _isVisible { get; private set; }

    /// <summary>The 3D camera the target is seen through; the follow camera's unless set.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Sets the UI camera that places the element.</summary>
    public void SetCamera(Camera? camera) => _2dCamera = camera;

    /// <summary>Takes the HUD camera unless a camera was set.</summary>
    protected override void Start()
    {
        if (_2dCamera.IsDead()) _2dCamera = GUIManager.Existing?.Camera2D;
    }

    /// <summary>Places the element at once and applies the visibility again.</summary>
    protected override void OnEnable()
    {
        UpdatePosition();
        if (DisableIfInvisible) SetVisible(_isVisible);
    }

    /// <summary>Follows after every per-frame step has moved the scene.</summary>
    protected override void LateUpdate() => UpdatePosition();

    /// <summary>Shows or hides the element's children (and its own alpha when it is a widget or panel).</summary>
    public void SetVisible(bool visible)
    {
        _isVisible = visible;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) UITools.SetActive(children[i].SceneObject, visible);
        if (GetComponent<UIRect>() is { } rect) rect.Alpha = visible ? 1f : 0f;
    }

    /// <summary>True when a viewport point (z the distance in front of the camera) lies on screen within the margin.</summary>
    public bool IsOnScreen(Vector3 p) =>
        p.Z > 0f && -Size.X < p.X && p.X < 1f + Size.X && -Size.Y < p.Y && p.Y < 1f + Size.Y;

    /// <summary>Projects the target and moves the element over it; an invisible target leaves it where it was.</summary>
    public void UpdatePosition()
    {
        if (Target.IsDead()) return;
        var camera = SceneCamera();
        if (camera is null) return;
        var p = camera.WorldToViewportPoint(Target.Transform.Position + Offset);
        var visible = IsOnScreen(p);
        if (DisableIfInvisible && visible != _isVisible) SetVisible(visible);
        if (!visible || _2dCamera.IsDead() || _2dCamera.GetComponent<UICamera>() is not { } ui) return;
        Transform.Position = ui.ViewportToWorld(p);
        var local = Transform.LocalPosition + Offset2D;
        Transform.LocalPosition = local with { Z = 0f };
    }

    private Camera? SceneCamera()
    {
        if (WorldCamera.IsAlive()) return WorldCamera;
        WorldCamera = World.FindComponent<SmoothFollowCamera>()?.GetComponent<Camera>();
        return WorldCamera;
    }
}
