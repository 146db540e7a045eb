using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Motion;

/// <summary>The step closes up the gaps of finished motions while it walks them: completions that
/// stop, ask for or fail between them must leave the run list whole and in order.</summary>
public class MotionStepTests
{
    private static (Grillside.Engine.Hosting.HeadlessHost Host, GameObject[] Objects, Director Director) Setup()
    {
        var host = TestScene.Run(w =>
        {
            w.CreateObject("director").AddComponent<Director>();
            foreach (var name in new[] { "x", "a", "b", "c", "e" }) w.CreateObject(name);
        });
        var objects = new[] { "x", "a", "b", "c", "e" }.Select(host.Find).ToArray();
        return (host, objects, host.Find("director").GetRequiredComponent<Director>());
    }

    [Fact]
    public void A_completion_stopping_an_earlier_motion_and_asking_for_a_new_one_keeps_the_list_whole()
    {
        var (host, o, director) = Setup();
        var (x, a, b, c, e) = (o[0], o[1], o[2], o[3], o[4]);
        director.A = a;
        director.E = e;
        var motions = host.World.Motions;
        // x ends first (its gap makes a and b move down), then b ends and its completion stops a,
        // which the step has already moved, and asks for a motion of e.
        motions.Request(MotionRequest.MoveTo(x, new Vector3(1, 0, 0), 0.1f));
        motions.Request(MotionRequest.MoveTo(a, new Vector3(9, 0, 0), 5f));
        motions.Request(MotionRequest.MoveTo(b, new Vector3(2, 0, 0), 0.1f, completion: new MotionCompletion(nameof(Director.StopAndAsk), director.GameObject)));
        var slow = motions.Request(MotionRequest.MoveTo(c, new Vector3(4, 0, 0), 1f));
        while (director.Asked is null) host.StepFrame();

        Assert.Equal([c, e], motions.Running.Select(m => m.Target));
        Assert.Equal(0, director.Asked.Elapsed); // asked during the step: first moves next frame
        float aStopped = a.Position.X;
        host.Step(1);
        Assert.Equal(aStopped, a.Position.X);
        Assert.True(slow.Finished);
        Assert.Equal(new Vector3(4, 0, 0), c.Position);
        Assert.Equal(new Vector3(3, 0, 0), e.Position);
        Assert.Empty(motions.Running);
        Assert.False(motions.AnyOf(a));
    }

    [Fact]
    public void A_completion_that_throws_leaves_the_other_motions_running_in_order()
    {
        var (host, o, director) = Setup();
        var (x, a, b, c, _) = (o[0], o[1], o[2], o[3], o[4]);
        var motions = host.World.Motions;
        motions.Request(MotionRequest.MoveTo(x, new Vector3(1, 0, 0), 0.1f));
        motions.Request(MotionRequest.MoveTo(a, new Vector3(9, 0, 0), 1f));
        motions.Request(MotionRequest.MoveTo(b, new Vector3(2, 0, 0), 0.1f, completion: new MotionCompletion(nameof(Director.Fail), director.GameObject)));
        motions.Request(MotionRequest.MoveTo(c, new Vector3(4, 0, 0), 1f));
        host.StepFrame();
        Assert.Throws<InvalidOperationException>(() => host.Step(0.1));

        Assert.Equal([a, c], motions.Running.Select(m => m.Target));
        host.Step(1.1);
        Assert.Equal(new Vector3(9, 0, 0), a.Position);
        Assert.Equal(new Vector3(4, 0, 0), c.Position);
        Assert.Empty(motions.Running);
    }

    private sealed class Director : Component
    {
        public GameObject? A, E;
        public ActiveMotion? Asked;

        public void StopAndAsk()
        {
            World.Motions.Stop(A!);
            Asked = World.Motions.Request(MotionRequest.MoveTo(E!, new Vector3(3, 0, 0), 0.5f));
        }

        public void Fail() => throw new InvalidOperationException("completion failed");
    }
}
