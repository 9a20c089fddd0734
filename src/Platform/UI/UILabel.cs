using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>
/// A text widget: a font at a size in UI units, colour, alignment, line breaks, wrapping at the width,
/// shrink-to-fit and inline colour markup. The layout is redone only when something it depends on changes.
/// </summary>
public sealed class UILabel : UIWidget
{
    private readonly List<char> chars = [];
    private readonly List<Color> colors = [];
    private readonly List<Color> stack = [];
    private readonly UITextLayout layout = new();
    private readonly List<UILabelGlyph> glyphs = [];
    private string text = string.Empty;
    private UIFont? font;
    private float fontSize = 32f, minFontSize = 14f, spacingX, spacingY;
    private UILabelOverflow overflow = UILabelOverflow.ShrinkContent;
    private UITextAlignment alignment = UITextAlignment.Automatic;
    private bool supportEncoding = true;
    private int maxLineCount;
    private bool warnedNoFont;
    private float finalFontSize = 32f;
    private int lineCount;
    private Vector2 printedSize;

    /// <summary>The text (with markup when <see cref="SupportEncoding"/>); null reads as empty.</summary>
    public string Text
    {
        get => text;
        set { var v = value ?? string.Empty; if (v != text) { text = v; MarkAsChanged(); } }
    }

    /// <summary>The font (<see cref="UIFont.Default"/> unless set).</summary>
    public UIFont? Font
    {
        get => font ?? UIFont.Default;
        set { font = value; MarkAsChanged(); }
    }

    /// <summary>Font size in UI units (the height of a line before spacing).</summary>
    public float FontSize
    {
        get => fontSize;
        set { var v = MathF.Max(1f, value); if (v != fontSize) { fontSize = v; MarkAsChanged(); } }
    }

    /// <summary>Smallest size shrink-to-fit goes down to, so fitted text stays readable.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set { minFontSize = MathF.Max(1f, value); MarkAsChanged(); }
    }

    /// <summary>What happens when the text does not fit.</summary>
    public UILabelOverflow Overflow
    {
        get => overflow;
        set { if (value != overflow) { overflow = value; MarkAsChanged(); } }
    }

    /// <summary>Horizontal alignment of the lines.</summary>
    public UITextAlignment Alignment
    {
        get => alignment;
        set { if (value != alignment) { alignment = value; MarkAsChanged(); } }
    }

    /// <summary>Whether colour markup is read (else shown as typed).</summary>
    public bool SupportEncoding
    {
        get => supportEncoding;
        set { if (value != supportEncoding) { supportEncoding = value; MarkAsChanged(); } }
    }

    /// <summary>Most lines shown (0 = no limit).</summary>
    public int MaxLineCount
    {
        get => maxLineCount;
        set { maxLineCount = Math.Max(0, value); MarkAsChanged(); }
    }

    /// <summary>Extra space between characters, in units.</summary>
    public float SpacingX
    {
        get => spacingX;
        set { spacingX = value; MarkAsChanged(); }
    }

    /// <summary>Extra space between lines, in units.</summary>
    public float SpacingY
    {
        get => spacingY;
        set { spacingY = value; MarkAsChanged(); }
    }

    /// <summary>Shadow or outline behind the characters.</summary>
    public UILabelEffect Effect { get; set; }

    /// <summary>Colour of the shadow or outline.</summary>
    public Color EffectColor { get; set; } = new(0.2f, 0.12f, 0.25f, 0.8f);

    /// <summary>Offset of the shadow or width of the outline, in units.</summary>
    public float EffectDistance { get; set; } = 2f;

    /// <summary>The font size the text is drawn at after fitting (shrink-to-fit).</summary>
    public float FinalFontSize
    {
        get { UpdateGeometry(); return finalFontSize; }
    }

    /// <summary>Number of lines drawn.</summary>
    public int LineCount
    {
        get { UpdateGeometry(); return lineCount; }
    }

    /// <summary>Width and height of the drawn text, in units.</summary>
    public Vector2 PrintedSize
    {
        get { UpdateGeometry(); return printedSize; }
    }

    /// <summary>The laid-out characters (after <see cref="UIWidget.UpdateGeometry"/>).</summary>
    public IReadOnlyList<UILabelGlyph> Glyphs
    {
        get
        {
            UpdateGeometry();
            return glyphs;
        }
    }

    /// <summary>Sizes the rectangle to the text laid out without a width limit.</summary>
    public override void MakePixelPerfect()
    {
        var f = Font;
        if (f is null) return;
        Parse();
        layout.Layout(f, chars, colors, fontSize, 0f, spacingX, spacingY);
        Size = new Vector2(MathF.Ceiling(layout.MaxLineWidth), MathF.Ceiling(layout.TotalHeight));
    }

    /// <inheritdoc />
    protected override void OnFill(UIGeometry geometry)
    {
        glyphs.Clear();
        var f = Font;
        if (f is null)
        {
            if (!warnedNoFont) Log.Error("[UILabel] No font for label {0}: set one, or give UIFont.Default at start", Name);
            warnedNoFont = true;
            return;
        }
        Parse();
        var size = fontSize;
        var wrap = overflow == UILabelOverflow.ResizeFreely ? 0f : Width;
        layout.Layout(f, chars, colors, size, wrap, spacingX, spacingY);
        if (overflow == UILabelOverflow.ShrinkContent)
        {
            while (size > minFontSize && !Fits())
            {
                size = MathF.Max(minFontSize, MathF.Floor(size * 0.92f));
                layout.Layout(f, chars, colors, size, wrap, spacingX, spacingY);
            }
        }
        finalFontSize = size;
        if (overflow == UILabelOverflow.ResizeFreely) SetSizeQuietly(MathF.Ceiling(layout.MaxLineWidth), MathF.Ceiling(layout.TotalHeight));
        else if (overflow == UILabelOverflow.ResizeHeight) SetSizeQuietly(Width, MathF.Ceiling(layout.TotalHeight));
        var lines = layout.LineCount;
        if (maxLineCount > 0) lines = Math.Min(lines, maxLineCount);
        if (overflow is UILabelOverflow.ClampContent or UILabelOverflow.ShrinkContent)
            lines = Math.Max(1, Math.Min(lines, (int)MathF.Floor((Height + spacingY + 0.01f) / layout.LineHeight)));
        lineCount = Math.Min(lines, layout.LineCount);
        var blockHeight = lineCount * layout.LineHeight - spacingY;
        printedSize = new Vector2(layout.MaxLineWidth, MathF.Max(0f, blockHeight));
        var (min, max) = LocalRect;
        var pivot = Pivot.ToOffset();
        var top = max.Y - (Height - blockHeight) * (1f - pivot.Y);
        var horizontal = alignment switch
        {
            UITextAlignment.Left => 0f,
            UITextAlignment.Center => 0.5f,
            UITextAlignment.Right => 1f,
            _ => pivot.X,
        };
        layout.Emit(glyphs, lineCount, min.X, max.X, top, horizontal);
    }

    private bool Fits()
    {
        if (maxLineCount > 0 && layout.LineCount > maxLineCount) return false;
        if (layout.BrokeWord) return false;
        return layout.TotalHeight <= Height + 0.01f && layout.MaxLineWidth <= Width + 0.01f;
    }

    private void Parse()
    {
        chars.Clear();
        colors.Clear();
        UIMarkup.Parse(text, Color, supportEncoding, chars, colors, stack);
    }
}
