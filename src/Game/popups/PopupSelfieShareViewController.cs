using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.UI;

namespace Quorvel.Popups;

/// <summary>
/// The selfie's share composition on the UI selfie camera: what the large selfie is made of. While it is open during
/// a gym game the game's time stands still; it closes with the selfie popup.
/// </summary>
public sealed class PopupSelfieShareViewController : PopupViewController
{
    private float previousTimeScale = 1f;
    private bool pausedGame;

    private PopupSelfieShareViewController() : base(UIPaths.KPopupSelfieShareView, GUIManager.CameraType.UISelfieCamera, true) { }

    /// <summary>Makes the composition on the UI selfie camera, its layer forced.</summary>
    public static PopupSelfieShareViewController Create() => new();

    /// <summary>The view of the current showing.</summary>
    public PopupSelfieShareViewPresenter? PopupSelfieView => PopupViewPresenter as PopupSelfieShareViewPresenter;

    /// <summary>The game's time scale before this composition stood a gym game still.</summary>
    public float PreviousTimeScale => previousTimeScale;

    /// <summary>Stands a running gym game still, shows a new composition with the player's values and waits for the selfie to close.</summary>
    public override void ShowView(Action? endAnimationCallback)
    {
        if (IsShown) return;
        var clock = World.CurrentOrNull?.Clock;
        if (clock is not null && !pausedGame && (GameStateManager.Existing?.PlayerIsInGymActivity ?? false))
        {
            previousTimeScale = clock.TimeScale;
            clock.TimeScale = 0f;
            pausedGame = true;
        }
        if (ShowNewView(endAnimationCallback) && PopupSelfieView is { } view)
        {
            view.SetButtons(FitnessManager.Existing?.UnitAdaptedWeight ?? 0f, FitnessManager.Existing?.WeightLost ?? 0f, PlayerManager.Existing?.DaysPlayed ?? 0);
            view.Show(null);
        }
        GameEngine.Existing?.EventManager.AddListener<SelfieClosed>(OnSelfieClosed);
    }

    /// <summary>Hides the composition and gives the game its time back when this composition stood it still.</summary>
    public override void HideView(Action? endAnimationCallback)
    {
        base.HideView(endAnimationCallback);
        GameEngine.Existing?.EventManager.RemoveListener<SelfieClosed>(OnSelfieClosed);
        // Restored because this composition paused it, even when the game has left its gym game meanwhile.
        if (!pausedGame) return;
        pausedGame = false;
        if (World.CurrentOrNull?.Clock is { } clock) clock.TimeScale = previousTimeScale;
    }

    /// <summary>The selfie closed: the free-gift countdown starts again and the composition goes.</summary>
    public void OnSelfieClosed(SelfieClosed e)
    {
        BodyServices.Current.ResetIncentiveValues();
        HideView(null);
    }
}
