using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Content.Props;

/// <summary>
/// The treadmill under the character: a deck with a dark belt of slats, side rails, two uprights and a handlebar
/// with a little console in front (toward the camera, low enough to keep the runner in view). Higher levels get a
/// longer deck, a trim stripe, side handrails and, at the top, a glowing screen and a badge.
/// </summary>
public static class TreadmillTemplate
{
    private const int StripeRows = 16;

    // One slat per texture length: a dark gap of three rows between slats, drawn once and shared by every level.
    private static readonly Lazy<Texture> BeltStripes = new(() =>
    {
        var rgba = new byte[StripeRows * 4];
        for (var y = 0; y < StripeRows; y++)
        {
            var shade = (byte)(y < 3 ? 140 : 230);
            rgba[y * 4] = rgba[y * 4 + 1] = rgba[y * 4 + 2] = shade;
            rgba[y * 4 + 3] = 255;
        }
        var texture = Texture.FromPixels(1, StripeRows, rgba);
        texture.Name = "Treadmill Belt";
        texture.Repeat = true;
        texture.Smooth = false;
        return texture;
    });

    /// <summary>The template name of a level ("Treadmill_1").</summary>
    public static string Name(int level) => "Treadmill_" + level;

    /// <summary>Builds the treadmill of a level on its spot.</summary>
    public static void Build(SceneObject root, int level)
    {
        var t = PropTier.Of(level);
        var k = new PropKit(root);
        root.Transform.LocalPosition = PropSpots.Gym("TreadmillSpot");
        var length = 1.5f * t.Size;
        var width = 0.86f * t.Size;

        // Deck and belt.
        k.Box("Deck", new Vector3(0, 0.035f, 0.1f), new Vector3(width, 0.07f, length), t.Body, 0.03f);
        var belt = k.Box("Belt", new Vector3(0, 0.072f, 0.1f), new Vector3(width - 0.16f, 0.012f, length - 0.12f), Palette.Rubber, 0f);
        // The belt's slats are a repeating stripe texture, so scrolling it along v moves them under the runner.
        belt.SharedMaterial = new Material(Palette.Charcoal) { Name = "Treadmill Belt", Texture = BeltStripes.Value, UvScale = new Vector2(1f, 6f * t.Size) };
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box("SideRail", new Vector3(side * (width / 2 - 0.04f), 0.08f, 0.1f), new Vector3(0.08f, 0.03f, length), t.Trim, 0.01f);
            if (t.HasTrim) k.Box("Stripe", new Vector3(side * (width / 2 + 0.002f), 0.035f, 0.1f), new Vector3(0.01f, 0.025f, length * 0.9f), t.Accent, 0f);
        }
        k.Cylinder("FrontRoller", new Vector3(0, 0.05f, 0.1f - length / 2), 0.05f, width, t.Trim, new Vector3(0, 0, 90));

        // Uprights, handlebar and console in front of the runner.
        var front = 0.1f - length / 2 + 0.05f;
        foreach (var side in new[] { -1f, 1f })
        {
            k.Cylinder("Upright", new Vector3(side * (width / 2 - 0.04f), 0.38f, front - 0.04f), 0.03f, 0.68f, Palette.Metal, new Vector3(-8, 0, 0));
            if (t.HasExtras) k.Cylinder("Handrail", new Vector3(side * (width / 2 - 0.04f), 0.66f, front + 0.32f), 0.025f, 0.75f, t.Trim, new Vector3(90, 0, 0));
        }
        k.Cylinder("Handlebar", new Vector3(0, 0.7f, front - 0.08f), 0.03f, width - 0.04f, t.Body, new Vector3(0, 0, 90));
        k.Box("Console", new Vector3(0, 0.74f, front - 0.11f), new Vector3(0.4f * t.Size, 0.12f, 0.05f), t.Body, 0.03f, new Vector3(-25, 0, 0));
        k.Box("Screen", new Vector3(0, 0.75f, front - 0.14f), new Vector3(0.3f * t.Size, 0.07f, 0.01f), t.IsTop ? Palette.Mint : Palette.Mirror, 0f, new Vector3(-25, 0, 0), glow: t.IsTop);
        if (t.HasExtras) k.Ball("Button", new Vector3(0.17f, 0.72f, front - 0.14f), new Vector3(0.02f), t.Accent);
        if (t.IsTop) k.Star("Badge", new Vector3(0, 0.035f, 0.1f - length / 2 - 0.005f), 0.03f, Palette.White);

        var prop = root.AddComponent<ActivityPropTreadmill>();
        prop.BandObject = belt.SceneObject;
        prop.destroyDelay = 0.3f;
    }
}
