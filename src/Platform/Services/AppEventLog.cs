using System.Text.Json;
using Quorvel.Platform.Engine;

namespace Quorvel.Platform.Services;

/// <summary>
/// Where the local analytics stand-ins put their events: one JSON object a line in "analytics.jsonl" in the data
/// folder, appended to a file kept open. Nothing leaves the machine, and without consent nothing is written. A write
/// never throws: the first failure (a full disk, a file that cannot be opened) is logged once and ends analytics for
/// the run.
/// </summary>
public sealed class AppEventLog : IDisposable
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    private readonly string path;
    private readonly TimeProvider clock;
    private FileStream? stream;
    private Utf8JsonWriter? writer;
    private bool failed;

    /// <summary>A log in a data folder, stamping events with <paramref name="clock"/>'s time.</summary>
    public AppEventLog(string dataFolder, TimeProvider? clock = null)
    {
        path = Path.Combine(dataFolder, FileName);
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>Whether the player agreed to analytics; without it every write is dropped.</summary>
    public bool Consent { get; set; }

    /// <summary>The file's path.</summary>
    public string FilePath => path;

    /// <summary>Appends one event of a service; false when dropped (no consent, or the file cannot be written).</summary>
    public bool Write(string service, string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (!Consent || failed || !Open()) return false;
        try
        {
            var w = writer!;
            w.Reset(stream!);
            w.WriteStartObject();
            w.WriteString("time", clock.GetUtcNow().UtcDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("service", service);
            w.WriteString("event", eventName);
            if (parameters is { Count: > 0 })
            {
                w.WriteStartObject("parameters");
                foreach (var (name, value) in parameters) WriteValue(w, name, value);
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.Flush();
            stream!.WriteByte((byte)'\n');
            stream.Flush();
            return true;
        }
        catch (Exception e)
        {
            // Analytics are never worth losing the caller's work: whatever failed, the event is dropped.
            Fail(e);
            return false;
        }
    }

    /// <summary>Closes the file; bytes that cannot be written any more (a full disk) are dropped, never thrown.</summary>
    public void Dispose()
    {
        var (w, s) = (writer, stream);
        writer = null;
        stream = null;
        try { w?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
        try { s?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    private bool Open()
    {
        if (stream is not null) return true;
        try
        {
            ReplaceLink();
            stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            writer = new Utf8JsonWriter(stream);
            return true;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    // As with every other file in the data folder, a link in the file's place is replaced by a file of the game's own;
    // its target is left as it is rather than appended to.
    private void ReplaceLink()
    {
        if (new FileInfo(path).LinkTarget is not { } target) return;
        File.Delete(path);
        Log.Warning("[AppEventLog] {0} was a link to {1}; it is replaced by a file of its own and the target is left as it was", path, target);
    }

    // One failure is enough to know: later events are dropped rather than logging an error each.
    private void Fail(Exception e)
    {
        failed = true;
        Log.Error("[AppEventLog] cannot write {0}: {1}", path, e.Message);
        Dispose();
    }

    private static void WriteValue(Utf8JsonWriter w, string name, object value)
    {
        switch (value)
        {
            case bool b: w.WriteBoolean(name, b); break;
            case int i: w.WriteNumber(name, i); break;
            case uint u: w.WriteNumber(name, u); break;
            case long l: w.WriteNumber(name, l); break;
            case float f when float.IsFinite(f): w.WriteNumber(name, f); break;
            case double d when double.IsFinite(d): w.WriteNumber(name, d); break;
            case float or double: w.WriteNull(name); break;
            default: w.WriteString(name, value.ToString()); break;
        }
    }
}
