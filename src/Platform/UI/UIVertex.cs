using System.Numerics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.UI;

/// <summary>One corner of a drawn quad: position in the widget's local units, texture coordinate (0..1, v down) and tint.</summary>
public struct UIVertex
{
    /// <summary>Position in the widget's local space.</summary>
    public Vector2 Position;

    /// <summary>Texture coordinate, origin at the texture's top left.</summary>
    public Vector2 UV;

    /// <summary>Tint of this corner.</summary>
    public Color Color;

    /// <summary>Makes a vertex.</summary>
    public UIVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        UV = uv;
        Color = color;
    }
}
