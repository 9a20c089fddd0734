using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>
/// A snapshot of the fingers, rebuilt by <see cref="Update()"/> once per frame by whoever reads it (the inventory's
/// drag and drop), where a cancelled finger stays cancelled until it begins a new touch.
/// </summary>
public static class MultiTouchInput
{
    private static readonly List<int> cancelledFingers = [];

    /// <summary>The fingers of the last snapshot, in the device's order.</summary>
    public static Touch[] touches { get; private set; } = [];

    /// <summary>Rebuilds the snapshot from the current world's input.</summary>
    public static void Update()
    {
        if (World.CurrentOrNull is { } world) Update(world.Input, world.Clock.DeltaTime);
    }

    /// <summary>Rebuilds the snapshot from an input snapshot and the frame's game time.</summary>
    public static void Update(Input input, float gameDeltaTime)
    {
        if (input.TouchCount == 0)
        {
            touches = [];
            return;
        }
        var next = new Touch[input.TouchCount];
        for (var i = 0; i < next.Length; i++)
        {
            var touch = new Touch(input.GetTouch(i), gameDeltaTime);
            if (touch.phase == TouchPhase.Began) cancelledFingers.Remove(touch.fingerId);
            else if (cancelledFingers.Contains(touch.fingerId)) touch.cancelled = true;
            next[i] = touch;
        }
        touches = next;
    }

    /// <summary>Marks a finger cancelled until it begins a new touch.</summary>
    public static void CancelTouch(int fingerId)
    {
        if (!cancelledFingers.Contains(fingerId)) cancelledFingers.Add(fingerId);
    }
}
