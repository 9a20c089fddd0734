using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The progress window's view: one line saying what the backend is busy with.</summary>
public sealed class PopupPurchaseProgressViewPresenter : PopupViewPresenter
{
    /// <summary>The line of text.</summary>
    public UILabel? PurchaseProgressLabel;

    /// <summary>Shows the text of a kind of operation; empty for a kind it does not know.</summary>
    public void SetPurchaseType(GUIManager.ProgressType type)
    {
        if (PurchaseProgressLabel is null) return;
        PurchaseProgressLabel.Text = type switch
        {
            GUIManager.ProgressType.AddToInventory => PopupTexts.Get("$progress.addinventory.text"),
            GUIManager.ProgressType.Purchase => PopupTexts.Get("$progress.purchase.text"),
            GUIManager.ProgressType.AwardItems => PopupTexts.Get("$progress.awarditems.text"),
            _ => string.Empty,
        };
    }
}
