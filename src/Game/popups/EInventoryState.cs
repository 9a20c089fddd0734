namespace Quorvel.Popups;

/// <summary>The inventory's tabs.</summary>
public enum EInventoryState
{
    /// <summary>Food and drinks.</summary>
    Food = 0,

    /// <summary>Powerups.</summary>
    Powerups = 1,
}
