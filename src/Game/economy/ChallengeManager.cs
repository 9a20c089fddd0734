using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The challenge manager: its "Challenges" table and readiness; its play comes with the economy.</summary>
public sealed class ChallengeManager : DataManagerSingleton<ChallengeManager, ChallengeDataModel>, ManagerInterface
{
    private bool ready;

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Appends the "Challenges" rows and becomes ready.</summary>
    public override void SetData(string? json)
    {
        base.SetData(json);
        ready = true;
    }

    /// <summary>True once its title-data table "Challenges" has been handed over.</summary>
    public bool Ready() => ready;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }
}
