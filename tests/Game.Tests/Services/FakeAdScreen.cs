using Quorvel.Platform.Services;

namespace Quorvel.Game.Tests.Services;

/// <summary>An ad screen that records what it was asked to show and closes on demand.</summary>
internal sealed class FakeAdScreen : IAdScreen
{
    private Action<bool>? closed, lastClosed;

    public List<AdKind> Shown { get; } = [];

    public bool IsShowing => closed is not null;

    public bool Show(AdKind kind, Action<bool> onClosed)
    {
        Shown.Add(kind);
        closed = lastClosed = onClosed;
        return true;
    }

    /// <summary>Closes the card; a rewarded video counts as watched when <paramref name="watched"/>.</summary>
    public void Close(bool watched = false)
    {
        var c = closed;
        closed = null;
        c?.Invoke(watched);
    }

    /// <summary>Reports the last card's close once more, as a library that repeats its callback does.</summary>
    public void RepeatLastClose(bool watched) => lastClosed?.Invoke(watched);
}
