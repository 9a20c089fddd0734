using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Content.Popups;

/// <summary>What both share compositions share: the room picture behind everything and the game's name on a ribbon.</summary>
public static class ShareComposition
{
    /// <summary>The game's name on the shared pictures.</summary>
    public const string GameName = "Quorvel";

    /// <summary>The room picture over the whole screen, behind everything else.</summary>
    public static UITexture Background(UIBuilder b)
    {
        var texture = b.Node("BackgroundEnvironment").AddComponent<UITexture>();
        texture.Depth = -20;
        return UIBuilder.Fill(texture);
    }

    /// <summary>The game's name on an orange ribbon.</summary>
    public static void Title(UIBuilder b, float x, float y, float width = 420f)
    {
        b.Sprite("TitleRibbon", "ic-button_orange", width, 100, null, x, y, depth: 6);
        var title = b.Label("GameTitle", GameName, 52, width - 40, 76, Color.White, x, y + 4, depth: 7, effect: UILabelEffect.Outline);
        title.EffectColor = new Color(0.55f, 0.22f, 0.05f, 0.8f);
        title.EffectDistance = 3f;
        title.Alignment = UITextAlignment.Center;
    }
}
