using System.Diagnostics;

namespace Grillside.Desktop.Ads;

/// <summary>
/// The house network's own thread: runs answers once their delay, in real seconds, has passed, in
/// due order (ties in scheduling order). Schedule from any thread; dispose to stop.
/// </summary>
internal sealed class HouseAdThread : IDisposable
{
    private readonly object _gate = new();
    private readonly PriorityQueue<Action, (long Due, long Order)> _queue = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Thread _thread;
    private readonly Action<Exception> _onError;
    private long _order;
    private int _running;
    private bool _stopping;

    public HouseAdThread(Action<Exception> onError)
    {
        _onError = onError;
        _thread = new Thread(Run) { IsBackground = true, Name = "House ads" };
        _thread.Start();
    }

    public int ManagedThreadId => _thread.ManagedThreadId;

    /// <summary>Answers scheduled and not yet finished.</summary>
    public int Pending
    {
        get
        {
            lock (_gate) return _queue.Count + _running;
        }
    }

    /// <summary>Longest single wait of the thread; a later answer is waited for in several of these
    /// (a monitor's wait takes at most int.MaxValue milliseconds).</summary>
    public static readonly TimeSpan MaxWait = TimeSpan.FromHours(1);

    /// <summary>Runs <paramref name="work"/> on the thread once <paramref name="delaySeconds"/> have passed
    /// (any value: below 0 or NaN runs it at once, one too far to count is never due).</summary>
    public void Schedule(double delaySeconds, Action work)
    {
        long due = DueTicks(_clock.ElapsedTicks, delaySeconds);
        lock (_gate)
        {
            if (_stopping) return;
            _queue.Enqueue(work, (due, _order++));
            Monitor.Pulse(_gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            Action work;
            lock (_gate)
            {
                while (true)
                {
                    if (_stopping) return;
                    if (_queue.TryPeek(out _, out var key))
                    {
                        long wait = key.Due - _clock.ElapsedTicks;
                        if (wait <= 0) break;
                        Monitor.Wait(_gate, WaitFor(wait));
                    }
                    else Monitor.Wait(_gate);
                }
                work = _queue.Dequeue();
                _running++;
            }
            try { work(); }
            catch (Exception e) { _onError(e); }
            finally
            {
                lock (_gate) _running--;
            }
        }
    }

    /// <summary>The clock reading at which an answer <paramref name="delaySeconds"/> from <paramref name="now"/> is due.</summary>
    internal static long DueTicks(long now, double delaySeconds)
    {
        if (!(delaySeconds > 0)) return now;
        double ticks = delaySeconds * Stopwatch.Frequency;
        return ticks >= long.MaxValue - now ? long.MaxValue : now + (long)ticks;
    }

    /// <summary>How long to wait for something <paramref name="ticks"/> away: at most <see cref="MaxWait"/>.</summary>
    internal static TimeSpan WaitFor(long ticks) =>
        ticks >= MaxWait.TotalSeconds * Stopwatch.Frequency ? MaxWait : TimeSpan.FromSeconds((double)ticks / Stopwatch.Frequency);

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.Pulse(_gate);
        }
        _thread.Join(TimeSpan.FromSeconds(2));
    }
}
