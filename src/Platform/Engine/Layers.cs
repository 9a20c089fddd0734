namespace Quorvel.Platform.Engine;

/// <summary>
/// The 32 named render layers; masks are bit sets of layer indices. The engine names its generic layers and the UI
/// toolkit's; a program names its own with <see cref="Define"/>.
/// </summary>
public static class Layers
{
    private static readonly string[] names = new string[32];

    static Layers()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        names[8] = "HUD";
        names[9] = "TopHUD";
        names[10] = "Top3DHUD";
    }

    /// <summary>Mask of every layer.</summary>
    public const int Everything = -1;

    /// <summary>The layer index of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The name of a layer index, or an empty text.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? string.Empty : string.Empty;

    /// <summary>Mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Names a free layer index (a program's own layers).</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer));
        names[layer] = name;
    }
}
