using System.Globalization;
using Quorvel.Body;
using Quorvel.Platform.UI;

namespace Quorvel.Popups;

/// <summary>The six labels the selfie popup and its share composition share: weight, weight lost, days played and their captions.</summary>
public sealed class SelfieLabels
{
    /// <summary>The weight, a whole number.</summary>
    public UILabel? WeightLabel;

    /// <summary>The weight lost, a whole number.</summary>
    public UILabel? PoundsLostLabel;

    /// <summary>The days played, coloured, in their sentence.</summary>
    public UILabel? DaysLabel;

    /// <summary>The caption of the weight lost.</summary>
    public UILabel? LostLbsLabelLocalization;

    /// <summary>The unit beside the weight.</summary>
    public UILabel? LbsLabelLocalization1;

    /// <summary>The unit beside the weight lost.</summary>
    public UILabel? LbsLabelLocalization2;

    /// <summary>
    /// Writes the weight and the weight lost cut toward zero to whole numbers (in the unit of the setting), the days
    /// played in their sentence and the captions.
    /// </summary>
    public void Fill(float weight, float lost, long days)
    {
        if (WeightLabel is not null) WeightLabel.Text = Whole(weight);
        if (PoundsLostLabel is not null) PoundsLostLabel.Text = Whole(lost);
        if (DaysLabel is not null)
            DaysLabel.Text = PopupTexts.Format(days == 1 ? "$selfiemenu.day.text" : "$selfiemenu.days.text",
                string.Concat("[11D9E4FF]", days.ToString(CultureInfo.InvariantCulture), "[-]"));
        if (LostLbsLabelLocalization is not null) LostLbsLabelLocalization.Text = PopupTexts.Get("$statsmenu.lostweight.text");
        var unit = PopupTexts.Get(WeightFigures.WeightUnitKey);
        if (LbsLabelLocalization1 is not null) LbsLabelLocalization1.Text = unit;
        if (LbsLabelLocalization2 is not null) LbsLabelLocalization2.Text = unit;
    }

    private static string Whole(float value) => WeightFigures.Whole(value).ToString(CultureInfo.InvariantCulture);
}
