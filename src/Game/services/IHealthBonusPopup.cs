namespace Quorvel.Services;

/// <summary>The real-life exercise popup as the health-data manager offers it.</summary>
public interface IHealthBonusPopup
{
    /// <summary>True while the popup is on screen.</summary>
    bool IsShown { get; }

    /// <summary>Shows the popup.</summary>
    void Show();
}
