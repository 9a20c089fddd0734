/*
 * Checks how a label lays out its text: wrapping, shrinking, growing to fit and colouring by
 * markup. Labels are built in a UIScene, and UpdateGeometry must run after a change to the text or
 * settings before LineCount, PrintedSize, FinalFontSize or Glyphs are read. Limits carry a
 * tolerance of 0.01 for rounding.
 */
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

public sealed class LabelTests
{
    [Fact]
    public void The_test_font_measures_latin1_text_headless()
    {
        // Install keeps a default font that was set earlier, so that one is measured if there is
        // one.
        var font = TestFont.Install();
        Assert.NotNull(font);
        foreach (var c in "¡Hola! Señor Pingüino, ¿qué tal? Größe ∞")
            Assert.True(font!.HasGlyph(c), $"missing {c}");
        // Different advances show that widths are read per glyph and are not one fixed cell.
        Assert.True(font!.GetGlyph('W').Advance > font.GetGlyph('i').Advance);
    }

    [Fact]
    public void Text_wraps_at_the_width_and_breaks_at_newlines()
    {
        using var scene = new UIScene();
        var label = scene.Builder.Label("l", "uno dos tres cuatro cinco seis", 32f, 200f, 400f, overflow: UILabelOverflow.ClampContent);
        label.UpdateGeometry();
        Assert.True(label.LineCount >= 2);
        Assert.True(label.PrintedSize.X <= 200f + 0.01f);
        // The text has 30 characters, 5 of them spaces. Spaces take up width but give no glyph
        // here, which leaves 25.
        Assert.Equal(30 - 5, label.Glyphs.Count);
        // Holds a backslash followed by n as well as a real newline. Both must break, giving the
        // lines a, b and c.
        label.Text = "a\\nb\nc";
        label.UpdateGeometry();
        Assert.Equal(3, label.LineCount);
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_size_down_to_the_minimum()
    {
        using var scene = new UIScene();
        var label = scene.Builder.Label("l", "Una frase bastante larga para esta caja", 48f, 300f, 60f);
        label.UpdateGeometry();
        Assert.True(label.FinalFontSize < 48f);
        Assert.True(label.FinalFontSize >= label.MinFontSize);
        Assert.True(label.PrintedSize.Y <= 60f + 0.01f);
        // An unbroken run of 500 letters is far too long for the box, so shrinking has to stop at
        // the minimum size.
        label.Text = new string('x', 500);
        label.UpdateGeometry();
        Assert.Equal(label.MinFontSize, label.FinalFontSize);
    }

    [Fact]
    public void Resize_freely_takes_the_text_size_and_markup_colours_the_glyphs()
    {
        using var scene = new UIScene();
        var label = scene.Builder.Label("l", "[FF0000FF]ab[-]c", 40f, 10f, 10f, overflow: UILabelOverflow.ResizeFreely);
        label.UpdateGeometry();
        // The given width of 10 is only a start; the label takes the width of its text.
        Assert.True(label.Width > 40f);
        // Tags take no glyphs, so only a, b and c remain. The closing tag gives c the label's own
        // colour again.
        Assert.Equal(3, label.Glyphs.Count);
        Assert.Equal(1f, label.Glyphs[0].Color.R);
        Assert.Equal(0f, label.Glyphs[0].Color.G);
        Assert.Equal(label.Color, label.Glyphs[2].Color);
    }

    /// <summary>
    /// The third text has one very long word, which must stay within the 200-wide box like the
    /// others.
    /// </summary>
    [Theory]
    [InlineData("uno dos tres cuatro cinco seis")]
    [InlineData("palabra otra\ncorta más larga aquí")]
    [InlineData("a supercalifragilisticoespialidoso b")]
    public void Wrapped_lines_start_at_the_left_edge_and_keep_their_order(string text)
    {
        using var scene = new UIScene();
        var label = scene.Builder.Label("l", text, 32f, 200f, 800f, overflow: UILabelOverflow.ClampContent);
        label.Alignment = UITextAlignment.Left;
        label.UpdateGeometry();
        Assert.True(label.LineCount >= 2);
        var left = label.LocalRect.Min.X;
        // NaN equals nothing, so the first glyph always counts as the start of a line.
        var lineTop = float.NaN;
        var lastX = float.NegativeInfinity;
        foreach (var g in label.Glyphs)
        {
            // A new LineTop marks a new line, whose first glyph must sit at the left edge. Within
            // a line X must rise strictly, which catches glyphs that are swapped or stacked.
            if (g.LineTop != lineTop)
            {
                Assert.InRange(g.X, left - 0.01f, left + 0.01f);
                lineTop = g.LineTop;
            }
            else Assert.True(g.X > lastX, $"'{(char)g.Codepoint}' at {g.X} before {lastX}");
            Assert.True(g.X >= left - 0.01f && g.X <= left + 200.01f, $"'{(char)g.Codepoint}' at {g.X} outside the box");
            lastX = g.X;
        }
    }

    [Theory]
    [InlineData("Supercalifragilísticoespialidoso")]
    [InlineData("uno\ndos\ntres\ncuatro")]
    [InlineData("Entrenamiento extraordinario\ncompletado")]
    public void Shrink_to_fit_keeps_long_words_and_line_breaks_inside_the_box(string text)
    {
        using var scene = new UIScene();
        var label = scene.Builder.Label("l", text, 60f, 260f, 110f);
        // A low floor leaves room to shrink, so the box and not the minimum decides the size.
        label.MinFontSize = 8f;
        label.UpdateGeometry();
        Assert.True(label.FinalFontSize < 60f);
        Assert.True(label.PrintedSize.X <= 260.01f, $"{label.PrintedSize.X} wide");
        Assert.True(label.PrintedSize.Y <= 110.01f, $"{label.PrintedSize.Y} high");
        // Compares visible glyphs with the text less spaces and newlines, so shrinking may neither
        // drop letters nor add any.
        Assert.Equal(text.Replace("\n", "").Replace(" ", "").Length, label.Glyphs.Count(g => g.Codepoint != ' '));
        var lines = label.Glyphs.Select(g => g.LineTop).Distinct().Count();
        // Wrapping may add lines, but the written breaks must survive: the second text needs at
        // least four.
        Assert.True(lines >= text.Split("\n").Length);
    }
}
