using Quorvel.Platform.Rendering;

namespace Quorvel.Content.Props;

/// <summary>
/// The look of one equipment level, so every prop reads its level the same way: a plain grey first level, then
/// sky, mint, coral and gold, with a contrasting trim from level 3, extra fittings from level 4, a glow at the top
/// level, and a little more size each step.
/// </summary>
public readonly record struct PropTier(int Level, Color Body, Color Trim, Color Accent, float Size)
{
    /// <summary>The highest level.</summary>
    public const int TopLevel = 5;

    /// <summary>The tier of a level (clamped to 1..5).</summary>
    public static PropTier Of(int level) => Math.Clamp(level, 1, TopLevel) switch
    {
        1 => new(1, Palette.PropPlain, Palette.PropPlain, Palette.Charcoal, 1f),
        2 => new(2, Palette.Sky, Palette.White, Palette.Charcoal, 1.03f),
        3 => new(3, Palette.Mint, Palette.White, Palette.Sky, 1.06f),
        4 => new(4, Palette.Coral, Palette.Butter, Palette.Lilac, 1.1f),
        _ => new(5, Palette.Gold, Palette.Lilac, Palette.Coral, 1.15f),
    };

    /// <summary>From level 3: a contrasting stripe.</summary>
    public bool HasTrim => Level >= 3;

    /// <summary>From level 4: extra fittings (rails, second pillow, more plates).</summary>
    public bool HasExtras => Level >= 4;

    /// <summary>The top level: glowing details and a star badge.</summary>
    public bool IsTop => Level >= TopLevel;
}
