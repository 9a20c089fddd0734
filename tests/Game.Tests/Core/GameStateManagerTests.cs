/*
 * Pins down the timing of GameStateManager. ChangeGameState announces a request at once but
 * carries it out in a later step, ending the old state and beginning the new one; LoadLevel runs a
 * scene load between two fades. Probe states write their calls to the shared trace, and a listener
 * collects announcements in announced. The constructor lets the start-up login state settle and
 * clears announced, so both lists hold what the test itself caused.
 */
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Core;

public sealed class GameStateManagerTests : IDisposable
{
    private readonly CoreWorld core = new();
    private readonly GameStateManager machine;
    private readonly List<string> trace = [];
    private readonly List<GameStateManager.GameState?> announced = [];

    public GameStateManagerTests()
    {
        Content.GUICamerasTemplate.Register(core.World);
        Content.HUDContent.Register(core.World);
        var engine = core.AddEngine();
        machine = engine.SceneObject.AddComponent<GameStateManager>();
        engine.EventManager.AddListener<ChangeNewState>(e => announced.Add(e.newState));
        core.Step(2); // the root's login request is carried out
        announced.Clear();
        // Registering only makes the names known; LoadLevel refuses a name that was not
        // registered.
        core.World.Scenes.Register("Room", w => w.CreateObject("RoomRoot"));
        core.World.Scenes.Register("Other", w => w.CreateObject("OtherRoot"));
    }

    public void Dispose() => core.Dispose();

    /// <summary>
    /// A state that records its calls. The entry is written before the hook runs, so whatever a
    /// hook triggers comes later in the trace.
    /// </summary>
    private sealed class Probe(string name, List<string> trace) : GameStateManager.GameState
    {
        public Action? OnBegin;
        public Action? OnEnd;

        public override void Begin() { trace.Add(name + ".Begin"); OnBegin?.Invoke(); }
        public override void Update() => trace.Add(name + ".Update");
        public override void End() { trace.Add(name + ".End"); OnEnd?.Invoke(); }
        public override void LevelLoaded() => trace.Add(name + ".LevelLoaded");
    }

    [Fact]
    public void TwoRequestsInAFrameAnnounceBothAndOnlyTheLastBegins()
    {
        var first = new Probe("first", trace);
        var second = new Probe("second", trace);
        machine.ChangeGameState(first);
        machine.ChangeGameState(second);
        // Both announcements are out before any step has run. The first state is then overwritten
        // and gets neither Begin nor End.
        Assert.Equal([first, second], announced);
        core.Step();
        Assert.Equal(["second.Begin"], trace);
        Assert.Same(second, machine.currentGameState);
    }

    [Fact]
    public void ARequestFromEndWinsOverTheOneBeingCarriedOut()
    {
        var leaving = new Probe("leaving", trace);
        var replaced = new Probe("replaced", trace);
        var winner = new Probe("winner", trace);
        machine.ChangeGameState(leaving);
        core.Step();
        // The step that carries out replaced must first end leaving, and leaving asks for winner
        // at that moment. The newer request takes over within the same step, so replaced never
        // begins, and lastGameState is leaving.
        leaving.OnEnd = () => machine.ChangeGameState(winner);
        machine.ChangeGameState(replaced);
        core.Step();
        Assert.Same(winner, machine.currentGameState);
        Assert.Same(leaving, machine.lastGameState);
        Assert.DoesNotContain("replaced.Begin", trace);
        Assert.Contains("winner.Begin", trace);
    }

    [Fact]
    public void ARequestFromBeginEndsTheStateBeforeItsFirstUpdate()
    {
        var brief = new Probe("brief", trace);
        var next = new Probe("next", trace);
        brief.OnBegin = () => machine.ChangeGameState(next);
        machine.ChangeGameState(brief);
        core.Step(3);
        // One step per change: brief begins, then brief ends and next begins, then next updates.
        // The request made in Begin is handled ahead of the update that brief would have had in
        // step two.
        Assert.Equal(["brief.Begin", "brief.End", "next.Begin", "next.Update"], trace);
    }

    [Fact]
    public void TheFirstUpdateRunsOneFrameAfterBegin()
    {
        machine.ChangeGameState(new Probe("s", trace));
        core.Step();
        Assert.Equal(["s.Begin"], trace);
        core.Step();
        Assert.Equal(["s.Begin", "s.Update"], trace);
    }

    [Fact]
    public void LevelLoadedGoesToTheStateCurrentWhenTheLoadEnds()
    {
        var asker = new Probe("asker", trace);
        var later = new Probe("later", trace);
        asker.OnBegin = () => machine.LoadLevel("Room");
        machine.ChangeGameState(asker);
        core.Step(2); // begin, then update and the start of the load sequence
        // The state that asked for the load is replaced while the load is still running, so the
        // notice must go to later, not to the asker.
        machine.ChangeGameState(later);
        core.Step(30);
        Assert.DoesNotContain("asker.LevelLoaded", trace);
        Assert.Contains("later.LevelLoaded", trace);
        Assert.True(core.World.Scenes.IsLoaded("Room"));
    }

    [Fact]
    public void TheLoadFadesInWaitsAndFadesOutAround()
    {
        var gui = machine.SceneObject.AddComponent<GUIManager>();
        gui.CreateMainGUI();
        var state = new Probe("s", trace);
        machine.ChangeGameState(state);
        core.Step();
        Assert.True(machine.LoadLevel("Room"));
        // After one step the fade covers the screen and the scene is not loaded yet. Within 12
        // more the scene is in and the state has been told, and after another 12 the fade is gone.
        core.Step();
        Assert.True(gui.HUDFadeInOutViewController!.IsShown);
        Assert.False(core.World.Scenes.IsLoaded("Room"));
        core.Step(12);
        Assert.True(core.World.Scenes.IsLoaded("Room"));
        Assert.Contains("s.LevelLoaded", trace);
        core.Step(12);
        Assert.False(gui.HUDFadeInOutViewController.IsShown);
    }

    [Fact]
    public void LoadingTheLoadedSceneIsRefusedAndStartsNoFade()
    {
        // Loads the scene directly, past the state machine, so the LoadLevel call below finds it
        // already there.
        core.World.Scenes.Load("Room");
        var gui = machine.SceneObject.AddComponent<GUIManager>();
        gui.CreateMainGUI();
        Assert.False(machine.LoadLevel("Room"));
        Assert.Equal(string.Empty, machine.nextLevelName);
        core.Step(5);
        Assert.False(gui.HUDFadeInOutViewController!.IsShown);
        // A fade that had come and gone would also read as not shown, so the missing view is
        // checked too.
        Assert.Null(gui.HUDFadeInOutViewController.FadeView);
    }

    [Fact]
    public void LoadingASceneThatDoesNotExistIsRefused()
    {
        using var log = new LogCapture();
        Assert.False(machine.LoadLevel("Nowhere"));
        Assert.Contains("[GameStateManager] there is no scene Nowhere to load", log.Errors);
    }

    [Fact]
    public void StateTestsMatchTheExactClassOnly()
    {
        // The machine is in GameStateLogin without any request from the test, because the
        // constructor's two steps carried out the start-up request.
        Assert.True(machine.IsInState<GameStateLogin>());
        Assert.False(machine.IsInState<GameStateInit>());
        Assert.False(machine.WasInState<GameStateLogin>());
        Assert.False(machine.PlayerIsInGymActivity);
    }

    [Fact]
    public void TheGymTestsReadTheMarkerOfTheFourGymGames()
    {
        machine.ChangeGameState(new GymProbe());
        core.Step();
        Assert.True(machine.PlayerIsInGymActivity);
        machine.ChangeGameState(new Probe("after", trace));
        // The switch moves the gym state from current to last, so the "is" test turns false and
        // the "was" test true.
        core.Step();
        Assert.False(machine.PlayerIsInGymActivity);
        Assert.True(machine.PlayerWasInGymActivity);
    }

    /// <summary>
    /// Its methods are empty because the IGymActivityState marker is all that the gym tests of the
    /// machine look at.
    /// </summary>
    private sealed class GymProbe : GameStateManager.GameState, IGymActivityState
    {
        public override void Begin() { }
        public override void Update() { }
        public override void End() { }
    }
}
