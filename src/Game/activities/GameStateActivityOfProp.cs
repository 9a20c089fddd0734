using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>An activity whose prop carries the component <typeparamref name="TProp"/>.</summary>
public abstract class GameStateActivity<TProp> : GameStateActivity where TProp : ActivityProp
{
    /// <summary>The prop component of the created prop object.</summary>
    protected TProp? propObject;

    /// <summary>Takes the activity.</summary>
    protected GameStateActivity(ActivityDataModel activity) : base(activity) { }

    /// <inheritdoc />
    public override ActivityProp? Prop => propObject;

    /// <summary>True for the plain prop (sleep's bed): the animator may then switch the game state.</summary>
    public override bool AcceptsGameStateChange => typeof(TProp) == typeof(ActivityProp);

    /// <summary>Binds a prop: its catalogue item of the activity's level, and both sides' tuning fields.</summary>
    public virtual void SetProp(TProp prop)
    {
        propObject = prop;
        BindProp(prop);
    }

    /// <inheritdoc />
    protected override ActivityProp? AdoptProp(SceneObject instance)
    {
        if (instance.GetComponent<TProp>() is not { } prop)
        {
            Log.Error("[GameStateActivity] no prop component {0} in {1}", typeof(TProp).Name, instance.Name);
            return null;
        }
        SetProp(prop);
        if (Unplayable(prop) is not { } reason) return prop;
        // A prop the game could not score with is refused, and the game goes back to its room.
        Log.Error("[{0}] prop {1} {2}", GetType().Name, prop.DataModel?.ItemId ?? instance.Name, reason);
        ForgetProp();
        return null;
    }

    /// <summary>Why the bound prop cannot be played (what it lacks), or null when it can.</summary>
    protected virtual string? Unplayable(TProp prop) => null;

    /// <summary>The bound prop's effect of that tag, or null.</summary>
    protected PropEffectsDataModel? Effect(string tag) => propObject?.DataModel?.GetEffect(tag);

    /// <summary><paramref name="lack"/> when any of the three effects is missing, else null.</summary>
    protected static string? LacksAny(string lack, PropEffectsDataModel? first, PropEffectsDataModel? second, PropEffectsDataModel? third) =>
        first is null || second is null || third is null ? lack : null;

    /// <inheritdoc />
    protected override void ForgetProp() => propObject = null;
}
