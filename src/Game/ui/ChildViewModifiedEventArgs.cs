namespace Quorvel.UI;

/// <summary>What a scroll list's events carry: the child concerned.</summary>
public sealed class ChildViewModifiedEventArgs : EventArgs
{
    /// <summary>Makes the arguments; a missing presenter is refused.</summary>
    public ChildViewModifiedEventArgs(BaseViewPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        Presenter = presenter;
    }

    /// <summary>The child added, removed, disabled or enabled.</summary>
    public BaseViewPresenter Presenter { get; }
}
