/*
 * Looks up a server script by name, runs it and packs its answer, log and running time into one
 * result. An unknown revision or a parameter that is not an object raises a BackendFault, whereas
 * an unknown name or a refusing script yields a normal result with Error set. Only ScriptFailure
 * is caught, so other exceptions from a script pass on to the caller.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Backend.Client;
using Quorvel.Backend.Service.Scripts;

namespace Quorvel.Backend.Service;

/// <summary>Runs a server script in the request's transaction; a script that refuses leaves nothing changed.</summary>
internal static class ServerScriptOperations
{
    public static ExecuteServerScriptResult Execute(RequestContext c, ExecuteServerScriptRequest request)
    {
        // The value is not used here; reading it first means that any fault the property raises
        // comes before the revision and name checks.
        _ = c.Account;
        // A specific selection without a number becomes -1, which the range check below turns into
        // the revision fault.
        var revision = request.RevisionSelection == ScriptRevisionOption.Specific ? request.SpecificRevision ?? -1 : ServerScripts.LatestRevision;
        if (revision < 1 || revision > ServerScripts.LatestRevision)
            throw new BackendFault(BackendErrorCode.ScriptRevisionNotFound, $"No server scripts of revision {revision}.");
        var result = new ExecuteServerScriptResult { FunctionName = request.FunctionName ?? "", Revision = revision };
        var script = ServerScripts.Find(result.FunctionName);
        if (script == null)
        {
            result.Error = new ScriptExecutionError { Error = "FunctionNotFound", Message = $"No server script \"{result.FunctionName}\"." };
            return result;
        }
        var clock = Stopwatch.StartNew();
        var run = new ScriptRun(c, Arguments(request.FunctionParameter));
        try
        {
            // Handed out as parsed JSON text, so the client reads numbers the same way whatever type built them.
            result.FunctionResult = script(run) is JsonNode answer ? JsonNode.Parse(answer.ToJsonString()) : null;
        }
        catch (ScriptFailure failure)
        {
            // Marks the request's work to be dropped, as a script may already have written rows
            // before it refused.
            c.Discard = true;
            result.Error = new ScriptExecutionError { Error = failure.Error, Message = failure.Message };
            run.Logs.Add(new ScriptLogStatement { Level = "Error", Message = failure.Message });
        }
        result.Logs = run.Logs;
        result.ExecutionTimeSeconds = clock.Elapsed.TotalSeconds;
        return result;
    }

    private static JsonObject Arguments(object? parameter)
    {
        // Brings each parameter form to a node of its own; a JsonNode is cloned, so a script
        // working on its arguments cannot change the caller's object.
        var node = parameter switch
        {
            null => null,
            JsonElement { ValueKind: JsonValueKind.Null or JsonValueKind.Undefined } => null,
            JsonElement element => JsonNode.Parse(element.GetRawText()),
            JsonNode n => n.DeepClone(),
            _ => JsonSerializer.SerializeToNode(parameter),
        };
        // No parameter counts as an empty object, so scripts without arguments need none; arrays
        // and single values are faults.
        return node switch
        {
            null => new JsonObject(),
            JsonObject o => o,
            _ => throw new BackendFault(BackendErrorCode.InvalidParams, "The function parameter must be a JSON object."),
        };
    }
}
