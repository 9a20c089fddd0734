using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>Each activity's icon and colour, as its menu card and its unlock popup show it.</summary>
public static class ActivityIcons
{
    private static readonly Dictionary<string, (string Sprite, Color Color)> Icons = new(StringComparer.Ordinal)
    {
        ["com.quorvel2.activity_treadmill"] = ("icon_treadmill", UIPalette.Blue),
        ["com.quorvel2.activity_jump_rope"] = ("icon_jumprope", UIPalette.Orange),
        ["com.quorvel2.activity_boxing"] = ("icon_glove", UIPalette.Red),
        ["com.quorvel2.activity_dumbbells"] = ("icon_dumbbell", UIPalette.Green),
        ["com.quorvel2.activity_sleep"] = ("icon_bed", UIPalette.Lilac),
        ["com.quorvel2.activity_yoga"] = ("icon_yoga", UIPalette.Green),
    };

    /// <summary>The icon sprite and colour of an activity; a star in gold for one without its own.</summary>
    public static (string Sprite, Color Color) Of(string itemId) =>
        Icons.TryGetValue(itemId, out var icon) ? icon : ("icon_star", UIPalette.Gold);
}
