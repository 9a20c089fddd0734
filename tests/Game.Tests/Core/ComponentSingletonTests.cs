/*
 * Tests how singleton components are found, made and refused across worlds. Instance creates a
 * missing component, while Existing only looks for one. Each world created becomes the one they
 * search, so the order in which worlds are made and disposed matters.
 */
using Quorvel.Core;
using Quorvel.Game.Tests.Harness;

namespace Quorvel.Game.Tests.Core;

public sealed class ComponentSingletonTests
{
    [Fact]
    public void AWorldWithoutOneMakesAPersistentObjectNamedAfterTheType()
    {
        using var core = new CoreWorld();
        var made = GameEngine.Instance;
        Assert.NotNull(made);
        Assert.Equal("(singleton) Quorvel.Core.GameEngine", made.SceneObject.Name);
        Assert.True(made.SceneObject.SurvivesSceneLoad);
        Assert.Same(made, GameEngine.Instance);
    }

    [Fact]
    public void ANewWorldFindsItsOwnInstanceNotTheCachedOneOfAnOldWorld()
    {
        GameEngine first;
        // The first world is disposed here, but the reference is kept to compare with the engine
        // of the second.
        using (var a = new CoreWorld()) first = a.AddEngine();
        using var b = new CoreWorld();
        // Must come before AddEngine and must use Existing, since Instance would create an engine.
        Assert.Null(GameEngine.Existing);
        var second = b.AddEngine();
        Assert.Same(second, GameEngine.Instance);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void AfterItsDestructionTheWorldGivesNoneAndMakesNone()
    {
        using var log = new LogCapture();
        using var core = new CoreWorld();
        var engine = core.AddEngine();
        core.World.DestroyImmediate(engine.SceneObject);
        Assert.Null(GameEngine.Instance);
        // The count shows that asking for Instance after the destruction did not quietly build a
        // replacement.
        Assert.Equal(0, core.World.CountComponents<GameEngine>());
        Assert.Contains(log.Warnings, l => l.Contains("already destroyed on application quit"));
    }

    [Fact]
    public void TwoInTheSceneIsAnErrorAndTheFirstIsUsed()
    {
        using var log = new LogCapture();
        using var core = new CoreWorld();
        var first = core.World.CreateObject("a").AddComponent<VersionManager>();
        // The duplicate itself is allowed; the error is expected in the log once Instance is read.
        core.World.CreateObject("b").AddComponent<VersionManager>();
        Assert.Same(first, VersionManager.Instance);
        Assert.Contains(log.Errors, l => l.Contains("there should never be more than 1 singleton"));
    }
}
