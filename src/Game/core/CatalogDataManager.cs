namespace Quorvel.Core;

/// <summary>
/// Base of the managers fed by catalogue items of one class: each registers when created and is ready at once, as
/// the catalogue arrives within the start-up that waits for the backend client.
/// </summary>
public abstract class CatalogDataManager<TManager, TModel> : DataManagerSingleton<TManager, TModel>, ManagerInterface
    where TManager : CatalogDataManager<TManager, TModel>, new()
    where TModel : BaseDataModel, new()
{
    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Always ready.</summary>
    public virtual bool Ready() => true;

    /// <inheritdoc />
    public virtual void Initialize() { }

    /// <inheritdoc />
    public virtual void PostInitialize() { }
}
