using System.Numerics;

namespace Quorvel.Platform.Engine;

/// <summary>One finger in this frame; screen positions in pixels with the origin at the bottom left, as the engine reports them.</summary>
public struct Touch
{
    /// <summary>Finger index (the mouse is finger 0).</summary>
    public int FingerId;

    /// <summary>Phase in this frame.</summary>
    public TouchPhase Phase;

    /// <summary>Position in pixels, origin bottom left.</summary>
    public Vector2 Position;

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 DeltaPosition;

    /// <summary>Seconds since the last change.</summary>
    public float DeltaTime;

    /// <summary>Taps in quick succession (2 for a double tap).</summary>
    public int TapCount;
}
