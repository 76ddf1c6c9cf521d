/*
 * Runs nested iterators as one routine, kept on a stack whose top is the innermost. The scheduler
 * calls Advance for the first step and Resume in later passes, and both lead to RunToNextYield,
 * which moves the top iterator until it yields something to wait for. A failed step, a stop or an
 * emptied stack ends in Stop.
 */
using System.Collections;

namespace Brambleway.Engine.Timing;

/// <summary>
/// Steps that run over several frames. Yield null for the next frame, a <see cref="Wait"/>, or more steps to run them
/// in place.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private int _yieldFrame;
    private bool _isStepping;

    internal Routine(Component owner, IEnumerator steps, bool survivesDeactivation)
    {
        Owner = owner;
        SurvivesDeactivation = survivesDeactivation;
        _stack.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    public override bool IsOver => !IsRunning;

    internal Component Owner { get; }

    internal bool SurvivesDeactivation { get; }

    /// <summary>Ends the routine where it stands; its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        IsRunning = false;
        // An iterator cannot be disposed in the middle of its own step, so a Stop from within only
        // clears IsRunning, and Advance calls it again afterwards. Inner steps are disposed before
        // outer ones.
        while (!_isStepping && _stack.TryPop(out var steps))
        {
            if (steps is IDisposable disposable)
            {
                Log.Guard(static steps => steps.Dispose(), disposable);
            }
        }
    }

    internal void Resume(bool atEndOfFrame)
    {
        // Started and yielding null in frame 5, a routine is skipped by that frame's ordinary pass
        // and goes on in frame 6. EndOfFrame has no such check, so it can resume in the same
        // frame.
        if (IsRunning && (_wait == EndOfFrame ? atEndOfFrame : !atEndOfFrame && _yieldFrame != GameTime.Frame))
        {
            Advance();
        }
    }

    internal void Advance()
    {
        _isStepping = true;
        var ranThrough = Log.Guard(static routine => routine.RunToNextYield(), this);
        _isStepping = false;
        if (!ranThrough || !IsRunning || _stack.Count == 0)
        {
            Stop();
        }
    }

    private void RunToNextYield()
    {
        if (_wait is { IsOver: false })
        {
            return;
        }

        while (IsRunning && _stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _stack.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                // The loop goes straight on, so entering or leaving inner steps costs no frame.
                _stack.Push(inner);
            }
            else
            {
                _wait = steps.Current switch
                {
                    null => null,
                    Wait wait => wait,
                    var other => throw new InvalidOperationException($"A routine cannot wait for a {other.GetType()}."),
                };
                _wait?.Begin();
                _yieldFrame = GameTime.Frame;
                return;
            }
        }
    }
}
