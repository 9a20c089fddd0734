namespace Quorvel.Core.GameEvents;

/// <summary>The sound-effects setting changed.</summary>
public sealed class AudioState
{
    /// <summary>Sound effects on.</summary>
    public bool Enabled;
}
