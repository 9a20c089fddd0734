using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;

namespace Quorvel.HUD;

/// <summary>
/// The full-screen colour fade. It only records its state and reports its transition times; drawing comes with the
/// HUD screens.
/// </summary>
public sealed class HUDFadeViewPresenter : Component
{
    /// <summary>Real seconds of the show transition (alpha 0 to 1).</summary>
    public float ShowTransitionTime { get; set; } = 0.3f;

    /// <summary>Real seconds of the hide transition (alpha 1 to 0).</summary>
    public float HideTransitionTime { get; set; } = 0.3f;

    /// <summary>The fade's colour.</summary>
    public Color Color { get; private set; } = Color.Black;

    /// <summary>True from a show until the next hide.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Real time of the last show or hide request.</summary>
    public double LastChangeTime { get; private set; }

    /// <summary>Colours the fade and starts its show transition.</summary>
    public void Show(Color color)
    {
        Color = color;
        IsShown = true;
        LastChangeTime = Clock.UnscaledTime;
        Log.Info("[HUDFadeViewPresenter] fade in over {0}s", ShowTransitionTime);
    }

    /// <summary>Colours the fade, shows it, and hides it again after a number of real seconds.</summary>
    public void ShowFor(Color color, float seconds)
    {
        SceneObject.SetActive(true);
        Show(color);
        StartRoutine(HideAfter(color, seconds));
    }

    private System.Collections.IEnumerator HideAfter(Color color, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Hide(color);
    }

    /// <summary>Colours the fade and starts its hide transition.</summary>
    public void Hide(Color color)
    {
        Color = color;
        IsShown = false;
        LastChangeTime = Clock.UnscaledTime;
        Log.Info("[HUDFadeViewPresenter] fade out over {0}s", HideTransitionTime);
    }
}
