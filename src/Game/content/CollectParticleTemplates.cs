using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The reward icons that fly into the status bars, "GUIFx/PFX_Collect…_01": the resource's candy-coloured
/// picture, hidden until its flight starts.
/// </summary>
public static class CollectParticleTemplates
{
    /// <summary>Side of an icon in UI units.</summary>
    public const float IconSize = 64f;

    /// <summary>Registers the five icons.</summary>
    public static void Register(World world)
    {
        world.Resources.RegisterTemplate(UIPaths.CollectCoinsFX, root => Build(root, "icon_coin", Color.White));
        world.Resources.RegisterTemplate(UIPaths.CollectFoodFX, root => Build(root, "icon_apple", Color.White));
        world.Resources.RegisterTemplate(UIPaths.CollectStaminaFX, root => Build(root, "icon_bolt", UIPalette.Blue));
        world.Resources.RegisterTemplate(UIPaths.CollectXpFX, root => Build(root, "icon_star", UIPalette.Lilac));
        world.Resources.RegisterTemplate(UIPaths.CollectWeightFX, root => Build(root, "icon_heart", UIPalette.Red));
    }

    private static void Build(SceneObject root, string icon, Color tint)
    {
        var sprite = new UIBuilder(root).Sprite("Icon", icon, IconSize, IconSize, tint, depth: 100);
        sprite.Enabled = false;
        root.AddComponent<CollectParticle>().Sprite = sprite;
    }
}
