using System.Globalization;
using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;
using Quorvel.Content;

namespace Quorvel.Popups;

/// <summary>
/// The stats view: level and experience ring, two title texts, the body composition as percentages and as a ball on
/// a chart, the weight lost and the activity totals; its share button reports through <see cref="ShareButtonClicked"/>.
/// </summary>
public class PopupStatsViewPresenter : PopupViewPresenter
{
    /// <summary>The sound of the popup's opening.</summary>
    public const string OpenSound = SoundPaths.PopUpSettings;

    /// <summary>Where the ball stands when no stat is above 0.</summary>
    public static readonly Vector2 DefaultBallPosition = new(90f, 65f);

    /// <summary>The player level.</summary>
    public UILabel? LevelLabel;

    /// <summary>The experience towards the next level.</summary>
    public RadialProgressBarViewPresenter? XpRadialProgressBar;

    /// <summary>The first title text.</summary>
    public UILabel? Description1;

    /// <summary>The second title text.</summary>
    public UILabel? Description2;

    /// <summary>The fat percentage.</summary>
    public UILabel? FatLabel;

    /// <summary>The thin percentage.</summary>
    public UILabel? SkinnyLabel;

    /// <summary>The muscle percentage.</summary>
    public UILabel? StrengthLabel;

    /// <summary>The weight lost with its unit.</summary>
    public UILabel? LostLbsLabel;

    /// <summary>Dumbbell repetitions.</summary>
    public UILabel? RepsMadeLabel;

    /// <summary>Punches thrown.</summary>
    public UILabel? PunchesLabel;

    /// <summary>Rope skips.</summary>
    public UILabel? RopesLabel;

    /// <summary>The distance run.</summary>
    public UILabel? MilesWalkedLabel;

    /// <summary>The time played.</summary>
    public UILabel? HoursInGameLabel;

    /// <summary>The body-composition ball on the chart.</summary>
    public SceneObject? BallSprite;

    /// <summary>The caption of the distance.</summary>
    public UILabel? MilesWalkedLabelLocalization;

    /// <summary>The caption of the weight lost.</summary>
    public UILabel? LostLbsLabelLocalization;

    /// <summary>Where the ball stands for 100 % fat.</summary>
    public Vector2 maxFat;

    /// <summary>Where the ball stands for 0 % fat.</summary>
    public Vector2 minFat;

    /// <summary>Where the ball stands for 100 % thin.</summary>
    public Vector2 maxThin;

    /// <summary>Where the ball stands for 0 % thin.</summary>
    public Vector2 minThin;

    /// <summary>Where the ball stands for 100 % muscle.</summary>
    public Vector2 maxMuscle;

    /// <summary>Where the ball stands for 0 % muscle.</summary>
    public Vector2 minMuscle;

    /// <summary>The share button.</summary>
    public ButtonViewPresenter? ShareButton;

    /// <summary>Raised when the share button is tapped.</summary>
    public event EventHandler? ShareButtonClicked;

    /// <summary>Shows the view with its sound, the ring and (when the template has one) the share button.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        SoundManager.Existing?.PlayUI(OpenSound);
        XpRadialProgressBar?.Show(null);
        if (ShareButton is { } share && share.SceneObject.ActiveSelf) share.Show(null);
    }

    /// <summary>Hides the view and the share button.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        if (ShareButton is { } share && share.SceneObject.ActiveSelf) share.Hide(null);
    }

    /// <summary>Shows the level and the experience fraction.</summary>
    public void SetXP(uint level, float xp)
    {
        if (LevelLabel is not null) LevelLabel.Text = level.ToString(CultureInfo.InvariantCulture);
        XpRadialProgressBar?.SetProgress(xp);
    }

    /// <summary>Fills the titles, the body composition, the weight lost and the activity totals.</summary>
    public void SetButtons(string description1, string description2, float fat, float skinny, float muscle, float lostWeight,
        int repsMade, int ropes, int punches, float runDistance, long hoursInGame)
    {
        if (Description1 is not null) Description1.Text = description1;
        if (Description2 is not null) Description2.Text = description2;
        // The weight lost is the selfie's and the status bars' figure: cut to a whole number in the player's units.
        if (LostLbsLabel is not null)
            LostLbsLabel.Text = string.Concat(WeightFigures.Whole(lostWeight).ToString(CultureInfo.InvariantCulture), " ", Localized(WeightFigures.WeightUnitKey));
        if (RepsMadeLabel is not null) RepsMadeLabel.Text = repsMade.ToString(CultureInfo.InvariantCulture);
        if (RopesLabel is not null) RopesLabel.Text = ropes.ToString(CultureInfo.InvariantCulture);
        if (PunchesLabel is not null) PunchesLabel.Text = punches.ToString(CultureInfo.InvariantCulture);
        if (MilesWalkedLabel is not null) MilesWalkedLabel.Text = runDistance.ToString("F1", CultureInfo.InvariantCulture);
        if (HoursInGameLabel is not null) HoursInGameLabel.Text = TimeUtils.FormatTime(hoursInGame);
        CalculateBallPosition(fat, skinny, muscle);
        if (MilesWalkedLabelLocalization is not null)
            MilesWalkedLabelLocalization.Text = PopupTexts.Format("$statsmenu.mileswalked.text", Localized(WeightFigures.DistanceUnitKey));
        if (LostLbsLabelLocalization is not null) LostLbsLabelLocalization.Text = Localized("$statsmenu.lostweight.text");
    }

    /// <summary>
    /// Writes the three percentages and places the ball at the mean of the chart points of the stats above 0; a stat
    /// above 110 alone decides, and with none above 0 the ball stands at <see cref="DefaultBallPosition"/>.
    /// </summary>
    public void CalculateBallPosition(float fat, float skinny, float muscle)
    {
        if (FatLabel is not null) FatLabel.Text = Percent("$statsmenu.fat.text", fat);
        if (SkinnyLabel is not null) SkinnyLabel.Text = Percent("$statsmenu.skinny.text", skinny);
        if (StrengthLabel is not null) StrengthLabel.Text = Percent("$statsmenu.strength.text", muscle);
        var position = BallPosition(fat, skinny, muscle);
        if (BallSprite is not null) BallSprite.Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
    }

    /// <summary>The ball's place on the chart for three stat values, by the rule of <see cref="CalculateBallPosition"/>.</summary>
    public Vector2 BallPosition(float fat, float skinny, float muscle)
    {
        var sum = Vector2.Zero;
        var count = 0;
        Span<(float Value, Vector2 Min, Vector2 Max)> stats = [(fat, minFat, maxFat), (skinny, minThin, maxThin), (muscle, minMuscle, maxMuscle)];
        foreach (var (value, min, max) in stats)
        {
            var point = new Vector2(MathUtils.Map(value, 0f, 100f, min.X, max.X), MathUtils.Map(value, 0f, 100f, min.Y, max.Y));
            if (value > 110f) return point;
            if (value <= 0f) continue;
            sum += point;
            count++;
        }
        return count == 0 ? DefaultBallPosition : sum / count;
    }

    /// <summary>Raises <see cref="ShareButtonClicked"/>; the template binds the share button's tap here.</summary>
    public void OnShareButtonClicked() => ShareButtonClicked?.Invoke(this, EventArgs.Empty);

    private static string Percent(string key, float value) => string.Concat("[11D9E4FF]", Localized(key), "[-] ", Whole(value), "%");

    // Halves go to the even neighbour; a whole number never prints as "-0".
    private static string Whole(float value) => ((long)Math.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    private static string Localized(string key) => LocalizationManager.Existing?.GetLocalizedEntry(key) ?? key;
}
