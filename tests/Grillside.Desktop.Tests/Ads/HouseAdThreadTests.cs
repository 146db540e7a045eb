using Grillside.Desktop.Ads;

namespace Grillside.Desktop.Tests.Ads;

public sealed class HouseAdThreadTests
{
    [Fact]
    public void Answers_too_far_away_to_wait_for_in_one_go_leave_the_thread_running_the_near_ones()
    {
        var errors = new List<Exception>();
        using var thread = new HouseAdThread(errors.Add);
        using var ran = new ManualResetEventSlim();
        var order = new List<string>();
        // Each of these once made the thread's wait throw, which ended the process.
        foreach (var far in new[] { 10_000_000.0, 1e300, double.PositiveInfinity })
            thread.Schedule(far, () => order.Add("far"));
        thread.Schedule(double.NaN, () => order.Add("now"));
        thread.Schedule(0.01, () =>
        {
            order.Add("soon");
            ran.Set();
        });

        Assert.True(ran.Wait(TimeSpan.FromSeconds(10)), "the near answer never ran");
        Assert.Equal(["now", "soon"], order);
        // "soon" counts as pending until its call has returned on the thread, a moment after it signals.
        Assert.True(SpinWait.SpinUntil(() => thread.Pending == 3, TimeSpan.FromSeconds(10)), $"{thread.Pending} pending, not the 3 far answers");
        Assert.Empty(errors);
    }
}
