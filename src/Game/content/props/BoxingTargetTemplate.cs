using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Content.Props;

/// <summary>
/// The boxing target's marker: a dark disc that reads on every bag colour, a thick ring that drains clockwise from
/// the top, and a white glove in the middle. The bag sizes it to its hit area and tints the ring.
/// </summary>
public static class BoxingTargetTemplate
{
    /// <summary>The ring's colour on every bag.</summary>
    public static readonly Color RingColor = UIPalette.Yellow;

    /// <summary>Drawing depth: over the room, under the game's HUD.</summary>
    public const int Depth = 12;

    /// <summary>The marker's design diameter in UI units, before the bag sizes it.</summary>
    public const float Diameter = 110f;

    /// <summary>The one marker template every bag pools.</summary>
    public static readonly Template Template = new("BoxingTarget", Build);

    /// <summary>Builds the marker on a root object.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var marker = root.AddComponent<HUDBoxingTarget>();
        var b = new UIBuilder(root);
        marker.BackgroundSprite = b.Sprite("BackgroundSprite", "circle", Diameter, Diameter, UIPalette.Night.WithAlpha(0.6f), depth: 0);
        var ring = b.Sprite("TargetSprite", "ring", Diameter, Diameter, RingColor, depth: 1, type: UISpriteType.Filled);
        ring.FillDirection = UIFillDirection.Radial360;
        marker.TargetSprite = ring;
        marker.ForegroundSprite = b.Sprite("ForegroundSprite", "icon_glove", Diameter * HUDBoxingTarget.GloveShare, Diameter * HUDBoxingTarget.GloveShare, Color.White, depth: 2);
        marker.ColorSprite = RingColor;
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }
}
