using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.HUD;

/// <summary>
/// Pictures of the always-on HUDs over the bedroom for a person to look at: the bars as they start, and with low
/// stamina, both tooltips, both powerups running and the sleeping stamina time. Set QUORVEL_LOOK_DIR and run under
/// xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class HUDLookTests
{
    [SkippableTheory]
    [InlineData("hud-bedroom", true)]
    [InlineData("hud-bedroom-idle", false)]
    public void Renders(string file, bool busy)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), busy ? Stage : static _ => { }, 2.0);
    }

    // Low stamina with its "+", both value tooltips, the sleeping time text and both timed powerups, one tapped.
    private static void Stage(World world)
    {
        var gui = GUIManager.Existing!;
        StatsManager.Existing!.SetAutoUpdate(false, "look");
        StatsManager.Existing.SetResource(StatDataModel.EnumStatsType.STAMINA, 14f);
        var bars = gui.HUDStatsBarsViewController!.HUDBarsPresenter!;
        bars.SetStamina(14, 100, true, 0f);
        bars.OnStaminaButtonTooltipClicked();
        bars.OnFoodButtonTooltipClicked();
        bars.ShowStaminaTime(true);
        PowerupItemsManager.Existing!.AppyEffect(PowerupDataModel.EnumPowerupType.NoWeightGain, 5400);
        PowerupItemsManager.Existing.AppyEffect(PowerupDataModel.EnumPowerupType.DoubleWeightLoss, -1);
        gui.HUDPowerupEffectsViewController!.PowerupEffectsView!.ONoWeightGainTooltipClicked();
    }
}
