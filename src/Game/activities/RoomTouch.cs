using System.Numerics;
using Quorvel.Body;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Touch;
using Quorvel.UI;

namespace Quorvel.Activities;

/// <summary>What a touch in a room lands on: a HUD or UI widget, a tappable room object, the character, or nothing.</summary>
public static class RoomTouch
{
    /// <summary>The tag of the character's touch areas.</summary>
    public const string TouchReactionTag = SpecialAnimationManager.TouchReactionTag;

    /// <summary>True when the touch lies over a HUD collider or a UI widget, which the room leaves alone.</summary>
    public static bool IsOverScreen(Vector2 screenPosition) =>
        (GUIManager.Existing?.TouchHUD(screenPosition) ?? false) || TouchGestures.Instance.IsFingerOverUI(screenPosition);

    /// <summary>The collider a ray from the main camera through the touch hits first; false when none.</summary>
    public static bool TryHit(Vector2 screenPosition, out RaycastHit hit)
    {
        hit = default;
        var camera = World.Current.FindComponent<SmoothFollowCamera>()?.GetComponent<Camera>();
        return camera is not null && Physics.Raycast(camera.ScreenPointToRay(screenPosition), out hit);
    }

    /// <summary>The tappable room object the touch hits first, or null.</summary>
    public static InteractiveObject? InteractiveAt(Vector2 screenPosition) =>
        TryHit(screenPosition, out var hit) && hit.Tag == SpecialAnimationManager.InteractiveObjectTag
            ? hit.SceneObject.GetComponent<InteractiveObject>()
            : null;

    /// <summary>The first live object carrying a tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        var roots = World.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (FindWithTag(roots[i], tag) is { } found) return found;
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf) return null;
        if (obj.Tag == tag) return obj;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindWithTag(children[i].SceneObject, tag) is { } found) return found;
        return null;
    }
}
