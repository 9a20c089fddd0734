/*
 * Boots the game against the backend twice over the same folder and device id, with the first run
 * closed before the second starts, so whatever the second run shows must have been stored. The
 * remaining test needs one run and reads the stored outfit id straight from the preferences.
 */
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Game.Tests.Services;

namespace Quorvel.Game.Tests.Items;

/// <summary>What the items keep over a restart: the worn outfit on the device, timed powerups on the wall clock.</summary>
public sealed class ItemRestartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so no test sees what another one stored.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-items-").FullName;

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind and does not fail
        // the test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void AWornOutfitIsWornAgainAfterARestart()
    {
        // The block must end before the second start, because both runs use this folder.
        using (var first = BackendGame.Start(folder, deviceId: "items-restart"))
        {
            first.RunToBedroom();
            var sunny = WardrobeItemsManager.Existing!.GetWardrobeDetails("com.quorvel2.wearable2")!;
            Player.Existing!.SetWardrobe(sunny);
            Assert.Same(sunny, WardrobeItemsManager.Existing.CurrentWardrobe);
            first.Close();
        }

        using var again = BackendGame.Start(folder, deviceId: "items-restart");
        again.RunToBedroom();

        var player = Player.Existing!;
        Assert.Equal("com.quorvel2.wearable2", player.CurrentWardrobeId);
        Assert.NotNull(player.CurrentWardrobe);
        Assert.All(player.CurrentWardrobe!.WardrobeItems, piece => Assert.True(piece.item!.ActiveInHierarchy, piece.name));
        Assert.Empty(again.Log.Errors);
    }

    [Fact]
    public void TakingTheOutfitOffStoresTheDefaultOne()
    {
        using var game = BackendGame.Start(folder, deviceId: "items-default");
        game.RunToBedroom();

        // Null takes the outfit off, yet the key is not cleared: it receives the default id.
        Player.Existing!.SetWardrobe(null);

        Assert.Null(Player.Existing.CurrentWardrobe);
        Assert.Equal(WardrobeItemsManager.DefaultWardrobeId, game.Preferences.GetString(WardrobeItemsManager.CurrentWardrobeKey));
    }

    [Fact]
    public void AnHourOfNoWeightGainRunsOnWhileTheGameIsClosed()
    {
        var time = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
        using (var first = BackendGame.Start(folder, time: time, deviceId: "items-powerup"))
        {
            first.RunToBedroom();
            PowerupItemsManager.Existing!.AppyEffect(PowerupDataModel.EnumPowerupType.NoWeightGain, 3600);
            first.Close();
        }
        // Time passes while no game is running: 3600 - 1800 leaves 1800 s, less what the second
        // start-up uses.
        time.Advance(TimeSpan.FromMinutes(30));

        using var again = BackendGame.Start(folder, time: time, deviceId: "items-powerup");
        again.RunToBedroom();

        // The start-up's own frames take a few seconds of the clock.
        Assert.InRange(PowerupItemsManager.Existing!.RemainingTimeNoWeightGain, 1790, 1800);
        Assert.True(BodyServices.Current.HasNoWeightGain);
    }
}
