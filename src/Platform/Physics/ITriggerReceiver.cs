namespace Quorvel.Platform.Physics;

/// <summary>A component told when a collider on its object starts, keeps and stops overlapping another where one is a trigger.</summary>
public interface ITriggerReceiver
{
    /// <summary>The overlap began this fixed step.</summary>
    void OnTriggerEnter(Collider other) { }

    /// <summary>The overlap goes on (each fixed step after the first).</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended (also when either collider was switched off or destroyed).</summary>
    void OnTriggerExit(Collider other) { }
}
