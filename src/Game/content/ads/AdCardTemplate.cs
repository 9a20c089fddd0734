using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Content.Ads;

/// <summary>
/// "GUI/Ads/AdCard": the ads stand-in's full-screen card. A plum shade over the game that swallows touches, a cream
/// card with a sunny star sticker and "A little break!", the video's filling bar with its seconds, and a round close
/// button at the card's corner.
/// </summary>
public static class AdCardTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = "GUI/Ads/AdCard";

    private const float CardWidth = 560f, CardHeight = 620f;

    /// <summary>The video bar's full size.</summary>
    public const float BarWidth = 400f, BarHeight = 44f;

    /// <summary>Registers the template.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(Path, Build);

    /// <summary>Builds the card on a root object.</summary>
    public static void Build(SceneObject root)
    {
        root.Name = "AdCard";
        var panel = root.AddComponent<UIPanel>();
        panel.Depth = 900;
        var presenter = root.AddComponent<AdCardViewPresenter>();
        var b = new UIBuilder(root);

        var shade = b.Sprite("Shade", "white", 10f, 10f, UIPalette.Night.WithAlpha(0.82f), depth: 0);
        UIBuilder.Fill(shade);
        shade.SceneObject.AddComponent<UICollider>();
        shade.SceneObject.AddComponent<UIEventTrigger>();

        b.Shadow(CardWidth, CardHeight, depth: 1);
        var card = b.Sprite("Card", "panel", CardWidth, CardHeight, UIPalette.Cream, depth: 2);
        using (b.Under(card))
        {
            b.Sprite("Glow", "glow", 420f, 420f, UIPalette.Yellow.WithAlpha(0.55f), 0f, 110f, depth: 3);
            b.Sprite("Sticker", "circle", 230f, 230f, UIPalette.Orange, 0f, 110f, depth: 4);
            b.Sprite("Star", "icon_star", 150f, 150f, Color.White, 0f, 114f, depth: 5);

            var title = b.Label("Title", "$ads.break.text", 58f, CardWidth - 80f, 90f, UIPalette.Plum, 0f, -75f, depth: 6);
            title.SceneObject.AddComponent<LocalizedElement>().key = "$ads.break.text";

            var video = b.Node("Video", 0f, -190f);
            using (b.Under(video))
            {
                b.Sprite("BarBack", "bar_bg", BarWidth, BarHeight, UIPalette.Gray.WithAlpha(0.45f), -30f, 0f, depth: 6);
                // The fill grows from the left as a sliced pill, so its rounded ends stay round at every length.
                var fill = b.Sprite("BarFill", "bar_fill", BarHeight, BarHeight, UIPalette.Green, -30f - BarWidth / 2f, 0f, depth: 7, pivot: UIPivot.Left);
                var seconds = b.Label("SecondsLeft", "5", 40f, 70f, 60f, UIPalette.Plum, 205f, 0f, depth: 7);
                presenter.BarFill = fill;
                presenter.SecondsLeft = seconds;
            }
            presenter.VideoGroup = video;

            var close = b.Button("CloseButton", "circle", 96f, 96f, color: UIPalette.Red, x: CardWidth / 2f - 30f, y: CardHeight / 2f - 30f, depth: 8);
            using (b.Under(close)) b.Sprite("Icon", "icon_close", 46f, 46f, Color.White, depth: 9);
            presenter.CloseButton = close;
        }
    }
}
