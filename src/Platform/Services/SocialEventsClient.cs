namespace Quorvel.Platform.Services;

/// <summary>
/// A local stand-in for a social network's app-event logging: initialised with a completion that runs a frame later,
/// activated, then records events with their parameters in the app-event log ("social").
/// </summary>
public sealed class SocialEventsClient
{
    private readonly AppEventLog log;
    private readonly Action<Action> post;
    private bool initializing;

    /// <summary>A client writing into <paramref name="log"/>, answering through <paramref name="post"/>.</summary>
    public SocialEventsClient(AppEventLog log, Action<Action> post)
    {
        this.log = log;
        this.post = post;
    }

    /// <summary>True once initialised.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>True once the app was marked as activated.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>
    /// Initialises the library; the completion runs a frame later, after the client marked itself initialised, so a
    /// caller waiting for it never finds it still uninitialised.
    /// </summary>
    public void Initialize(Action? completed)
    {
        if (IsInitialized)
        {
            if (completed is not null) post(completed);
            return;
        }
        if (initializing)
        {
            if (completed is not null) post(() => { if (IsInitialized) completed(); });
            return;
        }
        initializing = true;
        post(() =>
        {
            initializing = false;
            IsInitialized = true;
            completed?.Invoke();
        });
    }

    /// <summary>Marks the app as activated (a session begins).</summary>
    public void ActivateApp() => IsActivated = IsInitialized;

    /// <summary>Records an app event; dropped before initialisation.</summary>
    public bool LogAppEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        IsInitialized && log.Write("social", eventName, parameters);
}
