using System.Numerics;
using Quorvel.Activities;
using Quorvel.Platform.Engine;
using Quorvel.Platform.Physics;

namespace Quorvel.Content.Props;

/// <summary>
/// The kitchen's invisible eat object at the character's place: a trigger over the food and drinks placers for the
/// plated items to fall into, and two empty grips that go onto the hands.
/// </summary>
public static class EatObjectTemplate
{
    /// <summary>The template name of a level ("EatObject_1").</summary>
    public static string Name(int level) => "EatObject_" + level;

    /// <summary>Builds the eat object on the kitchen's character place.</summary>
    public static void Build(SceneObject root, int level)
    {
        root.Transform.LocalPosition = KitchenScene.PlayerPosition;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0.12f, 1.0f, -0.5f);
        trigger.Size = new Vector3(0.9f, 0.5f, 0.5f);
        var prop = root.AddComponent<ActivityPropEatObject>();
        prop.RightHilt = root.CreateChild("RightHilt", new Vector3(0.33f, 0.5f, 0));
        prop.LeftHilt = root.CreateChild("LeftHilt", new Vector3(-0.33f, 0.5f, 0));
        prop.RightHandPosition = new Vector3(0, -0.06f, 0.02f);
        prop.LeftHandPosition = new Vector3(0, -0.06f, 0.02f);
        prop.destroyDelay = 0.3f;
    }
}
