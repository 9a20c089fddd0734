/*
 * Builds the leaderboard window in code and registers that builder under a fixed path, so the
 * window exists only once the template is instantiated. Build puts a panel and a presenter on the
 * root, then adds the shade, the window and its contents through one UIBuilder, nesting children
 * with using scopes. It fills in no names or scores itself: it hands the row group, both label
 * arrays, the signed-out message and the close button to the presenter.
 */
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Content.GameServices;

/// <summary>
/// "GUI/GameServices/Leaderboards": the game-services stand-in's leaderboard window. A shade over the game that
/// swallows touches, a cream window under an orange "Leaderboards" ribbon, one striped row per leaderboard (its name
/// on the left, the player's score on the right), a message shown instead of the rows while signed out, and a round
/// close button at the window's corner.
/// </summary>
public static class LeaderboardScreenTemplate
{
    /// <summary>The template's path.</summary>
    public const string Path = "GUI/GameServices/Leaderboards";

    private const float WindowWidth = 620f, WindowHeight = 740f;
    /// <summary>
    /// Rows are 56 high on a 62 pitch, leaving 6 units between stripes. With the first at 233, the
    /// tenth is centred at -325 and ends at -353, still inside the window's bottom edge at -370; an
    /// eleventh would not fit.
    /// </summary>
    private const float RowWidth = 540f, RowHeight = 56f, RowGap = 62f, FirstRowY = 233f;

    /// <summary>Registers the template.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(Path, Build);

    /// <summary>Builds the window on a root object.</summary>
    public static void Build(SceneObject root)
    {
        root.Name = "Leaderboards";
        root.AddComponent<UIPanel>().Depth = 900;
        var presenter = root.AddComponent<LeaderboardScreenViewPresenter>();
        var b = new UIBuilder(root);

        // The 10 by 10 size is only a start, as Fill stretches the sprite; the collider added next
        // is what catches touches.
        var shade = UIBuilder.Fill(b.Sprite("Shade", "white", 10f, 10f, UIPalette.Night.WithAlpha(0.7f), depth: 0));
        shade.SceneObject.AddComponent<UICollider>();
        shade.SceneObject.AddComponent<UIEventTrigger>();

        b.Shadow(WindowWidth, WindowHeight, 0f, -14f, depth: 1, alpha: 0.55f);
        var window = b.Sprite("Window", "panel", WindowWidth, WindowHeight, UIPalette.Cream, depth: 2);
        using (b.Under(window))
        {
            // Positions under the window count from its centre, so top is 370 and the 100-high
            // ribbon, centred at 364, straddles the edge.
            var top = WindowHeight / 2f;
            b.Sprite("Ribbon", "ic-button_orange", 440f, 100f, null, 0f, top - 6f, depth: 6);
            var title = b.Label("Title", "$leaderboard.title.text", 46f, 400f, 70f, Color.White, 0f, top - 1f, depth: 7, effect: UILabelEffect.Outline);
            title.EffectColor = new Color(0.55f, 0.22f, 0.05f, 0.8f);
            title.EffectDistance = 3f;
            title.SceneObject.AddComponent<LocalizedElement>().key = "$leaderboard.title.text";

            var rows = b.Node("Rows");
            // Both arrays take their length from the presenter's RowCount, and index i must mean
            // the same row in each.
            var names = new UILabel[LeaderboardScreenViewPresenter.RowCount];
            var scores = new UILabel[LeaderboardScreenViewPresenter.RowCount];
            using (b.Under(rows))
            {
                for (var i = 0; i < names.Length; i++)
                {
                    var y = FirstRowY - i * RowGap;
                    var stripe = i % 2 == 0 ? UIPalette.Orange.WithAlpha(0.16f) : UIPalette.Yellow.WithAlpha(0.2f);
                    b.Sprite("Row" + i, "panel", RowWidth, RowHeight, stripe, 0f, y, depth: 3);
                    // The left pivot makes x the label's left edge: -270 + 24 = -246. The score
                    // mirrors it, ending at 246.
                    names[i] = b.Label("Name" + i, string.Empty, 32f, RowWidth - 220f, RowHeight - 12f, UIPalette.Plum, -RowWidth / 2f + 24f, y, depth: 4, pivot: UIPivot.Left);
                    names[i].Alignment = UITextAlignment.Left;
                    scores[i] = b.Label("Score" + i, "-", 34f, 180f, RowHeight - 12f, UIPalette.Orange, RowWidth / 2f - 24f, y, depth: 4, pivot: UIPivot.Right);
                    scores[i].Alignment = UITextAlignment.Right;
                }
            }
            presenter.RowsGroup = rows;
            presenter.RowNames = names;
            presenter.RowScores = scores;

            // Sits over the rows' area at the same depth as their text, so only one of the two
            // should be visible at a time.
            var signedOut = b.Label("SignedOut", "$leaderboard.signedout.text", 36f, WindowWidth - 120f, 200f, UIPalette.Plum, 0f, -10f, depth: 4);
            signedOut.Alignment = UITextAlignment.Center;
            signedOut.SceneObject.AddComponent<LocalizedElement>().key = "$leaderboard.signedout.text";
            presenter.SignedOutMessage = signedOut.SceneObject;

            var close = b.Button("CloseButton", "ic-button_red", 84f, 84f, null, null, WindowWidth / 2f - 22f, top - 22f, depth: 8);
            using (b.Under(close)) b.Sprite("Cross", "icon_close", 42f, 42f, Color.White, 0f, 4f, depth: 9);
            // No click handler is attached here; the presenter only receives the button.
            presenter.CloseButton = close;
        }
    }
}
