namespace Quorvel.Body;

/// <summary>The body stats the character shows: its shape and its tiredness.</summary>
public interface IPlayerBodyStats
{
    /// <summary>The stats have their data; until then the character keeps its template shape.</summary>
    bool IsReady { get; }

    /// <summary>Current FAT value.</summary>
    float Fat { get; }

    /// <summary>Current MUSCLE value.</summary>
    float Muscle { get; }

    /// <summary>Current THIN value.</summary>
    float Thin { get; }

    /// <summary>Whether a stamina stat exists.</summary>
    bool HasStamina { get; }

    /// <summary>Current STAMINA value.</summary>
    float Stamina { get; }

    /// <summary>The STAMINA stat's maximum.</summary>
    float StaminaMax { get; }
}
