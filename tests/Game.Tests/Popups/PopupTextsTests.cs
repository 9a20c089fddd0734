/*
 * Checks that PopupTexts.FormatPattern fills a pattern when it fits and otherwise returns it
 * unchanged with a logged error; a pattern without placeholders counts as fitting.
 */
using Quorvel.Popups;

namespace Quorvel.Game.Tests.Popups;

public sealed class PopupTextsTests
{
    // pattern, values → text shown, whether the misfit was logged.
    [Theory]
    [InlineData("x{0}", "40", "x40", false)]
    [InlineData("{0} of {1}", "40", "{0} of {1}", true)]
    [InlineData("x{0", "40", "x{0", true)]
    [InlineData("x{O}", "40", "x{O}", true)]
    [InlineData("no values", "40", "no values", false)]
    public void APatternThatDoesNotFitIsShownAsItStandsAndLogged(string pattern, string value, string shown, bool logged)
    {
        // The capture must be in place before the call, since the misfit is logged while
        // formatting.
        using var log = new Harness.LogCapture();
        Assert.Equal(shown, PopupTexts.FormatPattern(pattern, value));
        Assert.Equal(logged, log.Errors.Any(e => e.Contains("[PopupTexts]", StringComparison.Ordinal)));
    }
}
