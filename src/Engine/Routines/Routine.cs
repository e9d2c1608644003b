/*
 * Keeps nested iterators on a stack and runs the top one until it yields something to wait for.
 * ResumeIfDue is the way in on ordinary frames, while the first run and end-of-frame waits call
 * Step directly. When the steps end or throw, Step calls Stop, which leaves the owner's list and
 * disposes the iterators still on the stack, innermost first.
 */
namespace Korvan.Engine;

/// <summary>A running sequence of steps spread over frames. Yield it to wait for its end.</summary>
[NotCopied]
public sealed class Routine : IOperation
{
    private readonly Stack<IEnumerator> _stack = [];
    private readonly Component _owner;
    private object? _awaited;
    private int _yieldedInFrame;
    private bool _isStepping;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _stack.Push(steps);
        (owner.Routines ??= []).Add(this);
    }

    public bool IsDone { get; private set; }

    internal bool AwaitsEndOfFrame => _awaited == Wait.EndOfFrame;

    /// <summary>Ends the routine and runs its pending <c>finally</c> blocks.</summary>
    public void Stop()
    {
        IsDone = true;
        _owner.Routines?.Remove(this);

        // An iterator cannot be disposed from within itself; Step does it once the routine has yielded.
        while (!_isStepping && _stack.TryPop(out var steps))
        {
            Guard.Run(static unfinished => unfinished?.Dispose(), steps as IDisposable);
        }
    }

    internal void ResumeIfDue()
    {
        // A routine that yielded in frame 7 is not resumed before frame 8, even if a pass reaches
        // it again in frame 7.
        if (!IsDone && !AwaitsEndOfFrame && _yieldedInFrame != Time.FrameCount)
        {
            Step();
        }
    }

    internal void Step()
    {
        _isStepping = true;
        try
        {
            // Null or any other object that is not an unfinished operation counts as over. IsDone
            // is read inside the try, so a wait condition that throws ends the routine.
            if (_awaited is not IOperation { IsDone: false })
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            IsDone = true;
        }

        _isStepping = false;
        if (IsDone)
        {
            Stop();
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            var steps = _stack.Peek();
            if (!steps.MoveNext())
            {
                _stack.Pop();
                // Or-ed, because the steps may have called Stop themselves, and outer iterators
                // left on the stack must not undo that.
                IsDone |= _stack.Count == 0;
            }
            else if (steps.Current is IEnumerator nested and not IOperation)
            {
                // The loop goes on, so nested steps begin in this same frame.
                _stack.Push(nested);
            }
            else
            {
                (_awaited, _yieldedInFrame) = (steps.Current, Time.FrameCount);
                return;
            }
        }
    }
}
