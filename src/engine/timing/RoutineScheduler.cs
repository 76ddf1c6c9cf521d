/*
 * Keeps the started routines in one list and walks it in two frame phases, one for ordinary waits
 * and one for the end of the frame. Start runs the first step at once, within the caller. Stopped
 * routines stay listed until a pass is over, so indices hold while steps start or stop others.
 */
using System.Collections;

namespace Brambleway.Engine.Timing;

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler : Subsystem
{
    private readonly List<Routine> _routines = [];

    public RoutineScheduler()
    {
        World.Schedule(FramePhase.Routines, () => Resume(atEndOfFrame: false));
        World.Schedule(FramePhase.EndOfFrame, () => Resume(atEndOfFrame: true));
    }

    public Routine Start(Component owner, IEnumerator steps, bool survivesDeactivation)
    {
        var routine = new Routine(owner, steps, survivesDeactivation);
        if (owner.IsDestroyed || !(survivesDeactivation || owner.Owner.IsActiveInScene))
        {
            routine.Stop();
            return routine;
        }

        owner.HasRoutines = true;
        // Listed before its first step, so that a Stop made within that step finds it.
        _routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void Stop(Component owner, Predicate<Routine> which)
    {
        for (var i = 0; owner.HasRoutines && i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner && which(_routines[i]))
            {
                _routines[i].Stop();
            }
        }
    }

    private void Resume(bool atEndOfFrame)
    {
        // Routines started during the pass land beyond count, as Start has already stepped them.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].Resume(atEndOfFrame);
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
