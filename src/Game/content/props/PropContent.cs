using Quorvel.Platform.Engine;

namespace Quorvel.Content.Props;

/// <summary>
/// Registers every activity prop's template, each level under its catalogue "ResourceName" ("Treadmill_3") and, as a
/// showcase model (<see cref="PropShowcase"/>), under "Shop/Activities/" + that name for the upgrade popup.
/// </summary>
public static class PropContent
{
    /// <summary>The folder of the props as the shop shows them.</summary>
    public const string ShopFolder = "Shop/Activities/";

    /// <summary>Each prop's level names and builder.</summary>
    public static readonly (Func<int, string> Name, Action<SceneObject, int> Build, int Levels)[] Props =
    [
        (TreadmillTemplate.Name, TreadmillTemplate.Build, PropTier.TopLevel),
        (JumpRopeTemplate.Name, JumpRopeTemplate.Build, PropTier.TopLevel),
        (PunchingBagTemplate.Name, PunchingBagTemplate.Build, PropTier.TopLevel),
        (DumbbellsTemplate.Name, DumbbellsTemplate.Build, PropTier.TopLevel),
        (YogaMatTemplate.Name, YogaMatTemplate.Build, PropTier.TopLevel),
        (BedTemplate.Name, BedTemplate.Build, PropTier.TopLevel),
        (EatObjectTemplate.Name, EatObjectTemplate.Build, 1),
    ];

    /// <summary>Registers the templates in a world.</summary>
    public static void Register(World world)
    {
        foreach (var (name, build, levels) in Props)
            for (var level = 1; level <= levels; level++)
            {
                var at = level;
                void Make(SceneObject root) => build(root, at);
                void MakeShowcase(SceneObject root) => PropShowcase.Build(root, build, at);
                world.Resources.RegisterTemplate(name(level), Make);
                world.Resources.RegisterTemplate(ShopFolder + name(level), MakeShowcase);
            }
    }
}
