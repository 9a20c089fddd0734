namespace Quorvel.Core.GameEvents;

/// <summary>The music setting changed.</summary>
public sealed class MusicState
{
    /// <summary>Music on.</summary>
    public bool Enabled;
}
