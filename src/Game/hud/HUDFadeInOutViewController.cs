using Quorvel.Platform.Engine;
using Quorvel.Platform.Rendering;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// The colour fade over everything (scene loads fade through black). Its view is made on first use on the top camera
/// and kept; it never joins the GUI manager's list of visible HUDs.
/// </summary>
public sealed class HUDFadeInOutViewController : HUDBaseController
{
    private FadeState _state;
    private HUDFadeInOutViewPresenter? _hudView;

    private HUDFadeInOutViewController() { }

    /// <summary>The last fade asked for.</summary>
    public FadeState State => _state;

    /// <summary>The view; null before the first fade.</summary>
    public HUDFadeInOutViewPresenter? FadeView => _hudView;

    /// <summary>True while the fade is up or coming up.</summary>
    public bool IsShown => _hudView.IsAlive() && _hudView.IsShown;

    /// <summary>Makes the controller; the view waits for the first fade.</summary>
    public static HUDFadeInOutViewController Create() => new();

    /// <summary>Fades to a colour (FADE_IN), back from it (FADE_OUT), or in, then out after <paramref name="time"/> seconds.</summary>
    public void SetFadeInOut(FadeState state, Color backgroundColor, float time)
    {
        if (_hudView.IsDead())
        {
            InstantiateHud(UIPaths.HUDFadeInOutView, GUIManager.CameraType.TopHUDCamera);
            _hudView = HudView as HUDFadeInOutViewPresenter;
            if (_hudView is null) return;
        }
        _state = state;
        switch (state)
        {
            case FadeState.FADE_IN: _hudView.SetFadeIn(backgroundColor); break;
            case FadeState.FADE_OUT: _hudView.SetFadeOut(backgroundColor); break;
            default: _hudView.SetFadeInOut(backgroundColor, time); break;
        }
    }
}
