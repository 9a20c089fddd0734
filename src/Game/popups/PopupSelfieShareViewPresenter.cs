using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;

namespace Quorvel.Popups;

/// <summary>
/// The selfie's share composition, drawn for the UI selfie camera only: the picture of the room, the character's
/// picture and the selfie popup's labels over it.
/// </summary>
public sealed class PopupSelfieShareViewPresenter : PopupViewPresenter
{
    /// <summary>The picture of the current room.</summary>
    public UITexture? BackgroundEnvironment;

    /// <summary>The picture the character is rendered into.</summary>
    public UITexture? ScreenshotTexture;

    /// <summary>The object that shows the character's picture.</summary>
    public SceneObject? ScreenShotTransform;

    /// <summary>The weight, weight lost and days labels with their captions.</summary>
    public SelfieLabels Labels { get; } = new();

    /// <summary>Puts the current room behind the composition and writes the labels as the selfie popup does.</summary>
    public void SetButtons(float weight, float weightLost, long days)
    {
        if (BackgroundEnvironment is not null) BackgroundEnvironment.MainTexture = ShareBackground.Current();
        Labels.Fill(weight, weightLost, days);
    }
}
