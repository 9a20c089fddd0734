using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.Platform.Engine;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.HUD;

/// <summary>
/// What the five activity HUDs share: a view made anew for each game and destroyed when it hides, and the stop and
/// how-to taps passed on to the game, but only while that very game runs.
/// </summary>
public abstract class HUDGymActivityViewController : HUDBaseController
{
    private readonly Type activityState;
    private readonly string stopPlacement;

    /// <summary>Binds the HUD to its game's state type and the interstitial placement its stop asks for.</summary>
    protected HUDGymActivityViewController(Type activityState, string stopPlacement)
    {
        this.activityState = activityState;
        this.stopPlacement = stopPlacement;
    }

    /// <summary>The view, or null once it is gone.</summary>
    public HUDGymActivitiesViewPresenter? ActivityView => HudView as HUDGymActivitiesViewPresenter;

    /// <summary>Makes the view from its template on the HUD camera, wires its buttons and takes their taps.</summary>
    protected void CreateView(string path)
    {
        InstantiateHud(path, GUIManager.CameraType.HUDCamera);
        ActivityView?.InitButtons();
        RegisterEvents();
    }

    /// <summary>Takes the view's two taps (once).</summary>
    public void RegisterEvents()
    {
        if (ActivityView is not { } view) return;
        UnregisterEvents();
        view.OnStopActivityButtonClickedEvent += OnStopActivityClicked;
        view.OnTutorialActivityButtonClickedEvent += OnTutorialActivityClicked;
    }

    /// <summary>Lets go of the view's taps.</summary>
    public void UnregisterEvents()
    {
        if (ActivityView is not { } view) return;
        view.OnStopActivityButtonClickedEvent -= OnStopActivityClicked;
        view.OnTutorialActivityButtonClickedEvent -= OnTutorialActivityClicked;
    }

    /// <inheritdoc />
    public override void Uninitialize() => UnregisterEvents();

    /// <summary>Hides the view and destroys it when its hide ends; a hide while hiding does nothing more.</summary>
    public override void Hide()
    {
        GUIManager.Existing?.UnregisterViewController(this);
        if (HudView is not { } view || view.IsDead()) return;
        if (view.ViewState == BaseViewPresenter.EViewState.HideTransition) return;
        if (view.ViewState == BaseViewPresenter.EViewState.Hidden)
        {
            DestroyView(view);
            return;
        }
        view.Hide(() => DestroyView(view));
    }

    /// <summary>Shows the stop and how-to buttons (the tutorial or the run begins).</summary>
    public void ActiveStopButton()
    {
        ActivityView?.ActiveStopButton();
        ActivityView?.ActiveTutorialButton();
    }

    /// <summary>Hides the stop and how-to buttons (the countdown begins).</summary>
    public void HideStopButton()
    {
        ActivityView?.HideStopButton();
        ActivityView?.HideTutorialButton();
    }

    /// <inheritdoc />
    public override SceneObject? GetButtonElement(UIButtonType type) =>
        type == UIButtonType.ActivityStopButton ? ActivityView?.StopActivityButton?.SceneObject : null;

    /// <summary>The stop tap: the game stops, the HUD hides and the stop's interstitial is asked for.</summary>
    protected void OnStopActivityClicked(object? sender, EventArgs e)
    {
        if (RunningGame() is not { } game) return;
        game.StopActivity(false);
        Hide();
        AdsManager.Existing?.ShowInterstitial(stopPlacement);
    }

    /// <summary>The how-to tap: the game replays its tutorial, unless that tutorial is already on.</summary>
    protected void OnTutorialActivityClicked(object? sender, EventArgs e)
    {
        if (RunningGame() is not { } game || game.CurrentState == GameStateActivity.State.Tutorial) return;
        game.ForceTutorialState();
    }

    // The taps count only while the current state is exactly this HUD's game.
    private GameStateActivity? RunningGame() =>
        GameStateManager.Existing?.currentGameState is GameStateActivity game && game.GetType() == activityState ? game : null;

    private void DestroyView(BaseViewPresenter view)
    {
        UnregisterEvents();
        if (view.SceneObject.IsAlive()) World.Current.Destroy(view.SceneObject);
        if (ReferenceEquals(HudView, view)) HudView = null;
    }
}
