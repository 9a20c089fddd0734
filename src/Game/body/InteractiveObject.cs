using Quorvel.Platform.Engine;

namespace Quorvel.Body;

/// <summary>Marks a tappable room object (collider tag "InteractiveObject") with its kind, read by the room states.</summary>
public sealed class InteractiveObject : Component
{
    /// <summary>What the tapped object is.</summary>
    public InteractiveType Type { get; set; }
}
