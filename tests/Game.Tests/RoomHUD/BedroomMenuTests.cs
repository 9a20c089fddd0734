/*
 * Taps the sleep and yoga buttons of the bedroom menu and reads what follows from three places:
 * the calls recorded by the services, the game state requested and the last alert. Each test first
 * sets what the menu decides by, such as stamina, tutorial step, owned level or the date of the
 * last session. After a change of owned level the menu is activated again before its buttons are
 * read.
 */
using System.Globalization;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.UI;
using static Quorvel.Body.StatDataModel;

namespace Quorvel.Game.Tests.RoomHUD;

public sealed class BedroomMenuTests
{
    /// <summary>
    /// Replaces just the date of the last yoga session, with null for no session yet; other keys go
    /// to the default services.
    /// </summary>
    private sealed class YogaDate(string? last) : DefaultBodyServices
    {
        public override string? GetReadOnlyData(string key) => key == "LastYogaSessionDate" ? last : base.GetReadOnlyData(key);
    }

    [Theory]
    [InlineData("tutorial undone", "sleep tutorial True")]
    [InlineData("sleep step", "sleep")]
    [InlineData("other step", "")]
    [InlineData("full stamina", "full of stamina")]
    [InlineData("tired", "sleep")]
    public void The_sleep_tap_in_the_bedroom(string situation, string call)
    {
        using var hud = new RoomHUDGame();
        // Stamina stays at 0.3 outside the full case, so the tutorial rows cannot be turned away
        // for being rested.
        hud.SetShare(EnumStatsType.STAMINA, situation == "full stamina" ? 1f : 0.3f);
        switch (situation)
        {
            case "tutorial undone": hud.Services.SleepTutorialFinished = false; break;
            case "sleep step": hud.SetTutorial(Quorvel.Economy.TutorialManager.TutorialSleep, Quorvel.Economy.TutorialManager.TutorialStepSleepGameState); break;
            case "other step": hud.SetTutorial(Quorvel.Economy.TutorialManager.TutorialSleep, 130); break;
        }

        hud.Bedroom.View!.OnSleepButtonClicked();

        // The whole list is compared, so an extra call fails as well; an empty string in the row
        // means the tap must do nothing.
        Assert.Equal(call == "" ? [] : new[] { call }, hud.Services.Calls);
    }

    [Fact]
    public void The_sleep_tap_while_asleep_wakes_the_character_and_the_menu_goes()
    {
        using var hud = new RoomHUDGame();
        hud.Enter(new GameStateSleep(hud.Activities.GetActivity(HUDBedroomViewPresenter.SleepId)!));
        // The menu is brought up and given half a second first, so that its being hidden at the
        // end is the work of the tap.
        hud.Gui.ActiveHUDBedroom(true);
        hud.Seconds(0.5f);

        hud.Bedroom.View!.OnSleepButtonClicked();

        Assert.Equal(["wake up"], hud.Services.Calls);
        Assert.True(hud.Bedroom.View.IsHidden);
    }

    /// <summary>
    /// The limit includes its edge: 23 hours ago is refused and 24 is allowed. The -1 stands for no
    /// earlier session.
    /// </summary>
    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    [InlineData(-1, true)]
    public void Yoga_plays_once_a_day_and_offers_a_video_sooner(int hoursAgo, bool starts)
    {
        using var hud = new RoomHUDGame();
        var now = hud.Game.World.TimeProvider.GetUtcNow().UtcDateTime;
        // The date is counted back from the world's clock, not the machine's, and the "o" format
        // keeps the UTC mark and the fractions of a second, so 24 hours stay exactly 24.
        BodyServices.Current = new YogaDate(hoursAgo < 0 ? null : now.AddHours(-hoursAgo).ToString("o", CultureInfo.InvariantCulture));
        try
        {
            hud.Own(HUDBedroomViewPresenter.YogaId, 1);
            // Half stamina keeps the refusal for full stamina out of this test, leaving the date
            // to decide.
            hud.SetShare(EnumStatsType.STAMINA, 0.5f);

            hud.Bedroom.View!.YogaButtonUnlocked!.OnButtonClicked();

            Assert.Equal(starts ? nameof(GameStateYoga) : null, hud.Requested?.Name);
            Assert.Equal(starts ? null : "Yoga is once a day. Watch a video to play now?", hud.Gui.LastAlert?.Description);
            if (!starts) Assert.Equal("Watch", hud.Gui.LastAlert!.AcceptTitle);
        }
        finally
        {
            // The services are static, so they are cleared even when a check fails; otherwise the
            // next test would inherit this date.
            BodyServices.Current = null!;
        }
    }

    [Fact]
    public void Yoga_with_full_stamina_is_refused_and_while_asleep_the_character_wakes_first()
    {
        using var hud = new RoomHUDGame();
        hud.Own(HUDBedroomViewPresenter.YogaId, 1);
        hud.SetShare(EnumStatsType.STAMINA, 1f);
        hud.Bedroom.View!.YogaButtonUnlocked!.OnButtonClicked();
        Assert.Null(hud.Requested);

        hud.SetShare(EnumStatsType.STAMINA, 0.4f);
        hud.Enter(new GameStateSleep(hud.Activities.GetActivity(HUDBedroomViewPresenter.SleepId)!));
        hud.Bedroom.View.YogaButtonUnlocked.OnButtonClicked();
        Assert.Equal(["wake up"], hud.Services.Calls);
        // The tap only starts the waking. Yoga is requested once the wake-up reports its end,
        // which the test triggers by hand below.
        Assert.Null(hud.Requested);
        hud.Services.FinishWakeUp();
        Assert.Equal(nameof(GameStateYoga), hud.Requested?.Name);
    }

    [Fact]
    public void The_bed_is_upgraded_level_by_level_and_yoga_never()
    {
        using var hud = new RoomHUDGame();
        hud.Own(HUDBedroomViewPresenter.YogaId, 1);
        hud.Gui.ActiveHUDBedroom(true);
        Assert.True(hud.Bedroom.View!.IsSleepUpgradeActivate);
        Assert.False(hud.Bedroom.View.IsYogaUpgradeActivate);

        // At level 5 the bed has no further upgrade, so its upgrade button goes.
        hud.Own(HUDBedroomViewPresenter.SleepId, 5);
        hud.Gui.ActiveHUDBedroom(true);
        Assert.False(hud.Bedroom.View.IsSleepUpgradeActivate);
        // With no upgrade on offer, a lookup of the sleep button has to give the object of the
        // unlocked button.
        Assert.Same(hud.Bedroom.View.SleepButtonUnlocked!.Button!.SceneObject, hud.Bedroom.GetButtonElement(UIButtonType.SleepButton));
    }
}
