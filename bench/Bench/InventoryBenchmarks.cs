using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quorvel.Activities;
using Quorvel.Core;
using Quorvel.HUD;
using Quorvel.Platform.Engine;
using Quorvel.Platform.UI;
using Quorvel.Popups;
using Quorvel.UI;

namespace Quorvel.Bench;

/// <summary>
/// The inventory tray open in the kitchen with the new account's apple lifted off its row and following a finger
/// (goal: the frame allocates nothing; the gesture watch reads the touch in place).
/// Run: dotnet run -c Release --project bench/Bench -- --quick --filter '*InventoryBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class InventoryBenchmarks
{
    private const string Apple = "com.quorvel2.food_apple";
    private readonly ScriptedInput finger = new() { ScreenSize = (540, 960) };
    private BootedBedroom game = null!;
    private Vector2 held;
    private float wiggle = 1f;

    /// <summary>Boots to the bedroom, goes to the kitchen table, opens the food tab and drags the apple up.</summary>
    [GlobalSetup]
    public void Setup()
    {
        game = new BootedBedroom("inventory");
        game.World.InputSource = finger;
        // The splash screen takes every touch until it has gone.
        for (var i = 0; i < 900 && GUIManager.Instance!.HUDSplashScreenViewController.IsShown; i++) game.Step(1);
        GameStateManager.Existing!.ChangeGameState(new GameStateKitchen());
        for (var i = 0; i < 3000 && GameStateManager.Existing.currentGameState is not GameStateEatandDrink { Prop: not null }; i++) game.Step(1);
        var gui = GUIManager.Instance!;
        if (!gui.IsInventoryShown()) gui.ActivateInventory(true, MenuTabs.InventoryFood);
        game.Step(60);
        var popup = gui.PopupInventoryViewController!;
        var row = popup.RowsOf(EInventoryState.Food).FirstOrDefault(r => r.ItemId == Apple)
            ?? throw new InvalidOperationException("the new account has no apple row");
        var button = row.ItemCoinsButton!.SceneObject;
        var screen = button.GetComponentInParent<UICamera>()!.WorldToScreen(button.Transform.Position);
        held = new Vector2(screen.X, 960f - screen.Y);
        finger.Pointer = held;
        finger.PointerDown = true;
        game.Step(1);
        for (var i = 1; i <= 10; i++)
        {
            finger.Pointer = held - new Vector2(0f, 20f * i);
            game.Step(1);
        }
        held = finger.Pointer;
        if (popup.DraggedModel is null) throw new InvalidOperationException("the apple was not lifted");
        game.Step(30);
    }

    /// <summary>Frees the world and the folder.</summary>
    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    /// <summary>One frame of the open tray while the lifted apple follows the finger, which moves a little each frame.</summary>
    [Benchmark]
    public void FrameWithAnItemDragged()
    {
        game.World.MakeCurrent();
        wiggle = -wiggle;
        finger.Pointer = held + new Vector2(wiggle * 2f, 0f);
        game.World.Step(BootedBedroom.Frame);
    }
}
