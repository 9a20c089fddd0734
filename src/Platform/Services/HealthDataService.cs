using System.Globalization;
using System.Text.Json;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Services;

/// <summary>
/// A local stand-in for a phone's health-data service. The desktop has none, so it is available only when the data
/// folder holds "health.json" ({"Authorization": "authorized", "Steps": 8200, "WorkoutMinutes": 35}); then it answers
/// the authorise, steps and workout-minutes requests from that file, a frame later. A file that does not parse counts
/// as no service, so it never reports activity.
/// </summary>
public sealed class HealthDataService
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "health.json";

    private readonly string path;
    private readonly Action<Action> post;
    private string? lastUnreadable;

    /// <summary>A service reading a data folder's file, answering through <paramref name="post"/>.</summary>
    public HealthDataService(string dataFolder, Action<Action> post)
    {
        path = Path.Combine(dataFolder, FileName);
        this.post = post;
    }

    /// <summary>True when the device has a health store (here: a readable file).</summary>
    public bool IsAvailable => Read() is not null;

    /// <summary>True once an authorisation request was answered "authorized".</summary>
    public bool IsAuthorized { get; private set; }

    /// <summary>Asks for read authorisation; the status ("authorized", "unauthorized", ...) arrives a frame later.</summary>
    public void RequestAuthorization(Action<string> answer)
    {
        if (Read() is not { } record) return;
        var status = string.IsNullOrEmpty(record.Authorization) ? "authorized" : record.Authorization;
        post(() =>
        {
            IsAuthorized = status == "authorized";
            answer(status);
        });
    }

    /// <summary>Asks for the steps since a moment; the count arrives a frame later as a decimal text.</summary>
    public void RequestStepsSince(string moment, Action<string> answer) => Answer(r => r.Steps, answer);

    /// <summary>Asks for the workout minutes since a moment; the count arrives a frame later as a decimal text.</summary>
    public void RequestWorkoutMinutesSince(string moment, Action<string> answer) => Answer(r => r.WorkoutMinutes, answer);

    private void Answer(Func<HealthRecord, int> pick, Action<string> answer)
    {
        if (!IsAuthorized || Read() is not { } record) return;
        var text = pick(record).ToString(CultureInfo.InvariantCulture);
        post(() => answer(text));
    }

    private HealthRecord? Read()
    {
        if (!File.Exists(path)) return null;
        try
        {
            var record = JsonSerializer.Deserialize<HealthRecord>(File.ReadAllText(path));
            if (record is null || record.Steps < 0 || record.WorkoutMinutes < 0) throw new JsonException("negative or empty totals");
            lastUnreadable = null;
            return record;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Said once per failure, not at every poll.
            if (lastUnreadable != e.Message) Log.Warning("[HealthDataService] {0} is ignored: {1}", path, e.Message);
            lastUnreadable = e.Message;
            return null;
        }
    }

    private sealed record HealthRecord
    {
        public string? Authorization { get; init; }
        public int Steps { get; init; }
        public int WorkoutMinutes { get; init; }
    }
}
