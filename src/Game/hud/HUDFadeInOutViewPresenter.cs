using System.Collections;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>The colour fade's view: one full-screen sprite that fades in over everything and out again.</summary>
public sealed class HUDFadeInOutViewPresenter : BaseViewPresenter
{
    private readonly WaitForSecondsRealtime showingWait = new(1f);

    /// <summary>The full-screen sprite whose colour is the fade's.</summary>
    public UISprite? BackgroundFade { get; set; }

    /// <summary>Seconds the last in-and-out fade stayed up between its transitions.</summary>
    public float ShowingTimeSeconds { get; private set; } = 1f;

    /// <summary>Colours the fade and fades it in.</summary>
    public void SetFadeIn(Color color)
    {
        SetColor(color);
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        Show();
    }

    /// <summary>Colours the fade and fades it out; the view stays active.</summary>
    public void SetFadeOut(Color color)
    {
        SetColor(color);
        Hide();
    }

    /// <summary>Fades in, stays a number of real seconds, fades out and switches the view off.</summary>
    public void SetFadeInOut(Color color, float time)
    {
        SetColor(color);
        ShowingTimeSeconds = time;
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        Show();
        StartRoutine(HideAfter(time));
    }

    /// <summary>Fades in without the base's grow.</summary>
    protected override float PlayShowTransition()
    {
        TweenAlpha.Begin(SceneObject, ShowTransitionTimeSecs, 1f);
        return ShowTransitionTimeSecs;
    }

    /// <summary>Fades out without the base's shrink.</summary>
    protected override float PlayHideTransition()
    {
        TweenAlpha.Begin(SceneObject, HideTransitionTimeSecs, 0f);
        return HideTransitionTimeSecs;
    }

    private void SetColor(Color color)
    {
        if (BackgroundFade is not null) BackgroundFade.Color = color;
    }

    private IEnumerator HideAfter(float time)
    {
        showingWait.Seconds = time;
        yield return showingWait;
        Hide(() => { if (SceneObject.IsAlive()) SceneObject.SetActive(false); });
    }
}
