using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The error window, and on another template the alert window: a message with an accept action and, when asked for,
/// a cancel action. Texts arrive localised. The exit button and the back key close it without running either action.
/// </summary>
public sealed class PopupErrorViewController : PopupViewController
{
    /// <summary>Makes the window on a template, on the top camera with its layer.</summary>
    public PopupErrorViewController(string viewTemplatePath) : base(viewTemplatePath, GUIManager.CameraType.TopHUDCamera, true) { }

    /// <summary>Two buttons (accept and cancel) instead of one.</summary>
    public bool ShowCancel { get; set; }

    /// <summary>The window's title; the default title when empty.</summary>
    public string? Title { get; set; }

    /// <summary>The message, shown unchanged.</summary>
    public string Description { get; set; } = string.Empty;

    /// <summary>The accept button's caption; the default caption when empty.</summary>
    public string? AcceptTitle { get; set; }

    /// <summary>Run when accept is pressed, before the window hides.</summary>
    public Action? AcceptAction { get; set; }

    /// <summary>Run when cancel is pressed, before the window hides.</summary>
    public Action? CancelAction { get; set; }

    /// <summary>The view of the current showing.</summary>
    public PopupErrorViewPresenter? PopupErrorView => PopupViewPresenter as PopupErrorViewPresenter;

    /// <summary>Stores what the next showing presents.</summary>
    public void SetButtons(bool showCancel, string errorDescription, string? errorTitle, string? acceptTitle, Action? acceptAction, Action? cancelAction)
    {
        ShowCancel = showCancel;
        Description = errorDescription;
        Title = errorTitle;
        AcceptTitle = acceptTitle;
        AcceptAction = acceptAction;
        CancelAction = cancelAction;
    }

    /// <summary>Shows a new window laid out with the stored texts and buttons.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (!ShowNewView(endAnimationCallback) || PopupErrorView is not { } view) return;
        view.SetButtons(ShowCancel, Title, Description, AcceptTitle);
        view.AcceptButtonClicked += OnAcceptButtonClicked;
        view.CancelButtonClicked += OnCancelButtonClicked;
    }

    /// <summary>Hides the window and lets go of its buttons.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        var view = PopupErrorView;
        base.HideView(endAnimationCallback);
        if (view is null) return;
        view.AcceptButtonClicked -= OnAcceptButtonClicked;
        view.CancelButtonClicked -= OnCancelButtonClicked;
    }

    /// <summary>Runs the accept action, then hides; a request for this window from the action is dropped, as it is still shown.</summary>
    public void OnAcceptButtonClicked(object? sender, EventArgs args)
    {
        AcceptAction?.Invoke();
        HideView(null);
    }

    /// <summary>Runs the cancel action, then hides.</summary>
    public void OnCancelButtonClicked(object? sender, EventArgs args)
    {
        CancelAction?.Invoke();
        HideView(null);
    }

    /// <summary>The exit button hides the window and runs neither action.</summary>
    protected override void HandleExitButtonClicked(object? sender, EventArgs args) => HideView(null);
}
