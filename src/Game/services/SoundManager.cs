using Quorvel.Core;

namespace Quorvel.Services;

/// <summary>The sound manager; sounds and music come with the device services.</summary>
public sealed class SoundManager : ComponentSingleton<SoundManager>, ManagerInterface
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
