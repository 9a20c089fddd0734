using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Content.Ads;

/// <summary>
/// "GUI/Ads/AdCard": the ads stand-in's full-screen card. A plum shade over the game that swallows touches, a cream
/// card with its "Ad" tag, a sunny star sticker, "A little break!" and a line that says what the card waits for, the
/// filling bar with its seconds (the video's length, or an interstitial's wait for its close button), and a round
/// close button at the card's corner.
/// </summary>
public static class AdCardTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = "GUI/Ads/AdCard";

    private const float CardWidth = 560f, CardHeight = 620f;

    /// <summary>The video bar's full size.</summary>
    public const float BarWidth = 400f, BarHeight = 44f;

    /// <summary>How far left of the card's middle the bar sits, to leave room for its seconds.</summary>
    public const float BarOffsetX = 30f;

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
            var tag = b.Sprite("Tag", "panel", 104f, 44f, UIPalette.Gray.WithAlpha(0.35f), -CardWidth / 2f + 82f, CardHeight / 2f - 50f, depth: 3);
            using (b.Under(tag)) Localized(b.Label("Label", "$ads.tag.text", 26f, 96f, 40f, UIPalette.Plum, depth: 4), "$ads.tag.text");

            b.Sprite("Glow", "glow", 400f, 400f, UIPalette.Yellow.WithAlpha(0.55f), 0f, 130f, depth: 3);
            b.Sprite("Sticker", "circle", 220f, 220f, UIPalette.Orange, 0f, 130f, depth: 4);
            b.Sprite("Star", "icon_star", 144f, 144f, Color.White, 0f, 134f, depth: 5);

            Localized(b.Label("Title", "$ads.break.text", 58f, CardWidth - 80f, 80f, UIPalette.Plum, 0f, -30f, depth: 6), "$ads.break.text");

            // One line under the title says what the card waits for; the presenter shows the one that fits.
            var lineColor = UIPalette.Plum.WithAlpha(0.75f);
            presenter.BreakLine = Localized(b.Label("BreakLine", "$ads.break.subtitle", 30f, CardWidth - 100f, 76f, lineColor, 0f, -100f, depth: 6), "$ads.break.subtitle");
            presenter.ReadyLine = Localized(b.Label("ReadyLine", "$ads.break.ready", 30f, CardWidth - 100f, 76f, lineColor, 0f, -100f, depth: 6), "$ads.break.ready");
            presenter.VideoLine = Localized(b.Label("VideoLine", "$ads.video.subtitle", 30f, CardWidth - 100f, 76f, lineColor, 0f, -100f, depth: 6), "$ads.video.subtitle");

            var video = b.Node("Video", 0f, -205f);
            using (b.Under(video))
            {
                b.Sprite("BarBack", "bar_bg", BarWidth, BarHeight, UIPalette.Gray.WithAlpha(0.45f), -BarOffsetX, 0f, depth: 6);
                // The fill grows from the left as a sliced pill, so its rounded ends stay round at every length.
                var fill = b.Sprite("BarFill", "bar_fill", BarHeight, BarHeight, UIPalette.Green, -BarOffsetX - BarWidth / 2f, 0f, depth: 7, pivot: UIPivot.Left);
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

    private static UILabel Localized(UILabel label, string key)
    {
        label.SceneObject.AddComponent<LocalizedElement>().key = key;
        return label;
    }
}
