using System.Globalization;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Popups;
using Quorvel.Services;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// A scripted player going round the game: the bedroom, the shop with every tab, the kitchen, the gym, then the
/// treadmill, the jump rope and the dumbbells, played for a while each, and back to the bedroom. Played for an hour
/// of game time, it shows whether the world's component count stays where the first round left it.
/// </summary>
internal static class PlayCycle
{
    private const float Frame = 1 / 60f;
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    private static readonly string[] Games = ["com.quorvel2.activity_treadmill", "com.quorvel2.activity_jump_rope", "com.quorvel2.activity_dumbbells"];

    /// <summary>
    /// Plays rounds for an hour of game time and prints the component count after the first round, at half an hour
    /// and at the end, with what grew in the second half hour. Popups first shown in the early rounds (a level-up, a
    /// gift, an ad card) are made once and kept, so the goal is the second half hour.
    /// </summary>
    public static void ComponentsOverAnHour(Action<string> print)
    {
        using var game = new BootedBedroom("logic-hour");
        game.Step(400);
        var played = TimeSpan.Zero;
        PlayRound(game, ref played);
        var first = Count(game.World);
        var rounds = 1;
        var growth = new List<int>();
        Dictionary<string, int> half = [];
        var halfTaken = false;
        var atHalf = 0;
        var previous = first;
        while (played < Hour)
        {
            PlayRound(game, ref played);
            rounds++;
            var now = Count(game.World);
            growth.Add(now - previous);
            previous = now;
            if (!halfTaken && played >= Hour / 2)
            {
                half = ByObject(game.World);
                halfTaken = true;
                atHalf = now;
            }
        }
        print(string.Create(CultureInfo.InvariantCulture,
            $"components after round 1: {first}; at half an hour: {atHalf}; after round {rounds} ({played.TotalMinutes:F0} min of play): {previous}; change per round: {string.Join(' ', growth)}"));
        foreach (var (name, n) in ByObject(game.World))
            if (n != half.GetValueOrDefault(name)) print($"  changed in the second half hour: {name} {half.GetValueOrDefault(name)} -> {n}");
        BudgetGoal.Count("component growth over the second half hour of play", previous - atHalf, 0);
    }

    /// <summary>One round of the cycle; adds the game time it took.</summary>
    public static void PlayRound(BootedBedroom game, ref TimeSpan played)
    {
        var world = game.World;
        world.MakeCurrent();
        var states = GameStateManager.Existing!;
        Run(game, 10f, ref played);
        var shop = LogicBudgetReport.ShopOf(game);
        ShopBenchmarks.OpenAllTabs(shop);
        Run(game, 5f, ref played);
        shop.HideView(null);
        Run(game, 3f, ref played);
        states.ChangeGameState(new GameStateKitchen());
        Run(game, 10f, ref played);
        states.ChangeGameState(new GameStateGym());
        Run(game, 5f, ref played);
        foreach (var id in Games)
        {
            var state = PlayGame(game, id, ref played);
            // The stop button, then the reward claimed or the game left for the gym, as a player would.
            state.StopActivity(false);
            Run(game, 6f, ref played);
            if (GameStateManager.Existing!.currentGameState is not GameStateGym) states.ChangeGameState(new GameStateGym());
            Run(game, 5f, ref played);
        }
        states.ChangeGameState(new GameStateBedroom());
        Run(game, 5f, ref played);
    }

    private static GameStateActivity PlayGame(BootedBedroom game, string id, ref TimeSpan played)
    {
        var activities = ActivityManager.Existing!;
        var activity = activities.GetActivity(id)!;
        activity.SetCurrentProp(activity.GetPropData(1)!);
        activities.CurrentActivity = activity;
        var state = (GameStateActivity)activity.CreateGameState()!;
        state.Random = new Random(5);
        GameStateManager.Existing!.ChangeGameState(state);
        var player = new SteadyGymPlayer();
        for (var i = 0; i < 60 * 25; i++)
        {
            player.Play(state, game.World.Clock.FrameCount);
            Step(game, ref played);
        }
        return state;
    }

    private static void Run(BootedBedroom game, float seconds, ref TimeSpan played)
    {
        for (var i = 0; i < (int)(seconds * 60); i++) Step(game, ref played);
    }

    private static void Step(BootedBedroom game, ref TimeSpan played)
    {
        var span = TimeSpan.FromSeconds(Frame);
        game.Time.Advance(span);
        game.World.Step(Frame);
        played += span;
        // The player closes an ad card once its cross shows: the game stands still behind an interstitial.
        if (AdsManager.Existing?.Library?.Screen is AdCardScreen { Current: { CanClose: true } card }) card.BackPressed();
    }

    // Live components by the name of their object's root and their type, to say what grew.
    private static Dictionary<string, int> ByObject(World world)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var c in world.FindComponents<Component>(includeInactive: true))
        {
            var key = c.Transform.Root.SceneObject.Name + " / " + c.SceneObject.Name + " / " + c.GetType().Name;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts;
    }

    private static int Count(World world) => world.CountComponents<Component>();
}
