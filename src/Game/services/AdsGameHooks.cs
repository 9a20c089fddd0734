using Quorvel.Platform.Engine;

namespace Quorvel.Services;

/// <summary>
/// What the ads ask of the tutorial chain, the free-gift countdown and the sound: each answers as if idle, and logs
/// once, until its owner is built.
/// </summary>
internal static class AdsGameHooks
{
    private static bool tutorialLogged, countdownLogged, muteLogged;

    /// <summary>True while a tutorial runs (no interstitial counts then).</summary>
    public static bool TutorialRunning()
    {
        LogOnce(ref tutorialLogged, "the tutorial chain");
        return false;
    }

    /// <summary>Restarts the free-gift countdown.</summary>
    public static void ResetIncentiveCountdown() => LogOnce(ref countdownLogged, "the free-gift countdown");

    /// <summary>Mutes every sound but the UI's while an ad covers the game.</summary>
    public static void MuteAllExceptUI(bool muted) => LogOnce(ref muteLogged, "muting the game's sounds");

    private static void LogOnce(ref bool logged, string what)
    {
        if (logged) return;
        logged = true;
        Log.Info("[AdsManager] {0} is not built yet", what);
    }
}
