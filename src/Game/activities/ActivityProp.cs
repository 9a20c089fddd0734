using Quorvel.Core;
using Quorvel.Platform.Engine;

namespace Quorvel.Activities;

/// <summary>
/// Base of every activity prop component: it keeps its object across scene loads, carries the prop's catalogue item
/// and fills its own tuning fields from the item's tuning text.
/// </summary>
public class ActivityProp : Component
{
    /// <summary>Seconds between the end of the activity and the destruction of the prop's object.</summary>
    public float destroyDelay;

    private PropDataModel? dataModel;

    /// <summary>The prop's catalogue item; setting it fills the prop's tuning fields from its tuning text.</summary>
    public PropDataModel? DataModel
    {
        get => dataModel;
        set
        {
            dataModel = value;
            if (value is not null) Utils.Data.LoadPropertyData(this, value.DataDictionary);
        }
    }

    /// <summary>The prop outlives scene loads until the activity destroys it.</summary>
    protected override void Awake() => World.DontDestroyOnLoad(SceneObject);

    /// <summary>The prop starts working.</summary>
    public virtual void Run() { }

    /// <summary>The prop stops working.</summary>
    public virtual void Stop() { }
}
