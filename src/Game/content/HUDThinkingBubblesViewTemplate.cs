using System.Numerics;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>The thought bubble: one round bubble button that floats over the character's head, a little to its right.</summary>
public static class HUDThinkingBubblesViewTemplate
{
    /// <summary>Drawing depth of the bubble: under the bars and menus, over the room.</summary>
    public const int Depth = 11;

    /// <summary>Height of the bubble over the character's camera anchor, in scene units.</summary>
    public const float HeadOffsetY = 1.05f;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KHUDThinkingBubblesView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDThinkingBubblesViewPresenter>();
        var b = new UIBuilder(root);
        var follow = b.Widget("Follow", 10, 10);
        var target = follow.SceneObject.AddComponent<UIFollowTarget>();
        target.Offset = new Vector3(0f, HeadOffsetY, 0f);
        target.Offset2D = new Vector3(120f, 40f, 0f);
        view.UIFollowTarget = target;
        using (b.Under(follow))
        {
            var button = b.Button("BubbleButton", "ic-bubble_hunger", 150, 150, null, null, 0, 0, depth: 2);
            view.BubbleButton = button.SceneObject.AddComponent<ButtonViewPresenter>();
        }
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }
}
