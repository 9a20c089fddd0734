using System.Globalization;
using Quorvel.Platform.UI;

namespace Quorvel.UI;

/// <summary>A button with a number badge that shows while the count is above zero and the button is shown.</summary>
public class ButtonBadgeViewPresenter : ButtonViewPresenter
{
    private int _number;

    /// <summary>The label inside the badge.</summary>
    public UILabel? Label { get; set; }

    /// <summary>The badge's own view, shown and hidden with transitions.</summary>
    public BaseViewPresenter? Badget { get; set; }

    /// <summary>The badge count (1 after a text was set).</summary>
    public int Number => _number;

    /// <summary>Shows a count on the badge (the badge appears only while the button is shown); 0 or less hides it.</summary>
    public void SetNumber(int number)
    {
        _number = number;
        if (number > 0)
        {
            if (Label is not null) Label.Text = number.ToString(CultureInfo.InvariantCulture);
            if (IsShown) Badget?.Show();
        }
        else Badget?.Hide();
    }

    /// <summary>Shows a text on the badge (count 1); an empty text hides it (count 0).</summary>
    public void SetText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            _number = 0;
            Badget?.Hide();
            return;
        }
        if (Label is not null) Label.Text = text;
        _number = 1;
        if (IsShown && Badget is not null && Badget.SceneObject.ActiveSelf) Badget.Show();
    }

    /// <summary>Shows the button, and the badge with it while the count is above zero.</summary>
    public override void Show(Action? endAnimationCallback = null)
    {
        base.Show(endAnimationCallback);
        if (_number > 0) Badget?.Show();
    }
}
