/*
 * Checks how UIMarkup reads colour tags in text. Runs splits the text into pieces with their
 * colours, keeping open colours on a stack, and Strip gives the text as shown.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

public sealed class MarkupTests
{
    private static readonly Color Base = Color.White;

    [Fact]
    public void Colours_nest_as_a_stack()
    {
        var runs = UIMarkup.Runs("a[FF0000FF]b[00FF00FF]c[-]d[-]e", Base);
        Assert.Equal(["a", "b", "c", "d", "e"], runs.Select(r => r.Text));
        Assert.Equal(Base, runs[0].Color);
        Assert.Equal(new Color(1, 0, 0), runs[1].Color);
        Assert.Equal(new Color(0, 1, 0), runs[2].Color);
        // Closing green goes back to the red around it, not straight to the base colour.
        Assert.Equal(new Color(1, 0, 0), runs[3].Color);
        Assert.Equal(Base, runs[4].Color);
    }

    /// <summary>
    /// Six or eight hex digits make a colour tag; four digits or a Z leave it as text. Surplus end
    /// tags vanish, and a written backslash n becomes a newline.
    /// </summary>
    [Theory]
    [InlineData("[FF00ZZFF]x", "[FF00ZZFF]x")]
    [InlineData("[FF00]x", "[FF00]x")]
    [InlineData("[b]bold[/b]", "[b]bold[/b]")]
    [InlineData("open [FF0000FF", "open [FF0000FF")]
    [InlineData("[-][-]too many ends", "too many ends")]
    [InlineData("[", "[")]
    [InlineData("PlayerID: [F9C901FF]42[-]", "PlayerID: 42")]
    [InlineData("line\\nbreak", "line\nbreak")]
    [InlineData("Nivel [1/3] [x] []", "Nivel [1/3] [x] []")]
    [InlineData("¿[FF0000FF]Qué[-] tal, [00FF00]niño[-]? Größe", "¿Qué tal, niño? Größe")]
    [InlineData("[[FF0000FF]x]", "[x]")]
    public void Malformed_tags_are_shown_as_text(string text, string shown) => Assert.Equal(shown, UIMarkup.Strip(text));

    [Fact]
    public void Alpha_of_a_tag_multiplies_with_the_label_alpha()
    {
        var runs = UIMarkup.Runs("[EF490F80]5[-]", Base.WithAlpha(0.5f));
        // Hex 80 is 128, so the alpha is 0.5 * 128 / 255, about 0.251.
        Assert.Equal(0.5f * 128 / 255f, runs[0].Color.A, 3);
        Assert.Equal(0xEF / 255f, runs[0].Color.R, 3);
    }
}
