using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The local-notification manager; notifications come with the device services.</summary>
public sealed class NotificationManager : ComponentSingleton<NotificationManager>, ManagerInterface
{
    /// <summary>The food fraction at which the cheat-meal notification is due; the bedroom sets it.</summary>
    public float foodLimitForCheatMeal = 0.2f;

    /// <summary>Registers with the root component last, after its channel is set up.</summary>
    protected override void Awake() => GameEngine.Instance?.AddManager(this);

    /// <summary>Always ready.</summary>
    public bool Ready() => true;

    /// <inheritdoc />
    public void Initialize() { }

    /// <inheritdoc />
    public void PostInitialize() { }
}
