using System.Text.Json.Nodes;
using Quorvel.Core;

namespace Quorvel.Body;

/// <summary>One row of the title data "PlayerLevels": the total experience that completes a level and its stat modifiers.</summary>
public sealed class PlayerLevelDataModel : BaseDataModel
{
    private Dictionary<string, List<BaseStat.Modifier>>? mModifiers;

    /// <summary>A row without data; the data manager attaches the row object.</summary>
    public PlayerLevelDataModel() { }

    /// <summary>A row over a JSON object.</summary>
    public PlayerLevelDataModel(JsonObject? data) : base(data) { }

    // Read once and kept: experience looks its level's row up on every gain, which a game makes every frame.
    private uint? level;
    private int? xp;

    /// <summary>The level this row describes.</summary>
    public uint Level => level ??= GetProperty(0u, "Level");

    /// <summary>Total experience that completes this level.</summary>
    public int XP => xp ??= GetProperty(0, "XP");

    /// <summary>Part of the row; level-up coins come from the server script.</summary>
    public uint CoinsReward => GetProperty(0u, "CoinsReward");

    /// <summary>The level's modifier set, parsed on first use; null for a row without "Modifiers".</summary>
    public Dictionary<string, List<BaseStat.Modifier>>? Modifiers
    {
        get
        {
            if (mModifiers is null && GetProperty<JsonArray?>("Modifiers") is { } data) mModifiers = ProcessModifiers(data);
            return mModifiers;
        }
    }
}
