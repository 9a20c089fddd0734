using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Lighting;
using Quorvel.Platform.Rendering;

namespace Quorvel.Body;

/// <summary>
/// Switches the bedroom between its day and night lighting: the room's light maps (lighting presets, each entry a
/// directional "near" preset paired with a colour "far" preset) and the materials of chosen renderers.
/// </summary>
public sealed class LightMapSwitcher : Component
{
    private readonly List<LightMapSet> dayLightMaps = new();
    private readonly List<LightMapSet> nightLightMaps = new();
    private RoomLighting? lighting;
    private bool built;

    /// <summary>Day directional presets (the light's colour and strength).</summary>
    public List<LightMapSet> DayNear { get; } = new();

    /// <summary>Day colour presets (ambient and material tints).</summary>
    public List<LightMapSet> DayFar { get; } = new();

    /// <summary>Night directional presets.</summary>
    public List<LightMapSet> NightNear { get; } = new();

    /// <summary>Night colour presets.</summary>
    public List<LightMapSet> NightFar { get; } = new();

    /// <summary>Renderers whose material changes between day and night.</summary>
    public List<MeshRenderer> ObjectsRenderer { get; } = new();

    /// <summary>Each renderer's day material.</summary>
    public List<Material> MaterialDay { get; } = new();

    /// <summary>Each renderer's night material.</summary>
    public List<Material> MaterialNight { get; } = new();

    /// <summary>The built day set, one entry per day pair in natural name order.</summary>
    public IReadOnlyList<LightMapSet> DayLightMaps => dayLightMaps;

    /// <summary>The built night set.</summary>
    public IReadOnlyList<LightMapSet> NightLightMaps => nightLightMaps;

    /// <summary>True while the night set is applied.</summary>
    public bool IsNight { get; private set; }

    /// <inheritdoc />
    protected override void Start() => Build();

    /// <summary>Builds the two sets from the lists; nothing when the lists do not pair up.</summary>
    public void Build()
    {
        dayLightMaps.Clear();
        nightLightMaps.Clear();
        built = false;
        if (DayNear.Count != DayFar.Count || NightNear.Count != NightFar.Count)
        {
            Log.Info("In order for LightMapSwitcher to work, the Near and Far LightMap lists must be of equal length");
            return;
        }
        if (ObjectsRenderer.Count != MaterialDay.Count || ObjectsRenderer.Count != MaterialNight.Count)
        {
            Log.Info("In order for LightMapSwitcher to work, the MaterialDay and MaterialNight lists must be of equal length");
            return;
        }
        var order = new NaturalSortComparer<string>();
        foreach (var list in new[] { DayNear, DayFar, NightNear, NightFar }) list.Sort((a, b) => order.Compare(a.Name, b.Name));
        Pair(DayNear, DayFar, dayLightMaps);
        Pair(NightNear, NightFar, nightLightMaps);
        lighting = GetComponent<RoomLighting>() ?? SceneObject.AddComponent<RoomLighting>();
        built = true;
    }

    /// <summary>Applies the day set (true) or the night set (false).</summary>
    public void SetLight(bool isDay)
    {
        if (isDay) SetToDay();
        else SetToNight();
    }

    /// <summary>Applies the day light maps and day materials.</summary>
    public void SetToDay() => Apply(dayLightMaps, MaterialDay, night: false);

    /// <summary>Applies the night light maps and night materials.</summary>
    public void SetToNight() => Apply(nightLightMaps, MaterialNight, night: true);

    /// <inheritdoc />
    protected override void Update()
    {
        // Desktop testing: release I for day, O for night.
        if (World.Input.GetKeyUp(Key.I)) SetToDay();
        else if (World.Input.GetKeyUp(Key.O)) SetToNight();
    }

    private void Apply(List<LightMapSet> maps, List<Material> materials, bool night)
    {
        if (!built) return;
        foreach (var map in maps) lighting?.Apply(map);
        for (var i = 0; i < ObjectsRenderer.Count && i < materials.Count; i++)
            if (ObjectsRenderer[i].IsAlive()) ObjectsRenderer[i].SharedMaterial = materials[i];
        IsNight = night;
    }

    // The directional preset gives the light, the colour preset the ambient and the tints.
    private static void Pair(List<LightMapSet> near, List<LightMapSet> far, List<LightMapSet> into)
    {
        for (var i = 0; i < near.Count; i++)
        {
            var set = new LightMapSet(far[i].Name, far[i].Ambient, near[i].LightColor, near[i].LightIntensity);
            foreach (var (material, tint) in far[i].MaterialTints) set.Tint(material, tint);
            into.Add(set);
        }
    }
}
