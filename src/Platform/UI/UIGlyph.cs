namespace Quorvel.Platform.UI;

/// <summary>Metrics of one character at a font's base size, in pixels (offsets from the pen and the line top).</summary>
public readonly record struct UIGlyph(int Codepoint, float Advance, float OffsetX, float OffsetY, float Width, float Height);
