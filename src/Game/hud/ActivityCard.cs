using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// One game card of a room menu: the activity it stands for and its three buttons. Exactly one of the unlocked and
/// locked buttons is on; the upgrade button is on by its own flag.
/// </summary>
public sealed class ActivityCard(string itemId)
{
    private bool _isActivate, _isUpgradeActivate;

    /// <summary>The activity's catalogue item id.</summary>
    public string ItemId { get; } = itemId;

    /// <summary>The button of the game once it is bought.</summary>
    public ButtonBadgeViewPresenter? Unlocked { get; set; }

    /// <summary>The button of the game not bought yet.</summary>
    public ButtonViewPresenter? Locked { get; set; }

    /// <summary>The green arrow that buys the next prop.</summary>
    public ButtonViewPresenter? Upgrade { get; set; }

    /// <summary>The coin price on the locked button, if it shows one.</summary>
    public UILabel? PriceLabel { get; set; }

    /// <summary>The game is bought: the unlocked button is on, else the locked one.</summary>
    public bool IsActivate
    {
        get => _isActivate;
        set
        {
            _isActivate = value;
            SetActive(Unlocked, value);
            SetActive(Locked, !value);
        }
    }

    /// <summary>The upgrade button is on.</summary>
    public bool IsUpgradeActivate
    {
        get => _isUpgradeActivate;
        set
        {
            _isUpgradeActivate = value;
            SetActive(Upgrade, value);
        }
    }

    /// <summary>The button in use for the game: unlocked or locked, by <see cref="IsActivate"/>.</summary>
    public ButtonViewPresenter? Current => _isActivate ? Unlocked : Locked;

    /// <summary>Sends the taps of the locked and unlocked buttons to one handler and the upgrade arrow's to another.</summary>
    public void Bind(EventHandler<ButtonPresenterEventArgs> play, EventHandler<ButtonPresenterEventArgs> upgrade)
    {
        if (Unlocked is not null) Unlocked.ButtonClicked += play;
        if (Locked is not null) Locked.ButtonClicked += play;
        if (Upgrade is not null) Upgrade.ButtonClicked += upgrade;
    }

    private static void SetActive(BaseViewPresenter? button, bool active)
    {
        if (button.IsAlive() && button.SceneObject.ActiveSelf != active) button.SceneObject.SetActive(active);
    }
}
