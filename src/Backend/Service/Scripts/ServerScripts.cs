using System.Text.Json.Nodes;

namespace Quorvel.Backend.Service.Scripts;

/// <summary>The server scripts by name. Each answers a result object in the client's result format, or refuses.</summary>
internal static class ServerScripts
{
    /// <summary>The newest (and only) revision of the scripts.</summary>
    public const int LatestRevision = 1;

    private static readonly Dictionary<string, Func<ScriptRun, JsonNode?>> ByName = new(StringComparer.Ordinal)
    {
        ["onAccountCreation"] = AccountScripts.OnAccountCreation,
        ["onMigrateData"] = AccountScripts.OnMigrateData,
        ["onUnlockItems"] = UnlockScripts.OnUnlockItems,
        ["onPurchaseDiscountedItems"] = UnlockScripts.OnPurchaseDiscountedItems,
        ["onLevelUp"] = RewardScripts.OnLevelUp,
        ["onCompleteIncentive"] = RewardScripts.OnCompleteIncentive,
        ["onChallengeCompleted"] = RewardScripts.OnChallengeCompleted,
        ["onSetLastYogaSessionDate"] = DateScripts.OnSetLastYogaSessionDate,
        ["onSetChallengeDismissDate"] = DateScripts.OnSetChallengeDismissDate,
    };

    public static Func<ScriptRun, JsonNode?>? Find(string name) => ByName.TryGetValue(name, out var script) ? script : null;
}
