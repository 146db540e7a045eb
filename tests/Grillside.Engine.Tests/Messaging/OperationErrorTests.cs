/*
 * Checks the failure paths of operations that are looked up by name and of component destroy
 * hooks. A wrong name has to fail at the request, whereas a receiver that disappears later is no
 * error. Hook failures are either logged or thrown, depending on ThrowOnComponentError. The log
 * tests compare line counts taken before and after the action, so lines from the setup do not
 * matter.
 */
using System.Numerics;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Motion;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Messaging;

/// <summary>Operations reached by name fail one way, and a failing destroy hook goes through the same guard as every other hook.</summary>
public class OperationErrorTests
{
    [Theory]
    [InlineData("call")]
    [InlineData("completion")]
    public void A_missing_operation_is_refused_when_asked_for_with_its_name_and_nothing_waits(string kind)
    {
        var host = TestScene.Run(w => w.CreateObject("p").AddComponent<Probe>());
        var o = host.Find("p");
        var probe = o.GetRequiredComponent<Probe>();
        // Both ways of naming an operation get "Pnig", a name Probe does not have. Wrapping them
        // in an Action lets one set of assertions cover scheduled calls and motion completions
        // alike.
        Action ask = kind == "call"
            ? () => host.World.Calls.Schedule(probe, "Pnig", 0.1)
            : () => host.World.Motions.Request(MotionRequest.MoveTo(o, Vector3.One, 0.1f, completion: new MotionCompletion("Pnig", o)));
        var e = Assert.Throws<ArgumentException>(ask);
        Assert.Contains("'Pnig'", e.Message, StringComparison.Ordinal);
        // The refused request must leave nothing behind that would fail again at a later step.
        Assert.Empty(host.World.Calls.Pending);
        Assert.Empty(host.World.Motions.Running);
    }

    [Fact]
    public void A_completion_whose_component_is_gone_by_the_end_is_dropped_quietly_as_its_calls_are()
    {
        var log = new Log();
        var host = TestScene.Run(w =>
        {
            w.CreateObject("mover");
            w.CreateObject("listener").AddComponent<Probe>();
        }, options: new HeadlessOptions { Log = log });
        var listener = host.Find("listener");
        // The name is valid and the listener exists at this point, so the request is accepted;
        // only the later Destroy takes the receiver away.
        host.World.Motions.Request(MotionRequest.MoveTo(host.Find("mover"), Vector3.One, 0.1f, completion: new MotionCompletion(nameof(Probe.Ping), listener)));
        // Counted before Destroy, so a line logged by the destruction or by the dropped completion
        // would show.
        int linesBefore = log.Lines.Count;
        listener.Destroy();
        // Half a second is well past the 0.1 second motion, so the moment for the completion has
        // come and gone.
        host.Step(0.5);
        Assert.Equal(Vector3.One, host.Find("mover").Position);
        Assert.Equal(linesBefore, log.Lines.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_destroy_hook_is_logged_like_any_hook_or_thrown_in_a_world_made_for_tests(bool throwOnError)
    {
        var log = new Log();
        var host = TestScene.Run(w =>
        {
            w.CreateObject("fragile").AddComponent<FailsOnDestroy>();
        }, options: new HeadlessOptions { Log = log, ThrowOnComponentError = throwOnError });
        var o = host.Find("fragile");
        if (throwOnError)
        {
            // The exception comes out of Destroy itself, so the checks on the log below apply only
            // to the other case.
            Assert.Throws<InvalidOperationException>(o.Destroy);
            return;
        }
        int linesBefore = log.Lines.Count;
        o.Destroy();
        // The hook's failure must not stop the destruction: the object still counts as destroyed.
        Assert.True(o.IsDestroyed);
        Assert.Equal(linesBefore + 1, log.Lines.Count);
        Assert.Equal("FailsOnDestroy.OnDestroy failed: InvalidOperationException: the hook broke", log.Lines[^1]);
    }

    private sealed class FailsOnDestroy : Component
    {
        protected internal override void OnDestroy() => throw new InvalidOperationException("the hook broke");
    }
}
