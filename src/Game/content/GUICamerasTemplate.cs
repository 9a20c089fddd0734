using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Content;

/// <summary>
/// The UI camera rig "GUI/GUICameras": "UI Root" with the HUD camera "UICamera" (layers HUD, ShopHUD) and the top camera
/// "UITopCamera" (TopHUD, Top3DHUD); "SelfieCamera", the 3D camera selfies are taken with; and "UISelfieCamera", the UI
/// camera of the views a selfie picture is composed from (layer Selfie). The two selfie cameras stay off until used.
/// </summary>
public static class GUICamerasTemplate
{
    /// <summary>The template's name in the HUD folder.</summary>
    public const string Name = "GUICameras";

    /// <summary>The template's path.</summary>
    public static readonly string Path = UIPaths.Combine(UIPaths.KPrefabsGUI, Name);

    /// <summary>Draw order of the HUD camera, the top camera and the selfie UI camera (after the 3D camera at 0).</summary>
    public const float HudDepth = 10f, TopDepth = 20f, SelfieDepth = 30f;

    /// <summary>Field of view of the selfie camera, in degrees.</summary>
    public const float SelfieFieldOfView = 30f;

    /// <summary>Registers the template.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(Path, Build);

    /// <summary>Builds the rig on a root object.</summary>
    public static void Build(SceneObject root)
    {
        UIRig.Build(root.CreateChild("UI Root"), HudDepth, TopDepth, GameLayers.ShopHUDMask);

        var selfie = root.CreateChild("SelfieCamera").AddComponent<Camera>();
        selfie.FieldOfView = SelfieFieldOfView;
        selfie.CullingMask = ~Layers.GetMask("UI", "HUD", "TopHUD", "Top3DHUD", GameLayers.ShopHUD, GameLayers.Selfie);
        selfie.Enabled = false;
        selfie.SceneObject.AddComponent<SelfieCapture>();

        var uiSelfie = UIRig.AddCamera(root, "UISelfieCamera", GameLayers.Selfie, SelfieDepth, Layers.GetMask(GameLayers.Selfie));
        uiSelfie.Camera!.Enabled = false;
        uiSelfie.SceneObject.AddComponent<SelfieCapture>();
    }
}
