namespace Quorvel.Core.GameEvents;

/// <summary>An activity was unlocked or its prop upgraded.</summary>
public sealed class ActivityLevel
{
    /// <summary>The activity's item id.</summary>
    public string ItemId = string.Empty;

    /// <summary>1 when just unlocked, else the prop level bought.</summary>
    public uint Level;
}
