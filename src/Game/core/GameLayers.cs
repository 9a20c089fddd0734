using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.Core;

/// <summary>
/// The game's own render layers, beside the engine's generic ones and the UI toolkit's: handed to the engine as soon
/// as the game's code is loaded, so every scene, template and test finds them by name. The shop's model layer is
/// also a UI model layer, drawn among the panels of the HUD camera.
/// </summary>
public static class GameLayers
{
    /// <summary>The 3D models of the shop's cards and popups, drawn by the HUD camera among its panels.</summary>
    public const string ShopHUD = "ShopHUD";

    /// <summary>The character.</summary>
    public const string Player = "Player";

    /// <summary>The rooms' props.</summary>
    public const string Props = "Props";

    /// <summary>The floor.</summary>
    public const string Floor = "Floor";

    /// <summary>What the player may touch in a room.</summary>
    public const string Touchable = "Touchable";

    /// <summary>The views a selfie picture is composed from, drawn by the selfie UI camera.</summary>
    public const string Selfie = "Selfie";

    /// <summary>Plated foods and drinks.</summary>
    public const string FoodItems = "FoodItems";

    /// <summary>Powerup bottles on the table.</summary>
    public const string PowerupItems = "PowerupItems";

    private static readonly (int Index, string Name)[] table =
    [
        (11, ShopHUD), (12, Player), (13, Props), (14, Floor), (15, Touchable), (16, Selfie), (17, FoodItems), (18, PowerupItems),
    ];

    /// <summary>The HUD camera's layers for the shop's models.</summary>
    public static int ShopHUDMask => Layers.GetMask(ShopHUD);

    // The game's layers must be named before any of its code asks for one, whichever entry point (the app, a test, a
    // benchmark) loads it first.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine's layer names are process-wide; the game names its own once on load.")]
    internal static void Define()
    {
        foreach (var (index, name) in table) Layers.Define(index, name);
        UIPanel.ModelLayerMask |= ShopHUDMask;
    }
}
