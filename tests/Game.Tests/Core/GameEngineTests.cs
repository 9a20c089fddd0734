/*
 * Exercises GameEngine inside a CoreWorld that the tests advance by hand: named timers, the
 * manager list, share answers turned into ShareMedia events, camera settings and the set-up of the
 * root object. The constructor adds the engine, and nothing moves until core.Step is called, so
 * step counts stand for time at 60 steps a second. Timer callbacks write to fired. FakeManager is
 * also used by the game state tests.
 */
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.Core;

public sealed class GameEngineTests : IDisposable
{
    private readonly CoreWorld core = new();
    private readonly GameEngine engine;
    private readonly List<string> fired = [];

    public GameEngineTests() => engine = core.AddEngine();

    public void Dispose() => core.Dispose();

    [Fact]
    public void RestartingATimerRunsOnlyTheSecondCallbackCountedFromTheSecondStart()
    {
        engine.StartTimer("PurchaseCart", 1.5f, () => fired.Add("first"));
        core.Step(60);
        engine.StartTimer("PurchaseCart", 1.5f, () => fired.Add("second"));
        // These 80 steps make 140 since the first start, past the 90 that 1.5 seconds take, so a
        // surviving first timer would have fired. The second stands at 80 and reaches 90 within
        // the next 15.
        core.Step(80);
        Assert.Empty(fired);
        core.Step(15);
        Assert.Equal(["second"], fired);
        core.Step(200);
        Assert.Equal(["second"], fired);
    }

    [Fact]
    public void AFiredTimerStaysUntilStoppedAndNeverRunsAgain()
    {
        using var log = new LogCapture();
        engine.StartTimer("t", 0.1f, () => fired.Add("t"));
        // 0.1 seconds is about 6 steps, so 10 are enough. Firing does not remove the timer:
        // HasTimer stays true until StopTimer, which also writes the log line.
        core.Step(10);
        Assert.Equal(["t"], fired);
        Assert.True(engine.HasTimer("t"));
        engine.StopTimer("t");
        Assert.False(engine.HasTimer("t"));
        Assert.Equal(1, log.Count("[GameEngine] Stopped timer t"));
        core.Step(30);
        Assert.Equal(["t"], fired);
    }

    [Fact]
    public void ATimerNeverFiresWhileGameTimeStandsStill()
    {
        engine.StartTimer("t", 0.1f, () => fired.Add("t"));
        core.World.Clock.TimeScale = 0;
        // 600 steps would be ten seconds at normal speed, yet the timer makes no progress, because
        // it counts scaled game time.
        core.Step(600);
        Assert.Empty(fired);
        core.World.Clock.TimeScale = 1;
        core.Step(10);
        Assert.Equal(["t"], fired);
    }

    [Fact]
    public void StoppingAnUnknownTimerDoesNothing()
    {
        using var log = new LogCapture();
        engine.StopTimer("never");
        Assert.Equal(0, log.Count("Stopped timer"));
    }

    [Fact]
    public void AManagerRegisteredTwiceKeepsItsFirstPlace()
    {
        var a = new FakeManager();
        var b = new FakeManager();
        engine.AddManager(a);
        engine.AddManager(b);
        engine.AddManager(a);
        Assert.Equal([a, b], engine.AllManagers.ToArray());
    }

    /// <summary>
    /// Just the exact text "true" counts as success; "True" is read as false but still raises the
    /// event with its method.
    /// </summary>
    [Theory]
    [InlineData("facebook,true", "facebook", true)]
    [InlineData("facebook,True", "facebook", false)]
    [InlineData("mail,false", "mail", false)]
    public void ShareTextReadsTheMethodAndAnExactTrue(string answer, string method, bool success)
    {
        ShareMedia? seen = null;
        engine.EventManager.AddListener<ShareMedia>(e => seen = e);
        engine.ShareText(answer);
        Assert.NotNull(seen);
        Assert.Equal(method, seen.Method);
        Assert.Equal(success, seen.Success);
    }

    [Fact]
    public void AShareAnswerWithoutACommaRaisesNothing()
    {
        var raised = 0;
        engine.EventManager.AddListener<ShareMedia>(_ => raised++);
        engine.ShareText("garbage");
        Assert.Equal(0, raised);
    }

    [Fact]
    public void ShareImageTakesTheMethodBeforeTheFirstComma()
    {
        ShareMedia? seen = null;
        engine.EventManager.AddListener<ShareMedia>(e => seen = e);
        // Here success comes from the argument, and commas after the first do not matter:
        // "whatsapp,look,at,me" gives "whatsapp".
        engine.ShareImage("whatsapp,look,at,me", true);
        Assert.Equal("whatsapp", seen!.Method);
        Assert.True(seen.Success);
    }

    [Fact]
    public void CameraSettingsWithoutTextStillGiveAModelOfDefaults()
    {
        // Null text must still produce a model, so readers of DefaultCameraSettings find an object
        // even when no settings were supplied.
        engine.SetDefaultCameraSettings(null);
        Assert.NotNull(engine.DefaultCameraSettings);
        engine.SetDefaultCameraSettings("{\"Distance\": 4.5}");
        Assert.Equal(4.5f, engine.DefaultCameraSettings!.Distance);
    }

    [Fact]
    public void TheRootKeepsItselfAcrossSceneLoadsAndCapsTheFrameRate()
    {
        // No step is run here: both values must hold as soon as AddEngine has returned.
        Assert.True(engine.SceneObject.SurvivesSceneLoad);
        Assert.Equal(60, core.World.Clock.TargetFrameRate);
    }

    /// <summary>
    /// A manager steered by the test: ready decides the answer to the readiness poll, and the two
    /// hooks let a test record order or throw.
    /// </summary>
    internal sealed class FakeManager : ManagerInterface
    {
        public bool ready = true;
        public Action? onInitialize;
        public Action? onPostInitialize;
        public int initialized, postInitialized;

        public bool Ready() => ready;
        /// <summary>
        /// Counts before calling the hook, so a call whose hook throws is still counted. The
        /// failing-manager test depends on that order.
        /// </summary>
        public void Initialize() { initialized++; onInitialize?.Invoke(); }
        public void PostInitialize() { postInitialized++; onPostInitialize?.Invoke(); }
    }
}
