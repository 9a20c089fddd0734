using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>A laid-out character of a label: pen x and line top in the label's local units, and its colour.</summary>
public readonly record struct UILabelGlyph(int Codepoint, float X, float LineTop, Color Color);
