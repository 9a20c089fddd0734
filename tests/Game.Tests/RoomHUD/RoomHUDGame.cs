using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.UI;

namespace Quorvel.Game.Tests.RoomHUD;

/// <summary>
/// The booted game in the bedroom, splash gone, stats standing still, with the room HUDs at hand and their room
/// states, tutorial chain and popups replaced by recording fakes.
/// </summary>
internal sealed class RoomHUDGame : IDisposable
{
    public readonly FakeRoomServices Services = new();
    public readonly List<FakeActivityPopups> Popups = [];

    public RoomHUDGame(Action<GameContext>? beforeStart = null)
    {
        HUDRoomServices.Current = Services;
        ActivityPopups.Maker = () =>
        {
            var popups = new FakeActivityPopups();
            Popups.Add(popups);
            return popups;
        };
        Game = GameHarness.Start(beforeStart: beforeStart);
        Assert.True(Game.RunUntil(() => Game.States.IsInState<GameStateBedroom>() && !Gui.HUDSplashScreenViewController.IsShown, 1500));
        Stats.SetAutoUpdate(false, "room HUD tests");
        Seconds(0.5f);
    }

    public GameHarness Game { get; }

    public GUIManager Gui => Game.Find<GUIManager>()!;

    public StatsManager Stats => Game.Find<StatsManager>()!;

    public HUDGameStatesViewController Bar => Gui.HUDGameStatesViewController!;

    public HUDGameStatesViewPresenter BarView => Bar.View!;

    public HUDActivitiesViewController Gym => Gui.HUDActivitiesViewController!;

    public HUDBedroomViewController Bedroom => Gui.HUDBedroomViewController!;

    public HUDThinkingBubblesViewController Bubble => Gui.HUDThinkingBubblesViewController!;

    public HUDConfigSocialViewController Social => Gui.HUDConfigSocialViewController!;

    public FakeActivityPopups GymPopups => (FakeActivityPopups)Gym.Popups;

    public FakeActivityPopups BedroomPopups => (FakeActivityPopups)Bedroom.Popups;

    public ActivityManager Activities => Game.Find<ActivityManager>()!;

    public InventoryManager Inventory => Game.Find<InventoryManager>()!;

    public Type? Requested => Game.States.nextState?.GetType();

    public void Raise<T>(T e) where T : class => GameEngine.Existing!.EventManager.Raise(e);

    public void Seconds(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60f - 0.001f));

    public int Logged(string text) => Game.LogLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Sets a stat to a share of its maximum.</summary>
    public void SetShare(StatDataModel.EnumStatsType kind, float share) => Stats.SetResource(kind, share * Stats.GetMaxResourceStorage(kind));

    /// <summary>Moves to a room state and lets its HUDs come up.</summary>
    public void Enter(GameStateManager.GameState state)
    {
        Game.States.ChangeGameState(state);
        Assert.True(Game.RunUntil(() => Game.States.currentGameState == state, 300));
        Seconds(0.6f);
    }

    /// <summary>Makes a tutorial (and optionally its step) current, as the tutorial chain would.</summary>
    public void SetTutorial(int id, int stepId = 0, string buttonType = "")
    {
        var tutorials = Game.Find<TutorialManager>()!;
        tutorials.CurrentTutorial = Tutorial(tutorials, id, buttonType);
        tutorials.CurrentTutorialStep = stepId == 0 ? null : Tutorial(tutorials, stepId, buttonType);
    }

    /// <summary>Gives the player a game and its prop of a level, as the inventory would.</summary>
    public ActivityDataModel Own(string itemId, int level)
    {
        var activity = Activities.GetActivity(itemId)!;
        Inventory.ActivityItemsDictionary[itemId] = activity;
        if (level > 0) activity.SetCurrentProp(activity.GetPropData(level)!);
        return activity;
    }

    public void Dispose()
    {
        Game.Dispose();
        HUDRoomServices.Current = null!;
        ActivityPopups.Maker = null!;
    }

    private static TutorialDataModel Tutorial(TutorialManager tutorials, int id, string buttonType)
    {
        tutorials.SetData($"[{{\"TutorialId\":{id},\"ButtonType\":\"{buttonType}\"}}]");
        return tutorials.itemList[^1];
    }
}
