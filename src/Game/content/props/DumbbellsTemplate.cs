using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;

namespace Quorvel.Content.Props;

/// <summary>
/// A pair of dumbbells at the character's hands, bars across the grip. Higher levels get bigger and more plates,
/// coloured rims and, at the top, glowing gold.
/// </summary>
public static class DumbbellsTemplate
{
    private static readonly Vector3 RightHand = new(0.33f, 0.48f, -0.02f);

    /// <summary>The template name of a level ("Dumbbells_1").</summary>
    public static string Name(int level) => "Dumbbells_" + level;

    /// <summary>Builds the dumbbells of a level on their spot.</summary>
    public static void Build(SceneObject root, int level)
    {
        var t = PropTier.Of(level);
        var k = new PropKit(root);
        root.Transform.LocalPosition = PropSpots.Gym("DumbbellsSpot");
        var prop = root.AddComponent<ActivityPropDumbbell>();
        prop.RightDumbbell = Dumbbell(k, t, "RightDumbbell", RightHand);
        prop.LeftDumbbell = Dumbbell(k, t, "LeftDumbbell", RightHand * new Vector3(-1, 1, 1));
        prop.RightHandPosition = new Vector3(0, -0.05f, 0);
        prop.LeftHandPosition = new Vector3(0, -0.05f, 0);
        prop.destroyDelay = 0.3f;
    }

    // The bar runs across the fist along the node's x axis, a plate stack at each end outside the hand.
    private static SceneObject Dumbbell(PropKit k, PropTier t, string name, Vector3 at)
    {
        var bell = k.Node(name, at);
        var bar = Vector3.UnitZ * 90f;
        k.Cylinder("Bar", Vector3.Zero, 0.024f, 0.32f + 0.02f * t.Level, Palette.Metal, bar, bell, 10);
        var plates = t.HasExtras ? 3 : t.HasTrim ? 2 : 1;
        var radius = (0.105f + 0.01f * t.Level) * t.Size;
        for (var side = -1; side <= 1; side += 2)
        {
            k.Cylinder("Collar", new Vector3(side * 0.085f, 0, 0), 0.036f, 0.022f, Palette.Metal, bar, bell, 10);
            for (var p = 0; p < plates; p++)
            {
                var x = side * (0.115f + 0.05f * p);
                var r = radius * (1f - 0.13f * p);
                k.Cylinder("Plate", new Vector3(x, 0, 0), r, 0.048f, t.Body, bar, bell, 18);
                if (t.HasTrim && p == 0) k.Cylinder("Rim", new Vector3(x, 0, 0), r * 1.04f, 0.02f, t.IsTop ? Palette.Butter : t.Trim, bar, bell, 16, glow: t.IsTop);
            }
        }
        return bell;
    }
}
