using Quorvel.Platform.Animation;
using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>
/// Loads the current activity's prop and hands it to the game state at a normalised time of the state (Start), or
/// removes the scene's activity prop (End). The load is kept between entries of the same prop.
/// </summary>
public sealed class StateMachineManageProp : StateMachineBehaviour
{
    /// <summary>Tag of the scene object of an activity prop.</summary>
    public const string ActivityPropTag = "ActivityProp";

    /// <summary>What the behaviour does.</summary>
    public enum ActivityMode
    {
        /// <summary>Load and create the prop.</summary>
        Start = 0,
        /// <summary>Remove the prop.</summary>
        End = 1,
    }

    /// <summary>Load or remove.</summary>
    public ActivityMode mode = ActivityMode.Start;

    /// <summary>Normalised time of the state at which the prop is created or removed.</summary>
    public float time;

    private bool ready;
    private ResourceRequest? loadRequest;
    private string propName = string.Empty;

    /// <summary>The prop template's name in use.</summary>
    public string PropName => propName;

    /// <summary>True once the prop has been created or removed for this entry.</summary>
    public bool Ready => ready;

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var bridge = AnimatorGameBridge.Of(animator.World);
        if (bridge?.CurrentActivityPropName() is { } name)
        {
            if (!string.IsNullOrEmpty(propName) && propName != name)
            {
                Log.Info("[AnimationManageActivity] Unloading Prop asset {0}", propName);
                animator.World.Resources.UnloadUnused();
                loadRequest = null;
            }
            propName = name;
        }
        ready = false;
        if (mode == ActivityMode.Start && loadRequest is null && !string.IsNullOrEmpty(propName))
        {
            Log.Info("[StateMachineManageProp] loading prop {0}", propName);
            loadRequest = animator.World.Resources.LoadAsync(propName);
        }
    }

    /// <inheritdoc />
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (ready || stateInfo.NormalizedTime < time) return;
        if (mode == ActivityMode.End)
        {
            if (FindProp(animator.World) is { } prop)
            {
                Log.Info("[AnimationManageActivity] Destroying {0}", prop.Name);
                animator.World.Destroy(prop);
            }
            ready = true;
            return;
        }
        if (loadRequest is not { IsDone: true }) return;
        var state = AnimatorGameBridge.Of(animator.World)?.CurrentGameState();
        if (state is null) return;
        ready = true;
        if (loadRequest.Asset is not Template template)
        {
            Log.Error("[StateMachineManageProp] prefab {0} was not loaded", propName);
            return;
        }
        var created = animator.World.Instantiate(template);
        (state as IAnimatorActivityState)?.SetProp(created);
        Log.Info("[AnimationManageActivity] Created {0}", created.Name);
    }

    /// <inheritdoc />
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (mode == ActivityMode.End) AnimatorGameBridge.Of(animator.World)?.ClearCurrentActivity();
    }

    private static SceneObject? FindProp(World world)
    {
        foreach (var root in world.Roots)
            if (FindTagged(root.Transform) is { } found) return found;
        return null;
    }

    private static SceneObject? FindTagged(Transform t)
    {
        if (t.SceneObject.IsAlive() && t.SceneObject.Tag == ActivityPropTag) return t.SceneObject;
        for (var i = 0; i < t.ChildCount; i++)
            if (FindTagged(t.GetChild(i)) is { } found) return found;
        return null;
    }
}
