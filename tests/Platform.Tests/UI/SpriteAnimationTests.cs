/*
 * Steps a world by hand and records each change of the sprite's name, once with a single run and
 * once looping.
 */
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.Platform.Tests.UI;

/// <summary>A sprite animation shows its frames in turn, ends once unless it loops, and starts over when shown again.</summary>
public sealed class SpriteAnimationTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Frames_run_in_turn_and_a_single_run_ends_once(bool loop, int endings)
    {
        using var world = new World();
        world.MakeCurrent();
        var obj = world.CreateObject("Spark");
        var sprite = obj.AddComponent<UISprite>();
        var anim = obj.AddComponent<UISpriteAnimation>();
        anim.Frames = ["a", "b", "c"];
        // At 10 frames a second each picture lasts 6 steps of 1/60. The 60 steps make one second,
        // so a single run of 0.3 seconds ends early and a loop comes round several times.
        anim.FramesPerSecond = 10f;
        anim.Loop = loop;
        var ended = 0;
        anim.Finished += _ => ended++;
        anim.Play();
        var seen = new List<string?>();
        for (var i = 0; i < 60; i++)
        {
            world.Step(1 / 60f);
            // Adds a name only when it changes, so the list holds the order and not the durations.
            if (seen.Count == 0 || seen[^1] != sprite.SpriteName) seen.Add(sprite.SpriteName);
        }
        Assert.Equal(endings, ended);
        Assert.Equal(loop, anim.IsPlaying);
        Assert.Equal(["a", "b", "c"], seen.Take(3));
        if (loop) Assert.Equal("a", seen[3]);

        // Showing the object again must restart at the first frame, even when the single run had
        // already ended.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.True(anim.IsPlaying);
        Assert.Equal("a", sprite.SpriteName);
    }
}
