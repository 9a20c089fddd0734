using System.Collections;
using Quorvel.Core.GameEvents;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.UI;

namespace Quorvel.Core;

/// <summary>
/// Holds the current, previous and requested game state, switches once per frame, and loads room scenes behind a
/// fade to black.
/// </summary>
public sealed partial class GameStateManager : ComponentSingleton<GameStateManager>
{
    private static readonly WaitForSeconds fadeGap = new(0.1f);

    /// <summary>The scene whose load has been requested and not yet started; empty when none.</summary>
    public string nextLevelName { get; private set; } = string.Empty;

    /// <summary>The pending state request, or null.</summary>
    public GameState? nextState { get; private set; }

    /// <summary>The state in force, or null before the first switch.</summary>
    public GameState? currentGameState { get; private set; }

    /// <summary>The state in force before the current one, or null.</summary>
    public GameState? lastGameState { get; private set; }

    /// <summary>The local moment of the last switch.</summary>
    public DateTime LastChangeDate { get; private set; }

    /// <summary>True while the treadmill, jump-rope, boxing or dumbbell game is current.</summary>
    public bool PlayerIsInGymActivity => IsGymActivity(currentGameState);

    /// <summary>True when the previous state was one of the four gym games.</summary>
    public bool PlayerWasInGymActivity => IsGymActivity(lastGameState);

    /// <summary>Requests a switch at the next step (the last request before it wins) and announces it at once.</summary>
    public void ChangeGameState(GameState newState)
    {
        Log.Info("[GameStateManager] Going from state {0} to state {1}", NameOf(currentGameState), NameOf(newState));
        // A request replaced before it began never ends, so the camera settings it pushed are taken back here.
        if (nextState is not null && !ReferenceEquals(nextState, newState))
            World.FindComponent<Body.SmoothFollowCamera>()?.ReleaseSettings(nextState);
        nextState = newState;
        GameEngine.Instance?.EventManager.Raise(new ChangeNewState { newState = newState });
    }

    /// <summary>
    /// Requests a faded load of a scene; false (and nothing happens) when that scene is the one loaded, or is no
    /// scene at all (logged). A request whose load has not started yet is replaced.
    /// </summary>
    public bool LoadLevel(string levelName)
    {
        if (World.Scenes.IsLoaded(levelName)) return false;
        if (!World.Scenes.Exists(levelName))
        {
            Log.Error("[GameStateManager] there is no scene {0} to load", levelName);
            return false;
        }
        nextLevelName = levelName;
        return true;
    }

    /// <summary>True when the current state's class is exactly T.</summary>
    public bool IsInState<T>() where T : GameState => currentGameState?.GetType() == typeof(T);

    /// <summary>True when the previous state's class is exactly T.</summary>
    public bool WasInState<T>() where T : GameState => lastGameState?.GetType() == typeof(T);

    /// <summary>One step: either a switch (and nothing else this frame), or the state's step and a pending load.</summary>
    protected override void Update()
    {
        if (nextState is not null)
        {
            currentGameState?.End();
            lastGameState = currentGameState;
            currentGameState = nextState;
            nextState = null;
            LastChangeDate = World.TimeProvider.GetLocalNow().DateTime;
            currentGameState?.Begin();
            return;
        }
        currentGameState?.Update();
        if (nextLevelName.Length == 0) return;
        var level = nextLevelName;
        nextLevelName = string.Empty;
        StartRoutine(LoadSequence(level));
    }

    // The fade transitions are not waited for: the load starts 0.1 s after the fade-in begins.
    private IEnumerator LoadSequence(string level)
    {
        GUIManager.Instance?.ShowFadeInOut(FadeState.FADE_IN, Color.Black, 2f);
        yield return fadeGap;
        var load = World.Scenes.LoadAsync(level);
        if (load is not null)
        {
            yield return load;
            currentGameState?.LevelLoaded();
        }
        yield return fadeGap;
        GUIManager.Instance?.ShowFadeInOut(FadeState.FADE_OUT, Color.Black, 2f);
    }

    private static bool IsGymActivity(GameState? state) => state is IGymActivityState;

    private static string NameOf(GameState? state) => state is null ? "none" : state.GetType().Name;
}
