using Quorvel.Platform.Engine;

namespace Quorvel.HUD;

/// <summary>The splash and loading screen's controller: its progress target and its hide.</summary>
public sealed class HUDSplashScreenViewController
{
    /// <summary>The progress bar's target (0 to 1).</summary>
    public float ProgressTarget { get; private set; }

    /// <summary>True until the splash screen is hidden.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>The initialisation state is over: progress target 0.8, never lowering a target already past it.</summary>
    public void NotifyGameStateInit() => ProgressTarget = Math.Max(ProgressTarget, 0.8f);

    /// <summary>Loading has finished: progress target 1.</summary>
    public void NotifyLoadFinished() => ProgressTarget = 1f;

    /// <summary>Hides the splash and loading screen.</summary>
    public void Hide()
    {
        IsShown = false;
        Log.Info("[HUDSplashScreenViewController] hidden");
    }
}
