using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Content.Props;

/// <summary>
/// The kitchen's invisible eat object, hung under the food placer: a trigger over the food and drinks placers for the
/// plated items to fall into, and two small grips that go onto the hands.
/// </summary>
public static class EatObjectTemplate
{
    private const float HiltScale = 0.1f;

    /// <summary>The template name of a level ("EatObject_1").</summary>
    public static string Name(int level) => "EatObject_" + level;

    /// <summary>Builds the eat object on the kitchen's character place.</summary>
    public static void Build(SceneObject root, int level)
    {
        root.Transform.LocalPosition = KitchenScene.PlayerPosition;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The food placer faces the character, so the drinks placer lies on its local -X side.
        trigger.Center = new Vector3(-0.17f, 0.05f, 0f);
        trigger.Size = new Vector3(0.9f, 0.5f, 0.5f);
        var prop = root.AddComponent<ActivityPropEatObject>();
        prop.RightHilt = root.CreateChild("RightHilt", new Vector3(0.33f, 0.5f, 0));
        prop.LeftHilt = root.CreateChild("LeftHilt", new Vector3(-0.33f, 0.5f, 0));
        // The grips hold items in a tenth of their own units: the powerup's and the spoon's hand places are given so.
        prop.RightHilt.Transform.LocalScale = new Vector3(HiltScale);
        prop.LeftHilt.Transform.LocalScale = new Vector3(HiltScale);
        prop.RightHandPosition = new Vector3(0, -0.06f, 0.02f);
        prop.LeftHandPosition = new Vector3(0, -0.06f, 0.02f);
        prop.destroyDelay = 0.3f;
    }
}
