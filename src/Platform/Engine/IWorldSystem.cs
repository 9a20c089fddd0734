namespace Quorvel.Platform.Engine;

/// <summary>World-wide work stepped by the frame loop alongside the components (physics, tweens, UI input).</summary>
public interface IWorldSystem
{
    /// <summary>After the components' fixed steps, once per fixed tick.</summary>
    void FixedStep(World world) { }

    /// <summary>Before the components' frame steps, after input and the main-thread queue.</summary>
    void EarlyStep(World world) { }

    /// <summary>After the components' frame steps and the routines, before the late steps.</summary>
    void FrameStep(World world) { }

    /// <summary>After the components' late steps.</summary>
    void LateStep(World world) { }
}
