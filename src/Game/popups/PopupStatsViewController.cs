using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The stats popup the experience ring opens: the player's level, body composition and activity totals. Showing and
/// hiding it raise <see cref="PopupStatsActive"/>.
/// </summary>
public sealed class PopupStatsViewController : PopupViewController
{
    /// <summary>The first fixed title text.</summary>
    public const string Title1 = "BRAINY15";

    /// <summary>The second fixed title text.</summary>
    public const string Title2 = "PRO BOXER";

    private bool shareRequested;

    /// <summary>Makes the popup on the top HUD camera, its layer forced.</summary>
    public PopupStatsViewController() : base(UIPaths.KPopupStatsView, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>The view of the current showing.</summary>
    public PopupStatsViewPresenter? PopupStatsView => PopupViewPresenter as PopupStatsViewPresenter;

    /// <summary>The share composition, made with this popup.</summary>
    public PopupStatsShareViewController PopupStatsShareViewController { get; set; } = new();

    /// <summary>Shows a new view filled with the player's numbers and announces it.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupStatsView is not { } view) return;
        Fill(view);
        view.ShareButtonClicked -= OnShareButtonClicked;
        view.ShareButtonClicked += OnShareButtonClicked;
        GameEngine.Existing?.EventManager.Raise(new PopupStatsActive { Active = true });
    }

    /// <summary>Hides the popup, lets go of its share button and announces it.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupStatsView;
        var wasShown = IsShown;
        base.HideView(endAnimationCallback);
        if (view is not null) view.ShareButtonClicked -= OnShareButtonClicked;
        if (wasShown) GameEngine.Existing?.EventManager.Raise(new PopupStatsActive { Active = false });
        if (PopupStatsShareViewController.PopupViewInstance.IsAlive()) PopupStatsShareViewController.HideView(null);
    }

    /// <summary>Fills a stats view (the popup's or a share composition's) with the player's numbers.</summary>
    public static void Fill(PopupStatsViewPresenter view)
    {
        var player = PlayerManager.Existing;
        view.SetXP(player?.Level ?? 1, player?.XpPercent ?? 0f);
        var stats = StatsManager.Existing;
        // The percentages are cut to whole numbers before they are shown or placed.
        var fat = MathF.Truncate(stats?.GetCurrentResource(StatDataModel.EnumStatsType.FAT) ?? 0f);
        var thin = MathF.Truncate(stats?.GetCurrentResource(StatDataModel.EnumStatsType.THIN) ?? 0f);
        var muscle = MathF.Truncate(stats?.GetCurrentResource(StatDataModel.EnumStatsType.MUSCLE) ?? 0f);
        view.SetButtons(Title1, Title2, fat, thin, muscle, FitnessManager.Existing?.WeightLost ?? 0f,
            player?.CurrentDumbbelsRepMade ?? 0, player?.CurrentRopeSkipped ?? 0, player?.CurrentPunchesThrown ?? 0,
            player?.AdaptedCurrentDistanceWalked ?? 0f, Timers.TimePlayed);
    }

    /// <summary>The share button: the composition opens on the UI selfie camera and, once shown, is captured.</summary>
    public void OnShareButtonClicked(object? sender, EventArgs args)
    {
        shareRequested = true;
        PopupStatsShareViewController.ShowView(() =>
        {
            // One listener per receiver and operation: later shares reuse it.
            GameEngine.Existing?.EventManager.AddListener<StatsScreenShotFinished>(OnStatsScreenShotFinished);
            GUIManager.Existing?.TakeStatsScreenshot();
        });
    }

    /// <summary>The stats picture is written (or its write failed): it is shared when it exists, then the popup closes.</summary>
    public void OnStatsScreenShotFinished(StatsScreenShotFinished e)
    {
        if (!shareRequested) return;
        shareRequested = false;
        var path = GUIManager.Existing?.WriteHighResolutionStats();
        if (!string.IsNullOrEmpty(path)) ShareUtils.ShareImage(path, PopupTexts.Get("$share.sharestats.message"));
        HideView(null);
    }
}
