/*
 * Stages the inventory tray in a windowed game and saves one picture per test. Each test hands
 * WindowedGame.Picture a setup callback that fills the inventory with made-up stacks and moves the
 * game to the wanted room. Where a picture needs a finger, the setup adds a component, LookFinger
 * or TiredTap, which waits in its own Update until the tray is ready and then acts. The tests
 * assert nothing about the result.
 */
using Quorvel.Activities;
using Quorvel.Backend.Client;
using Quorvel.Core;
using Quorvel.Economy;
using Quorvel.Game.Tests.Harness;
using Quorvel.HUD;
using Quorvel.UI;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using System.Numerics;
using Quorvel.TestKit;

namespace Quorvel.Game.Tests.Popups;

/// <summary>
/// Pictures of the inventory tray for a person to look at: set QUORVEL_LOOK_DIR and run under xvfb-run, one picture
/// per run through QUORVEL_LOOK_ONLY; otherwise skipped.
/// </summary>
public sealed class InventoryLookTests
{
    [SkippableTheory]
    [InlineData("inventory-food", true)]
    [InlineData("inventory-powerups", false)]
    public void Renders(string file, bool eating)
    {
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), _ =>
        {
            // Stacks for the picture only; nothing is used from them.
            InventoryManager.Existing!.SetInventory(
            [
                Item("com.quorvel2.food_apple", "FoodItemDataModel", 3), Item("com.quorvel2.food_banana", "FoodItemDataModel", 1),
                Item("com.quorvel2.drink_milk", "FoodItemDataModel", 2), Item("com.quorvel2.food_burger", "FoodItemDataModel", 5),
                Item("com.quorvel2.food_carrot", "FoodItemDataModel", 4),
                Item("com.quorvel2.powerup_stamina", "PowerupDataModel", 2), Item("com.quorvel2.powerup_hunger", "PowerupDataModel", 1),
                Item("com.quorvel2.powerup_noweightgain", "PowerupDataModel", 1),
            ]);
            // Food needs the kitchen, and entering it takes time, so the food page is opened by
            // the later callback. Powerups open in the room the game is already in.
            if (eating) GameStateManager.Existing!.ChangeGameState(new GameStateKitchen());
            else GUIManager.Existing!.ActivateInventory(true, MenuTabs.InventoryPowerups);
        }, eating ? 3.0 : 2.5, _ => { if (eating) GUIManager.Existing!.ActivateInventory(true, MenuTabs.InventoryFood); });
    }

    [SkippableFact]
    public void RendersAnAppleMidDrag()
    {
        const string file = "inventory-apple-drag";
        var folder = LookPictures.Folder(file);
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world =>
        {
            InventoryManager.Existing!.SetInventory(
            [
                Item("com.quorvel2.food_apple", "FoodItemDataModel", 3), Item("com.quorvel2.food_banana", "FoodItemDataModel", 1),
                Item("com.quorvel2.drink_milk", "FoodItemDataModel", 2),
            ]);
            // The finger component is added right after this call and does its own waiting, since
            // the kitchen isn't ready yet when the setup returns.
            GameStateManager.Existing!.ChangeGameState(new GameStateKitchen());
            var finger = world.CreateObject("LookFinger").AddComponent<LookFinger>();
            // Keeps the finger's object alive through the scene change to the kitchen; otherwise
            // it could be gone before the tray is up.
            world.DontDestroyOnLoad(finger.SceneObject);
        }, 4.5);
    }

    [SkippableFact]
    public void RendersTheTooTiredRefusal()
    {
        const string file = "inventory-too-tired";
        var folder = LookPictures.Folder(file);
        // Declared out here because the setup callback assigns it and the until condition reads
        // it. The condition stays false while tap or its TappedAt is null, and turns true 0.15
        // seconds after the tap, while the refusal is still playing.
        TiredTap? tap = null;
        WindowedGame.Picture(Path.Combine(folder, file + ".png"), world =>
        {
            InventoryManager.Existing!.SetInventory(
            [
                Item("com.quorvel2.food_apple", "FoodItemDataModel", 3), Item("com.quorvel2.food_banana", "FoodItemDataModel", 1),
            ]);
            // Stamina must be empty before the tap, as that is what makes the character refuse the
            // apple.
            Quorvel.Body.StatsManager.Existing!.SetResource(Quorvel.Body.StatDataModel.EnumStatsType.STAMINA, 0f);
            GameStateManager.Existing!.ChangeGameState(new GameStateKitchen());
            tap = world.CreateObject("TiredTap").AddComponent<TiredTap>();
            world.DontDestroyOnLoad(tap.SceneObject);
        }, 1.0, until: _ => tap?.TappedAt is { } at && tap.Clock.UnscaledTime >= at + 0.15);
    }

    // Once the tray is up in the kitchen, taps the apple's card.
    private sealed class TiredTap : Component
    {
        /// <summary>
        /// Null until the tap is made. It is both the flag that stops a second tap and the moment
        /// the picture is timed from.
        /// </summary>
        public double? TappedAt;
        private int settled;

        protected override void Update()
        {
            // Prop is set once the character has its place at the table; before that the kitchen
            // is still being entered.
            if (TappedAt is not null || GameStateManager.Existing?.currentGameState is not GameStateEatandDrink { Prop: not null }) return;
            var popup = GUIManager.Existing?.PopupInventoryViewController;
            // The increment is the last condition, so settled counts just the frames in which the
            // view is fully shown. The tap comes on the 30th of them.
            if (popup?.PopupInventoryView?.ViewState != BaseViewPresenter.EViewState.Shown || ++settled < 30) return;
            var button = popup.RowsOf(EInventoryState.Food).First(r => r.ItemId == "com.quorvel2.food_apple").ItemCoinsButton!;
            // Sends the three events a real tap produces, in their order, without going through
            // the pointer.
            button.OnButtonPressed();
            button.OnButtonReleased();
            button.OnButtonClicked();
            TappedAt = Clock.UnscaledTime;
        }
    }

    // Once the tray is up, takes the mouse's place: presses on the apple's row and slides the finger up, a step a frame.
    private sealed class LookFinger : Component
    {
        /// <summary>
        /// The size must match the 960 used below to turn the screen position upside down.
        /// </summary>
        private readonly ScriptedInput input = new() { ScreenSize = (540, 960) };
        private Vector2 start;
        /// <summary>
        /// A negative frame means the finger hasn't touched yet. From 0 on it counts the frames of
        /// the slide.
        /// </summary>
        private int frame = -1, settled;

        protected override void Update()
        {
            var popup = GUIManager.Existing?.PopupInventoryViewController;
            if (frame < 0)
            {
                if (GameStateManager.Existing?.currentGameState is not GameStateEatandDrink { Prop: not null }) return;
                if (popup?.IsShown != true)
                {
                    // Asks for the food page and tries again on the next frame, until the popup
                    // reports itself as shown.
                    GUIManager.Existing!.ActivateInventory(true, MenuTabs.InventoryFood);
                    return;
                }
                if (popup.PopupInventoryView?.ViewState != BaseViewPresenter.EViewState.Shown || ++settled < 20) return;
                var row = popup.RowsOf(EInventoryState.Food).FirstOrDefault(r => r.ItemId == "com.quorvel2.food_apple");
                // If the row or its button isn't there yet, the next frame looks again.
                if (row?.ItemCoinsButton is not { } button) return;
                var camera = button.SceneObject.GetComponentInParent<UICamera>()!;
                var screen = camera.WorldToScreen(button.SceneObject.Transform.Position);
                // The camera measures height from the bottom and the pointer from the top, so a
                // button at 200 is touched at 760.
                start = new Vector2(screen.X, 960f - screen.Y);
                // The scripted finger takes over the input just now, when its start position is
                // known.
                World.InputSource = input;
                frame = 0;
            }
            input.PointerDown = true;
            // Moves 6 to the left and 14 up each frame, starting on the card itself. From frame 30
            // it rests 180 left and 420 up, so the apple is still held when the picture is taken.
            input.Pointer = start - new Vector2(6f * Math.Min(frame, 30), 14f * Math.Min(frame, 30));
            frame++;
        }
    }

    /// <summary>
    /// The instance id is made from the item id, so it stays unique as long as a list names each
    /// item once.
    /// </summary>
    private static ItemInstance Item(string id, string itemClass, int uses) => new()
    {
        ItemId = id, ItemClass = itemClass, RemainingUses = uses, ItemInstanceId = id + "-look",
    };
}
