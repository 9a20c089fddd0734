/*
 * Tests the challenge manager in a ChallengeWorld, where tables, store, clock and rule environment
 * are under the test's control. A test sets the fake environment first, then starts the world,
 * raises events or asks for replacements, and reads the slots or the saved keys. Restart closes
 * the world and opens another over the same store, which shows what was saved. Many tables hold a
 * single template, so that every slot has the same challenge and the outcome does not depend on
 * the draw.
 */
using System.Globalization;
using Quorvel.Core.GameEvents;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using A = Quorvel.Economy.Rule.EAttribute;

namespace Quorvel.Game.Tests.Economy;

public sealed class ChallengeManagerTests : IDisposable
{
    /// <summary>
    /// Six templates of five kinds: with three kinds in the slots, two remain for a replacement.
    /// Two numbers at the end of a rule are a range from which the target is drawn, one number is a
    /// fixed target.
    /// </summary>
    private static readonly string FiveKinds = ChallengeWorld.Table(
        ("rope_a", "rope", "[16:3:80:150]"), ("rope_b", "rope", "[16:3:200:300]"),
        ("boxing_a", "boxing", "[10:3:60:100]"), ("run_a", "run", "[13:3:300:500]"),
        ("food_a", "food", "[8:3:3]"), ("sleep_a", "sleep", "[9:3:2]"));

    private readonly FakeRuleEnvironment environment = FakeRuleEnvironment.Install();

    /// <summary>
    /// The environment is static, so it is cleared before another test installs its own.
    /// </summary>
    public void Dispose() => RuleEnvironment.Current = null!;

    [Fact]
    public void AFirstStartDrawsThreeKindsAndSavesEverySlot()
    {
        using var game = new ChallengeWorld(FiveKinds).Start();

        Assert.Equal(3, game.Slots.Select(c => c.Template.Type).Distinct().Count());
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(game.Slot(i).Id, game.Store.GetString(ChallengeSlotStore.BaseKey(i)));
            Assert.Equal(game.Slot(i).Reward, game.Store.GetInt(ChallengeSlotStore.BaseKey(i) + "Reward"));
        }
    }

    [Fact]
    public void AReplacementIsNeverTheOldChallengeNorAKindOfAnySlot()
    {
        using var game = new ChallengeWorld(FiveKinds).Start();
        for (var round = 0; round < 60; round++)
        {
            var slot = round % 3;
            var old = game.Slot(slot);
            // Taken before the replacement, so the kind being replaced is excluded along with
            // those of the other two slots.
            var kinds = game.Slots.Select(c => c.Template.Type).ToHashSet();
            var next = game.Manager.NewChallengeByClaim(slot)!;

            Assert.Same(next, game.Slot(slot));
            Assert.NotEqual(old.Id, next.Id);
            Assert.DoesNotContain(next.Template.Type, kinds);
            Assert.Equal(next.Id, game.Store.GetString(ChallengeSlotStore.BaseKey(slot)));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WhenNoKindIsLeftEverySlotStillHoldsAChallenge(int templates)
    {
        // All templates share one kind, so the rule against repeating kinds cannot be kept and has
        // to give way. With two templates the old id is still avoided; with one, the same
        // challenge may return.
        var table = ChallengeWorld.Table([.. Enumerable.Range(0, templates).Select(i => ($"rope_{i}", "rope", "[16:3:10]"))]);
        using var game = new ChallengeWorld(table).Start();
        Assert.All(game.Manager.InProgress, Assert.NotNull);
        var old = game.Slot(1).Id;
        var next = game.Manager.NewChallengeByClaim(1)!;
        if (templates > 1) Assert.NotEqual(old, next.Id);
    }

    [Fact]
    public void RewardsCoverTheWholeRange()
    {
        using var game = new ChallengeWorld(ChallengeWorld.Table(("rope", "rope", "[16:3:10]"))).Start();
        var rewards = Enumerable.Range(0, 200).Select(_ => game.Manager.NewChallengeByClaim(0)!.Reward).ToHashSet();
        // The range 10 to 20 includes both ends, which makes 11 values; 200 draws are plenty to
        // meet each of them.
        Assert.Equal(Enumerable.Range(10, 11), rewards.Order());
    }

    [Theory]
    [InlineData(55f, false)]
    [InlineData(60f, true)]
    public void LosingWeightIsOfferedOnlyAboveTheLowestWeight(float weight, bool offered)
    {
        environment.CurrentWeight = weight;
        // Four other kinds are present, so even without the weight challenge one kind is free once
        // three fill the slots.
        var table = ChallengeWorld.Table(("lose", "lose_weight", "[7:3:1]"), ("rope", "rope", "[16:3:9]"),
            ("boxing", "boxing", "[10:3:9]"), ("run", "run", "[13:3:9]"), ("food", "food", "[8:3:9]"));
        using var game = new ChallengeWorld(table).Start();
        var seen = new HashSet<string>(game.Slots.Select(c => c.Id));
        // Ninety replacements, thirty for each slot, give an offered challenge ample chance to
        // show up.
        for (var i = 0; i < 90; i++) seen.Add(game.Manager.NewChallengeByClaim(i % 3)!.Id);
        Assert.Equal(offered, seen.Contains("lose"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelChallengeIsOfferedOnlyForAnOwnedActivity(bool owned)
    {
        // Ownership is set before the start, because the first draw already filters by it.
        if (owned) environment.OwnedActivities.Add("com.quorvel2.activity_jump_rope");
        var table = ChallengeWorld.Table(("upgrade", "upgrade", "[1:3:2]"), ("rope", "rope", "[16:3:9]"),
            ("boxing", "boxing", "[10:3:9]"), ("run", "run", "[13:3:9]"), ("food", "food", "[8:3:9]"));
        using var game = new ChallengeWorld(table).Start();
        var seen = new HashSet<string>(game.Slots.Select(c => c.Id));
        for (var i = 0; i < 90; i++) seen.Add(game.Manager.NewChallengeByClaim(i % 3)!.Id);
        Assert.Equal(owned, seen.Contains("upgrade"));
    }

    [Fact]
    public void ACompletedChallengeIsAnnouncedOnceAndStaysClaimableAcrossRestarts()
    {
        using var game = new ChallengeWorld(ChallengeWorld.Table(("rope", "rope", "[16:3:10]"))).Start();
        // Starting the game may evaluate too, so later evaluations are counted from here.
        var evaluations = game.Evaluations;
        game.Raise(new RopeSkipped { Quantity = 4 });
        Assert.Empty(game.Completed);
        game.Raise(new RopeSkipped { Quantity = 6 });
        // The counter went 4, then 10, which completes the target of 10; this eleventh jump must
        // not announce it again. All three slots hold the same template, hence three completions,
        // while the three events cause one evaluation each.
        game.Raise(new RopeSkipped { Quantity = 1 });

        Assert.Equal(3, game.Completed.Count);
        Assert.Equal([game.Slot(0), game.Slot(1), game.Slot(2)], game.Completed.Select(e => e.ChallengeInfo));
        Assert.Equal(3, game.Evaluations - evaluations);
        Assert.Equal(3, game.Manager.TotalPendingClaims);

        game.Restart();
        Assert.Equal(3, game.Manager.TotalPendingClaims);
        // Restart emptied the list, so an entry here would mean a restored challenge had been
        // announced a second time.
        Assert.Empty(game.Completed);
        game.Manager.NewChallengeByClaim(2);
        Assert.Equal(2, game.Manager.TotalPendingClaims);
    }

    [Fact]
    public void ARestoredSlotKeepsItsTargetsRewardAndCountersAsOfTheLastSave()
    {
        using var game = new ChallengeWorld(ChallengeWorld.Table(("rope", "rope", "[16:3:80:150]"))).Start();
        var before = game.Slot(0);
        game.Raise(new RopeSkipped { Quantity = 30 });
        // 999 lies outside the range of 80 to 150, so finding it after the restart proves the
        // target was read from the store and not drawn again. The 30 jumps were saved as the world
        // closed.
        game.Restart(store => store.SetFloat(ChallengeSlotStore.BaseKey(0) + "Rule:Value:0", 999f));

        var after = game.Slot(0);
        Assert.NotSame(before, after);
        Assert.Equal(before.Reward, after.Reward);
        Assert.Equal(999f, after.TargetValue);
        Assert.Equal(30f, after.CurrentValue);
    }

    [Fact]
    public void FewerSavedTargetsThanRulesKeepTheSavedOnesAndDrawTheRest()
    {
        using var game = new ChallengeWorld(ChallengeWorld.Table(("combo", "combo", "[16:3:80:150|10:3:60:100]"))).Start();
        // The store is made to look as if only one of the two targets had been saved: 120 is kept
        // for the first rule and the second is drawn between 60 and 100.
        game.Restart(store =>
        {
            for (var i = 0; i < 3; i++)
            {
                store.SetFloat(ChallengeSlotStore.BaseKey(i) + "Rule:Value:0", 120f);
                store.SetInt(ChallengeSlotStore.BaseKey(i) + "NumRulesValues", 1);
            }
        });

        Assert.All(game.Slots, c =>
        {
            Assert.Equal(120f, c.GetRuleByIdx(0)!.Value);
            Assert.InRange(c.GetRuleByIdx(1)!.Value, 60f, 100f);
        });
    }

    [Fact]
    public void ASavedChallengeNoLongerOfferedIsReplacedAndSaved()
    {
        var store = new Platform.Storage.PreferenceStore();
        // The empty body is enough: starting fills and saves the slots with the challenge named
        // gone, and disposing closes the world.
        using (new ChallengeWorld(ChallengeWorld.Table(("gone", "rope", "[16:3:10]")), store).Start()) { }
        using var game = new ChallengeWorld(ChallengeWorld.Table(("new", "rope", "[16:3:10]")), store).Start();

        Assert.All(game.Slots, c => Assert.Equal("new", c.Id));
        Assert.Equal("new", store.GetString(ChallengeSlotStore.BaseKey(0)));
    }

    [Fact]
    public void CountersMovedAfterTheLastSaveAreSavedWhenTheGamePauses()
    {
        using var game = new ChallengeWorld(ChallengeWorld.Table(("rope", "rope", "[16:3:80]"))).Start();
        game.Raise(new RopeSkipped { Quantity = 12 });
        // An event moves the counter in memory only; the store still reads 0 until the pause saves
        // it.
        Assert.Equal(0f, game.Store.GetFloat(ChallengeSlotStore.BaseKey(0) + "Attribute:Value:0"));
        game.Manager.World.SetPaused(true);
        Assert.Equal((int)A.ropeSkipped, game.Store.GetInt(ChallengeSlotStore.BaseKey(0) + "Attribute:Idx:0"));
        Assert.Equal(12f, game.Store.GetFloat(ChallengeSlotStore.BaseKey(0) + "Attribute:Value:0"));
    }

    /// <summary>
    /// Filling begins at {0} and goes up. A text without {0} is therefore left untouched and
    /// without a warning, while {2} with only two targets stays visible and is warned about.
    /// </summary>
    [Theory]
    [InlineData("{0} jumps and {1} punches", "[16:3:5]&[10:3:7]", "5 jumps and 7 punches", false)]
    [InlineData("Sleep {0} h", "[9:3:2.5]", "Sleep 2.5 h", false)]
    [InlineData("Just {1} play", "[16:3:5]&[10:3:7]", "Just {1} play", false)]
    [InlineData("{0}, {1} and {2}", "[16:3:5]&[10:3:7]", "5, 7 and {2}", true)]
    public void DescriptionsFillTheTargetsInPlaceholderOrder(string text, string rules, string shown, bool warned)
    {
        using var log = new LogCapture();
        environment.Texts["$challenge.any.text"] = text;
        using var game = new ChallengeWorld(ChallengeWorld.Table(("c", "any", rules))).Start();
        Assert.Equal(shown, game.Slot(0).Description);
        Assert.Equal(warned, log.Warnings.Any(l => l.Contains("[Challenge] description of c has {2}", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADescriptionFollowsTheLanguageAndRereadingItAllocatesNothing()
    {
        environment.Texts["$challenge.rope.text"] = "Skip the rope {0} times";
        using var game = new ChallengeWorld(ChallengeWorld.Table(("c", "rope", "[16:3:120]"))).Start();
        var challenge = game.Slot(0);
        Assert.Equal("Skip the rope 120 times", challenge.Description);
        // The read above has already built the text, so the hundred reads below must come from
        // what is kept. Only this thread's allocations are counted, so other tests do not disturb
        // the number.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) _ = challenge.Description;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        environment.Texts["$challenge.rope.text"] = "Salta la cuerda {0} veces";
        // The kept text is dropped when the localized one changes, though the target of 120 stays.
        Assert.Equal("Salta la cuerda 120 veces", challenge.Description);
    }

    [Fact]
    public void ProgressReadsTheFirstRule()
    {
        using var game = new ChallengeWorld(ChallengeWorld.Table(("c", "any", "[16:3:50]&[10:3:7]"))).Start();
        game.Raise(new RopeSkipped { Quantity = 20 });
        game.Raise(new BoxingPunchUpdate { Quantity = 3 });
        // The 3 punches toward the second rule do not show: progress is 20 of 50, from the first
        // rule alone.
        Assert.Equal(20f, game.Slot(0).CurrentValue);
        Assert.Equal(50f, game.Slot(0).TargetValue);
    }

    /// <summary>
    /// A signed number after a long format is the offset to write the date in. At 12:00 UTC, 25
    /// hours ago is 11:00 the day before, written as 13:00+02:00; ignoring the offset would make it
    /// 23 hours and wrongly forbid the dismissal. The -02 row tests the opposite error. No date
    /// allows dismissing, a future one does not.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData("O", -23, false)]
    [InlineData("O", -25, true)]
    [InlineData("yyyy-MM-ddTHH:mm:sszzz+02", -25, true)]
    [InlineData("yyyy-MM-ddTHH:mm:sszzz-02", -23, false)]
    [InlineData("O", 2, false)]
    public void ADismissalWaitsADayAfterTheLastOneInUtc(string? format, int hoursAgo, bool allowed)
    {
        using var game = new ChallengeWorld(FiveKinds).Start();
        var last = game.Now.AddHours(hoursAgo);
        if (format?.Length > 1)
        {
            // Converts to the wanted offset without changing the moment, then cuts the three
            // offset characters so that only the real format is left.
            last = last.ToOffset(TimeSpan.FromHours(int.Parse(format[^3..], CultureInfo.InvariantCulture)));
            format = format[..^3];
        }
        game.SetDismissDate(format is null ? null : last.ToString(format, CultureInfo.InvariantCulture));
        Assert.Equal(allowed, game.Manager.CanDismissChallenge);
    }

    [Fact]
    public void AnUnreadableDismissDateIsAWarningAndAllowsDismissing()
    {
        using var log = new LogCapture();
        using var game = new ChallengeWorld(FiveKinds).Start();
        game.SetDismissDate("last tuesday");
        // A date that cannot be parsed must not lock the player out, so it counts as no dismissal
        // and leaves only a warning.
        Assert.True(game.Manager.CanDismissChallenge);
        Assert.Contains("[ChallengeManager] Dismiss Date is invalid!", log.Warnings);
    }
}
