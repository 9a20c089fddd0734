using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Lighting;

/// <summary>A room's lighting preset (day, night): ambient, the sun's colour and strength, and tints of materials by name.</summary>
public sealed class LightMapSet
{
    private readonly Dictionary<string, Color> tints = new(StringComparer.Ordinal);

    /// <summary>Makes a preset.</summary>
    public LightMapSet(string name, Color ambient, Color lightColor, float lightIntensity = 1f)
    {
        Name = name;
        Ambient = ambient;
        LightColor = lightColor;
        LightIntensity = lightIntensity;
    }

    /// <summary>The preset's name ("Day", "Night").</summary>
    public string Name { get; }

    /// <summary>Light every lit surface receives from all around.</summary>
    public Color Ambient { get; set; }

    /// <summary>Colour of the directional light.</summary>
    public Color LightColor { get; set; }

    /// <summary>Strength of the directional light.</summary>
    public float LightIntensity { get; set; }

    /// <summary>Colour factors by material name, applied over each material's own colour.</summary>
    public IReadOnlyDictionary<string, Color> MaterialTints => tints;

    /// <summary>Tints the materials of a name; returns the preset for chaining.</summary>
    public LightMapSet Tint(string materialName, Color tint)
    {
        tints[materialName] = tint;
        return this;
    }
}
