using Quorvel.Content;
using Quorvel.Core;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;

namespace Quorvel.UI;

/// <summary>
/// The GUI manager: the way into the user interface. It sets up the UI cameras, places every view under the right
/// one, builds the main GUI once the game has started and switches the HUDs. The windows, the back key, the rewards
/// and the particle flights live in the other parts of this class.
/// </summary>
public sealed partial class GUIManager : ComponentSingleton<GUIManager>, ManagerInterface
{
    private readonly HashSet<string> reportedMissing = [];
    private bool mainGuiCreated;

    /// <summary>The HUD camera (child "UICamera" of the UI root); null when the rig lacks it.</summary>
    public Camera? Camera2D { get; private set; }

    /// <summary>The top camera (child "UITopCamera" of the UI root), over every HUD; null when the rig lacks it.</summary>
    public Camera? TopCamera2D { get; private set; }

    /// <summary>The camera of "UISelfieCamera", which selfie pictures are composed with; null when the rig lacks it.</summary>
    public Camera? UISelfieCamera { get; private set; }

    /// <summary>The toolkit's UI root of "UI Root"; null when the rig lacks it.</summary>
    public UIRoot? UIRoot { get; private set; }

    /// <summary>The camera rig made at start, kept across scene loads.</summary>
    public SceneObject? CameraRig { get; private set; }

    /// <summary>The splash screen; made at start (a controller without a view until then).</summary>
    public HUDSplashScreenViewController HUDSplashScreenViewController { get; private set; } = new();

    /// <summary>The status bars; made with the main GUI.</summary>
    public HUDStatsBarsViewController? HUDStatsBarsViewController { get; set; }

    /// <summary>The powerup strip; made with the main GUI.</summary>
    public HUDPowerupEffectsViewController? HUDPowerupEffectsViewController { get; set; }

    /// <summary>The selfie and settings buttons; made with the main GUI.</summary>
    public HUDSelfieTutorialViewController? HUDSelfieTutorialViewController { get; set; }

    /// <summary>The social and inventory buttons; made with the main GUI.</summary>
    public HUDConfigSocialViewController? HUDConfigSocialViewController { get; set; }

    /// <summary>The room-switch bar; made with the main GUI.</summary>
    public HUDGameStatesViewController? HUDGameStatesViewController { get; set; }

    /// <summary>The gym menu; made with the main GUI.</summary>
    public HUDActivitiesViewController? HUDActivitiesViewController { get; set; }

    /// <summary>The bedroom menu; made with the main GUI.</summary>
    public HUDBedroomViewController? HUDBedroomViewController { get; set; }

    /// <summary>The thought bubble; made with the main GUI.</summary>
    public HUDThinkingBubblesViewController? HUDThinkingBubblesViewController { get; set; }

    /// <summary>The colour fade; made with the main GUI.</summary>
    public HUDFadeInOutViewController? HUDFadeInOutViewController { get; set; }

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <inheritdoc />
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }

    /// <summary>Before the login completes: the UI cameras, the windows every part reports through, the back key's table and the splash screen.</summary>
    protected override void Start()
    {
        SetUpCameras();
        CreateWindows();
        CreateBackKeyTable();
        HUDSplashScreenViewController = HUDSplashScreenViewController.Create();
        HUDSplashScreenViewController.ShowStartConnection();
        HUDSplashScreenViewController.Show();
    }

    private void SetUpCameras()
    {
        var template = World.Resources.Load<Template>(UIPaths.Combine(UIPaths.KPrefabsGUI, GUICamerasTemplate.Name));
        if (template is not null)
        {
            CameraRig = World.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            World.DontDestroyOnLoad(CameraRig);
        }
        FindUI();
        if (Camera2D is not null) Camera2D.Enabled = true;
        if (TopCamera2D is not null) TopCamera2D.Enabled = true;
    }

    /// <summary>Looks up the UI root and the cameras that are still unknown; each failed lookup is logged.</summary>
    public void FindUI()
    {
        if (UIRoot.IsDead()) UIRoot = FindOn<UIRoot>("UI Root", "UI Root object not found", "UIRoot component not found on UI Root");
        if (UISelfieCamera.IsDead()) UISelfieCamera = FindOn<Camera>("UISelfieCamera", "UISelfieCamera object not found", "Camera component not found on UISelfieCamera");
        if (Camera2D.IsDead()) Camera2D = FindUnderRoot("UICamera", "UICamera on UI Root not found");
        if (TopCamera2D.IsDead()) TopCamera2D = FindUnderRoot("UITopCamera", "UITopCamera on UI Top Root not found");
    }

    private T? FindOn<T>(string objectName, string objectMissing, string componentMissing) where T : class
    {
        var found = World.Find(objectName);
        if (found is null)
        {
            Log.Error("[GUIManager] " + objectMissing);
            return null;
        }
        var component = found.GetComponent<T>();
        if (component is null) Log.Error("[GUIManager] " + componentMissing);
        return component;
    }

    private Camera? FindUnderRoot(string childName, string childMissing)
    {
        if (UIRoot.IsDead()) return null;
        var child = UIRoot.Transform.Find(childName);
        if (child is null)
        {
            Log.Error("[GUIManager] " + childMissing);
            return null;
        }
        var camera = child.SceneObject.GetComponent<Camera>();
        if (camera is null) Log.Error("[GUIManager] Camera component not found");
        return camera;
    }

    /// <summary>The camera views of a type are placed under; null when the rig lacks it.</summary>
    public Camera? CameraFor(CameraType cameraType) => cameraType switch
    {
        CameraType.HUDCamera => Camera2D,
        CameraType.TopHUDCamera => TopCamera2D,
        _ => UISelfieCamera,
    };

    /// <summary>
    /// Instantiates a view template under a UI camera (which is switched on when it was off), with its local placement
    /// reset and its root on the camera's layer, and with <paramref name="forceLayer"/> the whole tree; null when the
    /// camera or the template is missing.
    /// </summary>
    public SceneObject? InstantiatePrefabInsideUIHierarchy(Template? template, CameraType cameraType, bool forceLayer)
    {
        if (Camera2D.IsDead() || TopCamera2D.IsDead())
        {
            Log.Warning("[GUIManager] FindUI called");
            FindUI();
        }
        var camera = CameraFor(cameraType);
        if (camera.IsDead())
        {
            Log.Error("[GUIManager] no {0} to place {1} under", cameraType, template?.Name ?? "a view");
            return null;
        }
        if (template is null)
        {
            Log.Error("[GUIManager] no template to place under the {0}", cameraType);
            return null;
        }
        if (!camera.Enabled) camera.Enabled = true;
        var parent = camera.SceneObject;
        var view = World.Instantiate(template, parent.Transform);
        view.Transform.ResetLocal();
        view.CleanNameClone();
        if (forceLayer) view.SetLayerRecursively(parent.Layer);
        else view.Layer = parent.Layer;
        return view;
    }

    /// <summary>Builds the main GUI once; called by the start-up state after the character and the camera exist.</summary>
    public void CreateMainGUI()
    {
        if (mainGuiCreated) return;
        mainGuiCreated = true;
        HUDStatsBarsViewController = HUDStatsBarsViewController.Create();
        StatusBarsView = HUDStatsBarsViewController.HUDBarsPresenter;
        HUDPowerupEffectsViewController = HUDPowerupEffectsViewController.Create();
        ActiveHUDStats(true);
        HUDConfigSocialViewController = HUDConfigSocialViewController.Create();
        HUDSelfieTutorialViewController = HUDSelfieTutorialViewController.Create();
        PopupSelfieViewController = PopupSelfieViewController.Create();
        PopupSelfieShareViewController = PopupSelfieShareViewController.Create();
        HUDGameStatesViewController = HUDGameStatesViewController.Create();
        HUDActivitiesViewController = HUDActivitiesViewController.Create();
        HUDBedroomViewController = HUDBedroomViewController.Create();
        HUDThinkingBubblesViewController = HUDThinkingBubblesViewController.Create();
        HUDFadeInOutViewController = HUDFadeInOutViewController.Create();
        RegisterActivityHuds();
        CreateMainPopups();
    }

    /// <summary>The debug console's panel opened (true) or closed: the whole UI hides while it is open.</summary>
    public void DebugPanelVisibilityChanged(bool visible)
    {
        if (UIRoot.IsAlive()) UIRoot.SceneObject.SetActive(!visible);
    }

    /// <summary>Fades to a colour (FADE_IN), back from it (FADE_OUT), or in and out again after a time (FADE_IN_OUT).</summary>
    public void ShowFadeInOut(FadeState state, Color color, float time) => HUDFadeInOutViewController?.SetFadeInOut(state, color, time);

    // A switch that meets a screen this scene lacks says so once, at info level, so that an error always means a fault.
    private void ReportMissing(string what)
    {
        if (reportedMissing.Add(what)) Log.Info("[GUIManager] no {0} in this scene", what);
    }
}
