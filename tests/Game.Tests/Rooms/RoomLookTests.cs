/*
 * Stages one room scene per picture name and hands it to WindowedGame.Picture together with the
 * png path and a number of seconds. Script picks the scene by name: it sets stats, changes the
 * game state or starts an activity. Where a scene has to wait for the game to get somewhere, it
 * leaves a condition and an action with the Steps component, which polls them on its updates.
 * Nothing here asserts what a picture shows; that is left to the person looking.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using StatKind = Quorvel.Body.StatDataModel.EnumStatsType;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Rooms;

/// <summary>
/// Pictures of the rooms' play for a person to look at: eating at the kitchen table, the cheat meal, the bedroom awake, sleep in
/// the dark bedroom, in the top bed, and a hungry bubble over the sleeper. Set QUORVEL_LOOK_DIR and run under xvfb-run, one picture per run through QUORVEL_LOOK_ONLY.
/// </summary>
public sealed class RoomLookTests
{
    /// <summary>
    /// The first value is both the file name and the key of the switch in Script, so a new row
    /// needs a case of the same name there; without one the room is pictured with nothing staged.
    /// </summary>
    [SkippableTheory]
    [InlineData("room-kitchen-eat", 1.9)]
    [InlineData("room-kitchen-drink", 1.6)]
    [InlineData("room-cheat-meal", 1.0)]
    [InlineData("room-sleep-dark", 4.5)]
    [InlineData("room-sleep-bubble", 4.5)]
    [InlineData("room-sleep-bed5", 6.0)]
    [InlineData("room-bedroom-awake", 1.0)]
    public void Renders(string file, double seconds)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world => Script(world, file), seconds);
    }

    private static void Script(World world, string look)
    {
        // The steps sit on an object of their own that outlives scene loads, because the state
        // changes below may load another room while a step is still waiting.
        var steps = world.CreateObject("LookSteps").AddComponent<Steps>();
        world.DontDestroyOnLoad(steps.SceneObject);
        var stats = StatsManager.Existing!;
        switch (look)
        {
            case "room-kitchen-eat":
            case "room-kitchen-drink":
                // Both kitchen pictures share this body; the end of the name decides between the
                // juice and the burger, and with it the placer's tag.
                var drink = look.EndsWith("drink", StringComparison.Ordinal);
                // This script puts the food on the table itself, so it also takes the models away
                // once they are reported eaten.
                GameEngine.Instance!.EventManager.AddListener<FoodEaten>(e => e.FoodItems!.ForEach(i => world.Destroy(i)));
                GameStateManager.Existing!.ChangeGameState(new GameStateKitchen());
                // Waits for the eat-and-drink state to hold its prop, since Place looks up a
                // placer by tag and fails if none is found.
                steps.When(() => GameStateManager.Existing.currentGameState is GameStateEatandDrink { Prop: not null },
                    () => Place(world, drink ? "Shop/Food/OrangeJuice" : "Shop/Food/Burger", drink ? "OrangeJuice" : "Burger", drink));
                break;
            case "room-cheat-meal":
                stats.SetResource(StatKind.FOOD, stats.GetMaxResourceStorage(StatKind.FOOD) * 0.1f);
                var bedroom = (GameStateBedroom)GameStateManager.Existing!.currentGameState!;
                // The look does not wait twelve hours: the meal may start after no time alone.
                Utils.Data.LoadPropertyData(bedroom, new Dictionary<string, string> { ["aloneTimeLimitForCheatMeal"] = "0" });
                bedroom.PlayCheatMeal();
                break;
            case "room-sleep-dark":
                stats.SetResource(StatKind.STAMINA, stats.GetMaxResourceStorage(StatKind.STAMINA) * 0.2f);
                ((GameStateBedroom)GameStateManager.Existing!.currentGameState!).StartSleepActivity();
                // The lamp is switched only once the character is really asleep;
                // StartSleepActivity just sets the way into bed going.
                steps.When(() => GameStateManager.Existing.currentGameState is GameStateSleep { CharacterState: GameStateSleep.PlayerState.Sleeping },
                    () => ((GameStateSleep)GameStateManager.Existing.currentGameState!).SetLights(world.Find("Lamp")));
                break;
            case "room-sleep-bed5":
                stats.SetResource(StatKind.STAMINA, stats.GetMaxResourceStorage(StatKind.STAMINA) * 0.2f);
                var sleepActivity = ActivityManager.Existing!.GetActivity("com.quorvel2.activity_sleep")!;
                // The level 5 prop is chosen before the new bedroom state is made and entered, so
                // that the room is set up with that bed. Sleep then waits for the Ready state.
                sleepActivity.SetCurrentProp(sleepActivity.GetPropData(5)!);
                var topBedroom = new GameStateBedroom();
                GameStateManager.Existing!.ChangeGameState(topBedroom);
                steps.When(() => topBedroom.CurrentState == GameStateBedroom.State.Ready, topBedroom.StartSleepActivity);
                break;
            case "room-sleep-bubble":
                stats.SetResource(StatKind.STAMINA, stats.GetMaxResourceStorage(StatKind.STAMINA) * 0.2f);
                ((GameStateBedroom)GameStateManager.Existing!.currentGameState!).StartSleepActivity();
                steps.When(() => GameStateManager.Existing.currentGameState is GameStateSleep { CharacterState: GameStateSleep.PlayerState.Sleeping },
                    () =>
                    {
                        // Food falls to a twentieth of its storage only after sleep has begun, so
                        // hunger is what the bubble has to show over the sleeper.
                        stats.SetResource(StatKind.FOOD, stats.GetMaxResourceStorage(StatKind.FOOD) * 0.05f);
                        Quorvel.UI.GUIManager.Existing!.HUDThinkingBubblesViewController!.View!.ShowBubble(true);
                    });
                break;
        }
    }

    // What the inventory does: the item's model with a collider on the table, on the items' layer.
    private static void Place(World world, string resource, string name, bool drink)
    {
        var item = world.Instantiate(world.Resources.Load<Template>(resource)!);
        item.Name = name;
        item.Layer = ItemLayers.FoodItems;
        item.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        // The drink and food placers are told apart by tag alone. The item is parented without
        // keeping its world position and then reset, which puts it exactly on the placer.
        var placer = RoomTouch.FindWithTag(drink ? "DrinksPlacer" : "FoodPlacer")!;
        item.Transform.SetParent(placer.Transform, false);
        item.Transform.ResetLocal();
    }

    /// <summary>
    /// Runs each action once, on the first update that finds its condition true.
    /// </summary>
    private sealed class Steps : Component
    {
        private readonly List<(Func<bool> Ready, Action Act)> pending = [];

        public void When(Func<bool> ready, Action act) => pending.Add((ready, act));

        protected override void Update()
        {
            // Going backwards keeps the removal harmless: with three entries and the middle one
            // ready, the last moves from index 2 to 1, which is already visited, and the loop goes
            // on to 0.
            for (var i = pending.Count - 1; i >= 0; i--)
            {
                if (!pending[i].Ready()) continue;
                var act = pending[i].Act;
                // Removed before it runs, so an action that adds a further step cannot disturb
                // this index; the new step lands at the end and is first asked on the next update.
                pending.RemoveAt(i);
                act();
            }
        }
    }
}
