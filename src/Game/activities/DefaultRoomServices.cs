using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// The room services as wired so far: the tutorial in progress and the sleep tutorial go to the tutorial manager
/// (without one, the sleep tutorial counts as completed); the stamina bar does not shake yet, logged once as not built.
/// </summary>
public class DefaultRoomServices : IRoomServices
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public virtual bool TutorialRunning => Economy.TutorialManager.Existing?.CurrentTutorial is not null;

    /// <inheritdoc />
    public virtual bool IsSleepTutorialCompleted => Economy.TutorialManager.Existing?.IsSleepTutorialFinished() ?? true;

    /// <inheritdoc />
    public virtual void CheckAndApplySleepTutorial(bool force) => Economy.TutorialManager.Existing?.CheckAndApplySleepTutorial(force);

    /// <inheritdoc />
    public virtual void ShakeStaminaBar() => NotBuilt("the stamina bar's shake");

    private void NotBuilt(string operation)
    {
        if (reported.Add(operation)) Log.Info("[DefaultRoomServices] {0} not built yet", operation);
    }
}
