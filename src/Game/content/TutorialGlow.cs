using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Content;

/// <summary>
/// The "GlowEffect" child a tutorial arrow lights on the button it points at: a soft warm glow behind the button,
/// off until a tutorial step turns it on.
/// </summary>
public static class TutorialGlow
{
    /// <summary>The child's name the tutorial arrow looks for.</summary>
    public const string Name = "GlowEffect";

    private static readonly Color GlowColor = new(1f, 0.93f, 0.55f, 0.9f);

    /// <summary>Adds the glow, switched off, under the builder's current object, a little larger than the target.</summary>
    public static UISprite Add(UIBuilder b, float w, float h, int depth = -1)
    {
        var glow = b.Sprite(Name, "glow", w * 1.6f, h * 1.6f, GlowColor, depth: depth);
        glow.SceneObject.SetActive(false);
        return glow;
    }
}
