using System.Collections;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>
/// Pushes an object back along z by the depth of its UI panel (at least 300), or by a fixed amount, so that 3D
/// content inside the UI sorts behind what is drawn in front of it.
/// </summary>
public sealed class UIWidgetChangeDepth : Component
{
    private const float MinimumDepth = 300f;

    /// <summary>The panel whose depth is used; found on the object or its ancestors when the view starts.</summary>
    public UIPanel? _uipanel { get; set; }

    /// <summary>A fixed depth used instead of the panel's when above 0 (set on the template).</summary>
    public float forceZ { get; set; }

    /// <summary>Finds the panel and starts the depth sequence.</summary>
    protected override void Start()
    {
        _uipanel = FindPanel();
        StartRoutine(ApplyDepth());
    }

    // The panel may only be attached once the view is placed, so a missing one is searched for again every frame.
    private IEnumerator ApplyDepth()
    {
        yield return new WaitForEndOfFrame();
        if (forceZ > 0f)
        {
            SetZ(-forceZ);
            yield break;
        }
        while (_uipanel.IsDead())
        {
            yield return new WaitForEndOfFrame();
            _uipanel = FindPanel();
        }
        SetZ(-MathF.Max(MinimumDepth, _uipanel!.Depth));
    }

    private UIPanel? FindPanel() => GetComponent<UIPanel>() ?? SceneObject.GetObjectOfTypeRecursiveUp<UIPanel>();

    private void SetZ(float z) => Transform.LocalPosition = Transform.LocalPosition with { Z = z };
}
