/*
 * Follows GameStateInit from its start to the switch to GameStateBedroom. The state polls the
 * engine's managers until they are ready, calls Initialize on all, then PostInitialize on all, and
 * asks for the bedroom. The constructor builds the engine, the state machine and user data with a
 * fake backend; a test then registers managers with Add, requests GameStateInit and steps the
 * world. The shared order list records the sequence of the calls.
 */
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using static Quorvel.Game.Tests.Core.GameEngineTests;

namespace Quorvel.Game.Tests.Core;

public sealed class GameStateInitTests : IDisposable
{
    private readonly CoreWorld core = new();
    private readonly GameEngine engine;
    private readonly GameStateManager machine;
    private readonly List<string> order = [];

    public GameStateInitTests()
    {
        engine = core.AddEngine();
        machine = engine.SceneObject.AddComponent<GameStateManager>();
        var users = engine.SceneObject.AddComponent<UserDataManager>();
        users.Backend = new FakeUserDataBackend();
        // Lets the engine's own start-up request for the login state be carried out, so it cannot
        // compete with the state a test asks for.
        core.Step(2);
    }

    public void Dispose() => core.Dispose();

    /// <summary>
    /// Every manager made here has the same class; name appears in the order list alone. A test may
    /// replace the hooks afterwards, and that manager then stops writing to order.
    /// </summary>
    private FakeManager Add(string name)
    {
        var m = new FakeManager();
        m.onInitialize = () => order.Add(name + ".Initialize");
        m.onPostInitialize = () => order.Add(name + ".PostInitialize");
        engine.AddManager(m);
        return m;
    }

    [Fact]
    public void ASlowManagerIsWarnedAboutEvery30GameSecondsThenTheHandshakeRunsOnce()
    {
        using var log = new LogCapture();
        var slow = Add("slow");
        slow.ready = false;
        machine.ChangeGameState(new GameStateInit());
        // This step begins the state, and the waiting is counted from here: 29 seconds give no
        // warning, 31 give one, 61 give two, and 64 still two.
        core.Step(1);
        var warning = "[GameStateInit] taking a long time to init Manager FakeManager";
        core.Step(29 * 60);
        Assert.Equal(0, log.Count(warning));
        core.Step(2 * 60);
        Assert.Equal(1, log.Count(warning));
        core.Step(30 * 60);
        Assert.Equal(2, log.Count(warning));
        core.Step(3 * 60);
        Assert.Equal(0, slow.initialized);
        slow.ready = true;
        // One step after the manager turns ready, both passes have run; the bedroom follows in the
        // next step.
        core.Step(1);
        Assert.Equal(1, slow.initialized);
        Assert.Equal(1, slow.postInitialized);
        Assert.Equal(2, log.Count(warning));
        core.Step(1);
        Assert.IsType<GameStateBedroom>(machine.currentGameState);
    }

    [Fact]
    public void WithGameTimeStillTheWarningsNeverComeButThePollGoesOn()
    {
        using var log = new LogCapture();
        var slow = Add("slow");
        slow.ready = false;
        machine.ChangeGameState(new GameStateInit());
        core.Step(1);
        core.World.Clock.TimeScale = 0;
        // At normal speed 4000 steps are over 66 seconds, enough for two warnings. The warnings
        // follow game time, but the poll runs per step, so the manager is picked up while time
        // still stands.
        core.Step(4000);
        Assert.Equal(0, log.Count("taking a long time"));
        slow.ready = true;
        core.Step(1);
        Assert.Equal(1, slow.initialized);
    }

    [Fact]
    public void AllInitializeCallsComeBeforeTheFirstPostInitializeInRegistrationOrder()
    {
        Add("a");
        Add("b");
        machine.ChangeGameState(new GameStateInit());
        // The first step begins the state, the second runs the handshake.
        core.Step(2);
        Assert.Equal(["a.Initialize", "b.Initialize", "a.PostInitialize", "b.PostInitialize"], order);
    }

    [Fact]
    public void AFailingManagerIsLoggedByNameAndEachPassStillRunsExactlyOnceForEveryone()
    {
        using var log = new LogCapture();
        var a = Add("a");
        var bad = Add("bad");
        var c = Add("c");
        // Throwing in both passes shows that a failed Initialize does not exclude a manager from
        // PostInitialize, nor keep the managers after it from their turn.
        bad.onInitialize = () => throw new InvalidOperationException("init broke");
        bad.onPostInitialize = () => throw new InvalidOperationException("post broke");
        machine.ChangeGameState(new GameStateInit());
        core.Step(30);
        foreach (var m in new[] { a, bad, c })
        {
            Assert.Equal(1, m.initialized);
            Assert.Equal(1, m.postInitialized);
        }
        // The logged name is the class name, which all three managers share; the exception text
        // "init broke" ties the entry to bad.
        Assert.Contains(log.Errors, l => l.Contains("Initialize failed on Manager FakeManager") && l.Contains("init broke"));
        Assert.Contains(log.Errors, l => l.Contains("PostInitialize failed on Manager FakeManager"));
        Assert.IsType<GameStateBedroom>(machine.currentGameState);
    }

    [Fact]
    public void TheBedroomBeginsTheFrameAfterTheHandshakeAndInitEndsJustBefore()
    {
        Add("a");
        machine.ChangeGameState(new GameStateInit());
        // Step one begins the state. Step two runs the handshake, after which the bedroom is
        // merely nextState. Step three makes the switch.
        core.Step(1);
        Assert.IsType<GameStateInit>(machine.currentGameState);
        core.Step(1);
        Assert.IsType<GameStateInit>(machine.currentGameState);
        Assert.IsType<GameStateBedroom>(machine.nextState);
        core.Step(1);
        Assert.IsType<GameStateBedroom>(machine.currentGameState);
        Assert.IsType<GameStateInit>(machine.lastGameState);
    }

    [Fact]
    public void WithoutTheCharacterTemplatesTheSetUpLogsAndGoesOn()
    {
        using var log = new LogCapture();
        machine.ChangeGameState(new GameStateInit());
        core.Step(3);
        // No Player template is registered in this test, so the character cannot be made; the
        // missing template must not block the way to the bedroom.
        Assert.Contains(log.Errors, l => l.Contains("template Player is missing"));
        Assert.IsType<GameStateBedroom>(machine.currentGameState);
    }

    [Fact]
    public void TheCharacterStandsAtTheMarkerOrAtTheDefaultPlace()
    {
        // Template and marker have to exist before the state is requested, as the set-up looks for
        // them while the state runs. The marker is found as a child of another object.
        core.World.Resources.RegisterTemplate("Player", _ => { });
        core.World.CreateObject("Room").CreateChild("FinalPlayerPosition", new System.Numerics.Vector3(1, 2, 3));
        var init = new GameStateInit();
        machine.ChangeGameState(init);
        core.Step(3);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), init.Character!.Transform.Position);
        Assert.True(init.Character.SurvivesSceneLoad);
    }
}
