using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The selfie and settings buttons at the right edge under the coin pill: a sky-blue camera button and a lilac gear
/// button, round, thumb-sized and clear of the character's face.
/// </summary>
public static class HUDSelfieTutorialViewTemplate
{
    /// <summary>Drawing depth of the buttons.</summary>
    public const int Depth = 14;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KHUDSelfieTutorialView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        root.AddComponent<UIPanel>().Depth = Depth;
        var view = root.AddComponent<HUDSelfieTutorialViewPresenter>();
        var b = new UIBuilder(root);
        var column = b.Widget("Column", 120, 240);
        column.RightAnchor.Set(null, 1f, -12f);
        column.TopAnchor.Set(null, 1f, -6f - HUDStatsBarsViewTemplate.BandHeight);
        column.UpdateAnchors();
        using (b.Under(column))
        {
            view.SelfieButton = RoundButton(b, "SelfieButton", "ic-button_blue", "icon_camera", 60);
            view.SettingsButton = RoundButton(b, "SettingsButton", "ic-button_gray", "icon_gear", -60);
            view.SettingsButton.GetComponent<UISprite>()!.Color = UIPalette.Lilac;
        }
        root.SetLayerRecursively(Layers.NameToLayer("HUD"));
    }

    private static ButtonViewPresenter RoundButton(UIBuilder b, string name, string sprite, string icon, float y)
    {
        var button = b.Button(name, sprite, 100, 100, null, null, 0, y, depth: 2);
        using (b.Under(button))
        {
            TutorialGlow.Add(b, 100, 100, depth: 2);
            b.Shadow(84, 84, 0, -8, depth: 1, alpha: 0.3f);
            b.Sprite("Icon", icon, 54, 54, Color.White, 0, 4, depth: 3);
        }
        return button.SceneObject.AddComponent<ButtonViewPresenter>();
    }
}
