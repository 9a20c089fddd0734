using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.UI;

/// <summary>Animates the position of its object, local by default.</summary>
public sealed class TweenPosition : UIValueTweener<Vector3>
{
    /// <summary>Moves in world space instead of the parent's.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Starts a local position tween from the current position to a target.</summary>
    public static TweenPosition Begin(SceneObject target, float duration, Vector3 position, bool worldSpace = false)
    {
        var t = Prepare<TweenPosition>(target, duration);
        t.WorldSpace = worldSpace;
        t.From = worldSpace ? target.Transform.Position : target.Transform.LocalPosition;
        t.To = position;
        return Launch(t);
    }

    /// <inheritdoc />
    protected override void OnUpdate(float eased)
    {
        var p = From + (To - From) * eased;
        if (WorldSpace) Transform.Position = p;
        else Transform.LocalPosition = p;
    }
}
