using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>The selfie popup's view: the small selfie, the weight, the weight lost and the days played, and a share button.</summary>
public sealed class PopupSelfieViewPresenter : PopupViewPresenter
{
    /// <summary>The share button; its tap is bound to <see cref="OnShareButtonClicked"/> in the template.</summary>
    public ButtonViewPresenter? ShareButton;

    /// <summary>The picture the small selfie is shown in.</summary>
    public UITexture? ScreenshotTexture;

    /// <summary>The object that shows the picture.</summary>
    public SceneObject? ScreenShotTransform;

    /// <summary>The weight, weight lost and days labels with their captions.</summary>
    public SelfieLabels Labels { get; } = new();

    /// <summary>Raised when the share button is tapped.</summary>
    public event EventHandler? ShareButtonClicked;

    /// <summary>Shows the view and its share button.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        base.Show(endAnimationCallback);
        ShareButton?.Show(null);
    }

    /// <summary>Hides the view and its share button.</summary>
    public override void Hide(Action? endAnimationCallback)
    {
        base.Hide(endAnimationCallback);
        ShareButton?.Hide(null);
    }

    /// <summary>Writes the weight and the weight lost (whole numbers) and the days played.</summary>
    public void SetButtons(float weight, float poundsLost, long days) => Labels.Fill(weight, poundsLost, days);

    /// <summary>Raises <see cref="ShareButtonClicked"/>.</summary>
    public void OnShareButtonClicked() => ShareButtonClicked?.Invoke(this, EventArgs.Empty);
}
