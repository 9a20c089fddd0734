namespace Quorvel.Core;

/// <summary>The start-up handshake of a manager: polled until ready, then two set-up passes in registration order.</summary>
public interface ManagerInterface
{
    /// <summary>True once the manager has what it needs to initialise.</summary>
    bool Ready();

    /// <summary>First set-up pass, once every manager is ready.</summary>
    void Initialize();

    /// <summary>Second set-up pass, once every manager has initialised.</summary>
    void PostInitialize();
}
