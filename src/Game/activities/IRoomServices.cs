namespace Quorvel.Activities;

/// <summary>
/// What the room states ask of subsystems that come later: the sleep tutorial and the stamina bar's shake.
/// <see cref="RoomServices"/> holds the one in use.
/// </summary>
public interface IRoomServices
{
    /// <summary>True while any tutorial runs.</summary>
    bool TutorialRunning { get; }

    /// <summary>True once the sleep tutorial has been completed.</summary>
    bool IsSleepTutorialCompleted { get; }

    /// <summary>Starts the sleep tutorial when it applies (the character is tired); true when it started.</summary>
    bool CheckAndApplySleepTutorial(bool force);

    /// <summary>Shakes the stamina bar, telling the player stamina is already full.</summary>
    void ShakeStaminaBar();
}
