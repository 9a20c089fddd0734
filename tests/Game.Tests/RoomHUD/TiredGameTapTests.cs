/*
 * Checks what happens when a gym game's unlocked button is pressed while something stops it from
 * starting. Both tests enter a gym state in a test game, set the stamina share, press a card's
 * button and step two frames, then read the requested state and the rotation of the stamina bar.
 * Being out of stamina has to turn the bar; being held by a tutorial with stamina to spare must
 * not.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Economy;
using Quorvel.HUD;
using static Quorvel.Body.StatDataModel;

namespace Quorvel.Game.Tests.RoomHUD;

/// <summary>A game tapped with no stamina starts nothing and says why: the stamina bar shakes (and, free to, the character sits down tired).</summary>
public sealed class TiredGameTapTests
{
    /// <summary>
    /// Both games are tried free and held by the tutorial. The bar shakes in all four cases, but
    /// the tired sit plays just in the free ones.
    /// </summary>
    [Theory]
    [InlineData(false, HUDActivitiesViewPresenter.TreadmillId)]
    [InlineData(false, HUDActivitiesViewPresenter.JumpRopeId)]
    [InlineData(true, HUDActivitiesViewPresenter.TreadmillId)]
    [InlineData(true, HUDActivitiesViewPresenter.JumpRopeId)]
    public void A_game_tapped_at_no_stamina_shakes_the_stamina_bar_and_starts_nothing(bool heldByTutorial, string itemId)
    {
        using var hud = new RoomHUDGame();
        hud.Enter(new GameStateGym());
        hud.SetShare(EnumStatsType.STAMINA, 0f);
        // The out-of-stamina tutorial that follows a game stopped for stamina holds the menu's games.
        if (heldByTutorial) hud.SetTutorial(TutorialManager.TutorialNoStaminaInActivity);
        // The shake turns the icon's parent, so the rotation is read there and not on the icon
        // itself.
        var bar = hud.Gui.HUDStatsBarsViewController!.HUDBarsPresenter!.StaminaIcon!.Transform.Parent!;

        var card = itemId == HUDActivitiesViewPresenter.TreadmillId ? hud.Gym.View!.Treadmill : hud.Gym.View!.JumpRope;
        card.Unlocked!.OnButtonClicked();
        hud.Game.Step(2);

        Assert.Null(hud.Requested);
        Assert.NotEqual(Quaternion.Identity, bar.LocalRotation);
        Assert.Equal(heldByTutorial ? null : AnimationConstants.Reaction.SitTired, Player.Existing!.PlayingReaction?.Animation);
        // One second lets the shake run out; the bar must come back to exactly its resting
        // rotation, and no late request may appear.
        hud.Seconds(1f);
        Assert.Equal(Quaternion.Identity, bar.LocalRotation);
        Assert.Null(hud.Requested);
    }

    [Fact]
    public void A_game_held_by_a_tutorial_with_stamina_enough_does_not_shake()
    {
        using var hud = new RoomHUDGame();
        hud.Enter(new GameStateGym());
        // With 0.8 of the stamina left, the tutorial is what blocks the game, so a shake here
        // would give the player the wrong reason.
        hud.SetShare(EnumStatsType.STAMINA, 0.8f);
        hud.SetTutorial(TutorialManager.TutorialShop);
        var bar = hud.Gui.HUDStatsBarsViewController!.HUDBarsPresenter!.StaminaIcon!.Transform.Parent!;

        hud.Gym.View!.TreadmillButtonUnlocked!.OnButtonClicked();
        hud.Game.Step(2);

        Assert.Null(hud.Requested);
        Assert.Equal(Quaternion.Identity, bar.LocalRotation);
    }
}
