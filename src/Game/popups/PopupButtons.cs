using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>How popup views show their buttons with a bound tap, and hide them and let the tap go.</summary>
public static class PopupButtons
{
    /// <summary>Shows a button and binds its tap once, however often the view is shown.</summary>
    public static void Bind(ButtonViewPresenter? button, EventHandler<ButtonPresenterEventArgs> onClick)
    {
        if (button is null) return;
        button.Show(null);
        button.ButtonClicked -= onClick;
        button.ButtonClicked += onClick;
    }

    /// <summary>Hides a button and releases its tap.</summary>
    public static void Release(ButtonViewPresenter? button, EventHandler<ButtonPresenterEventArgs> onClick)
    {
        if (button is null) return;
        button.Hide(null);
        button.ButtonClicked -= onClick;
    }
}
