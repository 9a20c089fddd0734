using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.HUD;
using Quorvel.Platform.Engine;

namespace Quorvel.UI;

// The HUD switches the room and activity states use, and the per-activity HUDs.
public sealed partial class GUIManager
{
    // The activities whose HUD is made at every start, in the order the current state is tested.
    private static readonly Type[] ActivityStates =
        [typeof(GameStateTreadmill), typeof(GameStateDumbbells), typeof(GameStateBoxing), typeof(GameStateJumpRope), typeof(GameStateYoga)];

    private readonly Dictionary<Type, HUDBaseController> activityHuds = [];

    /// <summary>Makers of the activity HUD controllers by activity state; each makes a controller with a new view.</summary>
    public Dictionary<Type, Func<HUDBaseController>> ActivityHudMakers { get; } = [];

    /// <summary>The HUD controller last made for an activity state, or null.</summary>
    public HUDBaseController? ActivityHud(Type activityState) => activityHuds.GetValueOrDefault(activityState);

    /// <summary>Shows the running activity's HUD (a new one unless its HUD is already shown), or hides it.</summary>
    public void ActivateHUDActivity(bool active)
    {
        if (GameStateManager.Existing?.currentGameState?.GetType() is not { } state || Array.IndexOf(ActivityStates, state) < 0) return;
        var current = activityHuds.GetValueOrDefault(state);
        if (!active)
        {
            current?.Hide();
            return;
        }
        if (current?.HudView is { IsShown: true } view && view.IsAlive()) return;
        if (!ActivityHudMakers.TryGetValue(state, out var make))
        {
            ReportMissing("HUD for " + state.Name);
            return;
        }
        var made = make();
        activityHuds[state] = made;
        made.Show();
    }

    /// <summary>Shows (the tutorial or the run begins) or hides (the countdown begins) the running activity HUD's stop and how-to buttons.</summary>
    public void ActivateHUDActivityStopButton(bool active)
    {
        if (GameStateManager.Existing?.currentGameState?.GetType() is not { } state) return;
        if (activityHuds.GetValueOrDefault(state) is not HUDGymActivityViewController hud) return;
        if (active) hud.ActiveStopButton();
        else hud.HideStopButton();
    }

    // The five games' HUDs, each made anew for every game.
    private void RegisterActivityHuds()
    {
        ActivityHudMakers.TryAdd(typeof(GameStateTreadmill), HUDTreadmillViewController.Create);
        ActivityHudMakers.TryAdd(typeof(GameStateDumbbells), HUDDumbbellsViewController.Create);
        ActivityHudMakers.TryAdd(typeof(GameStateBoxing), HUDBoxingViewController.Create);
        ActivityHudMakers.TryAdd(typeof(GameStateJumpRope), HUDJumpRopeViewController.Create);
        ActivityHudMakers.TryAdd(typeof(GameStateYoga), HUDYogaViewController.Create);
    }

    /// <summary>Shows or hides the status bars and the powerup strip together.</summary>
    public void ActiveHUDStats(bool active)
    {
        if (active)
        {
            HUDStatsBarsViewController?.Show();
            HUDPowerupEffectsViewController?.Show();
        }
        else
        {
            HUDStatsBarsViewController?.Hide();
            HUDPowerupEffectsViewController?.Hide();
        }
    }

    /// <summary>Shows the room-switch bar on a room (and the bedroom menu in the bedroom), or hides the bar only.</summary>
    public void ActiveHUDGameStates(bool active, EGameState state)
    {
        if (HUDGameStatesViewController is not { } bar) return;
        if (!active)
        {
            bar.Hide();
            return;
        }
        bar.ActivateGameState(state);
        bar.Show();
        if (state == EGameState.Bedroom) HUDBedroomViewController?.Show();
        // The thought bubble comes back with the room HUDs, after a game or yoga hid it.
        if (HUDThinkingBubblesViewController is { } bubble && !visibleHUDControllers.Contains(bubble)) bubble.Show();
    }

    /// <summary>Refreshes and shows the gym menu, or hides it.</summary>
    public void ActiveHUDActivities(bool active)
    {
        if (HUDActivitiesViewController is not { } menu) return;
        if (!active)
        {
            menu.Hide();
            return;
        }
        menu.ActiveButtons();
        menu.Show();
    }

    /// <summary>Refreshes and shows the bedroom menu, or hides it.</summary>
    public void ActiveHUDBedroom(bool active)
    {
        if (HUDBedroomViewController is not { } menu) return;
        if (!active)
        {
            menu.Hide();
            return;
        }
        menu.ActiveButtons();
        menu.Show();
    }

    /// <summary>The stamina and bedroom bubbles of old; the thought bubble took their place, so this does nothing.</summary>
    public void ActiveHUDBubbles(bool active, bool stamina, bool bedroom) { }

    /// <summary>Sets the social HUD's inventory button, then shows or hides that HUD.</summary>
    public void ActiveHUDConfigSocial(bool active, bool isInventoryEnable, bool isInventoryShown)
    {
        if (HUDConfigSocialViewController is not { } social) return;
        social.ActiveButtons(isInventoryEnable, isInventoryShown);
        if (active) social.Show();
        else social.Hide();
    }

    /// <summary>Shows or hides the selfie and settings buttons.</summary>
    public void ActiveHUDSelfieTutorial(bool active)
    {
        if (active) HUDSelfieTutorialViewController?.Show();
        else HUDSelfieTutorialViewController?.Hide();
    }

    /// <summary>Shows or hides the settings button alone.</summary>
    public void ActivateSettingsButton(bool active)
    {
        if (active) HUDSelfieTutorialViewController?.ShowSettingsButton();
        else HUDSelfieTutorialViewController?.HideSettingsButton();
    }

    /// <summary>Shows or hides the status bars' wallet button.</summary>
    public void ActivateWalletCoinsButton(bool active)
    {
        if (active) HUDStatsBarsViewController?.ShowWalletCoinsButton();
        else HUDStatsBarsViewController?.HideWalletCoinsButton();
    }

    /// <summary>Shows or hides the thought-bubble HUD.</summary>
    public void ActiveHUDThinkingBubbles(bool active)
    {
        if (active) HUDThinkingBubblesViewController?.Show();
        else HUDThinkingBubblesViewController?.Hide();
    }

    /// <summary>Shows the thought bubble in a forced state, when it exists.</summary>
    public void ActiveHUDThinkingBubblesForceState(EBubbleType bubbleType)
    {
        if (HUDThinkingBubblesViewController is not { } bubble) return;
        bubble.Show();
        bubble.ForceBubbleState(bubbleType);
    }

    /// <summary>
    /// The object a tutorial arrow points at: asked of the visible popups newest first, then of the visible HUDs
    /// newest first; null when no screen offers it.
    /// </summary>
    public SceneObject? FindButtonElement(UIButtonType elementType)
    {
        for (var i = visibleViewControllers.Count - 1; i >= 0; i--)
            if (visibleViewControllers[i].GetButtonElement(elementType) is { } found) return found;
        for (var i = visibleHUDControllers.Count - 1; i >= 0; i--)
            if (visibleHUDControllers[i].GetButtonElement(elementType) is { } found) return found;
        return null;
    }
}
