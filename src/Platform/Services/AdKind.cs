namespace Quorvel.Platform.Services;

/// <summary>The two kinds of full-screen ad the mediation stand-in shows.</summary>
public enum AdKind
{
    /// <summary>A card closable after a few seconds; nothing is earned.</summary>
    Interstitial,

    /// <summary>A card with a filling bar that earns its reward only when watched to the end.</summary>
    RewardedVideo,
}
