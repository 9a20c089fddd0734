using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>
/// What the ads ask of the tutorial chain, the free-gift countdown and the sound; the countdown logs once that it is
/// not built yet until the incentives are.
/// </summary>
internal static class AdsGameHooks
{
    private static bool countdownLogged;

    /// <summary>True while a tutorial runs (no interstitial counts then).</summary>
    public static bool TutorialRunning() => Economy.TutorialManager.Existing?.CurrentTutorial is not null;

    /// <summary>Restarts the free-gift countdown.</summary>
    public static void ResetIncentiveCountdown() => LogOnce(ref countdownLogged, "the free-gift countdown");

    /// <summary>Mutes every sound but the UI's while an ad covers the game.</summary>
    public static void MuteAllExceptUI(bool muted)
    {
        if (SoundManager.Existing is { } sound) sound.MuteAllExceptUI = muted;
    }

    private static void LogOnce(ref bool logged, string what)
    {
        if (logged) return;
        logged = true;
        Log.Info("[AdsManager] {0} is not built yet", what);
    }
}
