using System.Text.RegularExpressions;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// Reads a prop's tuning text ("maxSpeed = 100; minRunTime = 20") into its key and value texts, blanks around both
/// dropped. A value may hold an equals sign; a segment without one becomes the front of the next key.
/// </summary>
public static partial class PropTuningText
{
    [GeneratedRegex(@"\s*(.*?)\s*=\s*(.*?)\s*(;|$)")]
    private static partial Regex PairPattern();

    /// <summary>
    /// The pairs of a tuning text; empty for an empty text. A key given twice is logged as an error (with the owner's
    /// name) and its last value wins.
    /// </summary>
    public static Dictionary<string, string> Parse(string? text, string owner)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(text)) return pairs;
        foreach (Match match in PairPattern().Matches(text))
        {
            var key = match.Groups[1].Value;
            if (pairs.ContainsKey(key)) Log.Error("[PropDataModel] {0} repeats the tuning key {1}; its last value counts", owner, key);
            pairs[key] = match.Groups[2].Value;
        }
        return pairs;
    }
}
