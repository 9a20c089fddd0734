using System.Collections;

namespace Quorvel.Platform.Engine;

/// <summary>A running routine: an iterator stepped by the frame loop, owned by a component.</summary>
public sealed class Routine : IAsyncOperation
{
    internal enum WaitKind { NextFrame, ScaledSeconds, RealSeconds, EndOfFrame, FixedStep, Until, While, Operation }

    internal readonly List<IEnumerator> Stack = [];
    internal WaitKind Kind;
    internal double Deadline;
    internal long YieldFrame;
    internal Func<bool>? Condition;
    internal IAsyncOperation? Operation;

    internal Routine(Component? owner) => Owner = owner;

    /// <summary>The component the routine belongs to (null for world routines).</summary>
    public Component? Owner { get; }

    /// <summary>True once finished or stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the routine; it is not stepped again.</summary>
    public void Stop()
    {
        IsDone = true;
        Stack.Clear();
        Condition = null;
        Operation = null;
    }
}
