using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>A widget showing a whole texture or render target (the selfie pictures), with alpha and an optional fill.</summary>
public sealed class UITexture : UIWidget
{
    private ITexture? texture;
    private float fillAmount = 1f;
    private bool filled;
    private UIFillDirection fillDirection = UIFillDirection.Horizontal;
    private bool invert;

    /// <summary>The picture shown; nothing is drawn without one.</summary>
    public ITexture? MainTexture
    {
        get => texture;
        set { texture = value; MarkAsChanged(); }
    }

    /// <summary>Part of the texture shown (0..1, origin top left).</summary>
    public (Vector2 Min, Vector2 Max) UVRect { get; set; } = (Vector2.Zero, Vector2.One);

    /// <summary>Draws only the filled part.</summary>
    public bool Filled
    {
        get => filled;
        set { filled = value; MarkAsChanged(); }
    }

    /// <summary>Direction of the fill.</summary>
    public UIFillDirection FillDirection
    {
        get => fillDirection;
        set { fillDirection = value; MarkAsChanged(); }
    }

    /// <summary>Shown part, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set { var v = Math.Clamp(value, 0f, 1f); if (v != fillAmount) { fillAmount = v; MarkAsChanged(); } }
    }

    /// <summary>Fills from the other side.</summary>
    public bool Invert
    {
        get => invert;
        set { invert = value; MarkAsChanged(); }
    }

    /// <summary>Sizes the widget to the texture's pixels.</summary>
    public override void MakePixelPerfect()
    {
        if (texture is null) return;
        Size = new Vector2(texture.Width, texture.Height);
    }

    /// <inheritdoc />
    protected override void OnFill(UIGeometry geometry)
    {
        if (texture is null) return;
        var (min, max) = LocalRect;
        if (filled) SpriteGeometry.Filled(geometry, min, max, UVRect.Min, UVRect.Max, Color, fillDirection, fillAmount, invert);
        else geometry.AddQuad(min, max, UVRect.Min, UVRect.Max, Color);
    }
}
