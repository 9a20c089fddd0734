using System.Collections;
using System.Globalization;
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Tween;
using Quorvel.Platform.UI;
using RewardType = Quorvel.Popups.PopupRewardActivityViewController.RewardType;
using Quorvel.Content;

namespace Quorvel.Popups;

/// <summary>
/// The activity reward's view: the title shows the rating word at once, the description the coins a second later,
/// and a second after that <see cref="AnimationFinished"/> is raised (waits in game time).
/// </summary>
public sealed class PopupRewardActivityViewPresenter : PopupViewPresenter
{
    /// <summary>The coins line: the number in orange, then the word for coins in white with "!".</summary>
    public const string CoinsPattern = "[EF490FFF]{0}[-] [FFFFFFFF]{1}![-]";

    /// <summary>The coins line.</summary>
    public UILabel? DescriptionLabel;

    /// <summary>Optional holder of the rating word that pops with a little bounce as the word appears.</summary>
    public SceneObject? TitleHolder;

    /// <summary>Optional coin picture beside the coins line, shown only when coins were earned.</summary>
    public SceneObject? CoinsIcon;

    /// <summary>Raised two seconds of game time after the show.</summary>
    public event EventHandler? AnimationFinished;

    /// <summary>The string-table key of a rating's word.</summary>
    public static string KeyOf(RewardType type) => type switch
    {
        RewardType.PERFECT => "$rewardtype.perfect.text",
        RewardType.AWESOME => "$rewardtype.awsesome.text",
        RewardType.GREAT => "$rewardtype.great.text",
        RewardType.WELL_DONE => "$rewardtype.welldone.text",
        RewardType.GETTING_THERE => "$rewardtype.getttingthere.text",
        _ => "$rewardtype.tryagain.text",
    };

    /// <summary>The interface sound of a rating.</summary>
    public static string SoundOf(RewardType type) => type switch
    {
        RewardType.PERFECT => SoundPaths.Perfect,
        RewardType.AWESOME => SoundPaths.Awesome,
        RewardType.GREAT => SoundPaths.GreatJob,
        RewardType.WELL_DONE => SoundPaths.WellDone,
        RewardType.GETTING_THERE => SoundPaths.GettingThere,
        _ => SoundPaths.TryAgain,
    };

    /// <summary>The coins line for an amount; empty for none.</summary>
    public static string CoinsLine(int coinsAmount) =>
        coinsAmount > 0
            ? string.Format(CultureInfo.InvariantCulture, CoinsPattern, coinsAmount, PopupTexts.Get("$shop.coins.text"))
            : string.Empty;

    /// <summary>Writes the rating word in white and the coins line.</summary>
    public void SetText(RewardType type, int coinsAmount)
    {
        if (TitleLabel is not null)
        {
            TitleText = PopupTexts.Get(KeyOf(type));
            TitleLabel.Color = Color.White;
        }
        if (DescriptionLabel is not null) DescriptionLabel.Text = CoinsLine(coinsAmount);
        CoinsIcon?.SetActive(coinsAmount > 0);
    }

    /// <summary>Shows the view and starts its timed sequence.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        var wasShown = IsShown;
        base.Show(endAnimationCallback);
        if (!wasShown && IsShown) StartRoutine(Sequence());
    }

    /// <summary>Fades a line in from its normal size.</summary>
    public void PlayTextAnimation(UILabel? label)
    {
        if (label is null) return;
        label.Alpha = 0f;
        label.Transform.LocalScale = Vector3.One;
        TweenScale.Begin(label.SceneObject, 0.2f, Vector3.One);
        TweenAlpha.Begin(label.SceneObject, 0.2f, 1f);
    }

    private IEnumerator Sequence()
    {
        if (TitleLabel is not null)
        {
            TitleLabel.Alpha = 0f;
            TweenAlpha.Begin(TitleLabel.SceneObject, 0.25f, 1f);
        }
        if (DescriptionLabel is not null) DescriptionLabel.Alpha = 0f;
        PlayTextAnimation(TitleLabel);
        if (TitleHolder is not null)
        {
            TitleHolder.Transform.LocalScale = new Vector3(0.55f);
            TweenScale.Begin(TitleHolder, 0.45f, Vector3.One).Ease = EaseType.easeOutBack;
        }
        yield return new WaitForSeconds(1f);
        PlayTextAnimation(DescriptionLabel);
        yield return new WaitForSeconds(1f);
        AnimationFinished?.Invoke(this, EventArgs.Empty);
    }
}
