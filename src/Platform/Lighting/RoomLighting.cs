using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.Platform.Lighting;

/// <summary>
/// Switches a room between lighting presets at run time: ambient light, the directional light's colour and strength,
/// and material tints (each material keeps its own colour, so tints never add up and a preset without a tint for a
/// material gives its own colour back).
/// </summary>
public sealed class RoomLighting : Component
{
    private readonly List<LightMapSet> sets = [];
    private readonly Dictionary<Material, Color> ownColors = [];

    /// <summary>The presets.</summary>
    public IReadOnlyList<LightMapSet> Sets => sets;

    /// <summary>The preset in force, or null before the first switch (the scene's own lighting).</summary>
    public LightMapSet? Current { get; private set; }

    /// <summary>The light the presets drive; null uses the world's first enabled directional light.</summary>
    public DirectionalLight? Light { get; set; }

    /// <summary>Adds a preset; returns it for adding tints.</summary>
    public LightMapSet Add(LightMapSet set)
    {
        sets.Add(set);
        return set;
    }

    /// <summary>Applies a preset by name; false (logged) when there is none of that name.</summary>
    public bool Apply(string name)
    {
        foreach (var s in sets)
            if (s.Name == name)
            {
                Apply(s);
                return true;
            }
        Log.Warning("[RoomLighting] No lighting preset {0}", name);
        return false;
    }

    /// <summary>Applies a preset.</summary>
    public void Apply(LightMapSet set)
    {
        Current = set;
        LightingSettings.Of(World).AmbientColor = set.Ambient;
        var light = Light.IsAlive() ? Light : World.FindComponent<DirectionalLight>();
        if (light is not null)
        {
            light.Color = set.LightColor;
            light.Intensity = set.LightIntensity;
        }
        foreach (var r in World.FindComponents<MeshRenderer>(includeInactive: true))
        {
            var m = r.DrawnMaterial;
            if (m is null) continue;
            var hasTint = set.MaterialTints.TryGetValue(m.Name, out var tint);
            if (!ownColors.TryGetValue(m, out var own))
            {
                if (!hasTint) continue;
                own = m.Color;
                ownColors[m] = own;
            }
            m.Color = hasTint ? own * tint : own;
        }
    }
}
