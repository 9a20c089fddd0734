/*
 * Checks how counters, progress bars and radial rings move from one value to the next, frame by
 * frame. Apart from the enum check, a test builds its widget on a fresh UIStage through Counter,
 * Bar or Ring, sets a value and calls Step to let time pass before reading the result. What is
 * read between steps matters as much as the end: it shows whether a change is animated, ignored,
 * or carried over. Step counts are therefore part of the expectations and depend on the durations
 * the widgets use.
 */
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Game.Tests.UI;

public sealed class BarsAndCountersTests
{
    private static UILabelValueIncreaser Counter(UIStage stage) => stage.Build("Coins", (b, _) =>
        b.Label("Value", "", 30, 200, 50).SceneObject.AddComponent<UILabelValueIncreaser>());

    /// <summary>
    /// Halfway through the second, 187 fits a cubic ease-out: 1 - 0.5³ = 0.875 of the 100 is
    /// covered, giving 187.5, which is cut to 187 where rounding would print 188.
    /// </summary>
    [Fact]
    public void ACountEasesAndTruncatesTowardsZero()
    {
        using var stage = new UIStage();
        var counter = Counter(stage);
        counter.TransitionDuration = 1f;
        counter.Init(100);
        counter.Value = 200;
        Assert.Equal("100", counter.Text);
        stage.Step(5, 0.1f);
        Assert.Equal("187", counter.Text);
        // Six more steps make 1.1 seconds, one frame past the duration, so the count has surely
        // ended.
        stage.Step(6, 0.1f);
        Assert.Equal("200", counter.Text);
        Assert.False(counter.IsCounting);
    }

    [Fact]
    public void ACountDownByOneShowsTheOldValueUntilTheEnd()
    {
        using var stage = new UIStage();
        var counter = Counter(stage);
        counter.Format = "{0} coins";
        counter.Init(5);
        counter.Value = 4;
        var seen = new HashSet<string>();
        for (var i = 0; i < 80; i++)
        {
            // Text is read before each step, so the set also holds what shows right after the
            // assignment. A fraction or a third number on the way from 5 to 4 would add an entry
            // and fail.
            seen.Add(counter.Text);
            stage.Step();
        }
        Assert.Equal(["5 coins", "4 coins"], seen);
        Assert.Equal("4 coins", counter.Text);
    }

    [Fact]
    public void ACounterSwitchedOffKeepsItsTargetAndCountsFromTheDrawnValueLater()
    {
        using var stage = new UIStage();
        var counter = Counter(stage);
        counter.Init(10);
        counter.SceneObject.SetActive(false);
        counter.Value = 50;
        Assert.Equal("10", counter.Text);
        counter.SceneObject.SetActive(true);
        // Counting has to be asked for again after the object comes back. The text is read before
        // any step, so a jump straight to 50 would be caught.
        counter.IncreaseLabelValueAnimated();
        Assert.Equal("10", counter.Text);
        stage.Step(80);
        Assert.Equal("50", counter.Text);
    }

    /// <summary>
    /// All three fills are 300 wide, so an expected width is the progress times 300. The highlight
    /// goes to ValueIncreaser2Texture and the main texture to ValueIncreaserTexture, which the
    /// tests tell apart.
    /// </summary>
    private static ProgressBar Bar(UIStage stage, UISpriteType type = UISpriteType.Sliced) => stage.Build("Bar", (b, root) =>
    {
        var bar = root.AddComponent<ProgressBar>();
        var fill = b.Sprite("Fill", "bar_fill", 300, 40, type: type);
        bar.ValueIncreaser = fill.SceneObject.AddComponent<UIProgressBarValueIncreaser>();
        var highlight = b.Node("Highlight").AddComponent<UITexture>();
        highlight.Size = new(300, 40);
        bar.ValueIncreaser2Texture = highlight.SceneObject.AddComponent<UIProgressBarValueIncreaserTexture>();
        var main = b.Node("MainTexture").AddComponent<UITexture>();
        main.Size = new(300, 40);
        bar.ValueIncreaserTexture = main.SceneObject.AddComponent<UIProgressBarValueIncreaserTexture>();
        bar.Reflection = b.Sprite("Reflection", "glow", 300, 40).SceneObject;
        bar.Reflection.SetActive(false);
        return bar;
    });

    /// <summary>
    /// 1.7 is clamped to 1 and drawn 300 wide, -0.2 to 0 with no width, and 0.5 gives 150. The main
    /// texture stays at its initial 0.3 because SetProgress does not drive it.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f, 300f)]
    [InlineData(-0.2f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 150f)]
    public void SetProgressClampsAndAnimatesTheMainSpriteAndHighlightBarsOnly(float value, float target, float width)
    {
        using var stage = new UIStage();
        var bar = Bar(stage);
        bar.InitIncreasers(0.5f, 0.3f, 0.3f);
        bar.SetProgress(value);
        stage.Step(40);
        Assert.Equal(target, bar.ValueIncreaser!.CurrentValue);
        Assert.Equal(target, bar.ValueIncreaser2Texture!.CurrentValue);
        Assert.Equal(0.3f, bar.ValueIncreaserTexture!.CurrentValue);
        Assert.Equal(width, bar.ValueIncreaser.Progress!.Width);
    }

    /// <summary>
    /// 0.05 of 300 is 15 wide and falls back to Simple, while 0.1 is 30 wide and stays Sliced, so
    /// the switch lies between the two.
    /// </summary>
    [Theory]
    [InlineData(0.05f, UISpriteType.Simple, 15f)]
    [InlineData(0.1f, UISpriteType.Sliced, 30f)]
    public void ANearlyEmptySlicedBarDrawsSimple(float value, UISpriteType drawn, float width)
    {
        using var stage = new UIStage();
        var bar = Bar(stage);
        bar.InitIncreasers(0.5f, 1f, 1f);
        bar.SetProgressNoAnim(value);
        Assert.Equal(drawn, bar.ValueIncreaser!.Progress!.Type);
        Assert.Equal(width, bar.ValueIncreaser.Progress.Width);
    }

    /// <summary>
    /// A filled sprite shows progress through FillAmount alone; shrinking the width to 75 as well
    /// would apply the quarter twice.
    /// </summary>
    [Fact]
    public void AFilledBarKeepsItsWidthAndSetsItsFill()
    {
        using var stage = new UIStage();
        var bar = Bar(stage, UISpriteType.Filled);
        bar.InitIncreasers(0.5f, 1f, 1f);
        bar.SetProgressNoAnim(0.25f);
        Assert.Equal(300f, bar.ValueIncreaser!.Progress!.Width);
        Assert.Equal(0.25f, bar.ValueIncreaser.Progress.FillAmount);
    }

    /// <summary>
    /// The running transition wins: the 0.2 is dropped, not queued, and the bar still ends at 1.
    /// </summary>
    [Fact]
    public void ASetWithoutAnimationDuringATransitionIsIgnored()
    {
        using var stage = new UIStage();
        var bar = Bar(stage);
        bar.InitIncreasers(0.5f, 0f, 0f);
        bar.SetProgress(1f);
        stage.Step(5);
        bar.SetProgressNoAnim(0.2f);
        stage.Step(40);
        Assert.Equal(1f, bar.ValueIncreaser!.CurrentValue);
    }

    [Fact]
    public void ABarHiddenMidFillTakesALaterSetWithoutAnimation()
    {
        using var stage = new UIStage();
        var bar = Bar(stage);
        bar.InitIncreasers(1f, 0f, 0f);
        bar.SetProgress(1f);
        stage.Step(10);
        // Switching the object off ends the transition, so the set that would be ignored mid-fill
        // is now taken at once, without a step: 0.4 × 300 = 120.
        bar.SceneObject.SetActive(false);
        bar.SceneObject.SetActive(true);
        bar.SetProgressNoAnim(0.4f);
        Assert.Equal(0.4f, bar.ValueIncreaser!.CurrentValue);
        Assert.Equal(120f, bar.ValueIncreaser.Progress!.Width);
    }

    /// <summary>
    /// ActiveReflection is called once, while the bar is heading for 0.6, so it must keep watching
    /// over later frames to notice the value that fills the bar.
    /// </summary>
    [Fact]
    public void TheReflectionShowsOnceALaterValueFillsTheBar()
    {
        using var stage = new UIStage();
        var bar = Bar(stage);
        bar.InitIncreasers(0.2f, 0f, 0f);
        bar.SetProgress(0.6f);
        bar.ActiveReflection();
        stage.Step(20);
        Assert.False(bar.Reflection!.ActiveSelf);
        bar.SetProgress(1f);
        stage.Step(2);
        Assert.True(bar.Reflection.ActiveSelf);
    }

    [Fact]
    public void ABarWithoutReflectionOrMainBarSkipsTheReflectionCheck()
    {
        using var stage = new UIStage();
        var bar = Bar(stage);
        bar.Reflection = null;
        bar.ActiveReflection();
        bar.ValueIncreaser = null;
        bar.ChangeNormalSprite();
        stage.Step(5);
        // Counting routines proves more than the absence of an exception: with its parts missing,
        // neither call may leave a watcher running.
        Assert.Equal(0, stage.World.Routines.Count);
    }

    [Fact]
    public void TheHighlightBarShowsAndPulsesAndHides()
    {
        using var stage = new UIStage();
        var bar = Bar(stage);
        // The pulse scales AnimationObject, so pointing it at the bar itself lets the test read
        // the bar's own scale.
        bar.AnimationObject = bar.SceneObject;
        bar.ShowProgresBar2(true, 1f, 1.1f, 0.2f);
        Assert.True(bar.ValueIncreaser2Texture!.SceneObject.ActiveSelf);
        stage.Step(10);
        Assert.True(bar.Transform.LocalScale.X > 1f);
        stage.Step(30);
        Assert.Equal(1f, bar.Transform.LocalScale.X, 3);
        bar.ShowProgresBar2(false, 1f, 1.1f, 0.2f);
        Assert.False(bar.ValueIncreaser2Texture.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The fill starts at zero, so the first SetProgress in a test animates up from an empty ring.
    /// </summary>
    private static RadialProgressBarViewPresenter Ring(UIStage stage) => stage.Build("Ring", (b, root) =>
    {
        root.AddComponent<UIWidget>();
        var ring = root.AddComponent<RadialProgressBarViewPresenter>();
        ring.RadialSprite = b.Sprite("Fill", "ring", 120, 120, type: UISpriteType.Filled);
        ring.RadialSprite.FillDirection = UIFillDirection.Radial360;
        ring.RadialSprite.FillAmount = 0f;
        ring.RadialTexture2 = b.Node("Copy").AddComponent<UITexture>();
        ring.RadialTexture2.Filled = true;
        return ring;
    });

    [Fact]
    public void TheRingsSecondTextureShowsWithAPulseOfTheRingAndHides()
    {
        using var stage = new UIStage();
        var ring = Ring(stage);
        ring.ShowRadialBar2(true);
        Assert.True(ring.RadialTexture2!.SceneObject.ActiveSelf);
        stage.Step(6);
        Assert.True(ring.Transform.LocalScale.X > 1f);
        Assert.True(ring.Transform.LocalScale.X <= 1.02f + 1e-4f);
        stage.Step(20);
        Assert.Equal(1f, ring.Transform.LocalScale.X, 3);
        ring.ShowRadialBar2(false);
        Assert.False(ring.RadialTexture2.SceneObject.ActiveSelf);
        // Without a second texture there is nothing to show and no pulse: after six steps, when
        // the scale was above 1 before, it is still 1.
        ring.RadialTexture2 = null;
        ring.ShowRadialBar2(true);
        stage.Step(6);
        Assert.Equal(1f, ring.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// 1.3 means one full round and 0.3 more: the ring fills to 1, blinks in the Complete state,
    /// empties and fills to 1.3 - 1 = 0.3.
    /// </summary>
    [Fact]
    public void AValuePastFullFillsBlinksEmptiesAndCarriesTheRest()
    {
        using var stage = new UIStage();
        var ring = Ring(stage);
        ring.SetProgress(0.6f);
        stage.Step(32);
        Assert.Equal(0.6f, ring.RadialSprite!.FillAmount);
        ring.SetProgress(1.3f);
        stage.Step(32);
        Assert.Equal(RadialProgressBarViewPresenter.EState.Complete, ring.State);
        Assert.Equal(1f, ring.RadialSprite.FillAmount);
        var alphas = new HashSet<float>();
        for (var i = 0; i < 24; i++) { alphas.Add(ring.RadialSprite.Alpha); stage.Step(); }
        // Only 0 and 1 may occur, so the blink is a hard on and off without a fade. Sorting
        // removes the dependence on which was seen first.
        Assert.Equal([0f, 1f], alphas.Order());
        stage.Step(40);
        Assert.Equal(RadialProgressBarViewPresenter.EState.Idle, ring.State);
        Assert.Equal(0.3f, ring.RadialSprite.FillAmount, 4);
        Assert.Equal(0.3f, ring.RadialTexture2!.FillAmount, 4);
        Assert.Equal(1f, ring.RadialSprite.Alpha);
    }

    [Fact]
    public void TwoAndAHalfBlinksTwiceAndEndsAtAHalf()
    {
        using var stage = new UIStage();
        var ring = Ring(stage);
        var blinks = 0;
        var last = ring.State;
        ring.SetProgress(2.5f);
        for (var i = 0; i < 300; i++)
        {
            stage.Step();
            // Counts entries into Complete, not frames spent there, so a blink lasting many frames
            // counts once. 2.5 gives two, with 0.5 left over.
            if (ring.State == RadialProgressBarViewPresenter.EState.Complete && last != ring.State) blinks++;
            last = ring.State;
        }
        Assert.Equal(2, blinks);
        Assert.Equal(0.5f, ring.RadialSprite!.FillAmount, 4);
    }

    [Fact]
    public void ALongLastFrameLandsTheRingExactlyOnItsTarget()
    {
        using var stage = new UIStage();
        var ring = Ring(stage);
        ring.SetProgress(0.7f);
        // Two frames of 0.3 seconds overshoot the end of the fill; the exact comparison without
        // tolerance shows that the target itself is assigned.
        stage.Step(2, 0.3f);
        Assert.Equal(0.7f, ring.RadialSprite!.FillAmount);
        Assert.Equal(RadialProgressBarViewPresenter.EState.Idle, ring.State);
    }

    [Fact]
    public void AValueDuringAnOrdinaryFillWaitsUnlessTheStateIsReset()
    {
        using var stage = new UIStage();
        var ring = Ring(stage);
        ring.SetProgress(0.4f);
        stage.Step(5);
        ring.SetProgress(0.8f);
        stage.Step(40);
        // The 0.8 given mid-fill is not applied by itself later: 40 steps on, the ring still
        // stands at 0.4, and the value has to be given again.
        Assert.Equal(0.4f, ring.RadialSprite!.FillAmount, 4);
        ring.State = RadialProgressBarViewPresenter.EState.Idle;
        ring.SetProgress(0.8f);
        stage.Step(40);
        Assert.Equal(0.8f, ring.RadialSprite.FillAmount, 4);
    }

    [Fact]
    public void ARingSwitchedOffMidBlinkIsNotLeftStuck()
    {
        using var stage = new UIStage();
        var ring = Ring(stage);
        ring.SetProgress(1.2f);
        stage.Step(33);
        Assert.Equal(RadialProgressBarViewPresenter.EState.Complete, ring.State);
        // Switching off in mid-blink could leave the sprite at alpha 0 or the state at Complete;
        // afterwards the remaining 0.2 must still be reached, fully visible.
        ring.SceneObject.SetActive(false);
        ring.SceneObject.SetActive(true);
        stage.Step(40);
        Assert.Equal(0.2f, ring.RadialSprite!.FillAmount, 4);
        Assert.Equal(1f, ring.RadialSprite.Alpha);
    }

    /// <summary>
    /// Pins the number behind the name, so code or data that stores an easing as an integer keeps
    /// selecting the same one.
    /// </summary>
    [Fact]
    public void EasingTypesKeepTheirNumbers() => Assert.Equal(31, (int)EaseType.easeInOutElastic);
}
