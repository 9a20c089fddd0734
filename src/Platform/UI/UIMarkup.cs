using System.Globalization;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// Inline colour markup of labels: "[RRGGBBAA]" (or "[RRGGBB]") starts a colour, "[-]" returns to the one before;
/// colours nest as a stack. Anything else in brackets is ordinary text. "\n" and the two characters '\' 'n' break lines.
/// </summary>
public static class UIMarkup
{
    /// <summary>
    /// Strips the markup into characters and their colours (appended to the caller's lists, which it reuses).
    /// </summary>
    public static void Parse(string text, Color baseColor, bool encoding, List<char> chars, List<Color> colors, List<Color> stack)
    {
        stack.Clear();
        stack.Add(baseColor);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\\' && i + 1 < text.Length && text[i + 1] == 'n')
            {
                chars.Add('\n');
                colors.Add(stack[^1]);
                i++;
                continue;
            }
            if (encoding && c == '[' && TryTag(text, i, baseColor, stack, out var length))
            {
                i += length - 1;
                continue;
            }
            chars.Add(c);
            colors.Add(stack[^1]);
        }
    }

    /// <summary>The text with its markup removed.</summary>
    public static string Strip(string text)
    {
        var chars = new List<char>();
        Parse(text, Color.White, true, chars, [], []);
        return new string([.. chars]);
    }

    /// <summary>The text as runs of one colour each (for tests and tools).</summary>
    public static List<(string Text, Color Color)> Runs(string text, Color baseColor)
    {
        var chars = new List<char>();
        var colors = new List<Color>();
        Parse(text, baseColor, true, chars, colors, []);
        var runs = new List<(string, Color)>();
        var start = 0;
        for (var i = 1; i <= chars.Count; i++)
        {
            if (i < chars.Count && colors[i] == colors[start]) continue;
            runs.Add((new string(chars.GetRange(start, i - start).ToArray()), colors[start]));
            start = i;
        }
        return runs;
    }

    private static bool TryTag(string text, int at, Color baseColor, List<Color> stack, out int length)
    {
        length = 0;
        if (at + 2 < text.Length && text[at + 1] == '-' && text[at + 2] == ']')
        {
            if (stack.Count > 1) stack.RemoveAt(stack.Count - 1);
            length = 3;
            return true;
        }
        foreach (var digits in (ReadOnlySpan<int>)[8, 6])
        {
            var close = at + 1 + digits;
            if (close >= text.Length || text[close] != ']') continue;
            if (!uint.TryParse(text.AsSpan(at + 1, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) continue;
            var alpha = digits == 8 ? (byte)v : (byte)255;
            if (digits == 6) v <<= 8;
            var c = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), alpha);
            stack.Add(c with { A = c.A * baseColor.A });
            length = digits + 2;
            return true;
        }
        return false;
    }
}
