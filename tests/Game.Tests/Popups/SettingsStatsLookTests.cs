using Quorvel.Core;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.UI;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// Pictures of the settings, language and stats popups over the bedroom for a person to look at: set QUORVEL_LOOK_DIR
/// and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class SettingsStatsLookTests
{
    [SkippableTheory]
    [InlineData("settings-english")]
    [InlineData("settings-spanish")]
    [InlineData("language")]
    [InlineData("stats")]
    [InlineData("reallife")]
    public void Renders(string file)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            var gui = GUIManager.Existing!;
            var settings = gui.HUDSelfieTutorialViewController!.PopupSettingsViewController;
            switch (file)
            {
                case "settings-english":
                    GameEngine.Existing!.Localization = "enGB";
                    settings.ShowView(null);
                    break;
                case "settings-spanish":
                    GameEngine.Existing!.Localization = "esES";
                    settings.ShowView(null);
                    break;
                case "language":
                    settings.ShowView(null);
                    settings.PopupChangeLanguageViewController.ShowView(null);
                    break;
                case "reallife":
                    // The health stand-in answers from its file: the health entry authorises, then opens the popup.
                    var folder = GameContext.Of(World.CurrentOrNull!).DataFolder;
                    File.WriteAllText(Path.Combine(folder, HealthDataService.FileName), "{\"Authorization\": \"authorized\", \"Steps\": 9200, \"WorkoutMinutes\": 35}");
                    settings.ShowView(null);
                    settings.PopupSettingsView!.ConnectHealthDataButton!.OnButtonClicked();
                    break;
                default:
                    gui.HUDStatsBarsViewController!.PopupStatsViewController.ShowView(null);
                    break;
            }
        }, file == "reallife" ? 2.0 : 1.0);
    }
}
