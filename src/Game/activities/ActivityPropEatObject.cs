using System.Numerics;
using Quorvel.Body;
using Quorvel.Core;
using Quorvel.Platform.Animation;
using Quorvel.Economy;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Activities;

/// <summary>
/// The kitchen's invisible eat object: a trigger the plated items fall into, and two grips moved onto the hands that
/// take the item while it is eaten or drunk. It tells the eating state what has arrived.
/// </summary>
public sealed class ActivityPropEatObject : ActivityProp, ITriggerReceiver
{
    /// <summary>Local offset of the right grip on its hand.</summary>
    public Vector3 RightHandPosition;

    /// <summary>Local offset of the left grip on its hand.</summary>
    public Vector3 LeftHandPosition;

    /// <summary>The right grip.</summary>
    public SceneObject? RightHilt;

    /// <summary>The left grip.</summary>
    public SceneObject? LeftHilt;

    private SceneObject? target;
    private GameStateEatandDrink? state;
    private SceneObject? foodItem;
    private SceneObject? drinkItem;
    private SceneObject? powerupItem;
    private Transform? mouthBone;

    /// <summary>The item now inside the trigger, or null.</summary>
    public SceneObject? Target => target;

    /// <summary>True while a food (not a drink) is present.</summary>
    public bool IsFoodPresent() => foodItem.IsAlive();

    /// <summary>True while a drink is present.</summary>
    public bool IsDrinkPresent() => drinkItem.IsAlive();

    /// <summary>True while a powerup is present.</summary>
    public bool IsPowerupPresent() => powerupItem.IsAlive();

    /// <summary>Stands at the character, puts the grips on its hands and finds its mouth and the eating state.</summary>
    protected override void Awake()
    {
        base.Awake();
        var player = Player.Existing;
        if (player is null) return;
        Transform.Position = player.Transform.Position;
        Grip(player, RightHilt, HumanBone.RightHand, RightHandPosition, "RightHand");
        Grip(player, LeftHilt, HumanBone.LeftHand, LeftHandPosition, "LeftHand");
        if (player.TryGetBoneInHierarchy(player.Transform, "MouthLocation", out var mouth)) mouthBone = mouth;
        else Log.Warning("[ActivityPropEatObject] Can't get bone for MouthLocation");
        state = GameStateManager.Existing?.currentGameState as GameStateEatandDrink;
    }

    /// <summary>The grips no longer lie under the prop: they go with it.</summary>
    protected override void OnDestroy()
    {
        World.Destroy(RightHilt);
        World.Destroy(LeftHilt);
        base.OnDestroy();
    }

    /// <summary>An item arrives: a food, a drink or a powerup, one at a time.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (IsFoodPresent() || IsDrinkPresent() || IsPowerupPresent()) return;
        var item = other.SceneObject;
        if (item.Layer == ItemLayers.FoodItems)
        {
            if (FoodItemsManager.Existing?.GetFoodDetailsByPrefab(item.Name) is not { } food) return;
            target = item;
            if (!food.IsDrink)
            {
                foodItem = item;
                state?.SetFood(RightHilt, mouthBone, item, food.UseSpoon, false);
            }
            else
            {
                drinkItem = item;
                state?.SetFood(LeftHilt, mouthBone, item, false, false);
            }
        }
        else if (item.Layer == ItemLayers.PowerupItems)
        {
            target = powerupItem = item;
            state?.SetFood(LeftHilt, mouthBone, item, false, true);
        }
    }

    /// <summary>The item leaves: it is forgotten here and, when uneaten, by the eating state too.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject != target || target is null) return;
        state?.ItemLeft(target);
        target = foodItem = drinkItem = powerupItem = null;
    }

    private static void Grip(Player player, SceneObject? hilt, HumanBone bone, Vector3 offset, string boneName)
    {
        if (hilt is null) return;
        if (!player.TryGetBone(bone, out var hand))
        {
            Log.Warning("[ActivityPropEatObject] Can't get bone for " + boneName);
            return;
        }
        hilt.Transform.SetParent(hand, false);
        hilt.Transform.LocalPosition = offset;
    }
}
