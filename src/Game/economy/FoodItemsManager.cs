using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>The catalogue of the foods; its play comes with the economy.</summary>
public sealed class FoodItemsManager : DataManagerSingleton<FoodItemsManager, FoodItemDataModel>, ManagerInterface
{
    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Always ready.</summary>
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }
}
