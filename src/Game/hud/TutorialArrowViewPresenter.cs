using System.Collections;
using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.HUD;

/// <summary>
/// The tutorial arrow: it moves onto the button a step points at, lights that button's glow, lifts the button's panel
/// above the tutorial's shade while the step lasts, and fades in; on hide it puts all that back and fades away.
/// </summary>
public sealed class TutorialArrowViewPresenter : Component
{
    /// <summary>Depth the target's panel takes while the step shows, above the tutorial's shade.</summary>
    public const int RaisedDepth = 200;

    private const float Fade = 0.3f;
    private const float RemovedAlpha = 0.01f;
    private Vector3 offset;
    private Routine? highlight;
    private float _desiredAlpha;
    private UIPanel? _uipanelTutorial;
    private int _depthPanelTutorial;
    // Panels nested in the raised one, with their own depths, lifted by the same amount so they stay on top of it.
    private readonly List<(UIPanel Panel, int Depth)> _nestedPanels = new();
    private SceneObject? _glowEffectTransform;
    private bool _isVisible;
    private bool _isBeingRemoved;

    /// <summary>The arrow's picture.</summary>
    public UIWidget? Arrow { get; set; }

    /// <summary>True once the arrow sits on its target.</summary>
    public bool IsVisible
    {
        get => _isVisible;
        set
        {
            _isVisible = value;
            _desiredAlpha = value ? 1f : 0f;
        }
    }

    /// <summary>The panel lifted above the shade, or null.</summary>
    public UIPanel? RaisedPanel => _uipanelTutorial;

    /// <summary>Puts the arrow on a target at an offset and a rotation (degrees about the screen axis), a frame later.</summary>
    public void ShowArrow(SceneObject target, Vector3 arrowOffset, float rotation)
    {
        if (Arrow is not null) Arrow.Alpha = 0f;
        _isBeingRemoved = false;
        offset = arrowOffset;
        StopRoutine(highlight);
        highlight = StartRoutine(Highlight(target, rotation));
    }

    /// <summary>Puts the target's panel depth and glow back (when they still exist) and fades the arrow away.</summary>
    public void HideArrow()
    {
        StopRoutine(highlight);
        highlight = null;
        if (_uipanelTutorial.IsAlive()) _uipanelTutorial!.Depth = _depthPanelTutorial;
        _uipanelTutorial = null;
        foreach (var (panel, depth) in _nestedPanels)
            if (panel.IsAlive()) panel.Depth = depth;
        _nestedPanels.Clear();
        if (_glowEffectTransform.IsAlive()) _glowEffectTransform!.SetActive(false);
        _glowEffectTransform = null;
        _isBeingRemoved = true;
        _isVisible = false;
        _desiredAlpha = 0f;
    }

    /// <summary>Fades the arrow and the glow away and destroys the arrow, leaving the panel as it is.</summary>
    public void RemoveAnimated()
    {
        _isBeingRemoved = true;
        _desiredAlpha = 0f;
    }

    /// <summary>Eases the alpha towards its goal; a removed arrow destroys itself once faded out.</summary>
    protected override void Update()
    {
        if (Arrow is null) return;
        Arrow.Alpha = MathEx.Lerp(Arrow.Alpha, _desiredAlpha, Fade);
        if (_isBeingRemoved && Arrow.Alpha <= RemovedAlpha) World.Destroy(SceneObject);
    }

    private IEnumerator Highlight(SceneObject target, float rotation)
    {
        _uipanelTutorial = null;
        yield return null;
        if (target.IsDead() || _isBeingRemoved) yield break;
        LightGlow(target);
        RaisePanel(target);
        var arrow = SceneObject;
        target.AddAsChild(arrow);
        arrow.SetLayerRecursively(target.Layer);
        arrow.Transform.LocalRotation = MathEx.FromEuler(0f, 0f, rotation);
        arrow.Transform.LocalScale = Vector3.One;
        arrow.Transform.LocalPosition = offset;
        // Off and on again, so the widgets take the target's panel as theirs.
        arrow.SetActive(false);
        arrow.SetActive(true);
        IsVisible = true;
    }

    private void LightGlow(SceneObject target)
    {
        if (target.Transform.Find("GlowEffect")?.SceneObject is not { } glow) return;
        if (glow.GetComponent<UISprite>() is { } sprite) sprite.Enabled = true;
        UITools.SetActive(glow, true);
        _glowEffectTransform = glow;
    }

    private void RaisePanel(SceneObject target)
    {
        // The panel that draws the target: the nearest one above it, past any plain grouping objects.
        var parent = target.Transform.Parent;
        while (parent is not null && parent.SceneObject.GetComponent<UIPanel>() is null) parent = parent.Parent;
        if (parent?.SceneObject.GetComponent<UIPanel>() is not { } panel) return;
        _uipanelTutorial = panel;
        _depthPanelTutorial = panel.Depth;
        var lift = RaisedDepth - panel.Depth;
        panel.Depth = RaisedDepth;
        // A panel drawing a whole popup (its exit button, say) has the popup's body in panels of its own above it:
        // they rise with it, or the raised background would cover them.
        _nestedPanels.Clear();
        foreach (var nested in panel.SceneObject.GetComponentsInChildren<UIPanel>(includeInactive: true))
        {
            if (ReferenceEquals(nested, panel)) continue;
            _nestedPanels.Add((nested, nested.Depth));
            nested.Depth += lift;
        }
    }
}
