/*
 * Reads the table as raw lines, not through the game's parser, and collects every problem before
 * failing, so one run lists all the lines to correct.
 */
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

/// <summary>Checks of the shipped string table's shape: the keys the game asks for are checked by the key tests.</summary>
public sealed class StringTableContentTests
{
    private static readonly string TablePath = Path.Combine(AppContext.BaseDirectory, "content", LocalizationManager.TableResource + ".tsv");

    [Fact]
    public void EveryLineIsAKeyWithoutDollarInSortedOrderWithEnglishAndSpanish()
    {
        var lines = File.ReadAllLines(TablePath);
        Assert.Equal("key\tenGB\tesES\tdeDE", lines[0]);
        var problems = new List<string>();
        string? previous = null;
        // Starts after the header; i + 1 in the messages is the line number an editor shows.
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            var key = cells[0];
            if (key.StartsWith('$')) problems.Add($"line {i + 1}: write the key '{key}' without the leading $ (lookups strip it)");
            // The cell count is tested first, so the else branch can read cells 1 and 2 without
            // running past the array. A blank line has one cell and is reported here.
            if (cells.Length != 4) problems.Add($"line {i + 1}: {cells.Length} cells, the header has 4 (German may be empty, keep its tab)");
            else if (cells[1].Trim().Length == 0 || cells[2].Trim().Length == 0) problems.Add($"line {i + 1}: '{key}' needs English and Spanish");
            if (key != key.Trim().ToLowerInvariant()) problems.Add($"line {i + 1}: '{key}' must be lower case without blanks around it");
            // Ordinal order, so the result does not depend on the machine's culture. Equal keys
            // compare as 0 and are reported too.
            if (previous is not null && string.CompareOrdinal(previous, key) >= 0) problems.Add($"line {i + 1}: '{key}' is not after '{previous}' (keep keys sorted and unique)");
            previous = key;
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
