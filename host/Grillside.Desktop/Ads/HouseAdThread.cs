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

    public void Schedule(double delaySeconds, Action work)
    {
        long due = _clock.ElapsedTicks + (long)(Math.Max(0, delaySeconds) * Stopwatch.Frequency);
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
                        Monitor.Wait(_gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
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
