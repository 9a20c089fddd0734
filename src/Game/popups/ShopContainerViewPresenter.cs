using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>One tab page of the shop: its rows of item cards in a scroll list, and labels whose font sizes are made equal once.</summary>
public sealed class ShopContainerViewPresenter : BaseViewPresenter
{
    /// <summary>The largest font size the equalised labels keep.</summary>
    public const float MaxFontSize = 40f;

    /// <summary>The page's rows, in template order.</summary>
    public List<ShopSubContainerViewPresenter> SubContainers = [];

    /// <summary>The scroll list that scrolls the page.</summary>
    public ScrollListViewPresenter? ScrollListView;

    /// <summary>Labels whose font sizes are made equal.</summary>
    public List<UILabel> labelList = [];

    private readonly List<UILabel> labelScratch = [];
    private bool initialized;

    /// <summary>Switches every row on or off, then shows the page's list at once.</summary>
    public void SetButtons(bool active)
    {
        foreach (var row in SubContainers) row.SceneObject.SetActive(active);
        ScrollListView?.ShowWithoutTransition();
    }

    /// <summary>Puts the page away: hidden at once, its list hidden and every row's cards scaled to nothing.</summary>
    public override void HideWithoutTransition()
    {
        base.HideWithoutTransition();
        ScrollListView?.HideWithoutTransition();
        foreach (var row in SubContainers) row.HideItemsView();
    }

    /// <summary>On the page's first active frame, the description labels and then the prop labels take one common font size.</summary>
    protected override void Update()
    {
        if (initialized) return;
        initialized = true;
        SetDescriptionLabelFontSize();
        SetPropLabelFontSize();
    }

    private void SetDescriptionLabelFontSize() => Equalise(labelList);

    private void SetPropLabelFontSize()
    {
        labelScratch.Clear();
        foreach (var label in SceneObject.GetComponentsInChildren<UILabel>())
            if (label.SceneObject.Name == "PropLabel") labelScratch.Add(label);
        Equalise(labelScratch);
    }

    private static void Equalise(List<UILabel> labels)
    {
        var size = MaxFontSize;
        foreach (var label in labels)
        {
            var fitted = label.FinalFontSize;
            if (fitted > 0f && fitted < size) size = fitted;
        }
        foreach (var label in labels) label.FontSize = size;
    }
}
