using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Platform.Engine;

namespace Quorvel.Content.Props;

/// <summary>
/// The bed at the bedroom's bed marker, head at +X: a floor futon at the first level, then a wooden frame with a
/// blanket, a headboard and footboard, a padded headboard with two pillows and a quilt, and at the top a tall
/// headboard with a glowing moon and stars.
/// </summary>
public static class BedTemplate
{
    /// <summary>Height of the mattress under the blanket, the same at every level: the sleeper lies on it.</summary>
    public const float MattressTop = 0.5f;

    /// <summary>The template name of a level ("Bed_1").</summary>
    public static string Name(int level) => "Bed_" + level;

    /// <summary>Builds the bed of a level at the bed marker.</summary>
    public static void Build(SceneObject root, int level)
    {
        var t = PropTier.Of(level);
        var k = new PropKit(root);
        root.Tag = StateMachineManageProp.ActivityPropTag;
        root.Transform.LocalPosition = PropSpots.Bed;
        var length = 1.6f * t.Size;
        var width = 1.0f * t.Size;
        var frame = t.Level >= 2;
        // The futon is a thick floor mattress, so the sleeper lies on it at the same height as on the framed beds.
        const float top = MattressTop;

        if (frame)
        {
            k.Box("BedBase", new Vector3(0, 0.2f, 0), new Vector3(length + 0.1f, 0.28f, width + 0.08f), t.Level == 2 ? Palette.Wood : t.Body, 0.05f);
            for (var i = 0; i < 4; i++)
                k.Cylinder("BedLeg", new Vector3(i < 2 ? -length / 2 : length / 2, 0.03f, i % 2 == 0 ? -width / 2 : width / 2), 0.05f, 0.06f, Palette.WoodDark);
        }
        k.Box("Mattress", new Vector3(0, top - 0.08f, 0), new Vector3(length, 0.18f, width), Palette.White, 0.07f);
        if (!frame) k.Box("Futon", new Vector3(0, (top - 0.17f) / 2, 0), new Vector3(length, top - 0.17f, width), Palette.Cream, 0.05f);
        var blanket = t.Level == 1 ? Palette.Blanket : t.HasExtras ? t.Trim : t.Body == Palette.Gold ? Palette.Lilac : t.Body;
        k.Box("Blanket", new Vector3(-0.2f, top + 0.01f, 0), new Vector3(length * 0.72f, 0.08f, width + 0.04f), blanket, 0.04f);
        if (t.HasTrim) k.Box("BlanketFold", new Vector3(length * 0.16f, top + 0.04f, 0), new Vector3(0.14f, 0.07f, width + 0.05f), t.Accent, 0.03f);
        if (t.HasExtras)
            for (var i = 0; i < 3; i++)
                k.Box("Quilt", new Vector3(-0.2f - length * 0.22f + i * length * 0.22f, top + 0.055f, 0), new Vector3(0.16f, 0.01f, width * 0.7f), t.Accent, 0.005f);

        // Drawn up over the sleeper (lying a little towards the foot): a puffy duvet from the foot to the chest.
        var over = root.CreateChild("BlanketOver", new Vector3(0, top, 0));
        var reach = 0.18f;
        var foot = -length / 2 - 0.03f;
        k.Box("BlanketOverDuvet", new Vector3((foot + reach) / 2, 0.22f, 0), new Vector3(reach - foot, 0.52f, width + 0.1f), blanket, 0.2f, null, over);
        over.SetActive(false);

        // Pillows: one, then two from level 4.
        var pillows = t.HasExtras ? new[] { -width * 0.24f, width * 0.24f } : new[] { 0f };
        foreach (var z in pillows)
            k.Box("Pillow", new Vector3(length / 2 - 0.22f, top + 0.06f, z), new Vector3(0.32f, 0.14f, pillows.Length > 1 ? width * 0.42f : width * 0.6f), Palette.Cream, 0.06f);

        if (frame)
        {
            var head = 0.95f + (t.Level - 2) * 0.18f;
            k.Box("Headboard", new Vector3(length / 2 + 0.06f, head / 2, 0), new Vector3(0.12f, head, width + 0.12f), t.Level == 2 ? Palette.Wood : t.Body, 0.06f);
            if (t.HasTrim)
            {
                k.Box("Footboard", new Vector3(-length / 2 - 0.06f, 0.36f, 0), new Vector3(0.1f, 0.5f, width + 0.1f), t.Body, 0.05f);
                k.Box("HeadboardTrim", new Vector3(length / 2 + 0.06f, head, 0), new Vector3(0.16f, 0.08f, width + 0.18f), t.Trim, 0.04f);
            }
            if (t.HasExtras) k.Box("Padding", new Vector3(length / 2 - 0.005f, head * 0.62f, 0), new Vector3(0.04f, head * 0.45f, width * 0.8f), t.Trim, 0.04f);
        }
        if (t.IsTop)
        {
            k.Ball("Moon", new Vector3(length / 2 - 0.01f, 1.45f, -width * 0.3f), new Vector3(0.02f, 0.11f, 0.11f), Palette.Butter, glow: true);
            k.Ball("Star", new Vector3(length / 2 - 0.01f, 1.5f, width * 0.05f), new Vector3(0.015f, 0.05f, 0.05f), Palette.White, glow: true);
            k.Ball("Star", new Vector3(length / 2 - 0.01f, 1.35f, width * 0.28f), new Vector3(0.015f, 0.04f, 0.04f), Palette.White, glow: true);
        }
        root.AddComponent<ActivityProp>().destroyDelay = 0f;
        root.AddComponent<BedBlanket>().Over = over;
    }
}
