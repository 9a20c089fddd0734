/*
 * Checks the strip that shows the two timed powerups, each with an icon, a ring for the time left
 * and a tooltip. The tests change PowerupItemsManager, through its time fields or through
 * AppyEffect, then step the game and read the strip. Each case boots its own game, because xUnit
 * builds a new object for it.
 */
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.HUD;

namespace Quorvel.Game.Tests.HUD;

public sealed class PowerupStripTests : IDisposable
{
    private readonly HUDGame game = new();

    public void Dispose() => game.Dispose();

    private static PowerupItemsManager Powerups => PowerupItemsManager.Existing!;

    [Theory]
    [InlineData(60L, 30L, true, 0.5f)]
    [InlineData(-1L, 0L, true, 0.7f)]
    [InlineData(60L, 60L, false, 0.7f)]
    public void A_running_powerup_shows_its_time_and_ring_and_an_ended_one_goes(long total, long elapsed, bool shown, float fill)
    {
        var ring = game.Strip.NoWeightGainRadialBar!;
        // No row works out to 0.7, so a ring that still reads 0.7 was left alone.
        ring.FillAmount = 0.7f;
        Powerups.TimeNoWeightGain = total;
        // The field holds the moment the run began, not a length, hence now minus the elapsed
        // seconds.
        Powerups.ElapsedNoWeightGainTime = TimeUtils.Timestamp - elapsed;
        game.Gui.HUDPowerupEffectsViewController!.InitButtons();
        game.Seconds(1.5f);

        Assert.Equal(shown, game.Strip.IsNoWeightGainActive);
        Assert.Equal(shown, game.Strip.NoWeightGainView!.IsShown);
        // A run with an end shows the share of its time left; the others keep the ring as it was.
        var expected = total > 0 && shown ? (float)Powerups.RemainingTimeNoWeightGain / total : fill;
        Assert.Equal(expected, ring.FillAmount, 2);
        // Some time passes while the game steps: 30 of 60 seconds left give 0.5, and 27 left give
        // 0.45, the lowest value accepted.
        Assert.InRange(ring.FillAmount, fill - 0.05f, fill + 0.05f);
        if (!shown) return;
        game.Strip.ONoWeightGainTooltipClicked();
        var time = total == -1 ? HUDPowerupEffectsViewPresenter.Endless : TimeUtils.FormatTime(Powerups.RemainingTimeNoWeightGain);
        Assert.Contains(time, game.Strip.EffectLabel!.Text);
        // The text before the first brace is the fixed part; the time takes the place of what
        // follows.
        Assert.StartsWith(HUDTexts.Get("$powerupeffect.noweightgain.text").Split('{')[0], game.Strip.EffectLabel.Text);
    }

    [Fact]
    public void A_powerup_pops_in_when_it_starts_but_not_when_it_is_lengthened()
    {
        var icon = game.Strip.DoubleWeightLossView!.Transform;
        Powerups.AppyEffect(PowerupDataModel.EnumPowerupType.DoubleWeightLoss, 60);
        var biggest = 0f;
        for (var i = 0; i < 150; i++)
        {
            game.Game.Step();
            // The pop swells and shrinks again, so the largest scale over all the frames is kept.
            biggest = MathF.Max(biggest, icon.LocalScale.X);
        }
        Assert.True(biggest > 1.5f, "no pop at the start: " + biggest);

        Powerups.AppyEffect(PowerupDataModel.EnumPowerupType.DoubleWeightLoss, 60);
        biggest = 0f;
        for (var i = 0; i < 90; i++)
        {
            game.Game.Step();
            biggest = MathF.Max(biggest, icon.LocalScale.X);
        }
        Assert.True(biggest <= 1.01f, "popped again: " + biggest);
        var expected = (float)Powerups.RemainingTimeDoubleWeightLoss / Powerups.TimeDoubleWeightLoss;
        // The second run is added to the first, 60 + 60 = 120, and the ring shows the time left as
        // a share of that new total.
        Assert.Equal(120L, Powerups.TimeDoubleWeightLoss);
        Assert.Equal(expected, game.Strip.DoubleWeightLossRadialBar!.FillAmount, 2);
    }

    [Fact]
    public void A_second_tooltip_tap_switches_the_text_but_not_its_time()
    {
        Powerups.AppyEffect(PowerupDataModel.EnumPowerupType.NoWeightGain, 600);
        Powerups.AppyEffect(PowerupDataModel.EnumPowerupType.DoubleWeightLoss, 600);
        game.Seconds(1.5f);
        game.Strip.ONoWeightGainTooltipClicked();
        game.Seconds(2f);
        game.Strip.OnDoubleWeightTooltipClicked();
        Assert.StartsWith(HUDTexts.Get("$powerupeffect.doubleweigthloss.text").Split('{')[0], game.Strip.EffectLabel!.Text);
        // By now 3.1 seconds have passed since the first tap but only 1.1 since the second. Had
        // the second tap restarted the time, the tooltip could still be up.
        game.Seconds(1.1f);
        Assert.False(game.Strip.IsTooltipShown);
    }
}
