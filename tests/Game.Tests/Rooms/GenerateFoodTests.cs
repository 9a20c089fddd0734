/*
 * Drives food buttons in the running kitchen with a scripted pointer, through the same input
 * source that the game reads. The constructor boots to the bedroom, moves on to the kitchen and
 * waits until eating has its prop. Each test then makes a button in front of the camera, finds its
 * place on screen and sends presses one frame at a time. Results are read from the static
 * GenerateFood.currentfoodObj, which outlives a test and is therefore cleared during setup.
 */
using System.Numerics;
using Quorvel.Activities;
using Quorvel.Body;
using Quorvel.Game.Tests.Harness;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Rendering;

namespace Quorvel.Game.Tests.Rooms;

/// <summary>A food button in the running kitchen: a double tap or a drag puts its food or drink on the placer.</summary>
public sealed class GenerateFoodTests : IDisposable
{
    private readonly GameHarness game = GameHarness.Start();
    private readonly ScriptedInput finger = new();

    public GenerateFoodTests()
    {
        // Set before the first frames run, so the whole boot already reads the scripted finger.
        game.World.InputSource = finger;
        Assert.True(game.RunUntil(() => game.States.IsInState<GameStateBedroom>(), 900));
        StatsManager.Existing!.SetAutoUpdate(false, "food button tests");
        game.States.ChangeGameState(new GameStateKitchen());
        Assert.True(game.RunUntil(() => game.States.currentGameState is GameStateEatandDrink { Prop: not null }, 900));
        game.Step(60);
        // Clears what an earlier test may have left, or the null check after a first tap could
        // fail on an old item.
        GenerateFood.currentfoodObj = null;
    }

    public void Dispose() => game.Dispose();

    private Camera Camera => game.World.FindComponent<SmoothFollowCamera>()!.GetComponent<Camera>()!;

    // A button named after a model, a small box a metre and a half in front of the camera and a little to its right.
    private SceneObject Button(string model)
    {
        var t = Camera.Transform;
        var button = game.World.CreateObject(model);
        button.Transform.Position = t.Position + t.Forward * 1.5f + t.Right * 0.3f;
        button.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        button.AddComponent<GenerateFood>();
        // One step with the new object in the world before a test touches it.
        game.Step();
        return button;
    }

    private Vector2 OnScreen(Vector3 world)
    {
        var at = Camera.WorldToScreenPoint(world);
        // The pointer counts its height from the opposite edge to the camera's screen point: with
        // a height of 1000, a point at 300 is touched at 700.
        return new Vector2(at.X, Camera.PixelHeight - at.Y);
    }

    private void Touch(Vector2 at, bool down)
    {
        finger.Pointer = at;
        finger.PointerDown = down;
        // Each change of the pointer gets its own frame; a press and release within one frame
        // would never be seen as a tap.
        game.Step();
    }

    private static Transform Placer(string tag) => RoomTouch.FindWithTag(tag)!.Transform;

    [Fact]
    public void ADoubleTapPutsTheFoodOnTheFoodPlacerAndAFullPlateTakesNoMore()
    {
        var at = OnScreen(Button("Shop/Food/Apple").Transform.Position);
        Touch(at, true);
        Touch(at, false);
        // A single tap places nothing. The second one, six frames later, still counts as a double
        // tap.
        Assert.Null(GenerateFood.currentfoodObj);
        game.Step(6);
        Touch(at, true);
        Touch(at, false);

        var apple = GenerateFood.currentfoodObj;
        Assert.NotNull(apple);
        Assert.Same(Placer(GenerateFood.FoodPlacerTag), apple!.Transform.Parent);
        Assert.Equal(Vector3.Zero, apple.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.3f), apple.Transform.LocalScale);

        // Waits 40 frames so that the next two taps form a pair of their own and do not join the
        // earlier ones.
        game.Step(40);
        for (var i = 0; i < 2; i++)
        {
            Touch(at, true);
            Touch(at, false);
        }
        // The same object proves that the second double tap neither replaced the apple nor added
        // another.
        Assert.Same(apple, GenerateFood.currentfoodObj);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADrinkDraggedOffItsButtonFollowsTheFingerAndLandsOnTheDrinksPlacer()
    {
        var button = Button("Shop/Food/Milk");
        var at = OnScreen(button.Transform.Position);
        // The press is held over two moves of 20 pixels each, which makes it a drag; the milk
        // exists before the finger lifts.
        Touch(at, true);
        Touch(at + new Vector2(0, 20), true);
        Touch(at + new Vector2(0, 40), true);

        var milk = GenerateFood.currentfoodObj;
        Assert.NotNull(milk);
        Assert.Equal(new Vector3(0.5f, 0.7f, 0.5f), milk!.Transform.LocalScale);
        // While the finger is down the milk must still be away from its placer; it lands there
        // just on release.
        Assert.True(Vector3.Distance(milk.Transform.Position, Placer(GenerateFood.DrinksPlacerTag).Position) > 0.3f);

        Touch(at + new Vector2(0, 40), false);
        Assert.Same(Placer(GenerateFood.DrinksPlacerTag), milk.Transform.Parent);
        Assert.Equal(Vector3.Zero, milk.Transform.LocalPosition);
        Assert.Empty(game.Errors);
    }
}
