namespace Quorvel.Core.GameEvents;

/// <summary>The treadmill ended with stamina at 0 and no fail.</summary>
public sealed class RunDepleteStaminaWithoutFailing
{
    /// <summary>The stamina the run began with.</summary>
    public float stamina;
}
