using System.Globalization;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

public sealed partial class PopupChallengesViewPresenter
{
    /// <summary>
    /// One challenge's row: description, progress numbers, bar, three stars, reward, the claim button (lit when the
    /// challenge is completed) and the swap button. Its elements are found by name under the row's container.
    /// </summary>
    public sealed class RowView
    {
        /// <summary>The bar fill's width at full progress, in UI units.</summary>
        public const int kBarWidthMax = 298;

        /// <summary>Progress above which the left and the middle star light; the right one needs the whole target.</summary>
        public const float LeftStarProgress = 0.33f, MiddleStarProgress = 0.66f;

        /// <summary>The claim button of a completed challenge.</summary>
        public readonly ButtonViewPresenter? claimButtonEnabled;

        /// <summary>The greyed claim button of a challenge still running.</summary>
        public readonly ButtonViewPresenter? claimButtonDisabled;

        /// <summary>What the challenge asks.</summary>
        public readonly UILabel? descriptionLabel;

        /// <summary>"current/target".</summary>
        public readonly UILabel? progressLabel;

        /// <summary>The coin reward.</summary>
        public readonly UILabel? coinsLabel;

        /// <summary>The bar's fill, as wide as the progress.</summary>
        public readonly UISprite? ProgressBarFill;

        /// <summary>The swap button.</summary>
        public readonly UIButton? dismissButton;

        /// <summary>The row's container.</summary>
        public readonly SceneObject row;

        private readonly UISprite?[] starsEnabled = new UISprite?[3];
        private readonly UISprite?[] starsDisabled = new UISprite?[3];
        private readonly EventHandler<ButtonPresenterEventArgs> onTap;
        private bool tapBound;
        private int shownReward = -1, shownCurrent = -1, shownTarget = -1;

        /// <summary>Finds the row's elements under its container, binds the claim tap and sets the fixed captions.</summary>
        public RowView(SceneObject row, string claimCaption, string rewardCaption)
        {
            this.row = row;
            claimButtonEnabled = Find<ButtonViewPresenter>("ClaimObject/EnableButton");
            claimButtonDisabled = Find<ButtonViewPresenter>("ClaimObject/DisableButton");
            descriptionLabel = Find<UILabel>("DescriptionLabel");
            progressLabel = Find<UILabel>("ProgressLabel");
            coinsLabel = Find<UILabel>("CoinsLabel");
            ProgressBarFill = Find<UISprite>("BarContainer/BarFill");
            dismissButton = Find<UIButton>("DismissButton");
            string[] stars = ["LeftStarObject", "MiddleStarObject", "RightStarObject"];
            for (var i = 0; i < stars.Length; i++)
            {
                starsEnabled[i] = Find<UISprite>(stars[i] + "/EnableSprite");
                starsDisabled[i] = Find<UISprite>(stars[i] + "/DisableSprite");
            }
            onTap = (_, _) => OnRowButtonClicked();
            if (claimButtonEnabled is not null)
            {
                claimButtonEnabled.ButtonClicked += onTap;
                claimButtonEnabled.Text = claimCaption;
                tapBound = true;
            }
            if (claimButtonDisabled is not null) claimButtonDisabled.Text = claimCaption;
            if (Find<UILabel>("RewardLabel") is { } reward) reward.Text = rewardCaption;
        }

        /// <summary>Raised by a claim tap with the row's challenge and slot.</summary>
        public event EventHandler<ChallengeInfo>? ClaimButtonClicked;

        /// <summary>The challenge shown; null before <see cref="Show"/> or for an empty slot.</summary>
        public Challenge.InProgress? challenge { get; private set; }

        /// <summary>The slot shown.</summary>
        public int challengeIdx { get; private set; }

        /// <summary>The lit stars, left to right.</summary>
        public IReadOnlyList<UISprite?> StarsEnabled => starsEnabled;

        /// <summary>The unlit stars, left to right.</summary>
        public IReadOnlyList<UISprite?> StarsDisabled => starsDisabled;

        /// <summary>Takes a slot's challenge and shows it.</summary>
        public void Show(Challenge.InProgress? shown, int idx, bool canDismiss)
        {
            challenge = shown;
            challengeIdx = idx;
            Refresh(canDismiss);
        }

        /// <summary>Shows the challenge's texts, bar, stars and claim state, and the swap button when allowed.</summary>
        public void Refresh(bool canDismiss)
        {
            if (dismissButton is not null && dismissButton.SceneObject.ActiveSelf != canDismiss) dismissButton.SceneObject.SetActive(canDismiss);
            if (challenge is not { } shown)
            {
                SetClaimState(showEnabled: false, showDisabled: true);
                return;
            }
            if (descriptionLabel is not null) descriptionLabel.Text = shown.Description;
            // Texts are made again only when their numbers change: progress may be refreshed every frame.
            if (coinsLabel is not null && shown.Reward != shownReward)
            {
                shownReward = shown.Reward;
                coinsLabel.Text = shown.Reward.ToString(CultureInfo.InvariantCulture);
            }
            var target = (int)shown.TargetValue;
            var current = Math.Min((int)shown.CurrentValue, target);
            if (progressLabel is not null && (current != shownCurrent || target != shownTarget))
            {
                shownCurrent = current;
                shownTarget = target;
                progressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, target);
            }
            var p = Progress(shown.CurrentValue, shown.TargetValue);
            if (ProgressBarFill is not null)
            {
                ProgressBarFill.Width = BarWidth(p);
                ProgressBarFill.Enabled = p > 0f;
            }
            for (var i = 0; i < starsEnabled.Length; i++)
            {
                var lit = StarLit(i, p);
                SetActive(starsEnabled[i], lit);
                SetActive(starsDisabled[i], !lit);
            }
            // A row whose claim was tapped offers no claim until it shows a new challenge.
            if (!tapBound && shown.Completed) SetClaimState(false, false);
            else SetClaimState(shown.Completed, !shown.Completed);
        }

        /// <summary>The claiming state: the claim tap is let go and both claim buttons hide.</summary>
        public void Hide()
        {
            if (claimButtonEnabled is not null && tapBound) claimButtonEnabled.ButtonClicked -= onTap;
            tapBound = false;
            SetClaimState(false, false);
        }

        /// <summary>A tap on the lit claim button: reports the claim, asks for the interstitial, and goes to claiming.</summary>
        public void OnRowButtonClicked()
        {
            if (challenge is not { } claimed) return;
            ClaimButtonClicked?.Invoke(this, new ChallengeInfo(claimed, challengeIdx));
            AdsManager.Existing?.ShowInterstitial(ClaimPlacement);
            Hide();
        }

        /// <summary>The size the description is drawn at after fitting its text, in whole units.</summary>
        public int GetDescriptionLabelFontSize() => descriptionLabel is null ? 0 : (int)descriptionLabel.FinalFontSize;

        /// <summary>Sets the description's font size.</summary>
        public void SetDescriptionLabelFontSize(int size)
        {
            if (descriptionLabel is not null) descriptionLabel.FontSize = size;
        }

        /// <summary>Progress as a share of the target, from 0 to 1; 0 without a target.</summary>
        public static float Progress(float current, float target) =>
            target > 0f ? Math.Clamp(current / target, 0f, 1f) : 0f;

        /// <summary>The bar fill's width for a progress share.</summary>
        public static int BarWidth(float progress) => (int)(progress * kBarWidthMax);

        /// <summary>Whether star 0 (left), 1 (middle) or 2 (right) is lit at a progress share.</summary>
        public static bool StarLit(int star, float progress) => star switch
        {
            0 => progress > LeftStarProgress,
            1 => progress > MiddleStarProgress,
            _ => progress >= 1f,
        };

        private void SetClaimState(bool showEnabled, bool showDisabled)
        {
            SetShown(claimButtonEnabled, showEnabled);
            SetShown(claimButtonDisabled, showDisabled);
        }

        // A button's own view starts invisible, so showing it also runs its show; hiding switches its object off.
        private static void SetShown(ButtonViewPresenter? button, bool shown)
        {
            if (button is null) return;
            SetActive(button.SceneObject, shown);
            if (shown && !button.IsShown) button.ShowWithoutTransition();
        }

        private static void SetActive(UISprite? sprite, bool active)
        {
            if (sprite is not null) SetActive(sprite.SceneObject, active);
        }

        private static void SetActive(SceneObject target, bool active)
        {
            if (target.ActiveSelf != active) target.SetActive(active);
        }

        private T? Find<T>(string path) where T : Component
        {
            var found = row.Transform.Find(path)?.SceneObject.GetComponent<T>();
            if (found is null) Log.Error("[PopupChallengesViewPresenter] row {0} has no {1} at {2}", row.Name, typeof(T).Name, path);
            return found;
        }

        /// <summary>The arguments of a claim tap.</summary>
        public sealed class ChallengeInfo(Challenge.InProgress challenge, int idx) : EventArgs
        {
            /// <summary>The claimed challenge.</summary>
            public Challenge.InProgress Challenge { get; } = challenge;

            /// <summary>Its slot.</summary>
            public int Idx { get; } = idx;
        }
    }
}
