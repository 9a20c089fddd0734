using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>The error window: a title ribbon, the close button, the message, and one or two buttons below it.</summary>
public static class PopupErrorViewTemplate
{
    /// <summary>Drawing depth of the error and alert windows: above every other popup.</summary>
    public const int Depth = 80;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupErrorView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupErrorViewPresenter>(root, 600, 500, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$error.title.text"));
            PopupFrame.CloseButton(b, popup, view);
            Content(b, popup, view, messageY: 40f);
        }
    }

    /// <summary>The message and the three buttons the window lays out: accept alone, or accept beside cancel.</summary>
    public static void Content(UIBuilder b, UIWidget popup, PopupErrorViewPresenter view, float messageY)
    {
        var bottom = -popup.Height / 2f + 86f;
        view.ErrorDescriptionLabel = PopupFrame.Message(b, "ErrorDescriptionLabel", string.Empty, popup.Width - 90f, popup.Height - 270f, messageY);
        var accept = PopupTexts.Get("$error.accept.text");
        view.OnlyAcceptButton = PopupFrame.CandyButton(b, "OnlyAcceptButton", "ic-button_green", 300, 100, accept, 0, bottom);
        view.AcceptButton = PopupFrame.CandyButton(b, "AcceptButton", "ic-button_green", 236, 100, accept, 132, bottom);
        view.CancelButton = PopupFrame.CandyButton(b, "CancelButton", "ic-button_gray", 236, 100, PopupTexts.Get("$error.cancel.text"), -132, bottom);
    }
}
