using Quorvel.Economy;

namespace Quorvel.Core.GameEvents;

/// <summary>A coin balance, level or running stat changed, or stats were restored.</summary>
public sealed class ResourcesEvent
{
    /// <summary>Which resource changed.</summary>
    public Resource.ResourceType ResourceType;

    /// <summary>Its value after the change, the fraction dropped.</summary>
    public uint CurrentValue;

    /// <summary>The change (0 for a refresh).</summary>
    public float Amount;

    /// <summary>The HUD animates the change.</summary>
    public bool HasAnimation;

    /// <summary>Set by no raiser.</summary>
    public bool Bought;

    /// <summary>The raiser's name, such as "RuntimeStat.Update".</summary>
    public string Source = string.Empty;
}
