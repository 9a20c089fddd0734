namespace Quorvel.HUD;

/// <summary>The room the room-switch bar stands on.</summary>
public enum EGameState
{
    /// <summary>The kitchen.</summary>
    Kitchen = 0,
    /// <summary>The bedroom.</summary>
    Bedroom = 1,
    /// <summary>The gym.</summary>
    Gym = 2,
}
