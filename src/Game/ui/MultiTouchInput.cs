using Quorvel.Platform.Engine;

namespace Quorvel.UI;

/// <summary>
/// A snapshot of the fingers, rebuilt by <see cref="Update()"/> once per frame by whoever reads it (the inventory's
/// drag and drop), where a cancelled finger stays cancelled until it begins a new touch. The snapshot's arrays and
/// touches are kept and refilled, so reading it every frame of a long drag allocates nothing; read it in the frame.
/// </summary>
public static class MultiTouchInput
{
    private static readonly List<int> cancelledFingers = [];
    // One kept array per finger count, its touches refilled at each update.
    private static readonly List<Touch[]> snapshots = [[]];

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
        var count = input.TouchCount;
        while (snapshots.Count <= count) snapshots.Add(new Touch[snapshots.Count]);
        var next = snapshots[count];
        for (var i = 0; i < count; i++)
        {
            var touch = next[i] ??= new Touch(input.GetTouch(i), gameDeltaTime);
            touch.CopyFrom(input.GetTouch(i), gameDeltaTime);
            if (touch.phase == TouchPhase.Began) cancelledFingers.Remove(touch.fingerId);
            else if (cancelledFingers.Contains(touch.fingerId)) touch.cancelled = true;
        }
        touches = next;
    }

    /// <summary>Marks a finger cancelled until it begins a new touch.</summary>
    public static void CancelTouch(int fingerId)
    {
        if (!cancelledFingers.Contains(fingerId)) cancelledFingers.Add(fingerId);
    }
}
