using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The achievement manager: its "Achievements" table and readiness; its play comes with the economy.</summary>
public sealed class AchievementManager : DataManagerSingleton<AchievementManager, AchievementDataModel>, ManagerInterface
{
    private bool ready;

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Appends the "Achievements" rows and becomes ready.</summary>
    public override void SetData(string? json)
    {
        base.SetData(json);
        ready = true;
    }

    /// <summary>True once its title-data table "Achievements" has been handed over.</summary>
    public bool Ready() => ready;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }
}
