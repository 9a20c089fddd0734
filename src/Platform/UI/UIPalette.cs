using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>The one palette of the interface: warm pastel candy colours on a cream and plum base.</summary>
public static class UIPalette
{
    /// <summary>Cream panel face.</summary>
    public static readonly Color Cream = Color.FromBytes(255, 248, 236);
    /// <summary>Plum used for titles, outlines and dark text.</summary>
    public static readonly Color Plum = Color.FromBytes(91, 77, 65);
    /// <summary>Deep violet backdrop.</summary>
    public static readonly Color Night = Color.FromBytes(62, 48, 92);
    /// <summary>Sunny yellow (main actions).</summary>
    public static readonly Color Yellow = Color.FromBytes(255, 205, 64);
    /// <summary>Tangerine orange.</summary>
    public static readonly Color Orange = Color.FromBytes(254, 139, 62);
    /// <summary>Coral red (warnings, badges).</summary>
    public static readonly Color Red = Color.FromBytes(240, 84, 84);
    /// <summary>Mint green (confirm, healthy).</summary>
    public static readonly Color Green = Color.FromBytes(102, 204, 120);
    /// <summary>Sky blue (info, stamina).</summary>
    public static readonly Color Blue = Color.FromBytes(84, 172, 240);
    /// <summary>Soft grey (disabled).</summary>
    public static readonly Color Gray = Color.FromBytes(178, 172, 168);
    /// <summary>Lilac accent.</summary>
    public static readonly Color Lilac = Color.FromBytes(176, 140, 230);
    /// <summary>Coin gold.</summary>
    public static readonly Color Gold = Color.FromBytes(255, 190, 40);
    /// <summary>Shadow tint.</summary>
    public static readonly Color Shadow = new(0.12f, 0.06f, 0.2f, 0.45f);
}
