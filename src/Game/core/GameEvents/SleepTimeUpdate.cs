namespace Quorvel.Core.GameEvents;

/// <summary>Time slept.</summary>
public sealed class SleepTimeUpdate
{
    /// <summary>Seconds slept.</summary>
    public float DeltaTime;
}
