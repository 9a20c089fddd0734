/*
 * Drives the error, alert and progress windows in a bare PopupWorld, without booting the game. An
 * error window is given its texts and actions through SetButtons, then shown, and the stage is run
 * for 0.4 seconds before anything is read or tapped. The outcome is judged by the view's captions,
 * by counters raised in the button actions and by how many presenters are still alive.
 */
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Game.Tests.Popups;

public sealed class SystemWindowTests
{
    // show cancel, title, accept caption → buttons left shown, the title and the accept caption read.
    [Theory]
    [InlineData(false, "", "", "OnlyAccept", "Oops!", "OK")]
    [InlineData(false, "Uh-oh", "", "OnlyAccept", "Uh-oh", "OK")]
    [InlineData(false, "", "Retry", "OnlyAccept", "Oops!", "Retry")]
    [InlineData(true, "", "", "Accept Cancel", "Oops!", "OK")]
    [InlineData(true, "Uh-oh", "Retry", "Accept Cancel", "Uh-oh", "Retry")]
    public void TheErrorWindowLaysOutItsButtonsAndCaptions(bool showCancel, string title, string accept, string buttons, string shownTitle, string caption)
    {
        using var stage = new PopupWorld();
        var window = new PopupErrorViewController(UIPaths.KPopupErrorView);
        window.SetButtons(showCancel, "No connection.", title, accept, null, null);
        window.ShowView(null);
        stage.Seconds(0.4f);
        var view = window.PopupErrorView!;
        // Names are collected in the fixed order OnlyAccept, Accept, Cancel, so a missing or an
        // extra button changes the joined string.
        var shown = new List<string>();
        if (view.OnlyAcceptButton!.IsShown) shown.Add("OnlyAccept");
        if (view.AcceptButton!.IsShown) shown.Add("Accept");
        if (view.CancelButton!.IsShown) shown.Add("Cancel");
        Assert.Equal(buttons, string.Join(' ', shown));
        Assert.Equal(shownTitle, view.TitleText);
        // Both accept buttons carry the caption, whichever of them is shown: without a cancel
        // button and with "Retry", the hidden AcceptButton reads "Retry" too.
        Assert.Equal(caption, view.AcceptButton.Text);
        Assert.Equal(caption, view.OnlyAcceptButton.Text);
        Assert.Equal("Cancel", view.CancelButton.Text);
        Assert.Equal("No connection.", view.ErrorDescriptionLabel!.Text);
        Assert.Empty(stage.Log.Errors);
    }

    [Fact]
    public void TheAlertAlwaysShowsItsMessageWithoutATitleRibbon()
    {
        using var stage = new PopupWorld();
        // The alert uses the same controller with another view path, and its view has no title
        // label, hence the null title passed below.
        var alert = new PopupErrorViewController(UIPaths.KPopupAlertView);
        alert.SetButtons(false, "Please update.", null, "Update", null, null);
        alert.ShowView(null);
        stage.Seconds(0.4f);
        Assert.Null(alert.PopupErrorView!.TitleLabel);
        Assert.Equal("Update", alert.PopupErrorView.OnlyAcceptButton!.Text);
    }

    // show cancel, what is tapped (a button, the spot of a button left out, the close button) → accept runs, cancel runs.
    [Theory]
    [InlineData(true, "AcceptButton", 1, 0)]
    [InlineData(true, "CancelButton", 0, 1)]
    [InlineData(false, "OnlyAcceptButton", 1, 0)]
    [InlineData(true, "OnlyAcceptButton", 0, 0)]
    [InlineData(true, "ExitButton", 0, 0)]
    [InlineData(false, "back", 0, 0)]
    public void EachWayOutRunsItsActionOrNoneAndHides(bool showCancel, string tapped, int accepts, int cancels)
    {
        using var stage = new PopupWorld();
        var window = new PopupErrorViewController(UIPaths.KPopupErrorView);
        int accepted = 0, cancelled = 0;
        window.SetButtons(showCancel, "Sure?", null, null, () => accepted++, () => cancelled++);
        window.ShowView(null);
        stage.Seconds(0.4f);
        // "back" names no object in the view but stands for a direct HideView call; the other
        // values are looked up by name in the view's hierarchy, which also finds a button that is
        // not shown.
        if (tapped == "back") window.HideView(null);
        else stage.TapOn(window.PopupViewInstance!.Transform.FindDeep(tapped)!.SceneObject);
        // Only the row that taps OnlyAcceptButton while cancel is shown comes out false: its
        // counts add up to 0 and the name is neither of the two. That window has to stay open.
        var closes = accepts + cancels > 0 || tapped is "ExitButton" or "back";
        // IsShown drops at once, while the view lives on until it has shrunk away, so the live
        // views are counted only after another 0.4 seconds.
        Assert.Equal(!closes, window.IsShown);
        stage.Seconds(0.4f);
        Assert.Equal(accepts, accepted);
        Assert.Equal(cancels, cancelled);
        Assert.Equal(closes ? 0 : 1, stage.LiveViews<PopupErrorViewPresenter>());
    }

    [Fact]
    public void ARetryWhoseCallFailsAgainShowsTheErrorAgainWhileARequestFromTheActionItselfIsDropped()
    {
        using var stage = new PopupWorld();
        var window = new PopupErrorViewController(UIPaths.KPopupErrorView);
        // The accept action shows the very window whose button runs it, as a retry that fails on
        // the spot would.
        window.SetButtons(false, "Couldn't save your progress.", null, "Retry", () => window.ShowView(null), null);
        window.ShowView(null);
        stage.Seconds(0.4f);
        var first = window.PopupErrorView!;
        PopupWorld.Tap(first.OnlyAcceptButton);
        // The ShowView made inside the action left no trace: the view is still the first one and
        // the window counts as hidden.
        Assert.Same(first, window.PopupErrorView);
        Assert.False(window.IsShown);

        // The backend's answer comes a frame later, while the first window is still shrinking away.
        stage.Core.Step();
        window.ShowView(null);
        // This leaves time for the old view to go and the new one to appear. The single live
        // presenter below proves that the first was not left behind the second.
        stage.Seconds(0.6f);
        Assert.True(window.IsShown);
        Assert.NotSame(first, window.PopupErrorView);
        Assert.Equal(1, stage.LiveViews<PopupErrorViewPresenter>());
        Assert.Equal("Couldn't save your progress.", window.PopupErrorView!.ErrorDescriptionLabel!.Text);
    }

    [Theory]
    [InlineData(GUIManager.ProgressType.AddToInventory, "Putting it in your bag...")]
    [InlineData(GUIManager.ProgressType.Purchase, "Buying...")]
    [InlineData(GUIManager.ProgressType.AwardItems, "Collecting your rewards...")]
    [InlineData((GUIManager.ProgressType)7, "")]
    public void TheProgressWindowSaysWhatTheBackendIsDoing(GUIManager.ProgressType type, string text)
    {
        using var stage = new PopupWorld();
        var progress = new PopupPurchaseProgressViewController();
        progress.ShowView(null);
        // "Buying..." is written first, so the row with type 7 shows that a type without a text
        // empties the label instead of leaving the old words in it.
        progress.SetPurchaseType(GUIManager.ProgressType.Purchase);
        progress.SetPurchaseType(type);
        Assert.Equal(text, progress.PopupPurchaseProgressView!.PurchaseProgressLabel!.Text);
    }
}
