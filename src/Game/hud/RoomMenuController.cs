using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// Base of a room menu's controller (the gym's and the bedroom's): makes the view hidden on the HUD camera, owns the
/// unlock and upgrade offers with their popups, and sets the cards again when the inventory changes while the menu is
/// up. A purchase refreshes the cards wherever the player is and shows the menu only in its own room.
/// </summary>
public abstract class RoomMenuController<TView> : HUDBaseController where TView : RoomMenuViewPresenter
{
    private static readonly ResetGameStateHUDTimes ResetTimes = new();
    private readonly ActivityOffers offers;
    private readonly EventManager.EventDelegate<ActivitiesUpdated> onActivitiesChanged;
    private bool registered;

    /// <summary>Names the offers after the menu, for their log lines.</summary>
    protected RoomMenuController(string name)
    {
        offers = new ActivityOffers(name, ActivityPopups.Create(), OnPurchased);
        onActivitiesChanged = OnActivitiesChanged;
    }

    /// <summary>The view.</summary>
    public TView? View => HudView as TView;

    /// <summary>The unlock, upgrade and no-coins popups the menu owns.</summary>
    public IActivityPopups Popups => offers.Popups;

    /// <summary>The unlock and upgrade flow.</summary>
    public ActivityOffers Offers => offers;

    /// <summary>True while the player is in the menu's own room.</summary>
    protected abstract bool IsInMenuRoom { get; }

    /// <summary>Takes the view's taps and listens for inventory changes (once).</summary>
    public void RegisterEvents()
    {
        if (registered) return;
        registered = true;
        if (View is { } view) BindView(view);
        GameEngine.Existing?.EventManager.AddListener(onActivitiesChanged);
    }

    /// <summary>Lets go of the view's taps and the inventory changes.</summary>
    public void UnregisterEvents()
    {
        if (!registered) return;
        registered = false;
        if (View is { } view) UnbindView(view);
        GameEngine.Existing?.EventManager.RemoveListener(onActivitiesChanged);
    }

    /// <inheritdoc />
    public override void Uninitialize() => UnregisterEvents();

    /// <summary>Sets each card from the inventory.</summary>
    public void ActiveButtons()
    {
        if (View is { } view) RefreshCards(view);
    }

    /// <summary>Slides the menu in (true) or out.</summary>
    public void PlayAnimation(bool show) => View?.PlayAnimation(show);

    /// <summary>True while one of the menu's popups is shown.</summary>
    public bool HasPopupsShown() => offers.Popups.HasPopupsShown();

    /// <summary>Hides the menu's popups that are shown.</summary>
    public void HidePopups() => offers.Popups.HidePopups();

    /// <summary>A new inventory while the menu is up (not on its way out): the cards are set again and the menu shown.</summary>
    public void OnActivitiesChanged(ActivitiesUpdated e)
    {
        if (View is not { } view || !view.SceneObject.ActiveSelf || !view.IsShown) return;
        ActiveButtons();
        Show();
    }

    /// <summary>Makes the view from its template on the HUD camera, hidden, with its buttons bound and the events taken.</summary>
    protected void Open(string path)
    {
        InstantiateHud(path, GUIManager.CameraType.HUDCamera);
        View?.SceneObject.SetActive(false);
        View?.InitButtons();
        RegisterEvents();
    }

    /// <summary>Subscribes to the view's tap events.</summary>
    protected abstract void BindView(TView view);

    /// <summary>Unsubscribes from the view's tap events.</summary>
    protected abstract void UnbindView(TView view);

    /// <summary>Sets the view's cards from the inventory.</summary>
    protected abstract void RefreshCards(TView view);

    /// <summary>Restarts the room bar's hide timer: an activity button was tapped.</summary>
    protected static void ResetRoomBarTimes() => GameEngine.Existing?.EventManager.Raise(ResetTimes);

    /// <summary>Offers the next prop of an activity, if the catalogue has it.</summary>
    protected void UpgradeActivity(string itemId)
    {
        if (ActivityManager.Existing?.GetActivity(itemId) is { } activity) offers.UpgradeActivity(activity);
    }

    private void OnPurchased()
    {
        ActiveButtons();
        if (IsInMenuRoom) Show();
    }
}
