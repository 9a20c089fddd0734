namespace Quorvel.UI;

/// <summary>
/// Base of every popup controller: a plain object owning a screen's logic and data. Showing and hiding keep the GUI
/// manager's list of visible screens at the moment of the request.
/// </summary>
public abstract class BaseViewController
{
    /// <summary>Raised after the view was shown (sender = this controller).</summary>
    public event EventHandler? ViewShown;

    /// <summary>Raised after the view was hidden (sender = this controller).</summary>
    public event EventHandler? ViewHidden;

    /// <summary>Whether the screen counts as shown.</summary>
    public virtual bool IsShown { get; set; }

    /// <summary>Lists the screen as visible, fills its data, marks it shown and raises <see cref="ViewShown"/>.</summary>
    public virtual void ShowView(Action? endAnimationCallback = null)
    {
        GUIManager.Existing?.RegisterViewController(this);
        InitViewData();
        IsShown = true;
        OnViewShown();
    }

    /// <summary>Unlists the screen, clears its data, marks it hidden and raises <see cref="ViewHidden"/>.</summary>
    public virtual void HideView(Action? endAnimationCallback = null)
    {
        GUIManager.Existing?.UnregisterViewController(this);
        CleanViewData();
        IsShown = false;
        OnViewHidden();
    }

    /// <summary>Raises <see cref="ViewShown"/>.</summary>
    public virtual void OnViewShown() => ViewShown?.Invoke(this, EventArgs.Empty);

    /// <summary>Raises <see cref="ViewHidden"/>.</summary>
    public virtual void OnViewHidden() => ViewHidden?.Invoke(this, EventArgs.Empty);

    /// <summary>Hook for when the screen comes to the front.</summary>
    public virtual void OnViewGetFocus() { }

    /// <summary>Hook for when another screen covers this one.</summary>
    public virtual void OnViewLoseFocus() { }

    /// <summary>Drops the screen's data when it hides.</summary>
    public abstract void CleanViewData();

    /// <summary>Fills the screen's data when it shows.</summary>
    public abstract void InitViewData();

    /// <summary>The object standing for a UI element of this screen (for tutorial arrows), or null.</summary>
    public virtual Platform.Engine.SceneObject? GetButtonElement(UIButtonType type) => null;
}
