using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;

namespace Quorvel.Content.Props;

/// <summary>
/// The yoga mat under the character, on the bedroom's rug where the character stands. Higher levels get a bigger mat, stripes, a border, a rolled towel and a block
/// beside it and, at the top, a glowing lotus badge.
/// </summary>
public static class YogaMatTemplate
{
    /// <summary>The template name of a level ("YogaMat_1").</summary>
    public static string Name(int level) => "YogaMat_" + level;

    /// <summary>Builds the yoga mat of a level on its spot.</summary>
    public static void Build(SceneObject root, int level)
    {
        var t = PropTier.Of(level);
        var k = new PropKit(root);
        root.Transform.LocalPosition = BedroomScene.PlayerPosition;
        var size = new Vector3(0.78f, 0.014f, 1.7f) * new Vector3(t.Size, 1, t.Size);
        var body = t.Level == 1 ? Palette.PropPlain : t.Level == 2 ? Palette.Sky : t.Body;
        if (t.HasExtras) k.Box("Border", new Vector3(0, 0.026f, 0.1f), size + new Vector3(0.08f, 0, 0.08f), t.Trim, 0.02f);
        k.Box("Mat", new Vector3(0, 0.032f, 0.1f), size, body, 0.02f);
        if (t.HasTrim)
            for (var i = -1; i <= 1; i += 2)
                k.Box("Stripe", new Vector3(0, 0.041f, 0.1f + i * size.Z * 0.38f), new Vector3(size.X * 0.86f, 0.004f, 0.04f), t.Trim, 0f);
        if (t.HasExtras)
        {
            k.Cylinder("Towel", new Vector3(size.X / 2 + 0.22f, 0.06f, 0.7f), 0.055f, 0.34f, Palette.White, new Vector3(0, 0, 90));
            k.Box("Block", new Vector3(size.X / 2 + 0.22f, 0.06f, 0.35f), new Vector3(0.2f, 0.1f, 0.14f), t.Accent, 0.02f);
        }
        if (t.IsTop)
            for (var i = 0; i < 5; i++)
                k.Box("Petal", new Vector3(0, 0.044f, -0.55f) + new Vector3(MathF.Sin(i * 1.2566f), 0, MathF.Cos(i * 1.2566f)) * 0.05f,
                    new Vector3(0.035f, 0.006f, 0.09f), Palette.White, 0f, new Vector3(0, i * 72f, 0), glow: true);
        var prop = root.AddComponent<ActivityPropYogaMat>();
        prop.PlayerPosition = k.Node("PlayerPosition", Vector3.Zero);
        prop.destroyDelay = 0.3f;
    }
}
