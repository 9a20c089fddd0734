namespace Quorvel.Core;

/// <summary>Base of the managers that need nothing to start: each registers when created and is always ready.</summary>
public abstract class AlwaysReadyManager<T> : ComponentSingleton<T>, ManagerInterface where T : AlwaysReadyManager<T>, new()
{
    /// <summary>Registers with the root component.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Always ready.</summary>
    public bool Ready() => true;

    /// <inheritdoc />
    public virtual void Initialize() { }

    /// <inheritdoc />
    public virtual void PostInitialize() { }
}
