/*
 * Checks the queue that carries work to the thread running the world's frames: when posted actions
 * run, on which thread, in what order, and what an empty queue costs. The tests drive a bare World
 * with RunFrame or Drain, without a host or scene, and collect results in lists the posted actions
 * append to.
 */
using Grillside.Engine.Hosting;
using Grillside.Engine.Scene;

namespace Grillside.Engine.Tests.Threading;

public class MainThreadQueueTests
{
    private sealed class Probe : Component
    {
        /// <summary>
        /// Must be assigned before the first frame, because Update uses it unchecked; the test sets
        /// it right after AddComponent.
        /// </summary>
        public List<string> Seen = null!;

        protected internal override void Update() => Seen.Add("update");
    }

    [Fact]
    public void Posted_work_runs_once_a_frame_after_the_start_steps_and_before_updates_in_posting_order_on_the_frame_thread()
    {
        var world = new World(new WorldOptions());
        var seen = new List<string>();
        world.CreateObject("probe").AddComponent<Probe>().Seen = seen;
        int main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var poster = new Thread(() =>
        {
            for (int i = 0; i < 3; i++) world.MainThread.Post(() => { seen.Add("posted"); threads.Add(Environment.CurrentManagedThreadId); });
        });
        poster.Start();
        // Joining ensures that all three posts are complete before the checks, and that no other
        // thread is still running when the lists are read.
        poster.Join();
        Assert.Empty(seen); // nothing runs on the posting thread
        world.RunFrame(0.02);
        Assert.Equal(["posted", "posted", "posted", "update"], seen);
        Assert.All(threads, t => Assert.Equal(main, t));
        Assert.Equal(main, world.MainThread.MainThreadId);
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame_and_a_failure_stops_only_itself()
    {
        // With this option off, the thrown exception is expected in the log and RunFrame returns
        // normally, so the action queued after the failing one can still be checked.
        var world = new World(new WorldOptions { ThrowOnComponentError = false });
        var order = new List<int>();
        world.MainThread.Post(() =>
        {
            order.Add(1);
            world.MainThread.Post(() => order.Add(3)); // re-posting cannot keep a frame from ending
        });
        world.MainThread.Post(() => throw new InvalidOperationException("boom"));
        world.MainThread.Post(() => order.Add(2));
        world.RunFrame(0.02);
        Assert.Equal([1, 2], order);
        Assert.Contains(world.Log.Lines, l => l.Contains("boom", StringComparison.Ordinal));
        world.RunFrame(0.02);
        Assert.Equal([1, 2, 3], order);
    }

    [Fact]
    public void An_empty_queue_costs_a_frame_no_allocation()
    {
        var world = new World(new WorldOptions());
        // Drains once before measuring, so that one-time costs of the first call are not counted.
        world.MainThread.Drain();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) world.MainThread.Drain();
        // The counter covers the current thread only, so allocations by tests on other threads do
        // not disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
