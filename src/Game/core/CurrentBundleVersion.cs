namespace Quorvel.Core;

/// <summary>The version of this build of the game.</summary>
public static class CurrentBundleVersion
{
    /// <summary>The bundle version, sent as "clientVersion" to server scripts.</summary>
    public const string version = "1.4.5";
}
