/*
 * Checks who ends up with the result of work that BackgroundBuild runs on a worker thread. Take
 * hands over the result, or throws the work's own error, and the taker then owns what was built.
 * Dispose waits for work nobody took, drops its error and gives an untaken result to the release
 * callback.
 */
using Grillside.Desktop.App;

namespace Grillside.Desktop.Tests.App;

public sealed class BackgroundBuildTests
{
    [Fact]
    public void What_the_worker_built_is_handed_over_and_its_error_comes_out_as_it_was_thrown()
    {
        using (var build = new BackgroundBuild<int>(() => Environment.CurrentManagedThreadId))
            Assert.NotEqual(Environment.CurrentManagedThreadId, build.Take());

        // The host logs and prints the error's own message, not a wrapper's.
        using var failing = new BackgroundBuild<int>(() => throw new InvalidOperationException("the scene broke"));
        var e = Assert.Throws<InvalidOperationException>(() => failing.Take());
        Assert.Equal("the scene broke", e.Message);
    }

    [Fact]
    public async Task Disposing_waits_for_work_never_taken_and_swallows_its_error()
    {
        // Holds the worker until the test lets go, so Dispose has something unfinished to wait
        // for.
        using var release = new ManualResetEventSlim();
        bool ended = false;
        var build = new BackgroundBuild<int>(() =>
        {
            release.Wait();
            ended = true;
            throw new InvalidOperationException("no longer wanted");
        });
        var disposing = Task.Run(build.Dispose);
        // Gives a Dispose that does not wait the time to finish and be caught.
        await Task.Delay(200);
        Assert.False(disposing.IsCompleted);
        release.Set();
        await disposing.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(ended);
    }

    [Fact]
    public void What_was_built_but_never_taken_is_released_once_and_what_was_taken_is_the_takers()
    {
        var released = new List<string>();
        using (var untaken = new BackgroundBuild<string>(() => "device", release: released.Add))
            Assert.Equal("device", untaken.Result); // another worker waiting for it does not take it over
        Assert.Equal(["device"], released);

        var taken = new BackgroundBuild<string>(() => "world", release: released.Add);
        Assert.Equal("world", taken.Take());
        taken.Dispose();
        // Disposing again must not release anything either.
        taken.Dispose();
        Assert.Equal(["device"], released);
    }
}
