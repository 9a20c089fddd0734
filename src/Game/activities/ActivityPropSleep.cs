namespace Quorvel.Activities;

/// <summary>A bed's prop component; a bed template may carry it in place of the plain prop.</summary>
public sealed class ActivityPropSleep : ActivityProp
{
    /// <summary>The sleep state the bed serves; nothing sets it yet.</summary>
    public GameStateSleep? state;
}
