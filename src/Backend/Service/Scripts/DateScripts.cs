using System.Text.Json.Nodes;

namespace Quorvel.Backend.Service.Scripts;

/// <summary>"onSetLastYogaSessionDate" and "onSetChallengeDismissDate": moments kept in read-only data.</summary>
internal static class DateScripts
{
    private const string DismissDate = "challengesLastDismissDate";
    private static readonly TimeSpan DismissInterval = TimeSpan.FromHours(24);

    public static JsonNode? OnSetLastYogaSessionDate(ScriptRun run)
    {
        run.Text("clientVersion", required: false);
        UserDataStore.WriteReadOnly(run.Context, run.Account, ("LastYogaSessionDate", run.Context.NowText));
        run.Info("yoga session date set");
        return new JsonObject { ["ReadOnlyData"] = run.DataBlock(true) };
    }

    public static JsonNode? OnSetChallengeDismissDate(ScriptRun run)
    {
        // Each dismissal lets a paid challenge be assigned and paid again, so the daily limit holds here too, not only in the game.
        var last = UserDataStore.Get(run.Context, run.Account, true, DismissDate);
        if (last != null && RequestContext.TryParseTime(last, out var at) && run.Context.Now - at < DismissInterval)
            throw ScriptRun.Refuse($"A challenge may be dismissed once a day; the last dismissal was at {last}.");
        UserDataStore.WriteReadOnly(run.Context, run.Account, (DismissDate, run.Context.NowText));
        // A dismissal replaces a slot: a challenge claimed before may be assigned (and paid) again after it.
        RewardScripts.NextChallengeAssignment(run);
        run.Info("challenge dismiss date set");
        return new JsonObject { ["ReadOnlyData"] = run.DataBlock(true) };
    }
}
