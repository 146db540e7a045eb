using System.Collections.Concurrent;

namespace Grillside.Engine.Threading;

/// <summary>
/// Work handed to the main thread by other threads (an outside service's callbacks). Any thread may
/// <see cref="Post"/>; the frame loop runs the queue once a frame at one place of its order (see
/// <see cref="World.RunFrame"/>), on the main thread, one item at a time, in posting order. Work
/// posted while the queue runs waits for the next frame, so a callback that posts again cannot keep a
/// frame from ending. Each item runs in its own guard: one failure is logged and the rest still run.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _items = new();
    private readonly Action<Action> _run;

    /// <param name="run">Runs one item inside the world's guard.</param>
    internal MainThreadQueue(Action<Action> run) => _run = run;

    /// <summary>Items waiting for the next run.</summary>
    public int Pending => _items.Count;

    /// <summary>The managed id of the thread that last ran the queue (the main thread), or 0 before the first run.</summary>
    public int MainThreadId { get; private set; }

    /// <summary>Queues <paramref name="work"/> for the main thread. Safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _items.Enqueue(work);
    }

    /// <summary>The place in this frame's run of the item running now (0 for the first), or -1 outside a run.
    /// A session recorder notes it with each outside answer, so that a replay runs the answer at the same place.</summary>
    public int RunningIndex { get; private set; } = -1;

    /// <summary>Work a replayed session puts back at the places it had in the recorded run; null outside a replay.</summary>
    public IMainThreadFeed? Feed { get; set; }

    /// <summary>Runs the items posted before this call. Allocates nothing when the queue is empty.</summary>
    internal void Drain()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        int index = 0;
        for (int n = _items.Count; n > 0 && _items.TryDequeue(out var work); n--)
        {
            RunFed(ref index);
            RunningIndex = index++;
            _run(work);
        }
        RunFed(ref index);
        RunningIndex = -1;
    }

    private void RunFed(ref int index)
    {
        if (Feed is not { } feed) return;
        while (feed.TryTake(index, out var fed))
        {
            RunningIndex = index++;
            _run(fed);
        }
    }
}
