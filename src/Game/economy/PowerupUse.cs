namespace Quorvel.Economy;

/// <summary>How the inventory uses a powerup where the player is.</summary>
public enum PowerupUse
{
    /// <summary>Asleep: nothing now; the use runs again once the character stands up.</summary>
    AfterWakingUp,
    /// <summary>During a gym game: used up and applied at once.</summary>
    AtOnce,
    /// <summary>In the gym or the bedroom: the character drinks the bottle.</summary>
    Drunk,
    /// <summary>Elsewhere: the bottle goes on the plate.</summary>
    OnThePlate,
}
