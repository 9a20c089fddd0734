using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>A widget showing a named sprite of an atlas: simple, sliced, tiled or filled.</summary>
public class UISprite : UIWidget
{
    private UIAtlas? atlas;
    private string? spriteName;
    private UISpriteType type = UISpriteType.Simple;
    private UIFillDirection fillDirection = UIFillDirection.Horizontal;
    private float fillAmount = 1f;
    private bool invert, fillCenter = true;
    private string? warnedMissing;

    /// <summary>The atlas (the default atlas unless set).</summary>
    public UIAtlas Atlas
    {
        get => atlas ?? UIAtlas.Default;
        set { atlas = value; MarkAsChanged(); }
    }

    /// <summary>The sprite shown; a missing name is logged once and draws nothing.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set { if (value != spriteName) { spriteName = value; MarkAsChanged(); } }
    }

    /// <summary>How the sprite covers the rectangle.</summary>
    public UISpriteType Type
    {
        get => type;
        set { if (value != type) { type = value; MarkAsChanged(); } }
    }

    /// <summary>Direction of a filled sprite.</summary>
    public UIFillDirection FillDirection
    {
        get => fillDirection;
        set { if (value != fillDirection) { fillDirection = value; MarkAsChanged(); } }
    }

    /// <summary>Shown part of a filled sprite, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set { var v = Math.Clamp(value, 0f, 1f); if (v != fillAmount) { fillAmount = v; MarkAsChanged(); } }
    }

    /// <summary>Fills from the other side (radial: counter-clockwise).</summary>
    public bool Invert
    {
        get => invert;
        set { if (value != invert) { invert = value; MarkAsChanged(); } }
    }

    /// <summary>Whether a sliced sprite draws its centre.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set { if (value != fillCenter) { fillCenter = value; MarkAsChanged(); } }
    }

    /// <summary>The sprite's table entry, or null when the name is unknown.</summary>
    public UISpriteData? SpriteData => Atlas.GetSprite(spriteName);

    /// <summary>Sizes the widget to the sprite's own pixels.</summary>
    public override void MakePixelPerfect()
    {
        if (SpriteData is not { } s) return;
        Width = s.Width;
        Height = s.Height;
    }

    /// <inheritdoc />
    protected override void OnFill(UIGeometry geometry)
    {
        var s = SpriteData;
        if (s is null)
        {
            if (spriteName is not null && warnedMissing != spriteName)
            {
                warnedMissing = spriteName;
                Log.Warning("[UISprite] Sprite {0} not found in atlas {1}", spriteName, Atlas.Name);
            }
            return;
        }
        var (min, max) = LocalRect;
        var uv = UVRect(s);
        switch (type)
        {
            case UISpriteType.Sliced: SpriteGeometry.Sliced(geometry, min, max, s, Atlas.Width, Atlas.Height, Color, fillCenter); break;
            case UISpriteType.Tiled: SpriteGeometry.Tiled(geometry, min, max, s, Atlas.Width, Atlas.Height, Color); break;
            case UISpriteType.Filled: SpriteGeometry.Filled(geometry, min, max, uv.Min, uv.Max, Color, fillDirection, fillAmount, invert); break;
            default: geometry.AddQuad(min, max, uv.Min, uv.Max, Color); break;
        }
    }

    private (Vector2 Min, Vector2 Max) UVRect(UISpriteData s) =>
        (new(s.X / (float)Atlas.Width, s.Y / (float)Atlas.Height), new((s.X + s.Width) / (float)Atlas.Width, (s.Y + s.Height) / (float)Atlas.Height));
}
