using System.Collections;
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Services;
using Quorvel.Content;

namespace Quorvel.Popups;

/// <summary>The countdown's view: the title shows "3", "2", "1", "GO!" a second apart in game time, then reports the end.</summary>
public sealed class PopupCountdownViewPresenter : PopupViewPresenter
{
    /// <summary>The game sound at "GO!".</summary>
    public const string WhistleSound = SoundPaths.WhistleReferee;

    private static readonly Vector3 CountScale = new(1.3f, 1.3f, 1.3f);

    /// <summary>Raised four seconds of game time after the show.</summary>
    public event EventHandler? CountdownFinished;

    /// <summary>Shows the view and starts the count from "3".</summary>
    public override void Show(Action? endAnimationCallback)
    {
        var wasShown = IsShown;
        base.Show(endAnimationCallback);
        if (!wasShown && IsShown) StartRoutine(Count());
    }

    /// <summary>Shows a step of the count: it pops up from its normal size while fading in.</summary>
    public void PlayTextAnimation(string text)
    {
        if (TitleLabel is null) return;
        TitleText = text;
        TitleLabel.Alpha = 0f;
        var label = TitleLabel.SceneObject;
        label.Transform.LocalScale = Vector3.One;
        TweenScale.Begin(label, 0.2f, CountScale);
        TweenAlpha.Begin(label, 0.2f, 1f);
    }

    private IEnumerator Count()
    {
        if (TitleLabel is not null)
        {
            TitleLabel.Alpha = 0f;
            TweenAlpha.Begin(TitleLabel.SceneObject, 0.25f, 1f);
        }
        PlayTextAnimation("3");
        yield return new WaitForSeconds(1f);
        PlayTextAnimation("2");
        yield return new WaitForSeconds(1f);
        PlayTextAnimation("1");
        yield return new WaitForSeconds(1f);
        PlayTextAnimation("GO!");
        SoundManager.Existing?.PlayFX(WhistleSound);
        yield return new WaitForSeconds(1f);
        CountdownFinished?.Invoke(this, EventArgs.Empty);
    }
}
