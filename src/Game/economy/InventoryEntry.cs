namespace Quorvel.Economy;

/// <summary>One owned stack of a food or powerup.</summary>
public sealed class InventoryEntry
{
    /// <summary>Remaining uses; 0 when the backend sent no count.</summary>
    public int Amount;

    /// <summary>The backend's id of the item instance, needed to consume it.</summary>
    public string ItemInstanceId = string.Empty;
}
