using Quorvel.Game.Tests.Harness;
using Quorvel.Popups;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// Boots the game to the bedroom in a window and writes each popup open over the room, for a person to look at:
/// set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class PopupLookTests
{
    // Each popup is opened the way the game opens it, through the GUI manager where it has an opener.
    private static void Open(string look)
    {
        var gui = GUIManager.Existing!;
        switch (look)
        {
            case "error-one": gui.ShowError(false, PopupTexts.Get("$save.connection.error.text"), null, string.Empty, null); break;
            case "error-two": gui.ShowError(true, PopupTexts.Get("$save.connection.error.text"), null, PopupTexts.Get("$error.retry.text"), null); break;
            case "alert": gui.ShowAlert(false, PopupTexts.Format("$requiredversion.error.text", "1.4.6"), PopupTexts.Get("$error.update.text"), null, null); break;
            case "progress": gui.ShowProgressWindow(GUIManager.ProgressType.Purchase); break;
            case "countdown": gui.ShowCountdown(); break;
            case "reward": gui.ShowRewardActivity(false, false, 0.95f, 40); break;
            case "rateus": gui.ActivateRateUs(true); break;
            case "login": gui.PopupLoginViewController!.ShowView(null); break;
            default: gui.PopupDailySaleViewController!.ShowView(null); break;
        }
    }

    private static double SecondsToPicture(string look) => look switch
    {
        "countdown" => 1.45,
        "reward" => 1.6,
        _ => 0.9,
    };

    public static TheoryData<string> Looks => new() { "error-one", "error-two", "alert", "progress", "countdown", "reward", "rateus", "login", "dailysale" };

    [SkippableTheory]
    [MemberData(nameof(Looks))]
    public void Renders(string look)
    {
        var folder = LookPictures.Folder("popup-" + look);
        WindowedGame.Picture(Path.Combine(folder, "popup-" + look + ".png"), _ => Open(look), SecondsToPicture(look));
    }
}
