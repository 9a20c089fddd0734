/*
 * Checks the inventory and challenges buttons beside the room HUDs: what a tap opens, which
 * elements a tutorial can point at, and that a running tutorial blocks the challenges tap. Each
 * test taps or queries the buttons of a freshly booted RoomHUDGame.
 */
using Quorvel.Activities;
using Quorvel.HUD;
using Quorvel.UI;

namespace Quorvel.Game.Tests.RoomHUD;

public sealed class SocialButtonsTests
{
    [Fact]
    public void The_inventory_tap_opens_the_powerups_in_the_bedroom_and_puts_the_bar_and_menu_away()
    {
        using var hud = new RoomHUDGame();
        hud.Social.View!.InventoryButton!.OnButtonClicked();

        Assert.True(hud.Gui.IsInventoryShown());
        Assert.Equal(Quorvel.Popups.EInventoryState.Powerups, hud.Gui.PopupInventoryViewController!.State);
        Assert.DoesNotContain(hud.Bedroom, hud.Gui.VisibleHUDControllers);
    }

    [Fact]
    public void Tutorial_targets_are_the_inventory_and_the_challenges_buttons()
    {
        using var hud = new RoomHUDGame();
        Assert.Same(hud.Social.View!.SocialChallengeButton!.SceneObject, hud.Gui.FindButtonElement(UIButtonType.ChallengesButton));
        Assert.Same(hud.Social.View.InventoryButton!.SceneObject, hud.Gui.FindButtonElement(UIButtonType.InventoryButton));
        Assert.Null(hud.Social.GetButtonElement(UIButtonType.GymButton));
    }

    [Fact]
    public void The_badge_counts_the_challenge_rewards_waiting_and_taps_wait_for_a_tutorial()
    {
        using var hud = new RoomHUDGame();
        // The badge is compared with the manager's own count and not a fixed number, so the test
        // holds whatever rewards the boot leaves waiting.
        var pending = Quorvel.Economy.ChallengeManager.Existing!.TotalPendingClaims;
        Assert.Equal(pending, hud.Social.View!.SocialChallengeButton!.Number);

        hud.SetTutorial(Quorvel.Economy.TutorialManager.TutorialShop);
        hud.Social.View.SocialChallengeButton.OnButtonClicked();
        // A challenges tap that got through would leave this log line, so a count of zero shows
        // that the tutorial held it back.
        Assert.Equal(0, hud.Logged("not built yet: the challenges popup"));
    }
}
