using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>Lays characters out in lines, breaking at "\n" and, with a width limit, at the last space (or inside a long word).</summary>
public sealed class UITextLayout
{
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly List<(int Codepoint, float X, int Line, Color Color)> placed = [];

    /// <summary>Number of lines of the last layout.</summary>
    public int LineCount => lines.Count;

    /// <summary>Widest line of the last layout, in units.</summary>
    public float MaxLineWidth { get; private set; }

    /// <summary>Line height of the last layout, in units.</summary>
    public float LineHeight { get; private set; }

    /// <summary>True when the last layout had to break inside a word (it was wider than the limit).</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Height of all lines of the last layout, in units.</summary>
    public float TotalHeight { get; private set; }

    /// <summary>Lays the characters out at a font size; maxWidth of 0 or less never wraps.</summary>
    public void Layout(UIFont font, List<char> chars, List<Color> colors, float size, float maxWidth, float spacingX, float spacingY)
    {
        lines.Clear();
        placed.Clear();
        BrokeWord = false;
        var k = size / UIFont.BaseSize;
        LineHeight = size * UIFont.LineHeightFactor + spacingY;
        float pen = 0f, breakPen = 0f, widthBeforeBreak = 0f;
        int lineStart = 0, breakAt = -1, line = 0;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c == '\r') continue;
            if (c == '\n')
            {
                EndLine(placed.Count, pen);
                continue;
            }
            var adv = font.GetGlyph(c).Advance * k + spacingX;
            if (c == ' ')
            {
                breakAt = placed.Count;
                widthBeforeBreak = pen;
                pen += adv;
                breakPen = pen;
                continue;
            }
            if (maxWidth > 0f && pen + adv > maxWidth + 0.01f && placed.Count > lineStart)
            {
                if (breakAt > lineStart)
                {
                    // The word after the last space moves down whole; EndLine resets the pen, so carry its width.
                    var carried = pen - breakPen;
                    EndLine(breakAt, widthBeforeBreak);
                    for (var j = lineStart; j < placed.Count; j++)
                    {
                        var p = placed[j];
                        placed[j] = (p.Codepoint, p.X - breakPen, line, p.Color);
                    }
                    pen = carried;
                }
                else
                {
                    BrokeWord = true;
                    EndLine(placed.Count, pen);
                }
            }
            placed.Add((c, pen, line, colors[i]));
            pen += adv;
        }
        EndLine(placed.Count, pen);
        MaxLineWidth = 0f;
        foreach (var l in lines) MaxLineWidth = MathF.Max(MaxLineWidth, l.Width);
        TotalHeight = lines.Count * LineHeight - spacingY;

        void EndLine(int end, float width)
        {
            lines.Add((lineStart, end, width));
            lineStart = end;
            line++;
            breakAt = -1;
            pen = 0f;
        }
    }

    /// <summary>Writes the placed characters of the first <paramref name="maxLines"/> lines, aligned in a box.</summary>
    public void Emit(List<UILabelGlyph> into, int maxLines, float left, float right, float top, float horizontal)
    {
        into.Clear();
        var count = Math.Min(maxLines, lines.Count);
        for (var l = 0; l < count; l++)
        {
            var (start, end, width) = lines[l];
            var x0 = left + (right - left - width) * horizontal;
            var lineTop = top - l * LineHeight;
            for (var i = start; i < end; i++)
            {
                var p = placed[i];
                into.Add(new UILabelGlyph(p.Codepoint, x0 + p.X, lineTop, p.Color));
            }
        }
    }
}
