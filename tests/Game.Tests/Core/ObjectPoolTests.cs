/*
 * Checks the static ObjectPool against a CoreWorld that xUnit builds anew with each test's class
 * instance. Pooled instances sit as children of a scene object named "_ObjectPool", which the
 * tests look up to count or destroy them. Spawn and Recycle move instances out of and into use,
 * and a scene load clears them.
 */
using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Game.Tests.Core;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly CoreWorld core = new();
    private readonly Template spark = new("Spark", root => root.CreateChild("glow"));

    public void Dispose() => core.Dispose();

    [Fact]
    public void AReturnedInstanceIsReusedOldestFirst()
    {
        var a = ObjectPool.Spawn(spark, Vector3.One, Quaternion.Identity);
        var b = ObjectPool.Spawn(spark, Vector3.One, Quaternion.Identity);
        ObjectPool.Recycle(a);
        ObjectPool.Recycle(b);
        Assert.False(a.ActiveSelf);
        // Both are free, and the one returned first comes out first, reactivated and moved to the
        // new position.
        Assert.Same(a, ObjectPool.Spawn(spark, new Vector3(1, 2, 3), Quaternion.Identity));
        Assert.True(a.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
    }

    [Fact]
    public void ASpawnAfterOthersDestroyedThePooledInstancesMakesANewOne()
    {
        ObjectPool.CreatePool(spark, 2);
        var pool = core.World.Find("_ObjectPool")!;
        // ToArray copies the children first, because destroying one changes the list being walked.
        foreach (var child in pool.Transform.Children.ToArray()) core.World.DestroyImmediate(child.SceneObject);
        var made = ObjectPool.Spawn(spark, Vector3.Zero, Quaternion.Identity);
        Assert.True(made.IsAlive());
    }

    [Fact]
    public void CreatePoolOfARegisteredTemplateDoesNothing()
    {
        ObjectPool.CreatePool(spark, 3);
        ObjectPool.CreatePool(spark, 3);
        // The second call does not top the pool up: 3 children, not 6.
        Assert.Equal(3, core.World.Find("_ObjectPool")!.Transform.Children.Count);
    }

    [Fact]
    public void ADelayedReturnWaitsForSceneTimeAndAnUnknownInstanceIsDestroyed()
    {
        var a = ObjectPool.Spawn(spark, Vector3.Zero, Quaternion.Identity);
        ObjectPool.Recycle(a, 0.5f);
        // At 60 frames a second, 20 frames are about 0.33 s, short of the 0.5 s delay; the 12
        // further frames make about 0.53 s.
        core.Step(20);
        Assert.True(a.ActiveSelf);
        core.Step(12);
        Assert.False(a.ActiveSelf);
        var stranger = core.World.CreateObject("stranger");
        ObjectPool.Recycle(stranger);
        // Destruction is checked only after a frame has passed.
        core.Step();
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void ASceneLoadEmptiesThePool()
    {
        core.World.Scenes.Register("Next", w => w.CreateObject("next"));
        var a = ObjectPool.Spawn(spark, Vector3.Zero, Quaternion.Identity);
        ObjectPool.Recycle(a);
        core.World.Scenes.Load("Next");
        var b = ObjectPool.Spawn(spark, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.True(a.IsDestroyed);
    }
}
