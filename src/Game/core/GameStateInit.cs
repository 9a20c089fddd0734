using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Content;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Core;

/// <summary>
/// The initialisation state: fetches the catalogue, sets up user data, waits until every manager is ready, runs the
/// two set-up passes once, places the character and the main camera, builds the main GUI and requests the bedroom.
/// </summary>
public sealed class GameStateInit : GameStateManager.GameState
{
    /// <summary>Seconds of game time between two batches of slow-manager warnings.</summary>
    public const float WarningInterval = 30f;

    /// <summary>Where the character stands in a room, and where it is placed when the scene has no player marker.</summary>
    public static readonly Vector3 DefaultPlayerPosition = new(4, 0, -3);

    private float logTimeout = WarningInterval;
    private bool setUpDone;

    /// <summary>The character made at set-up, or null when its template is missing.</summary>
    public SceneObject? Character { get; private set; }

    /// <summary>The main camera made at set-up, or null when its template is missing.</summary>
    public SceneObject? MainCamera { get; private set; }

    /// <summary>Starts the catalogue fetch and the user-data set-up.</summary>
    public override void Begin()
    {
        FetchItemCatalog();
        UserDataManager.Instance?.SetupData();
    }

    /// <summary>The readiness poll; once all are ready, the set-up, exactly once.</summary>
    public override void Update()
    {
        var engine = GameEngine.Instance;
        if (engine is null || setUpDone) return;
        var warn = logTimeout <= 0f;
        var allReady = true;
        var managers = engine.AllManagers;
        for (var i = 0; i < managers.Count; i++)
        {
            if (IsReady(managers[i])) continue;
            allReady = false;
            if (warn) Log.Warning("[GameStateInit] taking a long time to init Manager {0}", managers[i].GetType().Name);
        }
        if (warn) logTimeout = WarningInterval;
        if (allReady)
        {
            setUpDone = true;
            SetUp(engine);
        }
        logTimeout -= engine.Clock.DeltaTime;
    }

    /// <summary>Tells the splash screen that the initialisation is over.</summary>
    public override void End() => GUIManager.Instance?.HUDSplashScreenViewController.NotifyGameStateInit();

    private void SetUp(GameEngine engine)
    {
        // Each pass reaches every manager exactly once; a failing manager is logged by name and the pass goes on.
        var managers = engine.AllManagers.ToArray();
        foreach (var m in managers) Run(m, static x => x.Initialize(), "Initialize");
        foreach (var m in managers) Run(m, static x => x.PostInitialize(), "PostInitialize");
        // Set-up runs once: a step that fails is logged and the others still run, so the game never stays here.
        Step(() => SpawnCharacterAndCamera(engine), "spawning the character and the camera");
        var gui = GUIManager.Instance;
        Step(() => gui?.HUDSplashScreenViewController.NotifyLoadFinished(), "NotifyLoadFinished");
        Step(() => gui?.CreateMainGUI(), "CreateMainGUI");
        Step(() => gui?.ActiveHUDThinkingBubbles(true), "ActiveHUDThinkingBubbles");
        GameStateManager.Instance?.ChangeGameState(new GameStateBedroom());
    }

    private static void Step(Action step, string name)
    {
        try { step(); }
        catch (Exception e) { Log.Exception(e, "[GameStateInit] " + name + " failed"); }
    }

    private void SpawnCharacterAndCamera(GameEngine engine)
    {
        var world = engine.World;
        var marker = world.Find(RoomShell.PlayerMarker);
        var position = marker?.Transform.Position ?? DefaultPlayerPosition;
        Character = SpawnKept(world, "Player", position);
        MainCamera = SpawnKept(world, "MainCamera", Vector3.Zero);
        var follow = MainCamera?.GetComponentInChildren<SmoothFollowCamera>(includeInactive: true);
        if (follow is not null) follow.SetSettings(CameraAnchor(Character), engine.DefaultCameraSettings);
        else if (MainCamera is not null) Log.Error("[GameStateInit] the main camera has no follow camera");
    }

    // The follow camera follows the character's camera anchor when the template has one.
    private static Transform? CameraAnchor(SceneObject? character) =>
        character?.GetComponent<Player>()?.cameraTransform ?? character?.Transform;

    private static SceneObject? SpawnKept(World world, string path, Vector3 position)
    {
        if (!world.Resources.Exists(path))
        {
            Log.Error("[GameStateInit] template {0} is missing; going on without it", path);
            return null;
        }
        var made = world.Resources.Instantiate(path);
        if (made is null) return null;
        made.Transform.Position = position;
        world.DontDestroyOnLoad(made);
        return made;
    }

    private static bool IsReady(ManagerInterface manager)
    {
        try { return manager.Ready(); }
        catch (Exception e)
        {
            Log.Exception(e, "[GameStateInit] Ready failed on Manager " + manager.GetType().Name);
            return false;
        }
    }

    private static void Run(ManagerInterface manager, Action<ManagerInterface> pass, string name)
    {
        try { pass(manager); }
        catch (Exception e) { Log.Exception(e, "[GameStateInit] " + name + " failed on Manager " + manager.GetType().Name); }
    }

    private static void FetchItemCatalog() => BackendManager.Existing?.FetchItemCatalog();
}
