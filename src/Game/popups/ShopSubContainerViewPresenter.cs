using System.Numerics;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// One row of a shop page (also of the inventory): a sideways scroll list of item cards with optional arrows that turn
/// grey at the row's ends, and an optional label naming the centred card.
/// </summary>
public sealed class ShopSubContainerViewPresenter : BaseViewPresenter
{
    private static readonly Color ArrowAtEnd = new(0.62f, 0.6f, 0.62f, 1f);

    /// <summary>Scrolls the row back, when present.</summary>
    public ButtonViewPresenter? ArrowLeftButton;

    /// <summary>Scrolls the row on, when present.</summary>
    public ButtonViewPresenter? ArrowRightButton;

    /// <summary>Names the centred card, when present.</summary>
    public UILabel? ContainerLabel;

    /// <summary>What the row's item does, shown beside a lone card, when the row has the label.</summary>
    public UILabel? DescriptionLabel;

    /// <summary>Decoration of the row's template; code does not use it.</summary>
    public List<SceneObject> OtherObjects = [];

    /// <summary>The scroll list holding the row's cards.</summary>
    public ScrollListViewPresenter? ItemsScrollView;

    /// <summary>Where the list's card container sits, so the first card starts at the list's edge.</summary>
    public Vector3 ItemsOrigin;

    /// <summary>The cards last given to <see cref="ShowItems"/>.</summary>
    public List<ShopItemViewPresenter> ItemsViews { get; private set; } = [];

    // Where the cards and the clips stood when the cards' sight was last worked out; it is worked out again only
    // when one of them moves or the row's cards change.
    private (Vector3 Cards, Vector2 RowMin, Vector2 RowMax, Vector2 PageMin, Vector2 PageMax, Vector2 First, Vector2 Last) _sightKey;
    private bool _sightDirty = true;

    private UIScrollView? RowScrollView => ItemsScrollView?.ScrollView;

    private UICenterOnChild? CenterOnChild => ItemsScrollView?.CenterOnChild;

    /// <summary>Takes the row's cards: they join the list, their models move to the shop's clipped layer, and the row shows at once.</summary>
    public void ShowItems(List<ShopItemViewPresenter> itemsViews, Camera? shopCamera)
    {
        ItemsViews = itemsViews;
        _sightDirty = true;
        if (ItemsScrollView?.Container is { } container) container.Transform.LocalPosition = ItemsOrigin;
        ResscaleItems();
        var shopLayer = Layers.NameToLayer(GameLayers.ShopHUD);
        foreach (var card in itemsViews)
        {
            ItemsScrollView?.AddChild(card);
            card.ModelObject?.SetLayerRecursively(shopLayer);
        }
        ItemsScrollView?.Relayout();
        CenterOnChild?.Recenter();
        ShowWithoutTransition();
    }

    /// <summary>Shows the text of a key (with its "$") beside the row's cards, or no text for an empty key.</summary>
    public void SetDescription(string key)
    {
        if (DescriptionLabel is null) return;
        var shown = !string.IsNullOrEmpty(key);
        DescriptionLabel.SceneObject.SetActive(shown);
        if (!shown) return;
        if (DescriptionLabel.GetComponent<LocalizedElement>() is { } localized) localized.key = key;
        DescriptionLabel.Text = PopupTexts.Get(key);
    }

    /// <summary>Shows the row, its arrows and its list without transition.</summary>
    public override void ShowWithoutTransition()
    {
        base.ShowWithoutTransition();
        _sightDirty = true;
        if (ArrowLeftButton is { } left && left.SceneObject.ActiveSelf) left.ShowWithoutTransition();
        if (ArrowRightButton is { } right && right.SceneObject.ActiveSelf) right.ShowWithoutTransition();
        ItemsScrollView?.ShowWithoutTransition();
        if (ItemsScrollView is not null) foreach (var card in ItemsViews) card.Show();
    }

    /// <summary>Hides the row, its arrows and every view in its list without transition.</summary>
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        _sightDirty = true;
        if (ArrowLeftButton is { } left && left.SceneObject.ActiveSelf) left.Hide();
        if (ArrowRightButton is { } right && right.SceneObject.ActiveSelf) right.Hide();
        if (ItemsScrollView is null) return;
        foreach (var view in ItemsScrollView.ChildViews) view.HideWithoutTransition();
    }

    /// <summary>Scales every direct child of the list's object back to full size.</summary>
    public void ResscaleItems() => ScaleListChildren(Vector3.One);

    /// <summary>Switches the list off and scales every direct child of its object to nothing.</summary>
    public void HideItemsView()
    {
        if (ItemsScrollView is not null) ItemsScrollView.Enabled = false;
        ScaleListChildren(Vector3.Zero);
    }

    /// <summary>Takes one card out of the row: it shrinks away and is destroyed, and the list lays itself out again.</summary>
    public void RemoveItem(ShopItemViewPresenter itemView)
    {
        ItemsScrollView?.RemoveChild(itemView);
        ItemsViews.Remove(itemView);
        _sightDirty = true;
        HideObject(itemView.SceneObject);
        ItemsScrollView?.Relayout();
    }

    /// <summary>Switches the row's item list on or off.</summary>
    public void ResetScrollElements(bool active)
    {
        if (ItemsScrollView is not null) ItemsScrollView.Enabled = active;
    }

    // The scroll view's steps are positive towards the row's end: left arrows step back, right arrows on.

    /// <summary>The food (and powerup and coin) row's left arrow: one step back.</summary>
    public void OnArrowLeftButtonButtonClicked() => ScrollBy("FoodArrowMovement", -1f);

    /// <summary>The food (and powerup and coin) row's right arrow: one step on.</summary>
    public void OnArrowRightButtonButtonClicked() => ScrollBy("FoodArrowMovement", 1f);

    /// <summary>The wardrobe row's left arrow: one step back.</summary>
    public void OnArrowWardrobeLeftButtonButtonClicked() => ScrollBy("WardobeArrowMovement", -1f);

    /// <summary>The wardrobe row's right arrow: one step on.</summary>
    public void OnArrowWardrobeRightButtonButtonClicked() => ScrollBy("WardobeArrowMovement", 1f);

    /// <summary>Names the centred card in the row's label, when the row centres its cards and has a label.</summary>
    public void SetContainerLabel()
    {
        if (CenterOnChild?.CenteredObject is not { } centred || ContainerLabel is null) return;
        var card = centred.GetComponent<ShopItemViewPresenter>();
        if (card?.ItemNameLabel is not { } name) return;
        ContainerLabel.Text = PopupTexts.Get("$" + name.Text);
    }

    /// <summary>
    /// Draws only the models of cards in sight; greys each arrow while its end of the row is in sight, and keeps the
    /// label on the centred card.
    /// </summary>
    protected override void Update()
    {
        CullModels();
        if (RowScrollView is { IsDragging: true } || ItemsScrollView is null) return;
        Tint(ArrowLeftButton, ItemsScrollView.isNearToMaxHorizontalScroll(false));
        Tint(ArrowRightButton, ItemsScrollView.isNearToMaxHorizontalScroll(true));
        SetContainerLabel();
    }

    // A card scrolled out of the row or the page keeps its model switched off and its swing waiting, so it costs no
    // drawing and no frame step; the cards are looked at again only when they or the clips moved.
    private void CullModels()
    {
        if (RowScrollView?.Panel is not { } rowPanel) return;
        var pagePanel = rowPanel.Transform.Parent?.SceneObject.GetComponentInParent<UIPanel>();
        var (rowMin, rowMax) = rowPanel.WorldRect;
        var (pageMin, pageMax) = pagePanel is null ? default : pagePanel.WorldRect;
        var cards = ItemsScrollView?.Container is { } container ? container.Transform.Position : Vector3.Zero;
        // The end cards' corners catch the cards growing in as the row shows and a new layout of the row.
        var first = ItemsViews.Count > 0 && ItemsViews[0].Widget is { } a && a.IsAlive() ? a.WorldRect.Min : default;
        var last = ItemsViews.Count > 0 && ItemsViews[^1].Widget is { } b && b.IsAlive() ? b.WorldRect.Max : default;
        var key = (cards, rowMin, rowMax, pageMin, pageMax, first, last);
        if (!_sightDirty && key == _sightKey) return;
        _sightKey = key;
        _sightDirty = false;
        foreach (var card in ItemsViews)
        {
            var widget = card.Widget;
            card.SetInSight(rowPanel.IsVisible(widget) && (pagePanel is null || pagePanel.IsVisible(widget)));
        }
    }

    private static void Tint(ButtonViewPresenter? arrow, bool atEnd)
    {
        if (arrow?.Button is not { } button || !arrow.SceneObject.ActiveSelf) return;
        var colour = atEnd ? ArrowAtEnd : Color.White;
        if (button.DefaultColor == colour) return;
        button.DefaultColor = colour;
        button.UpdateColor(true);
    }

    private void ScrollBy(string settingsRow, float sign)
    {
        var amount = SettingsGlobalsManager.Existing?.GetSettings(settingsRow)?.GetProperty(0f, "Time") ?? 0f;
        RowScrollView?.Scroll(sign * amount);
    }

    private void ScaleListChildren(Vector3 scale)
    {
        _sightDirty = true;
        if (ItemsScrollView is null) return;
        var row = ItemsScrollView.Transform;
        for (var i = 0; i < row.ChildCount; i++) row.GetChild(i).LocalScale = scale;
    }
}
