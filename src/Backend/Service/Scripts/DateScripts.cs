using System.Text.Json.Nodes;

namespace Quorvel.Backend.Service.Scripts;

/// <summary>"onSetLastYogaSessionDate" and "onSetChallengeDismissDate": moments kept in read-only data.</summary>
internal static class DateScripts
{
    public static JsonNode? OnSetLastYogaSessionDate(ScriptRun run)
    {
        run.Text("clientVersion", required: false);
        UserDataStore.WriteReadOnly(run.Context, run.Account, ("LastYogaSessionDate", run.Context.NowText));
        run.Info("yoga session date set");
        return new JsonObject { ["ReadOnlyData"] = run.DataBlock(true) };
    }

    public static JsonNode? OnSetChallengeDismissDate(ScriptRun run)
    {
        UserDataStore.WriteReadOnly(run.Context, run.Account, ("challengesLastDismissDate", run.Context.NowText));
        // A dismissal replaces a slot: a challenge claimed before may be assigned (and paid) again after it.
        RewardScripts.NextChallengeAssignment(run);
        run.Info("challenge dismiss date set");
        return new JsonObject { ["ReadOnlyData"] = run.DataBlock(true) };
    }
}
