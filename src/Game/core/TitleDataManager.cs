namespace Quorvel.Core;

/// <summary>
/// Base of the managers fed by one title-data table: each registers with the root component when created and is ready
/// once its table has been handed over.
/// </summary>
public abstract class TitleDataManager<TManager, TModel> : DataManagerSingleton<TManager, TModel>, ManagerInterface
    where TManager : TitleDataManager<TManager, TModel>, new()
    where TModel : BaseDataModel, new()
{
    /// <summary>True once the table has been handed over.</summary>
    public bool ready { get; private set; }

    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Appends the table's rows and becomes ready.</summary>
    public override void SetData(string? json)
    {
        base.SetData(json);
        ready = true;
    }

    /// <inheritdoc />
    public bool Ready() => ready;

    /// <inheritdoc />
    public virtual void Initialize() { }

    /// <inheritdoc />
    public virtual void PostInitialize() { }
}
