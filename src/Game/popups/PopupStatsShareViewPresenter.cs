using Quorvel.Platform.UI;

namespace Quorvel.Popups;

/// <summary>
/// The stats' share composition, drawn for the UI selfie camera only: the stats view over the picture of the current
/// room, with the character's picture beside it.
/// </summary>
public sealed class PopupStatsShareViewPresenter : PopupStatsViewPresenter
{
    /// <summary>The picture of the current room.</summary>
    public UITexture? BackgroundEnvironment;

    /// <summary>The picture the character is rendered into.</summary>
    public UITexture? ScreenshotTexture;

    /// <summary>Puts the current room behind the composition, then shows it as the stats view shows.</summary>
    public override void Show(Action? endAnimationCallback)
    {
        if (BackgroundEnvironment is not null) BackgroundEnvironment.MainTexture = ShareBackground.Current();
        base.Show(endAnimationCallback);
    }
}
