namespace Quorvel.Platform.Services;

/// <summary>Shows an ad card over the game; the game draws it, the mediation stand-in only asks for it.</summary>
public interface IAdScreen
{
    /// <summary>
    /// Shows a card of a kind and calls <paramref name="closed"/> once when it goes, with true when a rewarded video
    /// was watched to its end. False when no card can be shown now.
    /// </summary>
    bool Show(AdKind kind, Action<bool> closed);
}
