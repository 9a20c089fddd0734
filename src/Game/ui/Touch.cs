using System.Numerics;
using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>One finger of this frame's touch snapshot (<see cref="MultiTouchInput"/>), with its cancellation mark.</summary>
public sealed record Touch
{
    /// <summary>Copies a device touch; not cancelled.</summary>
    public Touch(Platform.Engine.Touch device, float gameDeltaTime) => CopyFrom(device, gameDeltaTime);

    /// <summary>Copies another touch, its cancellation mark included.</summary>
    public Touch(Touch other, float gameDeltaTime)
    {
        position = other.position;
        deltaPosition = other.deltaPosition;
        deltaTime = other.deltaTime;
        fingerId = other.fingerId;
        phase = other.phase;
        tapCount = other.tapCount;
        cancelled = other.cancelled;
        NormalizeDeltaPosition(gameDeltaTime);
    }

    /// <summary>Screen position in pixels.</summary>
    public Vector2 position { get; set; }

    /// <summary>Pixels moved since the last report.</summary>
    public Vector2 deltaPosition { get; set; }

    /// <summary>Seconds since the last report.</summary>
    public float deltaTime { get; set; }

    /// <summary>The finger.</summary>
    public int fingerId { get; set; }

    /// <summary>Began, moved, stationary, ended or cancelled.</summary>
    public TouchPhase phase { get; set; }

    /// <summary>Taps in quick succession.</summary>
    public int tapCount { get; set; }

    /// <summary>True once the finger was cancelled, until it begins a new touch.</summary>
    public bool cancelled { get; set; }

    /// <summary>The movement scaled to one frame of game time.</summary>
    public Vector2 normalizedDeltaPosition { get; set; }

    /// <summary>Takes a device touch's values in place; not cancelled.</summary>
    public void CopyFrom(Platform.Engine.Touch device, float gameDeltaTime)
    {
        position = device.Position;
        deltaPosition = device.DeltaPosition;
        deltaTime = device.DeltaTime;
        fingerId = device.FingerId;
        phase = device.Phase;
        tapCount = device.TapCount;
        cancelled = false;
        NormalizeDeltaPosition(gameDeltaTime);
    }

    /// <summary>Scales the movement to the frame's game time; zero when the touch reports no time.</summary>
    public void NormalizeDeltaPosition(float gameDeltaTime) =>
        normalizedDeltaPosition = deltaTime > 0f ? deltaPosition * (gameDeltaTime / deltaTime) : Vector2.Zero;
}
