using System.Globalization;
using Quorvel.Platform.Storage;

namespace Quorvel.Platform.Services;

/// <summary>
/// A local stand-in for an ads mediation library: no network and no real ads. Interstitials and rewarded videos are
/// in-game cards shown through an <see cref="IAdScreen"/>; loading, availability and progress are reported through
/// the same events a real library raises, always a frame later through the dispatcher. Like a real network it paces
/// rewarded videos per placement: after a video paid out, its placement offers none until its cooldown has passed,
/// a pause kept on the device so that restarting the game does not lift it.
/// </summary>
public sealed class AdsMediationClient
{
    /// <summary>The error code a show reports when nothing is loaded (a real library's "no ad loaded").</summary>
    public const int NoAdLoadedCode = 509;

    /// <summary>The error code a show reports when no card can be drawn.</summary>
    public const int NoScreenCode = 520;

    /// <summary>The error code a load reports before the library was started.</summary>
    public const int NotStartedCode = 508;

    /// <summary>The error code a rewarded video's show reports while its placement is in its cooldown.</summary>
    public const int PlacementCappedCode = 524;

    /// <summary>The preference-store key before a placement's name: the moment its last video paid out.</summary>
    public const string PacingKeyPrefix = "AdsVideoPaid_";

    private readonly Action<Action> post;
    private readonly TimeProvider time;
    private readonly PreferenceStore? store;
    private readonly Dictionary<string, TimeSpan> cooldowns = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DateTimeOffset> lastPaid = new(StringComparer.Ordinal);
    private bool interstitialLoading;
    private bool showing;
    private string? videoPlacement;

    /// <summary>
    /// A client whose events are posted through <paramref name="post"/> (the main-thread queue), with the wall clock
    /// of its pacing and the device store that keeps it (none: in memory only).
    /// </summary>
    public AdsMediationClient(Action<Action> post, TimeProvider? time = null, PreferenceStore? store = null)
    {
        this.post = post;
        this.time = time ?? TimeProvider.System;
        this.store = store;
    }

    /// <summary>Draws the cards; none means every show fails.</summary>
    public IAdScreen? Screen { get; set; }

    /// <summary>The user id ads are attributed to.</summary>
    public string UserId { get; set; } = string.Empty;

    /// <summary>Whether rewards are reported to the client (there is no server side here).</summary>
    public bool ClientSideCallbacks { get; set; }

    /// <summary>Whether the library follows the network's state (nothing to follow here).</summary>
    public bool TracksNetworkState { get; set; }

    /// <summary>True once started.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True while the application is paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True when an interstitial is loaded and can be shown.</summary>
    public bool IsInterstitialReady { get; private set; }

    /// <summary>True when a rewarded video can be shown.</summary>
    public bool IsRewardedVideoAvailable { get; private set; }

    /// <summary>Rewarded video: the card opened.</summary>
    public event Action? RewardedVideoOpened;

    /// <summary>Rewarded video: the card closed (watched or not).</summary>
    public event Action? RewardedVideoClosed;

    /// <summary>Rewarded video: availability changed, with the new value.</summary>
    public event Action<bool>? RewardedVideoAvailabilityChanged;

    /// <summary>Rewarded video: it started playing.</summary>
    public event Action? RewardedVideoStarted;

    /// <summary>Rewarded video: it stopped playing.</summary>
    public event Action? RewardedVideoEnded;

    /// <summary>Rewarded video: watched to the end, the reward is due.</summary>
    public event Action? RewardedVideoRewarded;

    /// <summary>Rewarded video: it could not be shown (code, description).</summary>
    public event Action<int, string>? RewardedVideoShowFailed;

    /// <summary>Interstitial: one is loaded.</summary>
    public event Action? InterstitialReady;

    /// <summary>Interstitial: loading failed (code, description).</summary>
    public event Action<int, string>? InterstitialLoadFailed;

    /// <summary>Interstitial: the card is on screen.</summary>
    public event Action? InterstitialShowSucceeded;

    /// <summary>Interstitial: it could not be shown (code, description).</summary>
    public event Action<int, string>? InterstitialShowFailed;

    /// <summary>Interstitial: the card was clicked.</summary>
    public event Action? InterstitialClicked;

    /// <summary>Interstitial: the card opened.</summary>
    public event Action? InterstitialOpened;

    /// <summary>Interstitial: the card closed.</summary>
    public event Action? InterstitialClosed;

    /// <summary>Starts the library with an app key; a rewarded video is available from the next frame on.</summary>
    public void Start(string appKey)
    {
        if (IsStarted) return;
        IsStarted = true;
        post(() => SetVideoAvailable(true));
    }

    /// <summary>Loads an interstitial; it is ready a frame later.</summary>
    public void LoadInterstitial()
    {
        if (!IsStarted)
        {
            post(() => InterstitialLoadFailed?.Invoke(NotStartedCode, "The ads library was not started"));
            return;
        }
        if (IsInterstitialReady || interstitialLoading) return;
        interstitialLoading = true;
        post(() =>
        {
            interstitialLoading = false;
            IsInterstitialReady = true;
            InterstitialReady?.Invoke();
        });
    }

    /// <summary>True when a server placement has reached its cap; the stand-in caps nothing.</summary>
    public bool IsPlacementCapped(string placement) => false;

    /// <summary>Shows the loaded interstitial (optionally at a server placement).</summary>
    public void ShowInterstitial(string? placement = null)
    {
        if (!IsInterstitialReady)
        {
            post(() => InterstitialShowFailed?.Invoke(NoAdLoadedCode, "No interstitial loaded"));
            return;
        }
        if (showing || Screen is null || IsPaused)
        {
            post(() => InterstitialShowFailed?.Invoke(NoScreenCode, "The ad card cannot be shown now"));
            return;
        }
        IsInterstitialReady = false;
        showing = true;
        if (!Screen.Show(AdKind.Interstitial, _ => post(EndInterstitial)))
        {
            showing = false;
            post(() => InterstitialShowFailed?.Invoke(NoScreenCode, "The ad card cannot be shown now"));
            return;
        }
        post(() =>
        {
            InterstitialOpened?.Invoke();
            InterstitialShowSucceeded?.Invoke();
        });
    }

    /// <summary>Reports a click on the interstitial card.</summary>
    public void ClickInterstitial() => post(() => InterstitialClicked?.Invoke());

    /// <summary>
    /// Sets a placement's pacing: after a video of it paid out, none is offered there for <paramref name="cooldown"/>
    /// (zero or less: no pacing). The last payout kept on the device counts from now on.
    /// </summary>
    public void SetRewardedVideoPacing(string placement, TimeSpan cooldown)
    {
        if (cooldown <= TimeSpan.Zero)
        {
            cooldowns.Remove(placement);
            return;
        }
        cooldowns[placement] = cooldown;
        if (store?.GetString(PacingKeyPrefix + placement) is { Length: > 0 } text
            && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var paid))
            lastPaid[placement] = paid;
    }

    /// <summary>
    /// True while a placement is in its cooldown after a paid video. A payout dated after now (the clock was put back)
    /// caps nothing.
    /// </summary>
    public bool IsRewardedVideoPlacementCapped(string? placement)
    {
        if (placement is null || !cooldowns.TryGetValue(placement, out var cooldown)) return false;
        if (!lastPaid.TryGetValue(placement, out var paid)) return false;
        var since = time.GetUtcNow() - paid;
        return since >= TimeSpan.Zero && since < cooldown;
    }

    /// <summary>The time left of a placement's cooldown; zero when it offers videos.</summary>
    public TimeSpan RewardedVideoCooldownLeft(string? placement)
    {
        if (!IsRewardedVideoPlacementCapped(placement)) return TimeSpan.Zero;
        return cooldowns[placement!] - (time.GetUtcNow() - lastPaid[placement!]);
    }

    /// <summary>Shows a rewarded video (optionally at a placement); it pays only when watched to its end.</summary>
    public void ShowRewardedVideo(string? placement = null)
    {
        if (IsRewardedVideoPlacementCapped(placement))
        {
            post(() => RewardedVideoShowFailed?.Invoke(PlacementCappedCode, "The placement " + placement + " offers no video yet"));
            return;
        }
        if (!IsRewardedVideoAvailable || showing || Screen is null || IsPaused)
        {
            post(() => RewardedVideoShowFailed?.Invoke(NoScreenCode, "No rewarded video can be shown now"));
            return;
        }
        showing = true;
        videoPlacement = placement;
        SetVideoAvailable(false);
        if (!Screen.Show(AdKind.RewardedVideo, watched => post(() => EndVideo(watched))))
        {
            showing = false;
            post(() =>
            {
                SetVideoAvailable(true);
                RewardedVideoShowFailed?.Invoke(NoScreenCode, "No rewarded video can be shown now");
            });
            return;
        }
        post(() =>
        {
            RewardedVideoOpened?.Invoke();
            RewardedVideoStarted?.Invoke();
        });
    }

    /// <summary>Tells the library the application paused or resumed.</summary>
    public void OnApplicationPause(bool paused) => IsPaused = paused;

    private void EndInterstitial()
    {
        showing = false;
        InterstitialClosed?.Invoke();
    }

    private void EndVideo(bool watched)
    {
        showing = false;
        if (watched) RecordPayout(videoPlacement);
        videoPlacement = null;
        RewardedVideoEnded?.Invoke();
        if (watched && ClientSideCallbacks) RewardedVideoRewarded?.Invoke();
        RewardedVideoClosed?.Invoke();
        SetVideoAvailable(true);
    }

    private void RecordPayout(string? placement)
    {
        if (placement is null || !cooldowns.ContainsKey(placement)) return;
        var now = time.GetUtcNow();
        lastPaid[placement] = now;
        if (store is null) return;
        store.SetString(PacingKeyPrefix + placement, now.ToString("o", CultureInfo.InvariantCulture));
        store.Save();
    }

    private void SetVideoAvailable(bool available)
    {
        if (IsRewardedVideoAvailable == available) return;
        IsRewardedVideoAvailable = available;
        RewardedVideoAvailabilityChanged?.Invoke(available);
    }
}
