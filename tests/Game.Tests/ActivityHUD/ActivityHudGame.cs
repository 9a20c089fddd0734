using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Game.Tests.HUD;
using Quorvel.HUD;
using Quorvel.UI;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;

namespace Quorvel.Game.Tests.ActivityHUD;

/// <summary>The booted game in the bedroom, with helpers to start one of the five games and reach its HUD.</summary>
internal sealed class ActivityHudGame : IDisposable
{
    public const string YogaId = HUDBedroomViewPresenter.YogaId;

    public HUDGame Hud { get; } = new();

    public GUIManager Gui => Hud.Gui;

    /// <summary>Starts a game and runs until its HUD is made; returns that HUD's controller.</summary>
    public T Start<T>(string activityId, Type state) where T : HUDGymActivityViewController
    {
        var game = Hud.Game;
        var activity = ActivityManager.Existing!.GetActivity(activityId)!;
        // A game not bought yet has no prop; give it its first one.
        if (activity.CurrentProp is null) activity.SetCurrentProp(activity.GetPropData(1)!);
        ActivityManager.Existing.CurrentActivity = activity;
        // Yoga ends as soon as stamina is full, so it starts half rested to stay on.
        if (state == typeof(GameStateYoga)) StatsManager.Existing!.SetResource(StatKind.STAMINA, StatsManager.Existing.GetMaxResourceStorage(StatKind.STAMINA) / 2);
        game.States.ChangeGameState(activity.CreateGameState()!);
        Assert.True(game.RunUntil(() => Gui.ActivityHud(state) is T { HudView: { IsShown: true } }, 600), "no HUD for " + state.Name);
        return (T)Gui.ActivityHud(state)!;
    }

    /// <summary>Runs until the current game plays.</summary>
    public GameStateActivity RunUntilPlaying()
    {
        Assert.True(Hud.Game.RunUntil(() => Hud.Game.States.currentGameState is GameStateActivity { CurrentState: GameStateActivity.State.Playing }, 600));
        // The stop and how-to buttons take taps once their show has played.
        Seconds(0.5f);
        return (GameStateActivity)Hud.Game.States.currentGameState!;
    }

    public void Seconds(float seconds) => Hud.Seconds(seconds);

    public int Logged(string text) => Hud.Logged(text);

    public void Dispose() => Hud.Dispose();
}
