using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>What the selfie popup and the share compositions share: the instant-photo frame and the selfie's value pills.</summary>
public static class SelfiePieces
{
    /// <summary>
    /// A white photo frame with a strip of tape on top and a picture (filled later by the capture) in it; the frame is
    /// a little taller than wide, with room under the picture as on an instant photo.
    /// </summary>
    public static UITexture Photo(UIBuilder b, string name, float size, float x, float y, int depth, out SceneObject holder)
    {
        var frame = b.Sprite(name + "Frame", "panel_flat", size + 36, size + 96, Color.White, x, y, depth: depth);
        holder = frame.SceneObject;
        using (b.Under(frame))
        {
            b.Shadow(size + 36, size + 96, 0, -10, depth: depth - 1, alpha: 0.45f);
            b.Sprite(name + "Back", "white", size, size, Color.FromBytes(236, 232, 244), 0, 30, depth: depth + 1);
            var picture = b.Node(name, 0, 30).AddComponent<UITexture>();
            picture.Size = new System.Numerics.Vector2(size, size);
            picture.Depth = depth + 2;
            b.Sprite(name + "Tape", "panel_flat", 150, 40, UIPalette.Yellow.WithAlpha(0.75f), 0, (size + 96) / 2f - 4f, depth: depth + 3);
            return picture;
        }
    }

    /// <summary>The weight, the weight lost and the days, laid out on a row of two pills and a line under them.</summary>
    public static void Values(UIBuilder b, SelfieLabels labels, float y, int depth)
    {
        labels.WeightLabel = Pill(b, "Weight", "icon_scale", UIPalette.Blue, -150, y, depth, PopupTexts.Get("$selfiemenu.weight.text"), out labels.LbsLabelLocalization1, out _);
        labels.PoundsLostLabel = Pill(b, "Lost", "icon_flame", UIPalette.Green, 150, y, depth, PopupTexts.Get("$statsmenu.lostweight.text"), out labels.LbsLabelLocalization2, out labels.LostLbsLabelLocalization);
        labels.DaysLabel = b.Label("DaysLabel", string.Empty, 36, 560, 56, UIPalette.Plum, 0, y - 100, depth: depth + 2);
        labels.DaysLabel.Alignment = UITextAlignment.Center;
    }

    // A white pill: a round icon, the value large with its unit, the caption small under them.
    private static UILabel Pill(UIBuilder b, string name, string icon, Color color, float x, float y, int depth, string caption, out UILabel? unit, out UILabel? captionLabel)
    {
        b.Sprite(name + "Pill", "panel", 280, 120, Color.White, x, y, depth: depth);
        b.Sprite(name + "Dot", "circle", 70, 70, color, x - 90, y, depth: depth + 1);
        b.Sprite(name + "Icon", icon, 44, 44, Color.White, x - 90, y, depth: depth + 2);
        var value = b.Label(name + "Label", string.Empty, 52, 110, 64, UIPalette.Plum, x + 10, y + 16, depth: depth + 2);
        value.Alignment = UITextAlignment.Right;
        unit = b.Label(name + "Unit", string.Empty, 28, 60, 40, UIPalette.Plum, x + 100, y + 10, depth: depth + 2);
        unit.Alignment = UITextAlignment.Left;
        captionLabel = b.Label(name + "Caption", caption, 22, 170, 30, UIPalette.Plum.WithAlpha(0.7f), x + 40, y - 34, depth: depth + 2);
        captionLabel.Alignment = UITextAlignment.Center;
        return value;
    }
}
