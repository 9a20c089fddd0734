using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>The progress window: a small cream card with a turning ring and one line of text, no buttons.</summary>
public static class PopupPurchaseProgressViewTemplate
{
    /// <summary>Drawing depth: above the popups, below the error and alert windows.</summary>
    public const int Depth = 70;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupPurchaseProgressView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupPurchaseProgressViewPresenter>(root, 520, 260, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            b.Sprite("RingTrack", "ring", 96, 96, UIPalette.Lilac.WithAlpha(0.3f), 0, 48, depth: 4);
            var ring = b.Sprite("Ring", "ring", 96, 96, UIPalette.Orange, 0, 48, depth: 5, type: UISpriteType.Filled);
            ring.FillDirection = UIFillDirection.Radial360;
            ring.FillAmount = 0.3f;
            var spin = TweenRotation.Begin(ring.SceneObject, 0.9f, new Vector3(0f, 0f, -360f));
            spin.Style = UITweenStyle.Loop;
            view.PurchaseProgressLabel = PopupFrame.Message(b, "PurchaseProgressLabel", string.Empty, 440, 60, -60, size: 34f);
        }
    }
}
