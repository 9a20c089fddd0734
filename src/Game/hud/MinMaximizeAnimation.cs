using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;

namespace Quorvel.HUD;

/// <summary>
/// Slides a HUD's moving part in (to its resting place) or out (down by <see cref="PositionY"/>): the room-switch bar
/// and the gym and bedroom menus use it to get out of the character's way.
/// </summary>
public sealed class MinMaximizeAnimation : Component
{
    /// <summary>The object that slides; the component's own object when the template sets none.</summary>
    public SceneObject? AnimationObject { get; set; }

    /// <summary>Local y offset of the slid-out place.</summary>
    public float PositionY { get; set; }

    /// <summary>Length of a slide, in real seconds.</summary>
    public float AnimationTime { get; set; } = 0.3f;

    /// <summary>True when the last slide asked for went in (or none was asked for).</summary>
    public bool IsIn { get; private set; } = true;

    /// <summary>Slides in to the local position (0, 0, 0) when <paramref name="show"/>, else out to (0, <see cref="PositionY"/>, 0).</summary>
    public void PlayAnimation(bool show)
    {
        IsIn = show;
        var target = AnimationObject ?? SceneObject;
        if (target.IsDead()) return;
        var to = show ? Vector3.Zero : new Vector3(0f, PositionY, 0f);
        if (target.Transform.LocalPosition == to && target.GetComponent<TweenPosition>() is not { Enabled: true }) return;
        var tween = TweenPosition.Begin(target, AnimationTime, to);
        tween.Ease = EaseType.easeOutCubic;
    }
}
