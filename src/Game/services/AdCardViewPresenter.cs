using Quorvel.Content.Ads;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Services;
using Quorvel.Platform.UI;

namespace Quorvel.Services;

/// <summary>
/// The full-screen card the ads stand-in shows: an interstitial fills its bar over a few seconds and can be closed once
/// its close button appears; a rewarded video fills its bar and closes itself as watched, while closing it early earns
/// nothing. Runs in real seconds, so it counts on while game time stands still.
/// </summary>
public sealed class AdCardViewPresenter : Component
{
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public const float InterstitialCloseDelay = 3f;

    /// <summary>Seconds a rewarded video plays.</summary>
    public const float VideoSeconds = 5f;

    private static readonly string[] SecondsLeftTexts = ["0", "1", "2", "3", "4", "5"];

    private Action<bool>? closed;
    private float elapsed;
    private bool done;

    /// <summary>The close button (hidden at first on an interstitial).</summary>
    public UIButton? CloseButton { get; set; }

    /// <summary>The filling bar and its counter: the video's length, or an interstitial's wait for its close button.</summary>
    public SceneObject? VideoGroup { get; set; }

    /// <summary>The interstitial's line while its close button waits.</summary>
    public UILabel? BreakLine { get; set; }

    /// <summary>The interstitial's line once it can be closed.</summary>
    public UILabel? ReadyLine { get; set; }

    /// <summary>The rewarded video's line.</summary>
    public UILabel? VideoLine { get; set; }

    /// <summary>The filling part of the video's bar.</summary>
    public UISprite? BarFill { get; set; }

    /// <summary>The seconds left of the video.</summary>
    public UILabel? SecondsLeft { get; set; }

    /// <summary>The kind of card shown.</summary>
    public AdKind Kind { get; private set; }

    /// <summary>Seconds since the card appeared.</summary>
    public float Elapsed => elapsed;

    /// <summary>True while the player can close the card: its close button shows.</summary>
    public bool CanClose => !done && CloseButton is { } button && button.SceneObject.ActiveSelf;

    /// <summary>The back key: closes the card as its close button does, once that button shows.</summary>
    public void BackPressed()
    {
        if (CanClose) Close(watched: false);
    }

    /// <summary>Shows the card as a kind; <paramref name="onClosed"/> runs once, true when a video was watched to its end.</summary>
    public void Begin(AdKind kind, Action<bool> onClosed)
    {
        Kind = kind;
        closed = onClosed;
        elapsed = 0f;
        var video = kind == AdKind.RewardedVideo;
        VideoGroup?.SetActive(true);
        CloseButton?.SceneObject.SetActive(video);
        BreakLine?.SceneObject.SetActive(!video);
        ReadyLine?.SceneObject.SetActive(false);
        VideoLine?.SceneObject.SetActive(video);
        if (CloseButton is not null) CloseButton.Clicked += (_, _) => Close(watched: false);
        ShowProgress();
    }

    /// <summary>Closes the card: once only, then it destroys itself.</summary>
    public void Close(bool watched)
    {
        if (done) return;
        done = true;
        var c = closed;
        closed = null;
        World.Destroy(SceneObject);
        c?.Invoke(watched && Kind == AdKind.RewardedVideo);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (done) return;
        elapsed += World.Clock.UnscaledDeltaTime;
        if (Kind == AdKind.Interstitial)
        {
            if (CanClose) return;
            ShowProgress();
            if (elapsed >= InterstitialCloseDelay && CloseButton is { } button) ShowReady(button);
            return;
        }
        ShowProgress();
        if (elapsed >= VideoSeconds) Close(watched: true);
    }

    /// <summary>Closing the game's view also ends the card, unwatched.</summary>
    protected override void OnDestroy()
    {
        if (done) return;
        done = true;
        var c = closed;
        closed = null;
        c?.Invoke(false);
    }

    // The interstitial's wait is over: its close button shows, its bar stays full (centred, its seconds gone) and its
    // line says so.
    private void ShowReady(UIButton button)
    {
        button.SceneObject.SetActive(true);
        SecondsLeft?.SceneObject.SetActive(false);
        if (VideoGroup is not null)
        {
            var at = VideoGroup.Transform.LocalPosition;
            VideoGroup.Transform.LocalPosition = at with { X = at.X + AdCardTemplate.BarOffsetX };
        }
        BreakLine?.SceneObject.SetActive(false);
        ReadyLine?.SceneObject.SetActive(true);
    }

    private void ShowProgress()
    {
        var length = Kind == AdKind.RewardedVideo ? VideoSeconds : InterstitialCloseDelay;
        if (BarFill is not null)
        {
            var progress = Math.Clamp(elapsed / length, 0f, 1f);
            var h = AdCardTemplate.BarHeight;
            BarFill.Size = new System.Numerics.Vector2(h + (AdCardTemplate.BarWidth - h) * progress, h);
        }
        if (SecondsLeft is not null)
        {
            var left = (int)MathF.Ceiling(Math.Max(0f, length - elapsed));
            var text = SecondsLeftTexts[Math.Clamp(left, 0, SecondsLeftTexts.Length - 1)];
            if (!ReferenceEquals(SecondsLeft.Text, text)) SecondsLeft.Text = text;
        }
    }
}
