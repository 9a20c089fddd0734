using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Content.Popups;

/// <summary>
/// What every popup template shares, top to bottom: the shade over the room, then the panel with its soft shadow,
/// the cream window, the title ribbon and the round close button. Each template adds only its content.
/// </summary>
public static class PopupFrame
{
    /// <summary>The translucent plum shade that dims the room behind a popup.</summary>
    public static readonly Color ShadeColor = new(0.24f, 0.14f, 0.3f, 0.55f);

    /// <summary>Dark outline of white captions on candy buttons and ribbons.</summary>
    public static readonly Color CaptionOutline = new(0.3f, 0.18f, 0.22f, 0.85f);

    /// <summary>
    /// Makes the root of a popup view: its panel at a drawing depth and its presenter of type T, the shade over the
    /// room and the (still empty) popup widget of a size, which the presenter animates. Content goes under the widget.
    /// </summary>
    public static (T View, UIBuilder Builder, UIWidget Popup) Root<T>(SceneObject root, float width, float height, int depth, bool shade = true)
        where T : PopupViewPresenter, new()
    {
        root.AddComponent<UIPanel>().Depth = depth;
        var view = root.AddComponent<T>();
        var b = new UIBuilder(root);
        if (shade)
        {
            // The shade also takes the taps that would otherwise reach the room and the HUD below.
            var fade = UIBuilder.Fill(b.Sprite("BackgroundFade", "white", 10, 10, ShadeColor, depth: 0));
            fade.SceneObject.AddComponent<UICollider>();
            view.BackgroundFade = fade;
        }
        view.WidgetPopup = b.Widget("WidgetPopup", width, height);
        return (view, b, view.WidgetPopup);
    }

    /// <summary>The cream window with its soft shadow, filling the popup widget.</summary>
    public static UISprite Window(UIBuilder b, UIWidget popup, Color? face = null)
    {
        b.Shadow(popup.Width, popup.Height, 0, -14, depth: 1, alpha: 0.55f);
        return b.Sprite("Window", "panel", popup.Width, popup.Height, face ?? UIPalette.Cream, depth: 2);
    }

    /// <summary>The title ribbon across the window's top edge, its label becoming the view's title.</summary>
    public static UILabel Ribbon(UIBuilder b, UIWidget popup, PopupViewPresenter view, string text, string sprite = "ic-button_orange", float width = 420f)
    {
        var top = popup.Height / 2f;
        b.Sprite("Ribbon", sprite, width, 100, null, 0, top - 6, depth: 6);
        var title = b.Label("TitleLabel", text, 46, width - 60, 70, Color.White, 0, top - 1, depth: 7, effect: UILabelEffect.Outline);
        title.EffectColor = new Color(0.55f, 0.22f, 0.05f, 0.8f);
        title.EffectDistance = 3f;
        view.TitleLabel = title;
        return title;
    }

    /// <summary>The round red close button on the window's top-right corner (<paramref name="inset"/> in from its right edge), bound to the view's exit.</summary>
    public static UIButton CloseButton(UIBuilder b, UIWidget popup, PopupViewPresenter view, float inset = 22f)
    {
        var close = b.Button("ExitButton", "ic-button_red", 84, 84, null, null, popup.Width / 2f - inset, popup.Height / 2f - 22f, depth: 8);
        using (b.Under(close)) b.Sprite("Cross", "icon_close", 42, 42, Color.White, 0, 4, depth: 9);
        close.Clicked += (_, _) => view.OnExitButtonClicked();
        return close;
    }

    /// <summary>A candy button with a white outlined caption, driven by a button presenter.</summary>
    public static ButtonViewPresenter CandyButton(UIBuilder b, string name, string sprite, float w, float h, string caption, float x, float y, int depth = 10, float textSize = 38f)
    {
        var button = b.Button(name, sprite, w, h, caption, null, x, y, depth, textSize);
        var label = UIBuilder.LabelOf(button)!;
        label.EffectColor = CaptionOutline;
        label.EffectDistance = 2.5f;
        var presenter = button.SceneObject.AddComponent<ButtonViewPresenter>();
        presenter.ButtonLabel = label;
        return presenter;
    }

    /// <summary>The message text of a window, in the plum of the interface.</summary>
    public static UILabel Message(UIBuilder b, string name, string text, float w, float h, float y, float size = 34f, int depth = 5)
    {
        var label = b.Label(name, text, size, w, h, UIPalette.Plum, 0, y, depth, overflow: UILabelOverflow.ShrinkContent);
        label.Alignment = UITextAlignment.Center;
        return label;
    }
}
