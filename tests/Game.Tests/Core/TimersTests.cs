/*
 * Checks the static Timers and TimeUtils with clocks the tests move by hand. Timers keeps its
 * moments in the preference store and works out elapsed time against the clock of the open
 * CoreWorld, while session lengths go into the "TimePlayed" statistic. Passing the same store and
 * clock to a second world stands for closing and restarting the game.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvel.Core;
using Quorvel.Platform.Storage;

namespace Quorvel.Game.Tests.Core;

public sealed class TimersTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static (CoreWorld Core, UserDataManager Users) Open(PreferenceStore store, TimeProvider time)
    {
        var core = new CoreWorld(store, time);
        var users = core.World.CreateObject("root").AddComponent<UserDataManager>();
        users.Backend = new FakeUserDataBackend();
        return (core, users);
    }

    [Fact]
    public void TheSuspendMomentCarriesAcrossASimulatedClose()
    {
        var store = new PreferenceStore();
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero));
        var (first, _) = Open(store, time);
        // No suspend moment is stored yet, which counts as zero elapsed time.
        Assert.Equal(0, Timers.ElapsedSuspendTime);
        time.Advance(TimeSpan.FromSeconds(100));
        // Quitting stores the suspend moment and adds the 100 s session to TimePlayed; the two
        // hours that follow are the 7200 s read below.
        first.World.Quit();
        first.Dispose();

        time.Advance(TimeSpan.FromHours(2));
        var (second, users) = Open(store, time);
        using (second)
        {
            Assert.Equal(7200, Timers.ElapsedSuspendTime, 3);
            Assert.Equal(100, users.GetStatistic("TimePlayed"));
            Timers.ResetElapsedSuspendTime();
            Assert.Equal(0, Timers.ElapsedSuspendTime);
        }
    }

    [Fact]
    public void AClockSetBackGivesNoNegativeTimes()
    {
        var time = new SettableClock { Now = new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero) };
        var (core, users) = Open(new PreferenceStore(), time);
        using (core)
        {
            Timers.SaveSuspendTime();
            Timers.ResetFoodTime();
            // A plain subtraction would now give -10800 s; the timers give 0 instead.
            time.Now = time.Now.AddHours(-3);
            Assert.Equal(0, Timers.ElapsedSuspendTime);
            Assert.Equal(0, Timers.ElapsedFoodTime);
            Assert.Equal(0, Timers.ElapsedAloneTime);
            Timers.StopSession();
            Assert.Equal(0, users.GetStatistic("TimePlayed"));
        }
    }

    [Fact]
    public void APauseThenAQuitCountsTheSessionOnce()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero));
        var (core, users) = Open(new PreferenceStore(), time);
        using (core)
        {
            // TimePlayed holds whole seconds, so 30.7 s counts as 30.
            time.Advance(TimeSpan.FromSeconds(30.7));
            core.World.SetPaused(true);
            time.Advance(TimeSpan.FromMinutes(10));
            // The pause already closed the session, so this quit adds neither the 30 s again nor
            // the ten paused minutes.
            core.World.Quit();
            Assert.Equal(30, users.GetStatistic("TimePlayed"));
            // Resuming starts a new session, whose 5 s bring the total to 35.
            core.World.SetPaused(false);
            time.Advance(TimeSpan.FromSeconds(5));
            Timers.StopSession();
            Assert.Equal(35, users.GetStatistic("TimePlayed"));
        }
    }

    [Fact]
    public void MomentsAreStoredAsIsoUtcText()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 5, 1, 10, 0, 0, TimeSpan.Zero));
        var (core, _) = Open(new PreferenceStore(), time);
        using (core)
        {
            Timers.SaveRestTime();
            // The trailing Z and fixed seven decimals make the stored text independent of time
            // zone and culture.
            Assert.Equal("2026-05-01T10:00:00.0000000Z", core.Store.GetString("LastRestTime"));
            time.Advance(TimeSpan.FromSeconds(90));
            Assert.Equal(90, Timers.ElapsedRestTime, 3);
        }
    }

    /// <summary>
    /// At most two units are shown, starting from the largest non-zero one: 90061 s is 1 d, 1 h, 1
    /// min and 1 s, and the last two are dropped. Whole minutes keep a trailing space ("2m "),
    /// while whole hours and days do not.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d 1h")]
    [InlineData(86400, "1d")]
    [InlineData(3660, "1h 1m")]
    [InlineData(3600, "1h")]
    [InlineData(125, "2m 5s")]
    [InlineData(120, "2m ")]
    [InlineData(0, "0s")]
    [InlineData(-5, "-5s")]
    public void FormatTimeChoosesTheFormatByTheNonZeroParts(long seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.FormatTime(seconds));

    /// <summary>
    /// 59.9996 s rounds to 60.000 s before the units are split, so the result is a whole minute
    /// with its trailing space, not 59 seconds.
    /// </summary>
    [Fact]
    public void FormatTimeRoundsToTheMillisecond() => Assert.Equal("1m ", TimeUtils.FormatTime(59.9996f));

    [Fact]
    public void TimestampCountsWholeSecondsFromTheEpoch()
    {
        // The clock stands 61.5 s after the epoch; the half second is cut off, not rounded up.
        using var core = new CoreWorld(time: new FakeTimeProvider(new DateTimeOffset(1970, 1, 1, 0, 1, 1, 500, TimeSpan.Zero)));
        Assert.Equal(61, TimeUtils.Timestamp);
    }

    /// <summary>
    /// Can be set to an earlier time, whereas FakeTimeProvider.Advance refuses a negative step.
    /// </summary>
    private sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
