using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>
/// What the ads ask of the tutorial chain, the free-gift countdown and the sound.
/// </summary>
internal static class AdsGameHooks
{
    /// <summary>True while a tutorial runs (no interstitial counts then).</summary>
    public static bool TutorialRunning() => Economy.TutorialManager.Existing?.CurrentTutorial is not null;

    /// <summary>Restarts the free-gift countdown.</summary>
    public static void ResetIncentiveCountdown() => Economy.IncentivesManager.Existing?.ResetIncentiveValues();

    /// <summary>Mutes every sound but the UI's while an ad covers the game.</summary>
    public static void MuteAllExceptUI(bool muted)
    {
        if (SoundManager.Existing is { } sound) sound.MuteAllExceptUI = muted;
    }
}
