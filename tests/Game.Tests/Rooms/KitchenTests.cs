/*
 * Tests eating and drinking at the kitchen table on the real booted game. ToKitchen changes to the
 * kitchen and waits for the eating state that takes over from it. Place then puts an item on a
 * placer as the inventory would, and the eat object under the food placer picks it up. Swallowing
 * raises an event with the item's objects, and the tests' own listeners record and destroy them.
 * The stat update rests after an item and returns later.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Core.GameEvents;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Game.Tests.Rooms;

public sealed class KitchenTests
{
    // The kitchen with the character at the table and the eat object hung under the food placer.
    private static GameStateEatandDrink ToKitchen(RoomGame r)
    {
        r.States.ChangeGameState(new GameStateKitchen());
        // The kitchen state hands over by itself, so the wait is for the eating state with its
        // prop loaded, not for the state that was requested.
        r.Until(() => r.States.currentGameState is GameStateEatandDrink { Prop: not null }, what: "the eating state");
        return (GameStateEatandDrink)r.States.currentGameState!;
    }

    // What the inventory does: the item's model with a collider, on its placer, on the items' layer.
    private static SceneObject Place(RoomGame r, string resource, string name, bool powerup = false, bool drink = false)
    {
        var item = r.Game.World.Instantiate(r.Game.World.Resources.Load<Template>(resource)!);
        item.Name = name;
        item.Layer = powerup ? ItemLayers.PowerupItems : ItemLayers.FoodItems;
        var box = item.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.2f);
        // Powerups share the drinks placer, so just plain food goes on the food placer.
        var placer = RoomTouch.FindWithTag(drink || powerup ? "DrinksPlacer" : "FoodPlacer")!;
        item.Transform.SetParent(placer.Transform, false);
        // Puts the item exactly on the placer, whatever offset its template came with.
        item.Transform.ResetLocal();
        return item;
    }

    // What the inventory does when the item is swallowed: its objects go.
    private static void DestroyOnSwallow(RoomGame r, List<List<string>> eaten)
    {
        // Food and powerups are swallowed through different events, so both are heard; each event
        // adds one list to the record, which lets a test count the swallows.
        r.Game.Engine.EventManager.AddListener<FoodEaten>(e => Swallow(r, e.FoodItems!, eaten));
        r.Game.Engine.EventManager.AddListener<PowerupConsumed>(e => Swallow(r, e.PowerupItems!, eaten));
    }

    private static void Swallow(RoomGame r, List<SceneObject> items, List<List<string>> eaten)
    {
        // The names are copied before the objects are destroyed, so the record stays readable
        // afterwards.
        eaten.Add(items.Select(i => i.Name).ToList());
        foreach (var item in items) r.Game.World.Destroy(item);
    }

    [Fact]
    public void TheKitchenHandsOverToEatingWithTheCharacterAtTheTableAndTheStatUpdateOn()
    {
        using var r = RoomGame.ToBedroom();
        var eating = ToKitchen(r);
        var marker = RoomTouch.FindWithTag(GameStateKitchen.PositionTag)!;
        Assert.Equal(marker.Transform.Position, r.Player.Transform.Position);
        Assert.Equal(GameStateEatandDrink.PlayerState.WaitingForFood, eating.CharacterState);
        Assert.Equal(RoomTouch.FindWithTag("FoodPlacer")!.Transform, eating.Prop!.Transform.Parent);
        Assert.True(r.Stats.AutoUpdate);
        Assert.Empty(r.Game.Errors);
    }

    /// <summary>
    /// Each row gives the model, its name, whether it is a powerup or a drink, the animation it
    /// must play and the parts its swallow must list. Soup is eaten with a spoon, so the spoon has
    /// to be listed with it.
    /// </summary>
    public static TheoryData<string, string, bool, bool, string, string[]> Items => new()
    {
        { "Shop/Food/Apple", "Apple", false, false, "Eating", ["Apple"] },
        { "Shop/Food/Soup", "Soup", false, false, "Eating Spoon", ["Soup", "Spoon"] },
        { "Shop/Food/Milk", "Milk", false, true, "Drinking", ["Milk"] },
        { "Shop/Powerup/StaminaRefill", "StaminaRefill", true, false, "Drink Powerup", ["StaminaRefill"] },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void AnItemOnTheTableIsEatenOrDrunkAndSwallowedOnceThenTheStatUpdateRests(
        string resource, string name, bool powerup, bool drink, string animation, string[] listed)
    {
        using var r = RoomGame.ToBedroom();
        var eating = ToKitchen(r);
        var eaten = new List<List<string>>();
        DestroyOnSwallow(r, eaten);
        var burps = 0;
        var item = Place(r, resource, name, powerup, drink);

        r.Until(() => r.AnimatorState == animation, 120, animation);
        r.Until(() => eating.CharacterState == GameStateEatandDrink.PlayerState.WaitingForFood, 600, "the end of the item");
        // Sampled once, as the state returns to waiting, so the count is 0 for food and 1 for a
        // drink or powerup whose burp is showing.
        if (r.Player.TemporaryExpression is { Animation: AnimationConstants.Facial.Burping }) burps++;

        // Exactly one swallow for the item. It may list further parts beyond those expected, but
        // the plate must not be among them, or the listener would destroy it.
        var swallowed = Assert.Single(eaten);
        foreach (var part in listed) Assert.Contains(part, swallowed);
        Assert.DoesNotContain("plate", swallowed);
        Assert.True(item.IsDead());
        Assert.Equal(drink || powerup ? 1 : 0, burps);
        // The stat update rests 5 s after the item, then comes back on by itself.
        Assert.False(r.Stats.AutoUpdate);
        // Five seconds at 60 frames, plus two frames to spare: 302 steps.
        r.Game.Step(5 * 60 + 2);
        Assert.True(r.Stats.AutoUpdate);
        Assert.DoesNotContain(r.Game.Errors, e => e.Contains("GameStateEatAndDrink") || e.Contains("EatObject"));
    }

    [Fact]
    public void ASecondItemWaitsAndAnItemThatLeavesUneatenIsForgotten()
    {
        using var r = RoomGame.ToBedroom();
        var eating = ToKitchen(r);
        var eat = (ActivityPropEatObject)eating.Prop!;
        // A stopped animator never reaches the bite, so the apple stays on the table uneaten for
        // the steps below.
        r.Animator.Speed = 0f;
        var apple = Place(r, "Shop/Food/Apple", "Apple");
        var milk = Place(r, "Shop/Food/Milk", "Milk", drink: true);
        r.Game.Step(2);
        // The first item placed becomes the target; the milk is on the table too but is not in the
        // state's list.
        Assert.Same(apple, eat.Target);
        Assert.Equal([apple], eating.FoodItems);

        // The apple is taken off the table before a bite: the eat object and the state forget it.
        apple.Transform.SetParent(null);
        // Moving the apple 20 units down takes its collider away from the eat object; losing its
        // parent alone would not move it there.
        apple.Transform.Position = new Vector3(0, -20, 0);
        r.Game.Step(2);
        Assert.Null(eat.Target);
        Assert.Empty(eating.FoodItems);
        // Forgetting the apple must leave the waiting milk untouched in the world.
        Assert.True(milk.IsAlive());
    }
}
