/*
 * Runs iterator-based routines by resuming each one when the wait it last yielded is over. Start
 * puts an iterator on a routine's stack and calls Advance, which runs it to its next wait and
 * stores that wait on the routine. StepMain then polls the frame, time, condition and operation
 * waits, while StepEndOfFrame and StepFixed resume only their own kinds. Ended routines stay in
 * the shared list, marked done, until Compact removes them.
 */
using System.Collections;

namespace Quorvel.Platform.Engine;

/// <summary>Steps the routines of a world once per frame, and at the end of frame and after fixed steps for those waits.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> routines = [];

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>Number of routines still running.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var r in routines)
                if (!r.IsDone) n++;
            return n;
        }
    }

    /// <summary>Starts a routine owned by a component (null: owned by the world); runs it now up to its first wait.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner);
        // A refused start still returns a routine, already stopped, so the caller gets IsDone true
        // instead of null.
        if (owner is not null && (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy))
        {
            Log.Error("[Routine] Routine couldn't be started because the object '{0}' is inactive or destroyed", owner.SceneObjectOrNull?.Name);
            routine.Stop();
            return routine;
        }
        routine.Stack.Add(body);
        // Listed before its first run, so a StopAll called from inside the body reaches it too.
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops every routine of a component.</summary>
    public void StopAll(Component owner)
    {
        // Stop only marks the routine and leaves the list unchanged, so this can be called while a
        // step is looping.
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void StepMain()
    {
        var clock = world.Clock;
        // Routines started during the loop land beyond this count; Start has already run them to
        // their first wait.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            // A routine that yielded in frame 10 is skipped for the rest of frame 10 and looked at
            // again in frame 11, so even a zero-second wait costs a frame.
            if (r.IsDone || r.YieldFrame >= clock.FrameCount) continue;
            var ready = r.Kind switch
            {
                Routine.WaitKind.NextFrame => true,
                Routine.WaitKind.ScaledSeconds => clock.Time >= r.Deadline,
                Routine.WaitKind.RealSeconds => clock.UnscaledTime >= r.Deadline,
                Routine.WaitKind.Until => Test(r, true),
                Routine.WaitKind.While => Test(r, false),
                Routine.WaitKind.Operation => r.Operation is null || r.Operation.IsDone,
                _ => false,
            };
            if (ready) Advance(r);
        }
    }

    internal void StepEndOfFrame() => StepKind(Routine.WaitKind.EndOfFrame);

    internal void StepFixed() => StepKind(Routine.WaitKind.FixedStep);

    /// <summary>
    /// Must not run during a step: the loops there index up to a count taken earlier, and removal
    /// would shift the entries.
    /// </summary>
    internal void Compact() => routines.RemoveAll(static r => r.IsDone);

    /// <summary>
    /// YieldFrame is not checked here, so a routine can resume in the frame it yielded, and again
    /// at each further fixed step of that frame.
    /// </summary>
    private void StepKind(Routine.WaitKind kind)
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.Kind == kind) Advance(r);
        }
    }

    private static bool Test(Routine r, bool wanted)
    {
        // A missing condition counts as met. One that throws ends the routine, and the false
        // result keeps StepMain from advancing it.
        try { return r.Condition is null || r.Condition() == wanted; }
        catch (Exception e)
        {
            Log.Exception(e, "[Routine] Wait condition failed");
            r.Stop();
            return false;
        }
    }

    private void Advance(Routine r)
    {
        var clock = world.Clock;
        while (!r.IsDone && r.Stack.Count > 0)
        {
            var top = r.Stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"[Routine] Routine of '{r.Owner?.SceneObjectOrNull?.Name}' failed");
                r.Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and the removal below would throw.
            if (r.IsDone) return;
            if (!moved)
            {
                // The iterator beneath resumes in the same pass, so returning from a nested
                // iterator costs no frame.
                r.Stack.RemoveAt(r.Stack.Count - 1);
                continue;
            }
            r.YieldFrame = clock.FrameCount;
            r.Condition = null;
            r.Operation = null;
            switch (top.Current)
            {
                case null:
                    r.Kind = Routine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Kind = Routine.WaitKind.ScaledSeconds;
                    // At time 10 a wait of 0.5 gives 10.5, and the routine resumes in the first
                    // later frame whose time has reached that.
                    r.Deadline = clock.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Kind = Routine.WaitKind.RealSeconds;
                    r.Deadline = clock.UnscaledTime + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Kind = Routine.WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    r.Kind = Routine.WaitKind.FixedStep;
                    return;
                case WaitUntil w:
                    r.Kind = Routine.WaitKind.Until;
                    r.Condition = w.Condition;
                    return;
                case WaitWhile w:
                    r.Kind = Routine.WaitKind.While;
                    r.Condition = w.Condition;
                    return;
                // Tested before IEnumerator, so an object that is both is waited on, not stepped.
                case IAsyncOperation op:
                    // A finished operation (a routine that already ended) still costs one frame, as a wait should.
                    r.Kind = Routine.WaitKind.Operation;
                    r.Operation = op;
                    return;
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                default:
                    r.Kind = Routine.WaitKind.NextFrame;
                    return;
            }
        }
        // Failed or self-stopped routines return earlier; their waiters resume when StepMain next
        // finds the operation done.
        if (r.Stack.Count == 0)
        {
            r.Stop();
            ResumeWaitersOf(r);
        }
    }

    // A routine waiting on another goes on in the step that ends it, whichever of the two was started first.
    private void ResumeWaitersOf(Routine finished)
    {
        // Advancing a waiter may append routines or end it and recurse: if A waits on B and B on
        // C, the end of C can finish all three in one call.
        for (var i = 0; i < routines.Count; i++)
        {
            var w = routines[i];
            if (!w.IsDone && w.Kind == Routine.WaitKind.Operation && w.Operation == finished) Advance(w);
        }
    }
}
