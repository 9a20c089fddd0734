using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The challenges popup, top to bottom: the title ribbon and close button, then three white cards, one per challenge:
/// what it asks, a mint progress bar with its numbers and three stars under it, and on the right the coin reward with
/// the claim button and the swap button under it.
/// </summary>
public static class PopupChallengesViewTemplate
{
    /// <summary>Drawing depth of the popup.</summary>
    public const int Depth = 52;

    /// <summary>The window's size.</summary>
    public const float WindowWidth = 660f, WindowHeight = 860f;

    /// <summary>A card's size.</summary>
    public const float CardWidth = 620f, CardHeight = 240f;

    /// <summary>The cards' centre heights, top to bottom.</summary>
    public static readonly float[] CardY = [240f, -10f, -260f];

    /// <summary>The bar's mint fill.</summary>
    public static readonly Color Mint = Color.FromBytes(110, 214, 170);

    /// <summary>An unlit star.</summary>
    public static readonly Color UnlitStar = Color.FromBytes(222, 214, 206);

    // The bar's left end and its track, in card units; the stars sit under a third, two thirds and the end of it.
    private const float BarLeft = -282f, BarY = -22f, StarsY = -78f;
    private const float RightColumnX = 208f;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupChallengesView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupChallengesViewPresenter>(root, WindowWidth, WindowHeight, Depth);
        view.PopupYPositionOffset = -40f;
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$challengesmenu.title.text"), "ic-button_yellow");
            PopupFrame.CloseButton(b, popup, view);
            Action[] dismissals = [view.OnDismissChallenge1ButtonClicked, view.OnDismissChallenge2ButtonClicked, view.OnDismissChallenge3ButtonClicked];
            for (var i = 0; i < CardY.Length; i++) Card(b, i + 1, CardY[i], dismissals[i]);
        }
    }

    private static void Card(UIBuilder b, int number, float y, Action dismiss)
    {
        var card = b.Node("RowContainer" + number, 0, y);
        using (b.Under(card))
        {
            b.Shadow(CardWidth, CardHeight, 0, -6, depth: 3, alpha: 0.25f);
            b.Sprite("Card", "panel", CardWidth, CardHeight, Color.White, depth: 4);

            var description = b.Label("DescriptionLabel", string.Empty, PopupChallengesViewPresenter.DefaultDescriptionFontSize, 390, 96,
                UIPalette.Plum, BarLeft + 195f, 62, depth: 6);
            description.Alignment = UITextAlignment.Left;

            var bar = b.Node("BarContainer", BarLeft + PopupChallengesViewPresenter.RowView.kBarWidthMax / 2f, BarY);
            using (b.Under(bar))
            {
                const float half = PopupChallengesViewPresenter.RowView.kBarWidthMax / 2f;
                b.Sprite("BarTrack", "bar_bg", half * 2f + 14f, 44, UIPalette.Plum.WithAlpha(0.18f), depth: 5);
                b.Sprite("BarFill", "bar_fill", 0, 30, Mint, -half, 0, depth: 6, pivot: UIPivot.Left);
            }
            var progress = b.Label("ProgressLabel", string.Empty, 26, 80, 40, UIPalette.Plum, 70, BarY, depth: 6);
            progress.Alignment = UITextAlignment.Center;

            string[] stars = ["LeftStarObject", "MiddleStarObject", "RightStarObject"];
            float[] shares = [1f / 3f, 2f / 3f, 1f];
            for (var s = 0; s < stars.Length; s++)
            {
                var star = b.Node(stars[s], BarLeft + shares[s] * PopupChallengesViewPresenter.RowView.kBarWidthMax, StarsY);
                using (b.Under(star))
                {
                    b.Sprite("DisableSprite", "icon_star", 50, 50, UnlitStar, depth: 6);
                    b.Sprite("EnableSprite", "icon_star", 54, 54, UIPalette.Gold, depth: 7);
                }
            }

            var reward = b.Label("RewardLabel", string.Empty, 26, 180, 34, UIPalette.Lilac, RightColumnX, 86, depth: 6);
            reward.Alignment = UITextAlignment.Center;
            b.Sprite("CoinIcon", "icon_coin", 50, 50, null, RightColumnX - 46f, 40, depth: 6);
            var coins = b.Label("CoinsLabel", string.Empty, 40, 100, 50, UIPalette.Plum, RightColumnX + 30f, 42, depth: 6);
            coins.Alignment = UITextAlignment.Left;

            var claim = b.Node("ClaimObject", RightColumnX, -18);
            using (b.Under(claim))
            {
                PopupFrame.CandyButton(b, "EnableButton", "ic-button_green", 168, 76, string.Empty, 0, 0, depth: 8, textSize: 32f);
                var waiting = PopupFrame.CandyButton(b, "DisableButton", "ic-button_gray", 168, 76, string.Empty, 0, 0, depth: 8, textSize: 32f);
                // Only a look: the challenge is still running, so there is nothing to tap.
                waiting.ForceState = false;
                waiting.SceneObject.GetComponent<UICollider>()!.Enabled = false;
            }

            // As wide as the claim button and tall enough that its caption reads at nearly the claim's size.
            var swap = b.Button("DismissButton", "ic-button_blue", 168, 58, PopupTexts.Get("$challengesmenu.dismiss.text"), null,
                RightColumnX, -90, depth: 8, textSize: 28f);
            UIBuilder.LabelOf(swap)!.EffectColor = PopupFrame.CaptionOutline;
            swap.Clicked += (_, _) => dismiss();
        }
    }
}
