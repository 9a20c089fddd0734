using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>
/// The parsed string table: one map per language column, from the lower-case trimmed key (without "$") to its
/// text. Tab-separated lines; the header names the language columns ("enGB", "esES", "deDE", in any case); cell 0
/// is always the key.
/// </summary>
public sealed class StringTable
{
    /// <summary>The language codes a header cell may name.</summary>
    public static readonly string[] KnownLanguages = ["esES", "enGB", "deDE"];

    private static readonly char[] LineBreaks = ['\r', '\n'];

    /// <summary>One map per language column, in header order.</summary>
    public List<Dictionary<string, string>> TagLanguages { get; } = [];

    /// <summary>The language names as the header writes them, in column order.</summary>
    public List<string> TagLanguagesNames { get; } = [];

    /// <summary>Fast lookups by a key's characters, so a lookup allocates nothing.</summary>
    internal List<Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>>> Lookups { get; } = [];

    /// <summary>Parses a table; lines end in LF, CR or CR LF. Duplicated keys keep the first line and are logged.</summary>
    public static StringTable Parse(string text)
    {
        var table = new StringTable();
        var columns = new List<int>();
        var lineNumber = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOfAny(LineBreaks, start);
            if (end < 0) end = text.Length;
            lineNumber++;
            var cells = text[start..end].Split('\t');
            if (lineNumber == 1) table.ReadHeader(cells, columns);
            else table.ReadEntry(cells, columns, lineNumber);
            if (end == text.Length) break;
            start = end + (text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? 2 : 1);
        }
        return table;
    }

    /// <summary>The text stored for a key in a language, or null when missing or empty.</summary>
    public string? Find(int language, ReadOnlySpan<char> key)
    {
        if (language < 0 || language >= Lookups.Count) return null;
        return Lookups[language].TryGetValue(key, out var text) && text.Length > 0 ? text : null;
    }

    private void ReadHeader(string[] cells, List<int> columns)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            foreach (var code in KnownLanguages)
            {
                if (!string.Equals(cells[i], code, StringComparison.OrdinalIgnoreCase)) continue;
                columns.Add(i);
                TagLanguagesNames.Add(cells[i]);
                var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
                TagLanguages.Add(map);
                Lookups.Add(map.GetAlternateLookup<ReadOnlySpan<char>>());
                break;
            }
        }
    }

    private void ReadEntry(string[] cells, List<int> columns, int lineNumber)
    {
        var key = cells[0].Trim().ToLowerInvariant();
        if (key.Length == 0 || TagLanguages.Count == 0) return;
        if (TagLanguages[0].ContainsKey(key))
        {
            Log.Warning("Duplicated key on line {0}, it will be ignored", lineNumber);
            return;
        }
        for (var l = 0; l < columns.Count; l++)
            if (columns[l] < cells.Length) TagLanguages[l][key] = cells[columns[l]];
    }
}
