namespace Quorvel.UI;

public sealed partial class GUIManager
{
    /// <summary>What the progress window says it is waiting for.</summary>
    public enum ProgressType
    {
        /// <summary>Items are being added to the inventory.</summary>
        AddToInventory = 0,
        /// <summary>A purchase is on its way.</summary>
        Purchase = 1,
        /// <summary>Rewards are being handed out.</summary>
        AwardItems = 2,
    }
}
