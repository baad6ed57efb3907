/*
 * Steps an enumerator through its waits without a thread of its own. Advance calls MoveNext on the
 * top of the stack until Yield records a wait, and CoroutineScheduler asks IsDue in each pass
 * before advancing again. An enumerator that runs out is popped and the one below continues; when
 * the stack is empty, or a step throws, Finish ends the whole sequence and tells the owner. A new
 * coroutine has no wait and is never due, so its first Advance must be called directly.
 */
namespace Skyclaw.Engine.Core;

/// <summary>
/// Serves both as the wait a sequence is in and as the name of the pass being run; the game time,
/// real time and other-sequence waits are checked in the NextFrame pass.
/// </summary>
internal enum CoroutineWait
{
    None,
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    FixedStep,
    Other,
}

/// <summary>
/// A running timed sequence. Nested sequences (yielding an enumerator) run as a stack inside one coroutine;
/// yielding another <see cref="Coroutine"/> waits for it to finish.
/// </summary>
public sealed class Coroutine
{
    private readonly List<IEnumerator> _stack = new(2);
    private long _yieldFrame;
    private float _resumeAt;
    private Coroutine? _waitingFor;

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        _stack.Add(root);
    }

    public Behaviour Owner { get; }

    internal IEnumerator Root { get; }

    public bool IsDone { get; private set; }

    internal CoroutineWait Wait { get; private set; }

    internal void Finish()
    {
        if (IsDone)
        {
            return;
        }

        // Set before the owner is told, so a nested call to Finish returns at once.
        IsDone = true;
        Wait = CoroutineWait.None;
        _stack.Clear();
        _waitingFor = null;
        Owner.ForgetCoroutine(this);
    }

    /// <summary>True when the wait this sequence is in has ended, for the pass <paramref name="pass"/>.</summary>
    internal bool IsDue(CoroutineWait pass)
    {
        if (IsDone)
        {
            return false;
        }

        switch (Wait)
        {
            case CoroutineWait.NextFrame:
                // The frame test matters for a sequence started in Update: if it yields in frame
                // 10, the NextFrame pass later in frame 10 must not resume it, so it continues in
                // frame 11. A timed wait of zero seconds also takes a frame for this reason.
                return pass == CoroutineWait.NextFrame && Time.FrameCount > _yieldFrame;
            case CoroutineWait.GameTime:
                return pass == CoroutineWait.NextFrame && Time.FrameCount > _yieldFrame && Time.FrameTime >= _resumeAt;
            case CoroutineWait.RealTime:
                return pass == CoroutineWait.NextFrame && Time.FrameCount > _yieldFrame && Time.UnscaledTime >= _resumeAt;
            case CoroutineWait.Other:
                // Has no frame test, so if the awaited sequence finishes earlier in this same
                // pass, the waiting one resumes in it too.
                return pass == CoroutineWait.NextFrame && (_waitingFor is null || _waitingFor.IsDone);
            case CoroutineWait.EndOfFrame:
            case CoroutineWait.FixedStep:
                // A fixed-step wait can end several times in one frame, once for each fixed step
                // that runs.
                return pass == Wait;
            default:
                return false;
        }
    }

    /// <summary>Runs the sequence up to its next wait.</summary>
    internal void Advance()
    {
        while (!IsDone)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // A fault ends the outer enumerators as well; they get no chance to catch it.
                Owner.ReportFault("sequence", e);
                Finish();
                return;
            }

            // Checked before the stack is used again, since Finish has emptied it and removing the
            // top would throw.
            if (IsDone)
            {
                // The sequence stopped itself (or its object was hidden) during that step.
                return;
            }

            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }

                continue;
            }

            if (Yield(top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the sequence continues at once.</summary>
    private bool Yield(object? value)
    {
        _yieldFrame = Time.FrameCount;
        switch (value)
        {
            case null:
                Wait = CoroutineWait.NextFrame;
                return true;
            case WaitForSeconds w:
                Wait = CoroutineWait.GameTime;
                _resumeAt = Time.GameTime + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                Wait = CoroutineWait.RealTime;
                _resumeAt = Time.UnscaledTime + r.Seconds;
                return true;
            case WaitForEndOfFrame:
                Wait = CoroutineWait.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                Wait = CoroutineWait.FixedStep;
                return true;
            case IEnumerator nested:
                // The nested enumerator takes its first step in the same Advance, so nesting alone
                // costs no frame.
                _stack.Add(nested);
                return false;
            case Coroutine other:
                if (other.IsDone)
                {
                    return false;
                }

                _waitingFor = other;
                Wait = CoroutineWait.Other;
                return true;
            default:
                // An unrecognised value, such as a yielded number, waits one frame just like null.
                Wait = CoroutineWait.NextFrame;
                return true;
        }
    }
}
