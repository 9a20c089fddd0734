using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// The activities' services: the HUD switches, the countdown and the reward go to the GUI manager,
/// sounds, music and the sweat to the sound and particle managers, the how-tos to the tutorial manager (without one,
/// or for a how-to its table lacks, none counts as pending, so the game never waits for it), and double weight loss is read from its manager; without a countdown popup the
/// countdown ends at once, so an activity still runs from start to end. Owners replace a member when they land.
/// </summary>
public class DefaultActivityServices : IActivityServices
{
    private bool countdownMissingTold;

    /// <inheritdoc />
    public event EventHandler? CountdownFinished;

    /// <inheritdoc />
    public virtual bool DoubleWeightLossActive => Economy.PowerupItemsManager.Existing?.HasDoubleWeightLoss ?? false;

    /// <inheritdoc />
    public virtual void ActivateHUDActivity(bool active) => UI.GUIManager.Existing?.ActivateHUDActivity(active);

    /// <inheritdoc />
    public virtual void ActivateActivityStopButton(bool active) => UI.GUIManager.Existing?.ActivateHUDActivityStopButton(active);

    /// <inheritdoc />
    public virtual void ActivateSettingsButton(bool active) => UI.GUIManager.Existing?.ActivateSettingsButton(active);

    /// <inheritdoc />
    public virtual void ActivateWalletCoinsButton(bool active) => UI.GUIManager.Existing?.ActivateWalletCoinsButton(active);

    /// <inheritdoc />
    public virtual void ShowCountdown()
    {
        if (UI.GUIManager.Existing?.PopupCountdownViewController is not { } countdown)
        {
            ReportMissingCountdown();
            FinishCountdown();
            return;
        }
        countdown.OnCountdownFinishedEvent -= OnCountdownFinished;
        countdown.OnCountdownFinishedEvent += OnCountdownFinished;
        UI.GUIManager.Existing.ShowCountdown();
    }

    private void OnCountdownFinished(object? sender, EventArgs args)
    {
        if (sender is Popups.PopupCountdownViewController countdown) countdown.OnCountdownFinishedEvent -= OnCountdownFinished;
        FinishCountdown();
    }

    /// <inheritdoc />
    public virtual void ShowRewardActivity(bool noStamina, bool nextLevelReached, float efficiency, int coins) =>
        UI.GUIManager.Existing?.ShowRewardActivity(noStamina, nextLevelReached, efficiency, coins);

    /// <inheritdoc />
    public virtual bool TutorialRunning => Economy.TutorialManager.Existing?.CurrentTutorial is not null;

    /// <inheritdoc />
    public virtual bool IsTutorialValid(int tutorial) => Economy.TutorialManager.Existing?.IsTutorialValid(tutorial) ?? tutorial > 0;

    /// <inheritdoc />
    public virtual bool IsTutorialCompleted(int tutorial) =>
        Economy.TutorialManager.Existing is not { } tutorials || tutorials.IsTutorialCompleted(tutorial) || tutorials.GetTutorialById(tutorial) is null;

    /// <inheritdoc />
    public virtual void StartTutorial(int tutorial) => Economy.TutorialManager.Existing?.StartTutorial(tutorial);

    /// <inheritdoc />
    public virtual void ResetTutorial(int tutorial) => Economy.TutorialManager.Existing?.ResetTutorial(tutorial);

    /// <inheritdoc />
    public virtual object? PlayLoop(string path, float volume) => Services.SoundManager.Existing?.PlayFX(path, volume, loop: true, fadeIn: 0f);

    /// <inheritdoc />
    public virtual void StopLoop(object sound, float fadeOut)
    {
        if (sound is Services.Sound { IsPlaying: true } playing) playing.Stop(fadeOut);
    }

    /// <inheritdoc />
    public virtual void PlayMainMusic() => Services.SoundManager.Existing?.PlayMusic(Services.SoundManager.Music.Main);

    /// <inheritdoc />
    public virtual void SpawnSweat(Vector3 position, Quaternion rotation) =>
        Services.ParticlesManager.Existing?.SpawnParticle(Services.ParticlesManager.EParticleType.PLAYER_SWEAT, position, rotation);

    /// <summary>Tells the countdown's listeners that it has ended.</summary>
    protected void FinishCountdown() => CountdownFinished?.Invoke(this, EventArgs.Empty);

    private void ReportMissingCountdown()
    {
        if (countdownMissingTold) return;
        countdownMissingTold = true;
        Log.Info("[DefaultActivityServices] no countdown popup in this scene; the countdown ends at once");
    }
}
