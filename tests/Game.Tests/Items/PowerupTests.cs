/*
 * Checks how timed powerup runs are started, lengthened, stored and read back on the fake clock of
 * ItemWorld. A timed run is a start moment and a length in seconds, both kept in user data, and
 * the time left is worked out from them and the clock; -1 stands for unlimited. Runs are started
 * through the manager, a powerup model or the body services, and all three end in the same manager
 * state. The clock has to be set before a run starts, since the start moment is taken from it.
 */
using Quorvel.Body;
using Quorvel.Economy;
using static Quorvel.Economy.PowerupDataModel;

namespace Quorvel.Game.Tests.Items;

/// <summary>
/// The fixture makes its world the current one, which is how BodyServices.Current reaches the same
/// managers as the Powerups property.
/// </summary>
public sealed class PowerupTests : IDisposable
{
    private readonly ItemWorld items = new();

    public void Dispose() => items.Dispose();

    private PowerupItemsManager Powerups => items.Powerups;

    /// <summary>
    /// Time left is start + length - now, held between 0 and the length: 1000 + 3600 - 1600 = 3000;
    /// at 5000 the run is over, so 0 and not -400; at 900 the sum gives 3700, which is cut to 3600.
    /// </summary>
    [Theory]
    [InlineData(1600, 3000)]
    [InlineData(5000, 0)]
    [InlineData(900, 3600)] // the clock set back before the start
    public void ARunOf3600SecondsStartedAt1000HasItsTimeLeft(long now, long left)
    {
        // The fake clock only moves forward: a run that "started" later than now is written as it would be stored.
        items.At(Math.Min(now, 1000));
        // Start and length are set directly, not through AppyEffect, which would take the start
        // from the clock.
        Powerups.ElapsedNoWeightGainTime = 1000;
        Powerups.TimeNoWeightGain = 3600;

        items.At(now);

        Assert.Equal(left, Powerups.RemainingTimeNoWeightGain);
        Assert.Equal(left > 0, Powerups.HasNoWeightGain);
        Assert.Equal(0, Powerups.RemainingTimeDoubleWeightLoss);
    }

    /// <summary>
    /// The second run keeps the start at 1000 and adds its length: 3600 + 3600 = 7200, so at 1600
    /// there are 1000 + 7200 - 1600 = 6600 s left. That run ends at 8200, so the one at 20000 gets
    /// a new start and its own 3600 s.
    /// </summary>
    [Fact]
    public void ASecondRunWhileTimeIsLeftLengthensTheFirstAndOneAfterItEndsStartsAfresh()
    {
        items.At(1000);
        Powerups.AppyEffect(EnumPowerupType.DoubleWeightLoss, 3600);
        items.At(1600);
        Powerups.AppyEffect(EnumPowerupType.DoubleWeightLoss, 3600);

        Assert.Equal(6600, Powerups.RemainingTimeDoubleWeightLoss);
        Assert.Equal(7200, Powerups.TimeDoubleWeightLoss);
        Assert.Equal(1000, Powerups.ElapsedDoubleWeightLossTime);

        items.At(20000);
        Powerups.AppyEffect(EnumPowerupType.DoubleWeightLoss, 3600);
        Assert.Equal(3600, Powerups.RemainingTimeDoubleWeightLoss);
        Assert.Equal(20000, Powerups.ElapsedDoubleWeightLossTime);
        // Lengthening a run is announced just like starting one.
        Assert.Equal(3, items.TimedRuns);
    }

    /// <summary>
    /// A first value of 0 skips the first call. Where both calls are made, both are announced, even
    /// the timed one that changes nothing because the effect is already unlimited.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 0L, 0)]      // nothing running, 0 s: no run at all
    [InlineData(0L, -5L, 0L, 0)]     // nor for a negative time
    [InlineData(3600L, -1L, -1L, 2)] // unlimited while a timed run goes on: unlimited
    [InlineData(-1L, 3600L, -1L, 2)] // timed while an unlimited one goes on: stays unlimited
    [InlineData(0L, -1L, -1L, 1)]
    public void ZeroGrantsNothingAndUnlimitedAlwaysWins(long first, long second, long left, int runs)
    {
        items.At(1000);
        if (first != 0) Powerups.AppyEffect(EnumPowerupType.NoWeightGain, first);
        Powerups.AppyEffect(EnumPowerupType.NoWeightGain, second);

        // Ten days on, a timed run would be long over, so a result of -1 proves the effect is
        // unlimited.
        items.At(1000 + 10 * 86400);
        Assert.Equal(left == -1 ? -1 : 0, Powerups.RemainingTimeNoWeightGain);
        Assert.Equal(left == -1, BodyServices.Current.HasNoWeightGain);
        Assert.Equal(runs, items.TimedRuns);
    }

    /// <summary>
    /// A positive time is shown in whole days: 172800 / 86400 gives 2X, while 3600 s is less than a
    /// day and gives 0X. With no time the label falls back to the number of bundled items, and to
    /// 1X when there are none.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400, 0, "2X")]
    [InlineData(3600, 0, "0X")]
    [InlineData(-1, 0, "∞")]
    [InlineData(0, 3, "3X")]
    [InlineData(0, 0, "1X")]
    public void TheCardLabelShowsDaysUnlimitedOrTheAmount(int effectTime, int contents, string label)
    {
        var powerup = new PowerupDataModel(ItemWorld.Item("p", "PowerupDataModel",
            $$"""{ "Type": "staminarefill", "PowerupEffectTime": {{effectTime}} }""", bundledItems: contents));

        Assert.Equal(label, powerup.LocalizedDisplayName);
    }

    [Fact]
    public void PowerupsAreFoundByIdByExactTypeTextAndByKind()
    {
        // Added out of order on purpose: after Initialize the list is expected in id order.
        foreach (var (id, type) in new[] { ("b.nwg", "noweightgain"), ("a.stamina", "staminarefill"), ("c.caps", "StaminaRefill") })
            Powerups.AddCatalogItem(ItemWorld.Item(id, "PowerupDataModel", $$"""{ "Type": "{{type}}" }"""));
        Powerups.Initialize();

        Assert.Equal(["a.stamina", "b.nwg", "c.caps"], Powerups.itemList.Select(p => p.ItemId));
        // The text lookup is case-sensitive, so two spellings of one type find different items,
        // while the lookup by kind at the end counts both. Ids are case-sensitive too.
        Assert.Equal("a.stamina", Powerups.GetPowerupByType("staminarefill")?.ItemId);
        Assert.Equal("c.caps", Powerups.GetPowerupByType("StaminaRefill")?.ItemId);
        Assert.Null(Powerups.GetPowerupByType("hungerrefill"));
        Assert.Equal(2, Powerups.GetPowerupsByType(EnumPowerupType.StaminaRefill).Count);
        Assert.Equal(EnumPowerupType.NoWeightGain, Powerups.GetPowerupDetails("b.nwg")?.EPowerupType);
        Assert.Null(Powerups.GetPowerupDetails("B.NWG"));
    }

    [Fact]
    public void ARewardOfTimedKindStartsItsRunThroughTheBodyServices()
    {
        items.At(1000);
        BodyServices.Current.ApplyPowerupEffect(IncentivesDataModel.EnumIncentiveType.DOUBLE_WEIGHT_LOSS, 600);
        // Coins are not a timed kind, so this call starts no run and announces nothing.
        BodyServices.Current.ApplyPowerupEffect(IncentivesDataModel.EnumIncentiveType.COINS, 600);

        Assert.Equal(600, Powerups.RemainingTimeDoubleWeightLoss);
        Assert.Equal(0, Powerups.RemainingTimeNoWeightGain);
        Assert.Equal(1, items.TimedRuns);
    }

    [Fact]
    public void TheEffectsLiveInUserDataAndAStoredTextChangeIsReadAgain()
    {
        items.At(1000);
        Powerups.AppyEffect(EnumPowerupType.NoWeightGain, 3600);
        // Numbers are stored as decimal text.
        Assert.Equal("3600", items.UserData.GetUserData<string>(PowerupItemsManager.TimeNoWeightGainKey));
        Assert.Equal("1000", items.UserData.GetUserData<string>(PowerupItemsManager.ElapsedNoWeightGainTimeKey));

        // The backend's copy arriving at start-up replaces the text under the key.
        items.UserData.SetUserData(PowerupItemsManager.TimeNoWeightGainKey, "60");
        items.UserData.SetUserData(PowerupItemsManager.HasInfiniteFoodKey, true);

        // The clock still stands at 1000, so the new length of 60 s is all left; a manager that
        // kept the old 3600 in memory would fail here.
        Assert.Equal(60, Powerups.RemainingTimeNoWeightGain);
        Assert.True(Powerups.HasInfiniteFood);
        Assert.True(BodyServices.Current.HasInfiniteFood);
        Assert.False(BodyServices.Current.HasInfiniteStamina);
    }

    /// <summary>
    /// A stamina refill has no timed run: -1 switches on infinite stamina and 0 leaves it off. An
    /// unknown type starts nothing, even with a time given.
    /// </summary>
    [Theory]
    [InlineData("noweightgain", 3600, 3600L, 0L, false)]
    [InlineData("doubleweightloss", -1, 0L, -1L, false)]
    [InlineData("staminarefill", 0, 0L, 0L, false)]
    [InlineData("staminarefill", -1, 0L, 0L, true)]
    [InlineData("mystery", 3600, 0L, 0L, false)]
    public void DrinkingAPowerupStartsItsKindsEffect(string type, int effectTime, long noWeightGain, long doubleWeightLoss, bool infiniteStamina)
    {
        items.At(1000);
        // The model is not added to the catalogue, so its effect must not depend on being listed
        // there.
        var powerup = new PowerupDataModel(ItemWorld.Item("p", "PowerupDataModel", $$"""{ "Type": "{{type}}", "PowerupEffectTime": {{effectTime}} }"""));

        powerup.ApplyEffects();

        Assert.Equal(noWeightGain, Powerups.RemainingTimeNoWeightGain);
        Assert.Equal(doubleWeightLoss, Powerups.RemainingTimeDoubleWeightLoss);
        Assert.Equal(infiniteStamina, Powerups.HasInfiniteStamina);
        Assert.False(Powerups.HasInfiniteFood);
    }
}
