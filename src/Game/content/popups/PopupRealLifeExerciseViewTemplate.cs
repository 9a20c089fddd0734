using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// The real-life exercise popup, top to bottom: title ribbon and close button; the golden congratulation; yesterday's
/// steps and workout time in two pills; the text of the bonus (or of what is missing); an OK button that closes it.
/// </summary>
public static class PopupRealLifeExerciseViewTemplate
{
    /// <summary>Drawing depth of the real-life exercise popup.</summary>
    public const int Depth = 58;

    /// <summary>Registers the template at its path.</summary>
    public static void Register(World world) => world.Resources.RegisterTemplate(UIPaths.KPopupRealLifeExerciseView, Build);

    /// <summary>Builds one view.</summary>
    public static void Build(SceneObject root)
    {
        var (view, b, popup) = PopupFrame.Root<PopupRealLifeExerciseViewPresenter>(root, 600, 780, Depth);
        using (b.Under(popup))
        {
            PopupFrame.Window(b, popup);
            PopupFrame.Ribbon(b, popup, view, PopupTexts.Get("$realmenu.title.text"), "ic-button_green");
            PopupFrame.CloseButton(b, popup, view);
            b.Sprite("Glow", "glow", 460, 150, UIPalette.Yellow.WithAlpha(0.5f), 0, 250, depth: 3);
            view.CongratulationLabel = b.Label("CongratulationLabel", PopupTexts.Get("$realmenu.congratulation.text"), 50, 500, 80,
                UIPalette.Gold, 0, 250, depth: 6, effect: UILabelEffect.Outline);
            view.CongratulationLabel.EffectColor = new Color(0.55f, 0.3f, 0.05f, 0.8f);
            view.CongratulationLabel.Alignment = UITextAlignment.Center;
            view.StepsMadeLabel = Pill(b, "Steps", "icon_bolt", UIPalette.Blue, PopupTexts.Get("$realmenu.steps.text"), 120);
            view.TimeWalkedLabel = Pill(b, "Workout", "icon_flame", UIPalette.Orange, PopupTexts.Get("$realmenu.workout.text"), 20);
            view.DescriptionLabel = PopupFrame.Message(b, "DescriptionLabel", string.Empty, 500, 190, -140, size: 32f);
            // A plain toolkit button: it shows and hides with the window, as the close button does.
            var ok = b.Button("OkButton", "ic-button_yellow", 260, 96, PopupTexts.Get("$realmenu.ok.text"), null, 0, -300, depth: 10, textSize: 38f);
            UIBuilder.LabelOf(ok)!.EffectColor = PopupFrame.CaptionOutline;
            ok.Clicked += (_, _) => view.OnExitButtonClicked();
        }
    }

    // A white pill: a round coloured icon, the caption on the left and the value on the right.
    private static UILabel Pill(UIBuilder b, string name, string icon, Color color, string caption, float y)
    {
        b.Sprite(name + "Pill", "panel", 480, 84, Color.White, 0, y, depth: 3);
        b.Sprite(name + "Dot", "circle", 64, 64, color, -190, y, depth: 4);
        b.Sprite(name + "Icon", icon, 40, 40, Color.White, -190, y, depth: 5);
        var label = b.Label(name + "Caption", caption, 30, 220, 50, UIPalette.Plum, -40, y, depth: 5, overflow: UILabelOverflow.ShrinkContent);
        label.Alignment = UITextAlignment.Left;
        var value = b.Label(name + "Value", string.Empty, 40, 160, 56, UIPalette.Plum, 150, y, depth: 5, overflow: UILabelOverflow.ShrinkContent);
        value.Alignment = UITextAlignment.Right;
        return value;
    }
}
