using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The alert window: a round sunny badge with an exclamation mark instead of a title, the message and its buttons.
/// It has no close button, as an alert waits for an answer.
/// </summary>
public static class PopupAlertViewTemplate
{
    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupAlertView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupErrorViewPresenter>(root, 600, 500, PopupErrorViewTemplate.Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            var top = popup.Height / 2f;
            b.Sprite("BadgeShadow", "shadow", 170, 170, UIPalette.Shadow.WithAlpha(0.35f), 0, top - 12, depth: 5);
            b.Sprite("Badge", "circle", 124, 124, UIPalette.Yellow, 0, top, depth: 6);
            b.Sprite("BadgeRing", "circle_outline", 124, 124, Color.White, 0, top, depth: 7);
            b.Label("Mark", "!", 84, 60, 100, Color.White, 0, top + 4, depth: 8, effect: UILabelEffect.Outline).EffectColor = new Color(0.6f, 0.36f, 0f, 0.8f);
            PopupErrorViewTemplate.Content(b, popup, view, messageY: 30f);
        }
    }
}
