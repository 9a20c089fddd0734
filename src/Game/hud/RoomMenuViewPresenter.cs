using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// Base of a room menu's view (the gym's and the bedroom's): its activity cards, which show and hide with the view
/// (the upgrade arrows only where they are on), and the slide in and out. Taps reach the controller only outside a
/// tutorial unless the menu lets one through itself.
/// </summary>
public abstract class RoomMenuViewPresenter : BaseViewPresenter
{
    private MinMaximizeAnimation? _minMaximizeAnimation;

    /// <summary>Takes the menu's cards in their order on screen.</summary>
    protected RoomMenuViewPresenter(params ActivityCard[] cards) => Cards = cards;

    /// <summary>The menu's cards.</summary>
    public ActivityCard[] Cards { get; }

    /// <summary>The slide of the view's own object, found on first use.</summary>
    public MinMaximizeAnimation? MinMaximize => _minMaximizeAnimation ??= GetComponent<MinMaximizeAnimation>();

    /// <summary>Takes the cards' taps; each card's locked and unlocked buttons lead to the same handler.</summary>
    public abstract void InitButtons();

    /// <summary>Slides the menu in (true) or out.</summary>
    public void PlayAnimation(bool show) => MinMaximize?.PlayAnimation(show);

    /// <inheritdoc />
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        foreach (var card in Cards) card.Current?.Show();
        foreach (var card in Cards)
            if (card.IsUpgradeActivate) card.Upgrade?.Show();
    }

    /// <inheritdoc />
    public override void Hide(Action? endAnimationCallback = null)
    {
        base.Hide(endAnimationCallback);
        foreach (var card in Cards) card.Current?.Hide();
        foreach (var card in Cards) card.Upgrade?.Hide();
    }

    /// <summary>Passes a tap on, unless a tutorial is running.</summary>
    protected void Notify(EventHandler? handler)
    {
        if (!HasTutorialActive) handler?.Invoke(this, EventArgs.Empty);
    }
}
