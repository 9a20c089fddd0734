/*
 * Feeds small tables written inline to the parser and checks the lookups, the language list and
 * the logged warnings, with no file involved.
 */
using Quorvel.Game.Tests.Harness;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public sealed class StringTableTests
{
    [Theory]
    [InlineData("\n")]
    [InlineData("\r")]
    [InlineData("\r\n")]
    public void EveryLineBreakEndsALineAndTheFirstLanguageColumnIsTheDefault(string br)
    {
        using var log = new LogCapture();
        var text = string.Join(br, "Key\tENGB\tesES", "a.b\tHello\tHola", "c.d\tBye\tAdiós", "", " A.B \tAgain\tOtra", "e.f\tOnly English") + br;
        var table = StringTable.Parse(text);
        Assert.Equal(["ENGB", "esES"], table.TagLanguagesNames);
        Assert.Equal("Hello", table.Find(0, "a.b"));
        Assert.Equal("Hola", table.Find(1, "a.b"));
        Assert.Equal("Adiós", table.Find(1, "c.d"));
        Assert.Equal("Only English", table.Find(0, "e.f"));
        Assert.Null(table.Find(1, "e.f"));
        Assert.Equal(["Duplicated key on line 5, it will be ignored"], log.Warnings);
    }

    [Fact]
    public void TextsAreKeptAsTheyStandAndEmptyOnesCountAsMissing()
    {
        var table = StringTable.Parse("key\tenGB\tesES\tdeDE\nx\t  spaced \t\t\n");
        Assert.Equal("  spaced ", table.Find(0, "x"));
        Assert.Null(table.Find(1, "x"));
        Assert.Null(table.Find(2, "x"));
    }

    [Fact]
    public void ColumnsThatNameNoLanguageAreIgnored()
    {
        // Find counts language columns only: esES is the third column of the text but has index 0.
        var table = StringTable.Parse("id\tnotes\tesES\nk\tignored\tsí");
        Assert.Equal(["esES"], table.TagLanguagesNames);
        Assert.Equal("sí", table.Find(0, "k"));
    }

    [Fact]
    public void ATableWithoutLanguageColumnsHoldsNothing()
    {
        // "french" is not taken as a language name, so index 0 points at nothing and Find returns
        // null instead of throwing.
        var table = StringTable.Parse("key\tfrench\nk\tbonjour");
        Assert.Empty(table.TagLanguagesNames);
        Assert.Null(table.Find(0, "k"));
    }
}
