using Quorvel.Core;

namespace Quorvel.Economy;

/// <summary>One achievement of the "Achievements" table: its id and rule text.</summary>
public sealed class AchievementDataModel : BaseDataModel
{
    /// <summary>The achievement id, reported as such to the game-services platform.</summary>
    public string Id
    {
        get => GetProperty(string.Empty, "Id") ?? string.Empty;
        set { }
    }

    /// <summary>The rule text.</summary>
    public string Rules
    {
        get => GetProperty(string.Empty, "Rules") ?? string.Empty;
        set { }
    }
}
