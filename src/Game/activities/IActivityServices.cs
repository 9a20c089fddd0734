using System.Numerics;

namespace Quorvel.Activities;

/// <summary>
/// What the activities ask of the other subsystems: the activity HUD, the countdown and reward popups, the tutorial
/// chain, sound, particles and the powerups. <see cref="ActivityServices"/> holds the one in use.
/// </summary>
public interface IActivityServices
{
    /// <summary>True while double weight loss is in effect (time left above 0, or unlimited).</summary>
    bool DoubleWeightLossActive { get; }

    /// <summary>Shows or hides the running activity's HUD.</summary>
    void ActivateHUDActivity(bool active);

    /// <summary>Shows or hides the running activity HUD's stop and how-to buttons.</summary>
    void ActivateActivityStopButton(bool active);

    /// <summary>Shows or hides the settings button.</summary>
    void ActivateSettingsButton(bool active);

    /// <summary>Shows or hides the wallet coins button.</summary>
    void ActivateWalletCoinsButton(bool active);

    /// <summary>Shows the countdown popup; its end reaches the listeners of <see cref="CountdownFinished"/>.</summary>
    void ShowCountdown();

    /// <summary>Raised when the countdown popup has counted down.</summary>
    event EventHandler? CountdownFinished;

    /// <summary>Shows the reward popup of a gym game; the GUI pays the coins when its animation ends.</summary>
    void ShowRewardActivity(bool noStamina, bool nextLevelReached, float efficiency, int coins);

    /// <summary>True while a tutorial runs.</summary>
    bool TutorialRunning { get; }

    /// <summary>True for a tutorial id that names a tutorial (ids above 0).</summary>
    bool IsTutorialValid(int tutorial);

    /// <summary>True once the tutorial has been completed.</summary>
    bool IsTutorialCompleted(int tutorial);

    /// <summary>Starts a tutorial.</summary>
    void StartTutorial(int tutorial);

    /// <summary>Marks a tutorial as not completed again.</summary>
    void ResetTutorial(int tutorial);

    /// <summary>Starts a looping sound at a volume; the handle stops it, null when nothing plays.</summary>
    object? PlayLoop(string path, float volume);

    /// <summary>Stops a sound that <see cref="PlayLoop"/> started, fading out over seconds.</summary>
    void StopLoop(object sound, float fadeOut);

    /// <summary>Switches the music to the main theme.</summary>
    void PlayMainMusic();

    /// <summary>Spawns the sweat particles at a place.</summary>
    void SpawnSweat(Vector3 position, Quaternion rotation);
}
