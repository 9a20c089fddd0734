namespace Quorvel.Activities;

/// <summary>
/// The room services of the game: the tutorial in progress and the sleep tutorial go to the tutorial manager
/// (without one, the sleep tutorial counts as completed); the stamina bar's shake goes to the status bars.
/// </summary>
public class DefaultRoomServices : IRoomServices
{
    /// <inheritdoc />
    public virtual bool TutorialRunning => Economy.TutorialManager.Existing?.CurrentTutorial is not null;

    /// <inheritdoc />
    public virtual bool IsSleepTutorialCompleted => Economy.TutorialManager.Existing?.IsSleepTutorialFinished() ?? true;

    /// <inheritdoc />
    public virtual bool CheckAndApplySleepTutorial(bool force) => Economy.TutorialManager.Existing?.CheckAndApplySleepTutorial(force) ?? false;

    /// <inheritdoc />
    public virtual void ShakeStaminaBar() =>
        UI.GUIManager.Existing?.HUDStatsBarsViewController?.TwerkEffect(Economy.Resource.ResourceType.STAMINA, -1f);
}
