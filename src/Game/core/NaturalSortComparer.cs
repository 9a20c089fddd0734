using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvel.Core;

/// <summary>Orders texts with embedded numbers by their values ("map2" before "map10").</summary>
public sealed partial class NaturalSortComparer<T>(bool isAscending = true) : IComparer<string>
{
    private readonly Dictionary<string, string[]> table = new(StringComparer.Ordinal);

    /// <summary>Compares two texts by their runs of non-digits and digits; the text with more parts first on a tie.</summary>
    public int Compare(string? x, string? y)
    {
        if (x == y) return 0;
        var a = Parts(x ?? string.Empty);
        var b = Parts(y ?? string.Empty);
        for (var i = 0; i < a.Length && i < b.Length; i++)
        {
            if (a[i] == b[i]) continue;
            var result = int.TryParse(a[i], NumberStyles.None, CultureInfo.InvariantCulture, out var na)
                         && int.TryParse(b[i], NumberStyles.None, CultureInfo.InvariantCulture, out var nb)
                ? na.CompareTo(nb)
                : string.Compare(a[i], b[i], StringComparison.InvariantCulture);
            return isAscending ? result : -result;
        }
        var tie = a.Length == b.Length ? 0 : a.Length < b.Length ? 1 : -1;
        return isAscending ? tie : -tie;
    }

    private string[] Parts(string text)
    {
        if (table.TryGetValue(text, out var parts)) return parts;
        parts = Digits().Split(text.Replace(" ", string.Empty));
        table[text] = parts;
        return parts;
    }

    [GeneratedRegex("([0-9]+)")]
    private static partial Regex Digits();
}
