using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One challenge template of the "Challenges" table: its kind, description, rule text and reward range.</summary>
public sealed class ChallengeDataModel : BaseDataModel
{
    /// <summary>The template's id, also the id sent when the reward is paid.</summary>
    public string Id
    {
        get => GetProperty(string.Empty, "Id") ?? string.Empty;
        set { }
    }

    /// <summary>The kind of challenge; no two slots hold the same kind when it can be helped.</summary>
    public string Type
    {
        get => GetProperty(string.Empty, "Type") ?? string.Empty;
        set { }
    }

    /// <summary>Text key (without "$") of the description; "{0}", "{1}", … stand for the rule targets.</summary>
    public string Description
    {
        get => GetProperty(string.Empty, "Description") ?? string.Empty;
        set { }
    }

    /// <summary>The rule text.</summary>
    public string Rules
    {
        get => GetProperty(string.Empty, "Rules") ?? string.Empty;
        set { }
    }

    /// <summary>The least reward in coins.</summary>
    public int RewardMin
    {
        get => GetProperty(0, "RewardMin");
        set { }
    }

    /// <summary>The greatest reward in coins.</summary>
    public int RewardMax
    {
        get => GetProperty(0, "RewardMax");
        set { }
    }
}
