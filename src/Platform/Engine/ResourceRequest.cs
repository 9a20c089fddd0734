namespace Quorvel.Platform.Engine;

/// <summary>An asynchronous resource load; its result is ready on a later frame.</summary>
public sealed class ResourceRequest : IAsyncOperation
{
    private readonly Func<object?> load;
    private readonly long readyFrame;
    private readonly Clock clock;
    private object? asset;
    private bool loaded;

    internal ResourceRequest(Func<object?> load, Clock clock)
    {
        this.load = load;
        this.clock = clock;
        readyFrame = clock.FrameCount + 1;
    }

    /// <summary>True from the next frame on.</summary>
    public bool IsDone => clock.FrameCount >= readyFrame;

    /// <summary>The loaded template or asset (null when the path is missing), once done.</summary>
    public object? Asset
    {
        get
        {
            if (!loaded) { asset = load(); loaded = true; }
            return asset;
        }
    }
}
