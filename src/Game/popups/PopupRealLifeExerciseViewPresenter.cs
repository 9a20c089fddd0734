using System.Globalization;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The real-life exercise view: yesterday's steps and workout time against the daily limits; when either limit is
/// reached the weight-loss bonus is applied and a congratulation shows, otherwise the text says what is missing.
/// </summary>
public sealed class PopupRealLifeExerciseViewPresenter : PopupViewPresenter
{
    /// <summary>The global settings row of the daily limits.</summary>
    public const string LimitsRow = "HealthDataDailyLimits";

    /// <summary>Pounds per kilogram, in single precision as the bonus text uses it.</summary>
    public const float PoundsPerKilo = 2.20462f;

    /// <summary>The congratulation, visible only when a limit was reached.</summary>
    public UILabel? CongratulationLabel;

    /// <summary>What the bonus gave, or what is missing.</summary>
    public UILabel? DescriptionLabel;

    /// <summary>Yesterday's steps.</summary>
    public UILabel? StepsMadeLabel;

    /// <summary>A distance label the view never fills.</summary>
    public UILabel? MilesWalkedLabel;

    /// <summary>Yesterday's workout time.</summary>
    public UILabel? TimeWalkedLabel;

    /// <summary>Whether the last fill reached a limit (and so applied the bonus).</summary>
    public bool Reached { get; private set; }

    /// <summary>Fills the view from the health data and the limits, applying the bonus when a limit was reached.</summary>
    public void SetButtons()
    {
        var health = HealthDataManager.Existing;
        var steps = health?.NumberOfSteps ?? 0;
        var minutes = health?.WorkoutMinutes ?? 0;
        var limits = SettingsGlobalsManager.Existing?.GetHealthDataDailyLimits();
        var stepLimit = limits?.GetProperty(0, "Steps") ?? 0;
        var minuteLimit = limits?.GetProperty(0f, "WorkoutMinutes") ?? 0f;
        // Without limits every total would "reach" them, so a missing row or a limit of 0 gives nothing.
        var valid = stepLimit > 0 && minuteLimit > 0f;
        if (!valid) Log.Error("[PopupRealLifeExerciseViewPresenter] the \"{0}\" row is missing or has a limit of 0: no bonus", LimitsRow);
        Reached = valid && (steps >= stepLimit || minutes >= (int)minuteLimit);
        var weightLost = limits?.GetProperty(0f, "WeightLoss") ?? 0f;
        if (Reached) health?.ApplyHealthBonuses(weightLost);
        if (CongratulationLabel is not null) CongratulationLabel.Alpha = Reached ? 1f : 0f;
        if (StepsMadeLabel is not null) StepsMadeLabel.Text = steps.ToString(CultureInfo.InvariantCulture);
        if (TimeWalkedLabel is not null) TimeWalkedLabel.Text = TimeUtils.FormatTime((long)minutes * 60);
        if (DescriptionLabel is null) return;
        if (Reached)
        {
            var metric = PlayerManager.Existing?.IsMetricSystem ?? true;
            var amount = (weightLost * (metric ? 1f : PoundsPerKilo)).ToString("F1", CultureInfo.InvariantCulture);
            DescriptionLabel.Text = PopupTexts.Format("$realmenu.description.text", amount, PopupTexts.Get(metric ? "$kg.text" : "$lbs.text"), health?.TimeStringForBonus() ?? string.Empty);
            return;
        }
        var stepsLeft = Math.Max(0, stepLimit - steps).ToString(CultureInfo.InvariantCulture);
        var minutesLeft = Math.Max(0L, (long)MathF.Truncate(minuteLimit - minutes));
        DescriptionLabel.Text = PopupTexts.Format("$realmenu.noreward.text", stepsLeft, TimeUtils.FormatTime(minutesLeft * 60));
    }
}
