using System.Collections;
using System.Numerics;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;
using Quorvel.Platform.Touch;

namespace Quorvel.Activities;

/// <summary>
/// A food button of the kitchen: the scene object is named after a food's shipped model ("Shop/Food/Apple"); a finger
/// dragged off it carries a copy of that food over the room and drops it on the food placer (a drink on the drinks
/// placer), and a double tap on it puts the food there at once. Only while the plate is empty.
/// </summary>
public sealed class GenerateFood : Component
{
    /// <summary>Tag of the placer foods are put on.</summary>
    public const string FoodPlacerTag = "FoodPlacer";

    /// <summary>Tag of the placer drinks are put on.</summary>
    public const string DrinksPlacerTag = "DrinksPlacer";

    /// <summary>Tag of a drink's model.</summary>
    public const string DrinkingPropTag = "DrinkingProp";

    /// <summary>Seconds within which a second tap makes a double tap.</summary>
    public const float DoubleTapSeconds = 0.5f;

    /// <summary>Pixels a held finger moves before it counts as a drag rather than a tap.</summary>
    public const float DragStartPixels = 12f;

    private static readonly Vector3 DrinkScale = new(0.5f, 0.7f, 0.5f);
    private static readonly Vector3 FoodScale = new(0.3f, 0.3f, 0.3f);

    /// <summary>The last food object any food button made; shared, so that two buttons never plate two foods.</summary>
    public static SceneObject? currentfoodObj;

    /// <summary>Where foods are put, found by tag whenever the button is enabled.</summary>
    public SceneObject? foodPlacer;

    /// <summary>Where drinks are put, found by tag whenever the button is enabled.</summary>
    public SceneObject? drinksPlacer;

    /// <summary>The food object this button made.</summary>
    public SceneObject? foodObj;

    /// <summary>Taps counted towards a double tap.</summary>
    public int clickCount;

    /// <summary>The shipped model's name: the button's own name.</summary>
    public string propName = string.Empty;

    /// <summary>True when nothing is on the plate, as last checked.</summary>
    public bool isPlateEmpty;

    private Action<Finger>? onTap;
    private Vector2 pressedAt;
    private bool pressed, dragging;

    /// <summary>Finds the placers and listens to taps.</summary>
    protected override void OnEnable()
    {
        foodPlacer = RoomTouch.FindWithTag(FoodPlacerTag);
        drinksPlacer = RoomTouch.FindWithTag(DrinksPlacerTag);
        onTap ??= OnTap;
        TouchGestures.Of(World).Tap += onTap;
    }

    /// <summary>Stops listening to taps and lets go of a drag.</summary>
    protected override void OnDisable()
    {
        if (onTap is not null) TouchGestures.Of(World).Tap -= onTap;
        pressed = dragging = false;
    }

    /// <summary>Follows the finger that went down on the button: past a few pixels it drags, lifted it drops.</summary>
    protected override void Update()
    {
        var input = World.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                pressed = IsOnButton(touch.Position);
                pressedAt = touch.Position;
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when pressed:
                if (!dragging && Vector2.Distance(pressedAt, touch.Position) >= DragStartPixels)
                {
                    dragging = true;
                    MouseDown(touch.Position);
                }
                else if (dragging) Drag(touch.Position);
                break;
            case TouchPhase.Ended:
                if (dragging) MouseUp();
                pressed = dragging = false;
                break;
            case TouchPhase.Canceled:
                pressed = dragging = false;
                break;
        }
    }

    /// <summary>Makes the food object under the food placer, at the size of a food or a drink.</summary>
    public void CreateFoodObj()
    {
        propName = SceneObject.Name;
        // The model is code and made at once, so waiting for the load costs nothing.
        var made = World.Resources.Instantiate(propName, foodPlacer?.Transform);
        if (made is null) return;
        made.Transform.LocalScale = made.Tag == DrinkingPropTag ? DrinkScale : FoodScale;
        foodObj = currentfoodObj = made;
    }

    /// <summary>The plate is empty when no food object lives and the food placer holds no food.</summary>
    public void CheckPlate() =>
        isPlateEmpty = !currentfoodObj.IsAlive() && !HoldsFood(foodPlacer);

    /// <summary>A drag begins at a screen point: with an empty plate the food is made and follows the finger.</summary>
    public void MouseDown(Vector2 screenPosition)
    {
        CheckPlate();
        if (isPlateEmpty) Drag(screenPosition);
    }

    /// <summary>The drag ends: the food made for an empty plate goes onto its placer.</summary>
    public void MouseUp()
    {
        if (!isPlateEmpty || !foodObj.IsAlive()) return;
        var placer = foodObj.Tag == DrinkingPropTag ? drinksPlacer : foodPlacer;
        if (placer.IsAlive()) foodObj.Transform.SetParent(placer.Transform, worldPositionStays: false);
        foodObj.Transform.LocalPosition = Vector3.Zero;
        foodObj.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Counts a tap; the second within half a second, with an empty plate, puts the food on its placer.</summary>
    public void PlaceFood()
    {
        CheckPlate();
        clickCount++;
        if (clickCount >= 2 && isPlateEmpty)
        {
            if (!HoldsFood(foodPlacer) && !currentfoodObj.IsAlive()) CreateFoodObj();
            MouseUp();
            clickCount = 0;
        }
        StartRoutine(ResetClicks());
    }

    private void Drag(Vector2 screenPosition)
    {
        if (!HoldsFood(foodPlacer) && !currentfoodObj.IsAlive()) CreateFoodObj();
        if (foodObj.IsAlive() && RoomTouch.TryHit(screenPosition, out var hit)) foodObj.Transform.Position = hit.Point;
    }

    // The eating state hangs its eat object under the food placer too: only the other children are food.
    private static bool HoldsFood(SceneObject? placer)
    {
        if (!placer.IsAlive()) return false;
        var t = placer.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.GetComponent<ActivityProp>() is null) return true;
        return false;
    }

    private void OnTap(Finger finger)
    {
        if (IsOnButton(finger.Position)) PlaceFood();
    }

    private bool IsOnButton(Vector2 screenPosition) =>
        RoomTouch.TryHit(screenPosition, out var hit) && hit.Collider.SceneObject == SceneObject;

    private IEnumerator ResetClicks()
    {
        yield return new WaitForSeconds(DoubleTapSeconds);
        clickCount = 0;
    }
}
